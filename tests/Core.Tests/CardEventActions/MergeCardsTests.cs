/*
 * Covers MergeCards, which turns a group of matching cards into one. Selectable and SelectableIds
 * decide which cards may join a choice, Doable judges the finished choice, and Do changes the
 * first card into the target, moves the runes into it and removes the others. The tests use bare
 * seeded runs with small card tables, since the target is looked up there by grade, and drawn at
 * random when the merged cards are of tier 0.
 */
using Core;
using Core.Tests.Run;
using static Core.Tests.CardEventActions.RuneCards;

namespace Core.Tests.CardEventActions;

public class MergeCardsTests
{
    /// <summary>
    /// MaxSelect is both the size of a full choice and, by default here, the three cards a family
    /// needs.
    /// </summary>
    private static MergeCards Merge(int max = 3) =>
        (MergeCards)RunFixture.Read<CardGroupEventAction>($$"""{"Type": "MergeCards", "MaxSelect": {{max}}}""");

    /// <summary>
    /// Names the deck, choice and candidate that the switch in Merge_selectable sets up. It is
    /// public because a public test method takes it as a parameter.
    /// </summary>
    public enum Pick { FirstOfThree, FirstOfTwo, TierZero, GradeTwo, SameAsFirst, OtherGrade, OtherFamily, Hallucinating, Full }

    [Theory]
    [InlineData(Pick.FirstOfThree, true)]
    [InlineData(Pick.FirstOfTwo, false)]
    [InlineData(Pick.TierZero, false)]
    [InlineData(Pick.GradeTwo, false)]
    [InlineData(Pick.SameAsFirst, true)]
    [InlineData(Pick.OtherGrade, false)]
    [InlineData(Pick.OtherFamily, false)]
    [InlineData(Pick.Hallucinating, false)]
    [InlineData(Pick.Full, false)]
    public void Merge_selectable(Pick pick, bool expected)
    {
        var (_, _, user) = RunStart.Bare();
        Card Add(int id, string origin = "K", int tier = 1, int grade = 1) =>
            RunFixture.Give(user, RunFixture.MasterCard("M" + id, origin: origin, tier: tier, grade: grade), id);
        // Two K cards of tier 1 and grade 1 are in the deck in each case, so one more makes the
        // family complete.
        var k1 = Add(1);
        var k2 = Add(2);
        var chosen = new List<Card>();
        Card candidate = k1;
        switch (pick)
        {
            case Pick.FirstOfThree:
                Add(3);
                break;
            case Pick.FirstOfTwo:
                break;
            case Pick.TierZero:
                // Three equal cards are added so that the tier, not the count, causes the refusal;
                // at grade 0 tier 0 does merge.
                candidate = Add(3, "Z", tier: 0);
                Add(4, "Z", tier: 0);
                Add(5, "Z", tier: 0);
                break;
            case Pick.GradeTwo:
                // Again a complete set of three, leaving grade 2 as the ground for refusal.
                candidate = Add(3, "G", grade: 2);
                Add(4, "G", grade: 2);
                Add(5, "G", grade: 2);
                break;
            case Pick.SameAsFirst:
                // Once a card is chosen, a match is enough: k2 is accepted although the deck has
                // only two K cards.
                chosen.Add(k1);
                candidate = k2;
                break;
            case Pick.OtherGrade:
                chosen.Add(k1);
                candidate = Add(3, grade: 0);
                break;
            case Pick.OtherFamily:
                chosen.Add(k1);
                candidate = Add(3, "Q");
                break;
            case Pick.Hallucinating:
                Add(3);
                Hallucinate(candidate);
                break;
            case Pick.Full:
                // Three are already chosen, which is the maximum, so a fourth matching card is
                // turned away.
                chosen.AddRange([k1, k2, Add(3)]);
                candidate = Add(4);
                break;
        }
        Assert.Equal(expected, Merge().Selectable(chosen, candidate, user));
    }

    [Fact]
    public void Selectable_ids_count_each_family_and_grade_of_the_deck_apart()
    {
        var (_, _, user) = RunStart.Bare();
        var next = 0;
        // ToList runs the lazy Select at once, so cards enter the deck in the order of the calls
        // and ids count up with it.
        List<string> Add(int count, string origin, int grade) => Enumerable.Range(0, count)
            .Select(_ => RunFixture.Give(user, RunFixture.MasterCard("M" + origin + grade, origin: origin, grade: grade), ++next).Id)
            .ToList();
        var k1 = Add(3, "K", 1);
        Add(2, "Q", 1);
        var k0 = Add(3, "K", 0);
        var q0 = Add(2, "Q", 0);
        // Index 2 is the third K card of grade 1. It drops out of the result but still counts
        // towards its family, so the other two remain selectable.
        Hallucinate(user.Cards[2]);
        // This third card completes Q at grade 0, while Q at grade 1 stays at two and is left out.
        q0.AddRange(Add(1, "Q", 0));

        Assert.Equal([k1[0], k1[1], .. k0, .. q0], Merge().SelectableIds([], user));
        // Index 6 is the second K card of grade 0. With it chosen, only its own family and grade
        // remain, the chosen card included.
        Assert.Equal(k0, Merge().SelectableIds([user.Cards[6]], user));
    }

