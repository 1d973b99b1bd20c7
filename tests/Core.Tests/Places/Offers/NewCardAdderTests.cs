/*
 * Checks the card offers NewCardAdder and NormalBattleWin: which cards a seed brings up, how map
 * level and user shift the chances, and what taking or leaving cards does to the user. Tests of
 * play go through Open, where a potion opens the scene and later presses are actions that
 * RunStart.Replay can repeat. Tests of the draws use InitUnderMap, which calls Init directly with
 * a chosen seed. The expected numbers rest on the OfferRun.Cards pool and on the hero's three
 * starting cards, so changing either moves them.
 */
using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Offers.OfferRun;

namespace Core.Tests.Places.Offers;

public class NewCardAdderTests
{
    /// <summary>
    /// The extra fields are spliced in right behind the type value, so they must begin with a
    /// comma: `, "Amount": 3` gives `{"Type": "NewCardAdder", "Amount": 3}`.
    /// </summary>
    private static MasterTable Table(string type, string fields = "") =>
        OfferRun.Table($$"""{"Type": "{{type}}"{{fields}}}""");

    private static GameMessage Press(GameMaster gm, GameMaster.Scene scene, string id) =>
        RunStart.Do(gm, scene, "PressCard", (MsgKey.CardId, id));

    /// <summary>An offer initialised directly under the run's map with the given seed.</summary>
    private static (GameMaster Gm, T Offer) InitUnderMap<T>(T offer, uint seed, int level = 0) where T : GameMaster.Scene
    {
        var (gm, _) = RunStart.Start(Table("NewCardAdder"));
        var map = Assert.IsType<GameMaster.MapScene>(gm.GetTopScene());
        // The level has to be in place before Init, because Init computes the chances and draws
        // the cards.
        map.MapConfig!.Level = level;
        offer.Init(gm, map, seed);
        return (gm, offer);
    }

    [Fact]
    public void Every_offered_card_may_be_taken_once_and_the_last_take_closes()
    {
        var table = Table("NewCardAdder", """, "Amount": 3""");
        var (gm, offer, user) = Open<GameMaster.NewCardAdder>(table);
        var ids = offer.newCards.Select(c => c.Id).ToList();
        Assert.Equal(3, ids.Count);
        // Three distinct origins among three cards: K1 and K2 are both Knights and so may not
        // appear together.
        Assert.Equal(3, offer.newCards.Select(c => c.OriginType).Distinct().Count());
        var info = offer.GetSceneInfo();
        Assert.Equal(ids, ((List<Card>)info[MsgKey.NewCards]!).Select(c => c.Id));
        // The table names no TakeAmount, so the limit follows the amount shown: 3 cards, 3 takes.
        Assert.Equal(3, info[MsgKey.TakeAmount]);
        Assert.Empty((List<int>)info[MsgKey.SoldIds]!);
        Assert.True(info.ContainsKey(MsgKey.Background));

        var added = Press(gm, offer, ids[1]).GetEventTypeMsg(GMEvent.AddCard)!;
        Assert.Equal(ids[1], added[MsgKey.CardId]);
        Assert.Same(offer.newCards[1], added[MsgKey.Card]);
        Assert.Null(added.GetEventTypeMsg(GMEvent.CloseScene));
        // Pressing a card already sold, or one the user owns but the offer does not show, must
        // raise no event and leave the state as it was.
        var before = gm.StateJson();
        Assert.Empty(Kinds(Press(gm, offer, ids[1])));
        Assert.Empty(Kinds(Press(gm, offer, user.Cards[0].Id)));
        Assert.Equal(before, gm.StateJson());

        Press(gm, offer, ids[0]);
        // Sold ids are kept as numbers in the order of taking, not of display; two of three takes
        // are used, so 1 is left.
        Assert.Equal([int.Parse(ids[1]), int.Parse(ids[0])], offer.SoldIds);
        Assert.Equal(1, offer.LeftTakeAmount);
        // Replayed with the offer still open: the restored run has to draw the same cards with the
        // same ids, or the recorded presses would miss them.
        var restored = RunStart.Replay(gm, table);
        Assert.Equal(gm.StateJson(), restored.StateJson());
        Assert.Equal(ids, Assert.IsType<GameMaster.NewCardAdder>(restored.GetTopScene()).newCards.Select(c => c.Id));

        Assert.NotNull(Press(gm, offer, ids[2]).GetEventTypeMsg(GMEvent.CloseScene));
        Assert.True(Closed(gm, offer));
        // Skips the three starting cards; the rest stand in the order taken: second, first, third.
        Assert.Equal(ids.Skip(1).Take(1).Append(ids[0]).Append(ids[2]), user.Cards.Skip(3).Select(c => c.Id));
        Assert.Equal(gm.StateJson(), RunStart.Replay(gm, table).StateJson());
    }

    [Theory]
    [InlineData("")]
    [InlineData(""", "Amount": 1, "TakeAmount": 4""")]
    public void The_battles_offer_shows_the_selectable_number_and_one_take_closes(string fields)
    {
        // The second row asks for 1 card and 4 takes, yet both rows end at 3 cards and 1 take:
        // this offer goes by the user's SelectableCardNum and ignores the two fields.
        var (gm, offer, user) = Open<GameMaster.NormalBattleWin>(Table("NormalBattleWin", fields));
        Assert.Equal(3, user.SelectableCardNum);
        Assert.Equal((3, 1, 1), (offer.newCards.Count, offer.TakeAmount, offer.LeftTakeAmount));
        Press(gm, offer, offer.newCards[2].Id);
        Assert.True(Closed(gm, offer));
        Assert.Equal(4, user.Cards.Count);
    }

