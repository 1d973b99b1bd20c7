/*
 * Checks the SummonScene: which cards it offers, when it shows them, and how claiming, rerolling
 * and leaving behave. Most tests go through Open, which builds a small table, gives the hero any
 * owned cards and starts an altar from a fixed seed. Expected repeats the draw on a separate
 * SimpleRNG, so the offer can be compared card by card and the generator state word by word.
 * Actions are sent through Do, and Kinds reduces the answer to its events, an empty list meaning
 * that the action was refused without an exception. The last test opens the altar inside a
 * recorded run instead, because a replay needs the whole run.
 */
using Core;
using Core.Tests.Run;
using UserRun = Core.Tests.Achievements.RunFixture;

namespace Core.Tests.Places.Altar;

public class SummonSceneTests
{
    private static MasterCard Master(string origin, int tier, EElement element, bool summonOnly = false, bool monster = false)
    {
        var m = UserRun.MasterCard(origin + "1", origin, tier, 0, element);
        m.SummonOnly = summonOnly;
        m.MonsterCard = monster;
        return m;
    }

    /// <summary>Tier-1 cards of five origin types (a summon-only one and a monster among them), a tier-2 and a tier-0 one.</summary>
    private static List<MasterCard> Cards() =>
    [
        Master("Wolf", 1, EElement.Fire),
        Master("Bear", 1, EElement.Water),
        Master("Imp", 1, EElement.Wild, monster: true),
        Master("Owl", 1, EElement.Earth, summonOnly: true),
        Master("Fox", 1, EElement.Fire),
        Master("Drake", 2, EElement.Earth),
        Master("Rat", 0, EElement.Fire),
    ];

    /// <summary>
    /// Owned cards are given before Init, since the draw leaves out origins the hero already has.
    /// Only their origin matters for that, so each is made as a tier-1 Fire card whatever the table
    /// says. Passing null for cards falls back to the standard pool, which lets a caller reach the
    /// owned names.
    /// </summary>
    private static (GameMaster Gm, GameMaster.SummonScene Altar, User User) Open(uint seed, EElement element = EElement.Wild,
        List<MasterCard>? cards = null, params string[] owned)
    {
        var table = UserRun.Table([.. cards ?? Cards()]);
        var (gm, scene, user) = UserRun.Run(table);
        foreach (var origin in owned)
            UserRun.Give(user, Master(origin, 1, EElement.Fire), 100 + user.Cards.Count);
        var altar = new GameMaster.SummonScene { Element = element };
        altar.Init(gm, scene, seed);
        scene.PushChild(altar);
        return (gm, altar, user);
    }

    /// <summary>The documented draw: per card a tier, a grade and one key per candidate; then the elements.</summary>
    private static (List<string> Masters, List<int> Elements, SimpleRNG Rng) Expected(uint seed, EElement element, params string[] except)
    {
        var rng = new SimpleRNG(seed);
        // A Wild altar takes every element; another takes its own element plus Wild cards. For
        // Fire that leaves Wolf, Imp, Fox and Rat, so a tier-2 roll finds no candidate there
        // because Drake is Earth.
        var pool = Cards().Where(c => !except.Contains(c.OriginType)
            && (element == EElement.Wild || c.Element == element || c.Element == EElement.Wild)).ToList();
        var masters = new List<string>();
        for (int pass = 0; pass < 2; pass++)
        {
            // The index returned is the tier. Only indexes 1 and 2 carry weight, 9 against 0.2, so
            // Rat at tier 0 stays in the pool without being drawn.
            int tier = Util.CalcChance(rng.GetUniform(), [0, 9, 0.2, 0]);
            int grade = Util.CalcChance(rng.GetUniform(), [10, 0]);
            var candidates = pool.Where(c => c.Tier == tier && c.Grade == grade).ToList();
            // An empty tier yields no card for this pass, yet its tier and grade draws are already
            // spent. The offer can therefore hold fewer than two cards.
            if (candidates.Count == 0)
                continue;
            // One key is drawn per candidate in table order and the highest wins, so reordering
            // the cards or adding one changes the result for a given seed.
            var keys = candidates.Select(_ => rng.GetUniform()).ToList();
            var chosen = candidates[keys.IndexOf(keys.Max())];
            // The whole origin leaves the pool, which is why the second pass cannot offer the same
            // origin again.
            pool.RemoveAll(c => c.OriginType == chosen.OriginType);
            masters.Add(chosen.Id!);
        }
        // Elements are drawn only after both cards are chosen. A Wild altar spends one draw per
        // card, a uniform of 0.5 giving element 1; any other altar uses its own element and spends
        // none.
        var elements = masters.Select(_ => element == EElement.Wild ? (int)(rng.GetUniform() * 3) : (int)element).ToList();
        return (masters, elements, rng);
    }

    private static GameMessage Do(GameMaster gm, GameMaster.Scene s, string action, params (string, object?)[] args) =>
        RunStart.Do(gm, s, action, args);

