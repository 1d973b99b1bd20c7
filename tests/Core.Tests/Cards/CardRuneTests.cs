/*
 * Puts runes into a card's slots and takes them out, checking the card, the rune and the answer
 * message together. Both operations take the run-wide card buff sources: their buffs come off the
 * card, and those whose target test still holds are laid on again, which the child messages show
 * in order. Further tests cover stats derived from another stat, rune skills fired by a battle
 * event, and the conditions under which CanEquipRune agrees. FakeCardBuff plays the part of a buff
 * source, with the target test given by a lambda.
 */
using Core;
using static Core.Tests.Cards.CardFixtures;
using CardEvent = Core.GameMaster.CardEvent;

namespace Core.Tests.Cards;

public class CardRuneTests
{
    static CardRuneTests() => Util.InitJsonMapper();

    [Fact]
    public void Equip_fills_the_slot_and_answers_the_touched_stats()
    {
        var card = Card(atk: 7, rcv: 9);
        var rune = Rune("{\"AtkRatio\": 1, \"Rcv\": 2}");

        // A ratio of 1 doubles the attack, 7 to 14, and the flat 2 lifts recovery from 9 to 11.
        // The message answers these resulting stats under Atk and Rcv, not the rune's own AtkRatio
        // key.
        var msg = card.EquipRune(rune, 1, []);

        Assert.Equal((int)GMEvent.CardRuneEquipped, msg.Type);
        Assert.Equal(("42", 1, false), (msg[MsgKey.CardId], msg[MsgKey.Index], msg[MsgKey.Overwrite]));
        Assert.Equal(new[] { null, rune, null }, Assert.IsType<List<Rune?>>(msg[MsgKey.RuneSlots]));
        // The message holds a list of its own, so a later change to the card's slots does not
        // alter an answer already given.
        Assert.NotSame(card.RuneSlots, msg[MsgKey.RuneSlots]);
        Assert.Equal((14.0, 11.0), (msg[MsgKey.Atk], msg[MsgKey.Rcv]));
        Assert.False(msg.ContainsKey("AtkRatio"));
        Assert.Same(rune, Assert.IsType<Card>(msg[MsgKey.Info]).RuneSlots![1]);
        // Slot 1 is taken by now, so the same index reports an overwrite.
        Assert.Equal(true, card.EquipRune(Rune("{}"), 1, [])[MsgKey.Overwrite]);
    }

    [Fact]
    public void AttackFromRecover_writes_the_attack_into_the_rune()
    {
        var card = Card(atk: 7, rcv: 9);
        var rune = Rune("{\"AttackFromRecover\": 0.5, \"Atk\": 100}");

        var msg = card.EquipRune(rune, []);

        // Half of the recovery, 9 * 0.5 = 4.5, replaces the 100 the rune came with. The rune keeps
        // the fraction, while the card's attack of 7 + 4.5 = 11.5 reads as 11.
        Assert.Equal(4.5, rune.RuneStat["Atk"]);
        Assert.Equal(11.0, msg[MsgKey.Atk]);
        Assert.Equal(11, card.Attack);
    }

    [Fact]
    public void RecoverFromAttack_writes_the_recovery_into_the_rune()
    {
        var card = Card(atk: 8, rcv: 1);
        var rune = Rune("{\"RecoverFromAttack\": 0.25}");
        card.EquipRune(rune, []);
        // The attack of 8 * 0.25 gives 2, which on top of the card's own recovery of 1 reads as 3.
        Assert.Equal(2.0, rune.RuneStat["Rcv"]);
        Assert.Equal(3, card.Recover);
    }

    [Fact]
    public void A_derived_stat_factor_that_is_no_double_fails_with_a_cast_error()
    {
        var card = Card();
        // The factor is written as 1 without a decimal point, so it reaches the rune as a boxed
        // value that is not a double, and unboxing does not convert between number types. A factor
        // of 1.0 is the form to use in data.
        Assert.Throws<InvalidCastException>(() => card.EquipRune(Rune("{\"AttackFromRecover\": 1}"), []));
    }

    [Fact]
    public void Equip_into_a_full_card_answers_an_empty_message()
    {
        var card = Card(runeCount: 1);
        var first = Rune("{}");
        card.EquipRune(first, []);

        // This overload takes no slot index and finds a slot itself. With none empty it changes
        // nothing and answers a message with type 0, no keys and no children.
        var msg = card.EquipRune(Rune("{}"), []);

        Assert.Equal((0, 0, 0), (msg.Type, msg.Count, msg.GetChildren().Count));
        Assert.Same(first, Assert.Single(card.RuneSlots!));
    }

    [Fact]
    public void Equip_takes_card_buffs_off_and_lays_the_matching_ones_again()
    {
        var card = Card();
        var all = Buff("{\"Atk\": 1}");
        var fire = Buff("{\"Atk\": 100}");
        // Only the first source matches the card, whose element is Water.
        var sources = new[] { new FakeCardBuff(all, _ => true), new FakeCardBuff(fire, c => c.Element == 0) };
        card.AddBaseBuff(all);

        var msg = card.EquipRune(Rune("{}"), 0, sources);

        // Two removals are expected although only one buff lay on the card, in step with the two
        // sources given; only the matching source then adds its buff.
        Assert.Equal(new[] { GMEvent.CardBuffRemoved, GMEvent.CardBuffRemoved, GMEvent.CardBuffAdded },
            msg.GetChildren().Select(c => (GMEvent)c.Type));
        Assert.Same(all, Assert.Single(card.BaseBuffs!));
        Assert.Single(Assert.IsType<Card>(msg[MsgKey.Info]).BaseBuffs!);
    }