    [Fact]
    public void Leaving_early_drops_the_cards_not_taken()
    {
        var (gm, offer, user) = Open<GameMaster.NewCardAdder>(Table("NewCardAdder", """, "Amount": 3"""));
        Press(gm, offer, offer.newCards[0].Id);
        RunStart.Do(gm, offer, "Close");
        Assert.True(Closed(gm, offer));
        Assert.Equal(4, user.Cards.Count);
        Assert.DoesNotContain(user.Cards, c => c.Id == offer.newCards[1].Id || c.Id == offer.newCards[2].Id);
    }

    /// <summary>
    /// With n = level + 1, the rows fit 3·n² for the third tier value, n³ for the fourth and n·(1 +
    /// multiplier) for the second grade. Level 1 with multiplier 2 gives 12, 8 and 2·3 = 6. Turning
    /// GradeInc off makes the second grade 0 and leaves the tiers alone.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0, true, new double[] { 0, 30, 3, 1 }, new double[] { 12, 1 })]
    [InlineData(1, 0.0, true, new double[] { 0, 30, 12, 8 }, new double[] { 12, 2 })]
    [InlineData(2, 0.0, true, new double[] { 0, 30, 27, 27 }, new double[] { 12, 3 })]
    [InlineData(1, 2.0, true, new double[] { 0, 30, 12, 8 }, new double[] { 12, 6 })]
    [InlineData(1, 2.0, false, new double[] { 0, 30, 12, 8 }, new double[] { 12, 0 })]
    public void TheLevelRaisesTheHigherTiersAndTheSecondGrade(int level, double multiplier, bool gradeInc,
        double[] tiers, double[] grades)
    {
        var fields = gradeInc ? "" : """, "GradeInc": false""";
        // The multiplier is set in the setup callback, which runs before the potion opens the
        // scene; set afterwards, it would come too late for the chances.
        var (_, offer, _) = Open<GameMaster.NewCardAdder>(Table("NewCardAdder", fields), level,
            (u, _) => u.GradeChanceMultiplier = multiplier);
        Assert.Equal(tiers, offer.TierChances);
        Assert.Equal(grades, offer.GradeChances);
    }

    [Theory]
    [InlineData(EElement.Fire)]
    [InlineData(EElement.Water)]
    public void An_offer_of_one_element_gives_every_card_that_element(EElement element)
    {
        for (uint seed = 1; seed <= 10; seed++)
        {
            var (_, offer) = InitUnderMap(new GameMaster.NewCardAdder { Amount = 3, Element = element }, seed);
            Assert.All(offer.newCards, c => Assert.Equal((int)element, c.Element));
        }
    }

    [Fact]
    public void A_wild_offer_gives_wild_and_dark_cards_a_drawn_element()
    {
        int reElemented = 0;
        for (uint seed = 1; seed <= 20; seed++)
        {
            var (_, offer) = InitUnderMap(new GameMaster.NewCardAdder { Amount = 4 }, seed);
            Assert.All(offer.newCards, c => Assert.InRange(c.Element, 0, 2));
            // Counts cards whose master is Wild or Dark. Without this the range check could pass
            // on seeds that drew ordinary elements alone.
            reElemented += offer.newCards.Count(c => c.MasterGuid is "W1" or "D1" or "F1");
        }
        Assert.True(reElemented > 0);
    }

    [Fact]
    public void Presets_are_offered_as_given_after_the_two_tier_draws()
    {
        var knight = new Card(500, OfferRun.Cards[0]);
        var mage = new Card(501, OfferRun.Cards[2]);
        var (_, offer) = InitUnderMap(new GameMaster.NewCardAdder { Presets = [knight, mage] }, 17);
        Assert.Equal([knight, mage], offer.newCards);
        // A second generator on the same seed skips the two tier draws. If both then yield the
        // same next number, the presets cost no draw of their own.
        var rng = new SimpleRNG(17);
        rng.GetUint();
        rng.GetUint();
        Assert.Equal(rng.GetUint(), offer.random.GetUint());
    }

    /// <summary>Draws: two tiers, then per card a grade and a key per candidate of the tier range; then elements.</summary>
    [Theory]
    [InlineData(4u, 0, new[] { "D1", "X1", "M1" }, new[] { 0, 0, 1 })]
    [InlineData(5u, 2, new[] { "M1", "G2", "G3" }, new[] { 1, 2, 2 })]
    [InlineData(30u, 2, new[] { "G2", "F1", "K2" }, new[] { 2, 2, 0 })]
    public void AnOfferOnAKnownSeedIsExact(uint seed, int level, string[] masterIds, int[] elements)
    {
        // Pins the exact outcome, so a draw added, dropped or moved inside Init shows up here even
        // if the offer still looks plausible.
        var (_, offer) = InitUnderMap(new GameMaster.NewCardAdder { Amount = 3 }, seed, level);
        Assert.Equal(masterIds, offer.newCards.Select(c => c.MasterGuid));
        Assert.Equal(elements, offer.newCards.Select(c => c.Element));
    }

    [Fact]
    public void Without_a_map_the_offer_does_not_open()
    {
        var (gm, root) = RunStart.Start(Table("NewCardAdder"));
        // The run does have a map open, but the offer is hung under the root scene instead, and
        // Init must throw rather than draw without a map level.
        Assert.Throws<InvalidOperationException>(() => new GameMaster.NewCardAdder().Init(gm, root, 1));
    }
}
