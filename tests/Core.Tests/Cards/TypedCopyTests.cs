/*
 * Takes copies of buffs, cards and skills, changes one side and checks that the other stays as it
 * was. Written JSON serves as the test for a complete copy, and edits to the containers as the
 * test for an independent one. SkilledBuff supplies the buff for both copy tests. The last test
 * checks that a skill already used obeys a condition added later.
 */
using Core;
using static Core.Tests.Cards.CardFixtures;
using CardEvent = Core.GameMaster.CardEvent;

namespace Core.Tests.Cards;

/// <summary>Buffs, card snapshots and card skills copied without JSON are whole and independent.</summary>
public class TypedCopyTests
{
    static TypedCopyTests() => Util.InitJsonMapper();

    /// <summary>
    /// Fills the stats, a property, the particle and a skill with a condition and two effects, so
    /// that a part left out of a copy shows up in the written JSON.
    /// </summary>
    private static Buff SkilledBuff()
    {
        var buff = Buff("{\"Atk\": 2.5, \"Rcv\": -1}", life: 3, debuff: true);
        buff.Property["Element"] = "Fire";
        buff.Particle = "Spark";
        buff.Skill = Skill(CardEvent.Attack, 2, "[{\"Type\": \"CheckLeader\"}]");
        return buff;
    }

    [Fact]
    public void A_buff_copy_writes_as_the_original_and_shares_no_container()
    {
        var buff = SkilledBuff();
        var copy = buff.Clone();

        // Must come before the edits below, which make the two buffs differ on purpose.
        Assert.Equal(JsonMapper.Write(buff), JsonMapper.Write(copy));
        copy.Stat["Atk"] = 9;
        copy.Property.Clear();
        copy.Skill!.Effects.Clear();
        copy.Skill.Cndts.Add(JsonData.NewObject());
        Assert.Equal(2.5, buff.Stat["Atk"]);
        Assert.Single(buff.Property);
        Assert.Equal(2, buff.Skill!.Effects.Count);
        Assert.Single(buff.Skill.Cndts);
    }

    [Fact]
    public void A_card_snapshot_holds_copies_of_the_buffs()
    {
        var card = Card();
        var buff = SkilledBuff();
        // The answer to AddBuff carries both a snapshot of the card and the buff itself, and each
        // must be a copy apart from the live objects.
        var answer = card.AddBuff(buff);
        var snapshot = (Card)answer[MsgKey.Info]!;
        var sent = (Buff)answer[MsgKey.Buff]!;

        Assert.NotSame(buff, sent);
        Assert.Equal(JsonMapper.Write(card), JsonMapper.Write(snapshot));
        Assert.NotSame(card.Buffs, snapshot.Buffs);
        // Changes the live buff after the answer was made; both copies must keep 2.5.
        buff.Stat["Atk"] = 0;
        Assert.Equal(2.5, snapshot.Buffs![0].Stat["Atk"]);
        Assert.Equal(2.5, sent.Stat["Atk"]);
    }

    [Fact]
    public void A_skill_follows_its_conditions_when_they_change_after_use()
    {
        var battle = new GameMaster.BattleScene();
        var card = Card();
        var skill = Skill(CardEvent.Attack, 1);
        // Clears the card's own skills, so the single activation counted below can only come from
        // this one.
        card.Skills!.Clear();
        card.Skills.Add(skill);
        var msg = new GameMessage();
        card.OnBattleEvent(msg, battle, CardEvent.Attack);
        Assert.Single(Children(msg, GMEvent.CardSkillActivated));

        // Adds the condition straight to the list of a skill that has already run. The card does
        // not meet CheckLeader, so a skill still working from its earlier, empty conditions would
        // wrongly activate again.
        skill.Cndts.Add(JsonData.Parse("{\"Type\": \"CheckLeader\"}"));
        msg = new GameMessage();
        card.OnBattleEvent(msg, battle, CardEvent.Attack);
        Assert.Empty(Children(msg, GMEvent.CardSkillActivated));
        Assert.True(skill.Copy().IsLeaderSkill());
    }
}