    /// <summary>
    /// Messages of type 0 carry no event and are dropped, so a refused action gives an empty list.
    /// </summary>
    private static List<GMEvent> Kinds(GameMessage msg) =>
        RunStart.All(msg).Where(m => m.Type != 0).Select(m => (GMEvent)m.Type).ToList();

    [Theory]
    [InlineData(1u, EElement.Wild)]
    [InlineData(42u, EElement.Wild)]
    [InlineData(9001u, EElement.Wild)]
    [InlineData(42u, EElement.Fire)]
    [InlineData(9001u, EElement.Water)]
    public void The_offer_is_drawn_from_the_altars_generator_in_the_documented_order(uint seed, EElement element)
    {
        var (_, altar, _) = Open(seed, element);
        var (masters, elements, rng) = Expected(seed, element);
        Assert.Equal(masters, altar.newCards.Select(c => c.MasterGuid));
        Assert.Equal(elements, altar.newCards.Select(c => c.Element));
        // Equal generator words show that the altar made the same number of draws as Expected,
        // which catches an extra or missing draw even when the cards agree.
        Assert.Equal((rng.m_w, rng.m_z), (altar.random.m_w, altar.random.m_z));
    }

    [Fact]
    public void Offered_cards_are_of_grade_zero_tier_one_or_two_and_of_no_origin_the_hero_has()
    {
        // Drake is the only tier-2 origin, so a seed that rolled tier 2 twice would offer one
        // card. The count of two below relies on none of these sixty seeds doing that, so take
        // care when changing the range.
        for (uint seed = 1; seed <= 60; seed++)
        {
            var (_, altar, _) = Open(seed, EElement.Wild, null, "Wolf", "Bear");
            Assert.Equal(2, altar.newCards.Count);
            Assert.All(altar.newCards, c => Assert.Contains(c.Tier, new[] { 1, 2 }));
            Assert.All(altar.newCards, c => Assert.Equal(0, c.Grade));
            Assert.DoesNotContain(altar.newCards, c => c.OriginType is "Wolf" or "Bear");
            Assert.NotEqual(altar.newCards[0].OriginType, altar.newCards[1].OriginType);
        }
    }

    [Fact]
    public void The_state_message_hides_the_cards_until_they_are_summoned()
    {
        var (gm, altar, user) = Open(3);
        var info = altar.GetSceneInfo();
        Assert.Equal((EElement.Wild, false), (info[MsgKey.Element], info[MsgKey.Claimed]));
        Assert.True(info.ContainsKey(MsgKey.Background));
        Assert.False(info.ContainsKey(MsgKey.Cards));

        // Pressing again shows the same cards and still counts, so CardSummoned reaches 2 without
        // a new draw.
        for (int i = 1; i <= 2; i++)
        {
            var summoned = Do(gm, altar, "PressSummon").GetEventTypeMsg(GMEvent.SummonSceneCardSummon)!;
            var shown = Assert.IsType<List<Card>>(summoned[MsgKey.Cards]);
            // The message has its own list holding the same cards, so replacing the offer later
            // does not alter a message already sent.
            Assert.NotSame(altar.newCards, shown);
            Assert.Equal(altar.newCards, shown);
            Assert.Equal(i, user.GameStat["CardSummoned"]);
        }
    }

    [Fact]
    public void One_offered_card_is_claimed_once_and_only_an_offered_one()
    {
        var (gm, altar, user) = Open(11);
        // An id that is not on offer is refused without using up the claim, as the next claim
        // still succeeds.
        Assert.Empty(Kinds(Do(gm, altar, "ClaimCard", (MsgKey.CardId, "999"))));
        var card = altar.newCards[1];
        var claimed = Do(gm, altar, "ClaimCard", (MsgKey.CardId, card.Id)).GetEventTypeMsg(GMEvent.SummonSceneCardClaimed)!;
        Assert.Equal(card.Id, claimed[MsgKey.CardId]);
        Assert.Same(card, claimed.GetEventTypeMsg(GMEvent.AddCard)![MsgKey.Card]);
        // The other offered card is refused as well: the claim covers the whole offer, not each
        // card.
        Assert.Empty(Kinds(Do(gm, altar, "ClaimCard", (MsgKey.CardId, altar.newCards[0].Id))));
        Assert.Equal([card], user.Cards);
        Assert.True(altar.Claimed);
    }

    [Fact]
    public void With_too_few_candidates_the_one_card_drawn_can_be_claimed()
    {
        // With Wolf as the only origin, one pass takes it and the other finds nothing, leaving a
        // single card.
        var (gm, altar, user) = Open(5, EElement.Wild, [Master("Wolf", 1, EElement.Fire)]);
        var card = Assert.Single(altar.newCards);
        Do(gm, altar, "ClaimCard", (MsgKey.CardId, card.Id));
        Assert.Equal([card], user.Cards);
    }