    [Theory]
    [InlineData(3, false, true)]
    [InlineData(2, false, false)]
    [InlineData(3, true, false)]
    public void Merge_doable(int count, bool oneHallucinates, bool expected)
    {
        var (_, _, user) = RunStart.Bare();
        var cards = Enumerable.Range(1, count).Select(i => RunFixture.Give(user, RunFixture.MasterCard("K"), i)).ToList();
        if (oneHallucinates)
            Hallucinate(cards[^1]);
        // The group must have exactly the three cards asked for here, and one hallucinating card
        // spoils it.
        Assert.Equal(expected, Merge().Doable(cards, user));
    }

    [Fact]
    public void Merge_gathers_every_rune_into_the_first_card()
    {
        var target = RunFixture.MasterCard("K2", grade: 2, element: EElement.Earth, runeCount: 2);
        var (_, scene, user) = RunStart.Bare(RunFixture.CardTable(RunFixture.MasterCard("K1", grade: 1), target));
        // Five runes in all, two from the first card and three from the third, against a target
        // with only two slots.
        var first = CardWithRunes(user, 1, 3, 0, 2);
        var second = CardWithRunes(user, 2, 3);
        var third = CardWithRunes(user, 3, 3, 0, 1, 2);
        // The target is Earth, so the Water seen after the merge can only come from the first
        // card.
        first.ChangeElement((int)EElement.Water, false);
        // The cards must be of grade 1 for the merge to look for a target of grade 2.
        foreach (var c in new[] { first, second, third })
            c["Grade"] = 1;
        // Copied before Do, which rewrites the slots; the order is by card, then by slot.
        var gathered = new[] { first, third }.SelectMany(c => c.RuneSlots!.Where(r => r != null)).ToList();

        var answer = Merge().Do([first, second, third], scene);

        Assert.Equal((int)GMEvent.CardMerged, answer.Type);
        Assert.Equal("1", answer[MsgKey.CardId]);
        var kinds = answer.GetChildren().Select(c => (GMEvent)c.Type);
        Assert.Equal([GMEvent.CardUpgraded, GMEvent.RemoveCard, GMEvent.RemoveCard], kinds);
        Assert.Equal(["2", "3"], answer.GetChildren().Skip(1).Select(c => (string)c[MsgKey.CardId]!));
        Assert.Equal("K2", first.MasterGuid);
        Assert.Equal((int)EElement.Water, first.Element);
        // Slots grow from the target's 2 to 5 so that no rune is lost.
        Assert.Equal(5, first.GetMaxRuneCount());
        Assert.Equal(gathered, first.RuneSlots);
        var info = Assert.IsType<Card>(answer.GetChildren()[0][MsgKey.Info]);
        Assert.Equal("K2", info.MasterGuid);
        Assert.Equal("1", user.LastUpgradedCard);
        Assert.Equal([first], user.Cards);
    }

    [Fact]
    public void Merge_keeps_the_targets_slots_when_the_runes_fit()
    {
        var (_, scene, user) = RunStart.Bare(RunFixture.CardTable(RunFixture.MasterCard("K2", grade: 1, runeCount: 4)));
        // Each card has one slot holding one rune; two runes fit into the target's four slots, and
        // the other two stay null.
        var cards = Enumerable.Range(1, 2).Select(i => CardWithRunes(user, i, 1, 0)).ToList();
        Merge(2).Do(cards, scene);
        Assert.Equal(4, cards[0].RuneSlots!.Count);
        Assert.Equal(2, cards[0].RuneSlots!.Count(r => r != null));
    }

    [Fact]
    public void Tier_zero_merges_into_a_drawn_tier_one_card_of_its_grade()
    {
        // Only A and B qualify as targets: Ag1 has the wrong grade, C the wrong tier and Z is tier
        // 0 itself.
        var table = RunFixture.CardTable(
            RunFixture.MasterCard("Z", origin: "Z", tier: 0),
            RunFixture.MasterCard("A", origin: "A", tier: 1),
            RunFixture.MasterCard("Ag1", origin: "A", tier: 1, grade: 1),
            RunFixture.MasterCard("B", origin: "B", tier: 1),
            RunFixture.MasterCard("C", origin: "C", tier: 2));
        for (uint seed = 1; seed <= 20; seed++)
        {
            var (_, scene, user) = RunStart.Bare(table, seed);
            var cards = Enumerable.Range(1, 3).Select(i => RunFixture.Give(user, table.MasterCards![0], i)).ToList();
            var draws = new SimpleRNG(seed);
            // One key is drawn per candidate in table order and the lowest wins, so keys of 0.7
            // and 0.2 would give B.
            double keyA = draws.GetUniform(), keyB = draws.GetUniform();
            Merge().Do(cards, scene);
            Assert.Equal(keyB < keyA ? "B" : "A", cards[0].MasterGuid);
            Assert.Equal(draws.GetUint(), scene.random.GetUint());
        }
    }

    [Fact]
    public void Merge_without_a_target_fails_before_changing_anything()
    {
        // No grade 2 card exists, so the target search fails while the deck and the cards are
        // still as they were.
        var (_, scene, user) = RunStart.Bare(RunFixture.CardTable(RunFixture.MasterCard("K1", grade: 1)));
        var cards = Enumerable.Range(1, 3).Select(i => RunFixture.Give(user, RunFixture.MasterCard("K1", grade: 1), i)).ToList();
        Assert.Throws<InvalidOperationException>(() => Merge().Do(cards, scene));
        Assert.Equal(3, user.Cards.Count);
        Assert.All(cards, c => Assert.Equal("K1", c.MasterGuid));
    }
}
