using Core;
using static Core.Tests.Run.MutedAnswerTests;

namespace Core.Tests.Run;

/// <summary>Muted hits, damage, monster turns and skills leave out the figures only a view draws, and nothing else.</summary>
public class MutedHitAnswerTests
{
    [Theory]
    [InlineData(GMEvent.MonsterDamaged, MsgKey.Damage)]
    [InlineData(GMEvent.MonsterDamaged, MsgKey.HP)]
    [InlineData(GMEvent.MonsterDamaged, MsgKey.MaxHP)]
    [InlineData(GMEvent.MonsterDamaged, MsgKey.Element)]
    [InlineData(GMEvent.MonsterDamaged, MsgKey.Dead)]
    [InlineData(GMEvent.MonsterAttacked, MsgKey.AttackerCardId)]
    [InlineData(GMEvent.MonsterAct, MsgKey.StunResist)]
    [InlineData(GMEvent.MonsterActionChose, MsgKey.MonsterAttack)]
    [InlineData(GMEvent.CardSkillActivated, MsgKey.Leader)]
    [InlineData(GMEvent.SetLeaderCard, MsgKey.LeaderSkill)]
    [InlineData(GMEvent.CardToDeck, MsgKey.NoDelay)]
    [InlineData(GMEvent.CalcCombination, MsgKey.Multiplier)]
    [InlineData(GMEvent.CalcCombination, MsgKey.Changed)]
    [InlineData(GMEvent.CardToField, MsgKey.Index)]
    [InlineData(GMEvent.EndTurn, MsgKey.TurnLimit)]
    [InlineData(GMEvent.NextBattleTurn, MsgKey.BattleTurn)]
    [InlineData(GMEvent.MonsterDie, MsgKey.LastDamage)]
    [InlineData(GMEvent.MonsterGoldDropped, MsgKey.Gold)]
    public void A_muted_battle_leaves_out_the_view_figures_of_each_kind(GMEvent kind, string key)
    {
        var (live, liveAnswers, muted) = PlayLiveAndMuted(34);
        var heard = Every(liveAnswers).Where(m => m.Type == (int)kind).ToList();
        var unheard = Every(muted.Answers).Where(m => m.Type == (int)kind).ToList();

        Assert.NotEmpty(heard);
        Assert.All(heard, m => Assert.True(m.ContainsKey(key)));
        Assert.Equal(heard.Count, unheard.Count);
        Assert.All(unheard, m => Assert.False(m.ContainsKey(key)));
        Assert.Equal(live.StateJson(), muted.Gm.StateJson());
    }

    [Fact]
    public void Muted_skills_and_monster_notes_keep_the_trigger_and_the_ids()
    {
        var (_, liveAnswers, muted) = PlayLiveAndMuted(34);
        static List<object?> Ids(IEnumerable<GameMessage> all, GMEvent kind, string key) =>
            all.Where(m => m.Type == (int)kind).Select(m => m.GetValueOrDefault(key)).ToList();

        Assert.Equal(Ids(Every(liveAnswers), GMEvent.CardSkillActivated, MsgKey.Trigger), Ids(Every(muted.Answers), GMEvent.CardSkillActivated, MsgKey.Trigger));
        Assert.Equal(Ids(Every(liveAnswers), GMEvent.MonsterDamaged, MsgKey.MonsterId), Ids(Every(muted.Answers), GMEvent.MonsterDamaged, MsgKey.MonsterId));
        Assert.Equal(Ids(Every(liveAnswers), GMEvent.MonsterAct, MsgKey.MonsterId), Ids(Every(muted.Answers), GMEvent.MonsterAct, MsgKey.MonsterId));
    }
}
