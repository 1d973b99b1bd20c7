/*
 * Checks how a card accepts, refuses, ages and drops buffs, and what the answering message
 * carries. Most tests build a card and a buff from the fixtures, call one card method, then
 * compare the message type with the state left on the card. Messages hold snapshots, so a test
 * reads them again after a later change to see that they stayed put. Paralysis is followed through
 * battle events, because its end comes from buff ageing. The last two tests look at the buff
 * alone: its deep clone, and its defaults when JSON leaves members out.
 */
using Core;
using static Core.Tests.Cards.CardFixtures;

namespace Core.Tests.Cards;

public class CardBuffTests
{
    static CardBuffTests() => Util.InitJsonMapper();

    /// <summary>
    /// A refusal needs both a debuff and a tag in force: Immune 1 blocks a debuff but lets an
    /// ordinary buff in. Immune 0 and the non-numeric "yes" count as not immune, and a card with no
    /// tags accepts the debuff.
    /// </summary>
    [Theory]
    [InlineData("{\"Immune\": 1}", true, false)]
    [InlineData("{\"Immune\": 1}", false, true)]
    [InlineData("{\"Immune\": 0}", true, true)]
    [InlineData("{\"Resist\": 0.5}", true, false)]
    [InlineData("{\"Immune\": \"yes\"}", true, true)]
    [InlineData(null, true, true)]
    public void AddBuff_refuses_debuffs_on_immune_or_resistant_cards(string? tags, bool debuff, bool added)
    {
        var card = Card(tags: tags);
        var buff = Buff("{\"Atk\": -2}", debuff: debuff);

        var msg = card.AddBuff(buff);

        Assert.Equal((int)(added ? GMEvent.CardBuffAdded : GMEvent.CardDebuffResist), msg.Type);
        Assert.Equal(added, card.Buffs!.Contains(buff));
    }

    [Fact]
    public void AddBaseBuff_never_refuses()
    {
        var card = Card(tags: "{\"Immune\": 1}");
        var msg = card.AddBaseBuff(Buff("{\"Atk\": -2}", debuff: true));
        Assert.Equal((int)GMEvent.CardBuffAdded, msg.Type);
        // The fixture card attacks for 7, so 7 - 2 = 5 shows that the debuff works on an immune
        // card when it comes in as a base buff.
        Assert.Equal(5, card.Attack);
    }

    [Fact]
    public void Buff_answers_carry_a_copy_of_the_card_after_the_change_and_a_clone_of_the_buff()
    {
        var card = Card(atk: 7);
        var buff = Buff("{\"Atk\": 2}");

        var added = card.AddBuff(buff);
        var info = Assert.IsType<Card>(added[MsgKey.Info]);
        var sent = Assert.IsType<Buff>(added[MsgKey.Buff]);
        Assert.Equal("42", added[MsgKey.CardId]);
        Assert.Equal(9, info.Attack);
        Assert.NotSame(buff, sent);
        Assert.Equal(2, sent.Stat["Atk"]);

        var removed = card.RemoveBuff(buff);
        Assert.Equal((int)GMEvent.CardBuffRemoved, removed.Type);
        Assert.Equal(7, Assert.IsType<Card>(removed[MsgKey.Info]).Attack);
        // The first answer still says 9 after the live card fell back to 7, so the card in a
        // message must be a copy and not the card itself.
        Assert.Equal(9, info.Attack);
    }

    [Fact]
    public void Base_buff_removal_and_life_decrease_answer_their_kinds()
    {
        var card = Card();
        // Two lives, so that one decrease leaves 1 and the buff is still there for RemoveBaseBuff
        // to take away.
        var buff = Buff("{\"Atk\": 2}", life: 2);
        card.AddBaseBuff(buff);

        var decreased = card.DecreaseBuffLife(buff);
        Assert.Equal((int)GMEvent.CardBuffLifeDecreased, decreased.Type);
        Assert.Equal(1, buff.Life);
        Assert.Equal(1, Assert.IsType<Buff>(decreased[MsgKey.Buff]).Life);

        Assert.Equal((int)GMEvent.CardBuffRemoved, card.RemoveBaseBuff(buff).Type);
        Assert.Empty(card.BaseBuffs!);
    }

    [Fact]
    public void Paralysis_lasts_its_turns()
    {
        var card = Card();
        var battle = new GameMaster.BattleScene();
        var msg = card.Paralyze(2);
        var buff = Assert.Single(card.Buffs!);
        Assert.Equal((int)GMEvent.CardBuffAdded, msg.Type);
        Assert.True(buff.Debuff);
        Assert.Equal("CARD_BUFF_DESC_PARALYZED", buff.Desc);

        // Paralyze(2) gives a buff that ages on TurnPassed: the first event takes it from 2 to 1
        // and the card stays paralysed, the second takes it to 0 and frees it.
        card.OnBattleEvent(new GameMessage(), battle, GameMaster.CardEvent.TurnPassed);
        Assert.True(card.Paralyzed);
        card.OnBattleEvent(new GameMessage(), battle, GameMaster.CardEvent.TurnPassed);
        Assert.False(card.Paralyzed);
    }

    [Fact]
    public void An_immune_card_is_not_paralysed()
    {
        var card = Card(tags: "{\"Immune\": 1}");
        Assert.Equal((int)GMEvent.CardDebuffResist, card.Paralyze(2).Type);
        Assert.False(card.Paralyzed);
    }

    [Fact]
    public void Clone_is_deep_and_rebuilds_the_skill()
    {
        var buff = Buff("{\"Atk\": 2, \"RcvRatio\": 0.5}", life: 3, trigger: GameMaster.CardEvent.Attack);
        buff.Property["AttackMotion"] = "Stab";
        buff.Skill = Skill(GameMaster.CardEvent.Kill, 2);
        buff.Combo = true;

        var clone = buff.Clone();

        // Equal JSON shows that the contents match; the reference checks below show that stats and
        // skill are not shared, so changing a clone cannot reach its source.
        Assert.Equal(JsonMapper.Write(buff), JsonMapper.Write(clone));
        Assert.NotSame(buff.Stat, clone.Stat);
        Assert.NotSame(buff.Skill, clone.Skill);
        Assert.Equal(GameMaster.CardEvent.Kill, clone.Skill!.Trigger);
        // Life comes first, then the stat values in the order they were written, as doubles: life
        // 3, Atk 2 as 2.0, RcvRatio 0.5.
        Assert.Equal(new object[] { 3, 2.0, 0.5 }, clone.GetTextValue());
    }

    [Fact]
    public void Buff_defaults_and_json_by_event_name()
    {
        var buff = Util.ToObject<Buff>(JsonData.Parse("{\"LifeTrigger\": \"Attack\", \"Stat\": {\"Atk\": 1}}"));
        // Id and Life are absent from the JSON and keep -1 and 1, while the event is read by its
        // name.
        Assert.Equal((-1, 1, GameMaster.CardEvent.Attack), (buff.Id, buff.Life, buff.LifeTrigger));
        Assert.Equal(1.0, buff.Stat["Atk"]);
        Assert.Equal(GameMaster.CardEvent.TurnPassed, new Buff().LifeTrigger);
    }
}