    [Fact]
    public void Equip_empties_base_buffs_that_no_source_lays_again()
    {
        var card = Card(atk: 7);
        card.AddBaseBuff(Buff("{\"Atk\": 5}"));
        // With no sources the attack buff of 5 is lost for good, so the answer is 7 + 1 = 8.
        var msg = card.EquipRune(Rune("{\"Atk\": 1}"), 0, []);
        Assert.Empty(card.BaseBuffs!);
        Assert.Equal(8.0, msg[MsgKey.Atk]);
    }

    [Fact]
    public void Unequip_empties_the_slot_and_relays_matching_card_buffs_once()
    {
        var card = Card(atk: 7);
        var rune = Rune("{\"AtkRatio\": 1}");
        var all = Buff("{\"Atk\": 1}");
        all.Id = 5;
        var sources = new[] { new FakeCardBuff(all, _ => true), new FakeCardBuff(Buff("{}"), _ => false) };
        // This equip also lays the first source's buff, so the unequip below has one to take off
        // and put back.
        card.EquipRune(rune, 2, sources);

        var msg = card.UnEquipRune(sources, 2, out var removed);

        Assert.Same(rune, removed);
        Assert.Null(card.RuneSlots![2]);
        Assert.Equal((int)GMEvent.CardRuneRemoved, msg.Type);
        // the stats are read while the card buffs are off
        Assert.Equal((2, rune, 7.0), (msg[MsgKey.RuneIndex], msg[MsgKey.RemovedRune], msg[MsgKey.Atk]));
        // As with equipping, there is a removal for the source that never matched too, then a
        // single addition.
        Assert.Equal(new[] { GMEvent.CardBuffRemoved, GMEvent.CardBuffRemoved, GMEvent.CardBuffAdded },
            msg.GetChildren().Select(c => (GMEvent)c.Type));
        Assert.Same(all, Assert.Single(card.BaseBuffs!));
        Assert.Single(Assert.IsType<Card>(msg[MsgKey.Info]).BaseBuffs!);
    }

    [Fact]
    public void Unequip_skips_a_card_buff_whose_id_already_lies_on_the_card()
    {
        var card = Card();
        var other = Buff("{}");
        other.Id = 5;
        card.AddBaseBuff(other);
        var laid = Buff("{\"Atk\": 1}");
        laid.Id = 5;

        // The buff with the same id stays on the card, so unequipping, unlike equipping, does not
        // empty the base buffs. The id match alone then keeps the source's buff from being laid.
        // Slot 0 was empty, hence no removed rune.
        var msg = card.UnEquipRune([new FakeCardBuff(laid, _ => true)], 0, out var removed);

        Assert.Null(removed);
        Assert.Empty(Children(msg, GMEvent.CardBuffAdded));
        Assert.Same(other, Assert.Single(card.BaseBuffs!));
    }

    [Fact]
    public void Rune_skills_run_RuneEffectCount_times_with_the_rune_active()
    {
        var card = Card(tags: "{\"RuneEffectCount\": 2}");
        // The skills have 1, 2 and 3 effects, so the number of children tells which skill a
        // message came from.
        var rune = Rune("{}", 1, Skill(CardEvent.Draw, 1), Skill(CardEvent.Draw, 2), Skill(CardEvent.Kill, 3));
        card.RuneSlots![0] = rune;
        Rune? seen = null;
        card.OnFieldEvent += (_, _, _, c) => seen = c.ActiveRune;

        var msg = new GameMessage();
        card.OnBattleEvent(msg, new GameMaster.BattleScene(), CardEvent.Draw);

        // The order 1, 2, 1, 2 shows that the rune's skills run through as a group and then
        // repeat, not each skill twice in a row. The Kill skill with 3 effects stays silent on
        // Draw.
        Assert.Equal(new[] { 1, 2, 1, 2 }, Children(msg, GMEvent.CardSkillActivated).Select(m => m.GetChildren().Count));
        Assert.Null(seen);
    }

    /// <summary>
    /// Columns are card tags, rune requirement, slot count, ignoreReq and the expected answer.
    /// Ignoring requirements lifts the tier limit (the card has tier 2, the rune asks for 3) but
    /// neither the Hallucination tag nor the lack of slots.
    /// </summary>
    public static TheoryData<string?, string, int, bool, bool> Requirements => new()
    {
        { null, "{}", 3, false, true },
        { "{\"Hallucination\": 1}", "{}", 3, true, false },
        { null, "{}", 0, true, false },
        { null, "{\"Tier\": {\"gte\": 3}}", 3, false, false },
        { null, "{\"Tier\": {\"gte\": 3}}", 3, true, true },
        { null, "{\"Tier\": {\"lte\": 2}, \"Grade\": 1}", 3, false, true },
        { null, "{\"Atk\": {\"gt\": 100}}", 3, false, true },
        { null, "{\"Nothing\": 1}", 3, false, false },
    };

    [Theory]
    [MemberData(nameof(Requirements))]
    public void CanEquipRune_checks_slots_and_requirements(string? tags, string req, int slots, bool ignoreReq, bool expected)
    {
        var card = Card(runeCount: slots, tags: tags);
        var master = new MasterRune { Req = JsonMapper.Read<Dictionary<string, JsonData>>(JsonData.Parse(req)) };
        Assert.Equal(expected, card.CanEquipRune(master, ignoreReq));
    }

    [Fact]
    public void CanEquipRune_needs_an_empty_slot()
    {
        var card = Card(runeCount: 1);
        card.RuneSlots![0] = Rune("{}");
        // Requirements are ignored here, so only the occupied slot can make the answer false.
        Assert.False(card.CanEquipRune(new MasterRune(), true));
    }
}
