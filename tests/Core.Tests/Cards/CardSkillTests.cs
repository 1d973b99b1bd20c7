/*
 * Reads card skills from JSON, activates one, and checks how leader skills are recognised. A skill
 * counts as a leader skill through its CheckLeader condition, wherever on the card it sits;
 * whether that condition holds in a battle is a separate question, answered by the battle's leader
 * list or by an entry on the card. The conditions are parsed from their "Type" name, so most cases
 * here start from JSON text.
 */
using Core;
using static Core.Tests.Cards.CardFixtures;
using CardEvent = Core.GameMaster.CardEvent;
using CardSkill = Core.GameMaster.BattleScene.CardSkill;

namespace Core.Tests.Cards;

public class CardSkillTests
{
    static CardSkillTests() => Util.InitJsonMapper();

    private static CardSkill Read(string json) => Util.ToObject<CardSkill>(JsonData.Parse(json));

    [Theory]
    [InlineData("{\"Trigger\": \"TurnPassed\"}", CardEvent.TurnPassed)]
    [InlineData("{\"Trigger\": 9}", CardEvent.Kill)]
    [InlineData("{\"Trigger\": \"turnpassed\"}", CardEvent.Invalid)]
    [InlineData("{}", CardEvent.Invalid)]
    public void Trigger_reads_from_names_or_numbers(string json, CardEvent expected)
    {
        // Names must match in case, and a number is taken as the enum's value. A missing or
        // unmatched trigger gives Invalid instead of an error.
        var skill = Read(json);
        Assert.Equal(expected, skill.Trigger);
        Assert.Empty(skill.Pre);
        Assert.Empty(skill.Cndts);
    }

    [Fact]
    public void Activate_answers_each_effect_of_pre_effects_and_post_in_order()
    {
        var skill = Read("{\"Trigger\": \"Kill\", \"Pre\": [{}], \"Effects\": [{\"Value\": 1}, {}], \"Post\": [{}]," +
                         " \"Cndts\": [{\"Type\": \"CheckLeader\"}]}");
        var card = Card();

        var msg = skill.Activate(card, new GameMaster.BattleScene());

        Assert.Equal((int)GMEvent.CardSkillActivated, msg.Type);
        // Leader is true although the battle's leader list is empty: it tells that the skill
        // carries a CheckLeader condition, not that the card leads.
        Assert.Equal(("42", CardEvent.Kill, true), (msg[MsgKey.CardId], msg[MsgKey.Trigger], msg[MsgKey.Leader]));
        // One effect from Pre, two from Effects and one from Post make 4 children. An effect that
        // names no type still answers, with a message of type 0.
        Assert.Equal(4, msg.GetChildren().Count);
        Assert.All(msg.GetChildren(), c => Assert.Equal(0, c.Type));
    }

    [Fact]
    public void Skill_extension_and_condition_defaults()
    {
        var effect = Util.ToObject<GameMaster.BattleScene.SkillExtension>(JsonData.Parse("{\"Value\": 2.5}"));
        Assert.Equal(("Me", 2.5), (effect.Target, effect.GetValue(new GameMaster.BattleScene())));
        Assert.Equal(new object[] { 2.5 }, effect.GetValueString());
        Assert.Empty(new GameMaster.BattleScene.CheckLeader().GetValueString());
    }

    [Theory]
    [InlineData(false, null, false)]
    [InlineData(true, null, true)]
    [InlineData(false, 0, true)]
    [InlineData(false, false, true)]
    public void CheckLeader_holds_for_leaders_and_for_any_AlwaysLeader_key(bool leader, object? alwaysLeader, bool expected)
    {
        var card = Card();
        var battle = new GameMaster.BattleScene();
        if (leader)
            battle.LeaderCards.Add(card);
        // Null in a row means the entry is not written at all. Only the key's presence counts, so
        // 0 and false make the card a leader too.
        if (alwaysLeader != null)
            card["AlwaysLeader"] = alwaysLeader;
        Assert.Equal(expected, new GameMaster.BattleScene.CheckLeader().Check(card, battle));
    }

    public static TheoryData<string> LeaderHolders => new() { "skill", "baseBuff", "rune", "buff" };

    [Theory]
    [MemberData(nameof(LeaderHolders))]
    public void HasLeaderSkill_looks_at_skills_buffs_and_runes(string holder)
    {
        var card = Card();
        card.Skills!.Add(Skill(CardEvent.Attack));
        // A skill without a CheckLeader condition must not count, so the final assert can hold
        // only because of the skill added below.
        Assert.False(card.HasLeaderSkill());
        var leader = Skill(CardEvent.Attack, 0, "[{\"Type\": \"CheckLeader\"}]");
        switch (holder)
        {
            case "skill": card.Skills.Add(leader); break;
            case "baseBuff": card.AddBaseBuff(new Buff { Skill = leader }); break;
            // Slots 0 and 1 stay null, so the search has to step over empty slots to reach this
            // rune.
            case "rune": card.RuneSlots![2] = Rune("{}", 1, leader); break;
            default: card.AddBuff(new Buff { Skill = leader }); break;
        }
        Assert.True(card.HasLeaderSkill());
    }
}