    [Fact]
    public void A_reroll_needs_a_grant_and_is_used_once()
    {
        var (gm, altar, _) = Open(21);
        var first = altar.newCards.ToList();
        var before = gm.StateJson();
        Assert.Empty(Kinds(Do(gm, altar, "ReRoll")));
        Assert.Equal(before, gm.StateJson());
        // ShowReroll only answers with the event and grants nothing, so the ReRoll that follows is
        // still refused. The grant comes from the GiveRerollChance action below.
        Assert.Equal([GMEvent.SummonSceneShowReroll], Kinds(Do(gm, altar, "ShowReroll")));
        Assert.Empty(Kinds(Do(gm, altar, "ReRoll")));
        Assert.Equal(first, altar.newCards);

        var granted = new GameMaster.GiveRerollChance().Do(altar.user!, altar);
        Assert.Equal((int)GMEvent.SummonSceneShowReroll, granted.Type);
        var answer = Do(gm, altar, "ReRoll").GetEventTypeMsg(GMEvent.SummonSceneRerolled)!;
        var shown = (List<Card>)answer.GetEventTypeMsg(GMEvent.SummonSceneCardSummon)![MsgKey.Cards]!;
        Assert.Equal(altar.newCards, shown);
        Assert.Equal(2, shown.Count);
        // A reroll also leaves out the origins of the first offer, so no origin may appear in
        // both.
        Assert.Empty(shown.Select(c => c.OriginType).Intersect(first.Select(c => c.OriginType)));
        Assert.True(altar._rerolled);

        // After the reroll is used, neither a request nor a new grant has an effect; comparing the
        // state text shows that nothing hidden changed either.
        before = gm.StateJson();
        Assert.Empty(Kinds(Do(gm, altar, "ReRoll")));
        Assert.Empty(Kinds(Do(gm, altar, "ShowReroll")));
        Assert.Equal(0, new GameMaster.GiveRerollChance().Do(altar.user!, altar).Type);
        Assert.Equal(before, gm.StateJson());
    }

    [Fact]
    public void Leaving_warns_until_a_card_is_claimed_or_the_warning_is_off()
    {
        var (gm, altar, _) = Open(8);
        Assert.Equal([GMEvent.UnClaimedItemWarning], Kinds(Do(gm, altar, "ReqClose")));
        Do(gm, altar, "ClaimCard", (MsgKey.CardId, altar.newCards[0].Id));
        Do(gm, altar, "ReqClose");
        Assert.Contains(altar.SceneId, gm.closedSceneIds);

        // The same seed is opened again, this time leaving the offer unclaimed, so that only the
        // switched-off warning can explain why the altar closes.
        var (gm2, unclaimed, _) = Open(8);
        Do(gm2, unclaimed, "IgnoreClaimWarning");
        Do(gm2, unclaimed, "ReqClose");
        Assert.Contains(unclaimed.SceneId, gm2.closedSceneIds);
    }

    [Fact]
    public void A_replayed_run_reopens_the_altar_with_the_same_cards_and_its_used_reroll()
    {
        // The grant comes from an artifact triggered by CardSummoned and the altar from a potion,
        // so everything the replay needs follows from the table and the recorded actions.
        var table = RunStart.Table();
        table.MasterCards = Cards();
        table.MasterArtifacts =
        [
            new MasterArtifact
            {
                Id = "Bell", Enabled = true, Tier = 1,
                TriggeredActions = [JsonData.Parse("""{"Trigger": "CardSummoned", "EventAction": {"Type": "GiveRerollChance"}}""")],
            },
        ];
        table.MasterUsers![0].DefaultArtifacts = ["Bell"];
        table.MasterPotions![0] = RunStart.Potion("Red", 1, """{"Type": "OpenScene", "Scene": {"Type": "SummonScene"}}""");
        var (gm, root) = RunStart.Start(table);
        RunStart.Do(gm, root, "UsePotion", (MsgKey.Index, 0));
        var altar = Assert.IsType<GameMaster.SummonScene>(gm.GetTopScene());
        Assert.Contains(GMEvent.SummonSceneShowReroll, Kinds(Do(gm, altar, "PressSummon")));
        Do(gm, altar, "ReRoll");
        // This second reroll is refused in the live run, and the replay has to refuse it in the
        // same way to end with equal cards and state.
        Do(gm, altar, "ReRoll");
        Do(gm, altar, "ClaimCard", (MsgKey.CardId, altar.newCards[0].Id));

        var replayed = RunStart.Replay(gm, table);
        Assert.Equal(gm.StateJson(), replayed.StateJson());
        var again = Assert.IsType<GameMaster.SummonScene>(replayed.GetTopScene());
        // Cards are compared by id because the replayed run builds its own instances.
        Assert.Equal(altar.newCards.Select(c => c.Id), again.newCards.Select(c => c.Id));
        Assert.Equal((true, true), (again._rerolled, again.Claimed));
        Assert.Equal(Util.SerializeJson(altar.GetSceneInfo()), Util.SerializeJson(again.GetSceneInfo()));
    }
}
