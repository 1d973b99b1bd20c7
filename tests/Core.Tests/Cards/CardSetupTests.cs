/*
 * Rebuilds an existing card from another master record, either directly through SetupFromMaster or
 * through TransformTo, and checks what survives. Direct setup empties the rune slots and takes its
 * element from the argument or the master, while a transform carries over the card's element and
 * those runes whose slot still exists. Both are given the card buff sources, whose buffs are laid
 * anew.
 */
using Core;
using static Core.Tests.Cards.CardFixtures;

namespace Core.Tests.Cards;

public class CardSetupTests
{
    static CardSetupTests() => Util.InitJsonMapper();

    private static MasterCard Promoted(int runeCount)
    {
        var master = Master(atk: 20, rcv: 15, runeCount: runeCount, id: "C2");
        master.Element = EElement.Fire;
        master.LeaderSkill = JsonData.Parse("{\"Trigger\": \"Attack\", \"Cndts\": [{\"Type\": \"CheckLeader\"}]}");
        return master;
    }

    [Fact]
    public void Setup_keeps_id_buffs_and_records_and_rebuilds_the_rest()
    {
        var card = Card();
        var buffs = card.Buffs;
        card.AddBuff(Buff("{\"Atk\": 1}"));
        card.AddBaseBuff(Buff("{\"Rcv\": 1}"));
        card.AddRecord("KILL", 4);
        card["Temporary"] = 1;
        var master = Promoted(2);

        // An element of -1 leaves the choice to the master, here Fire.
        card.SetupFromMaster(master, [], -1);

        Assert.Equal("42", card.Id);
        Assert.Same(buffs, card.Buffs);
        Assert.Single(card.Buffs!);
        Assert.Empty(card.BaseBuffs!);
        Assert.Equal(4, card.GetRecord("KILL"));
        Assert.False(card.ContainsKey("Temporary"));
        // The plain buff survives, so attack is 20 + 1 = 21.
        Assert.Equal(("C2", 21.0, (int)EElement.Fire), (card.MasterGuid, card.Attack, card.Element));
        Assert.Equal(new Rune?[2], card.RuneSlots);
        // The generator is seeded from the card's id, 42, which setup keeps.
        Assert.Equal(42u, Assert.IsType<SimpleRNG>(card["Random"]).m_z);
        // The card's skill has one condition more than the master's leader skill. Setup must add
        // it to a copy, or the master record, which other cards may share, would grow with each
        // setup.
        Assert.Equal(2, card.Skills![0].Cndts.Count);
        Assert.Single(master.LeaderSkill!["Cndts"].Items);
    }

    [Fact]
    public void Setup_takes_the_given_element_and_lays_card_buffs_again()
    {
        var card = Card();
        var shared = Buff("{\"Atk\": 3}");
        var sources = new[]
        {
            new FakeCardBuff(shared, _ => true),
            new FakeCardBuff(Buff("{\"Atk\": 100}"), c => c.Element == (int)EElement.Fire),
        };

        // The given Earth wins over the master's Fire and must be set before the sources are
        // asked. Otherwise the second source would match and attack would read 123 instead of 20 +
        // 3 = 23.
        card.SetupFromMaster(Promoted(1), sources, (int)EElement.Earth);

        Assert.Equal((int)EElement.Earth, card.Element);
        Assert.Same(shared, Assert.Single(card.BaseBuffs!));
        Assert.Equal(23, card.Attack);
    }

    [Fact]
    public void Transform_keeps_element_and_the_runes_that_still_have_a_slot()
    {
        var card = Card(runeCount: 3);
        var first = Rune("{\"Atk\": 1}");
        var third = Rune("{\"Atk\": 2}");
        card.RuneSlots![0] = first;
        card.RuneSlots![2] = third;

        var msg = card.TransformTo(Promoted(2), []);

        Assert.Equal((int)GMEvent.CardPromoted, msg.Type);
        Assert.Equal("42", msg[MsgKey.CardId]);
        var info = Assert.IsType<Card>(msg[MsgKey.Info]);
        Assert.Equal("C2", info.MasterGuid);
        // The third rune is dropped because slot 2 no longer exists, although slot 1 is free, so
        // attack is 20 + 1 = 21.
        Assert.Equal(new[] { first, null }, card.RuneSlots);
        Assert.Equal((int)EElement.Water, card.Element);
        Assert.Equal(21, card.Attack);
    }

    [Fact]
    public void Transform_packs_kept_runes_into_the_first_empty_slots()
    {
        var card = Card(runeCount: 3);
        var second = Rune("{}");
        card.RuneSlots![1] = second;

        // The old index decides whether a rune is kept, and only then are the kept ones packed:
        // this rune moves from slot 1 to slot 0.
        card.TransformTo(Promoted(2), []);

        Assert.Equal(new[] { second, null }, card.RuneSlots);
    }
}
