/*
 * Exercises the offer that lets the user take artifacts from a short list. The candidates are
 * drawn in Init or come from the data, Press takes the one at an index, and the offer closes when
 * the take amount is used up or on Close. SoldIndexes and LeftTakeAmount record the progress in
 * between. Tests either open the scene through play or call Init themselves when they need a set
 * seed or parent.
 */
using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Offers.OfferRun;

namespace Core.Tests.Places.Offers;

public class NewArtifactAdderTests
{
    private static readonly MasterArtifact[] Pool =
        [Artifact("A0", 0), Artifact("B0", 0), Artifact("C0", 0), Artifact("D0", 0), Artifact("A1", 1), Artifact("B1", 1)];

    private static MasterTable Table(string fields = "")
    {
        var table = OfferRun.Table($$"""{"Type": "NewArtifactAdder"{{fields}}}""");
        // The whole artifact list is replaced, so only artifacts of the pool can be drawn.
        table.MasterArtifacts = Pool.ToList();
        return table;
    }

    private static GameMessage Press(GameMaster gm, GameMaster.NewArtifactAdder offer, int index) =>
        RunStart.Do(gm, offer, "Press", (MsgKey.Index, index));

    [Fact]
    public void Every_candidate_may_be_taken_once_and_the_last_take_closes_the_offer()
    {
        var table = Table();
        var (gm, offer, user) = Open<GameMaster.NewArtifactAdder>(table);
        Assert.Equal(3, offer.Candidates.Distinct().Count());
        var info = offer.GetSceneInfo();
        Assert.Equal(offer.Candidates, (List<string>)info[MsgKey.Candidates]!);
        Assert.Equal((3, 3), (info[MsgKey.TakeAmount], info[MsgKey.LeftTakeAmount]));
        Assert.Empty((List<int>)info[MsgKey.SoldIndexes]!);
        Assert.True(info.ContainsKey(MsgKey.Background));

        var taken = Press(gm, offer, 1).GetEventTypeMsg(GMEvent.NewArtifactAdderConfirmed)!;
        Assert.Equal(1, taken[MsgKey.Index]);
        var added = (Artifact)taken.GetEventTypeMsg(GMEvent.AddArtifact)![MsgKey.Artifact]!;
        Assert.Equal(offer.Candidates[1], added.MasterID);
        Assert.Null(taken.GetEventTypeMsg(GMEvent.CloseScene));

        var before = gm.StateJson();
        // Index 1 is sold already, which answers empty, while 3 and -1 lie outside the three
        // candidates and throw. None of these presses changes the state.
        Assert.Empty(Kinds(Press(gm, offer, 1)));
        Assert.NotEqual("", Refusal(() => Press(gm, offer, 3)));
        Assert.NotEqual("", Refusal(() => Press(gm, offer, -1)));
        Assert.Equal(before, gm.StateJson());

        Press(gm, offer, 0);
        // Indexes are kept in the order of the takes, and the user's artifacts follow the same
        // order.
        Assert.Equal([1, 0], offer.SoldIndexes);
        Assert.Equal(1, offer.LeftTakeAmount);
        Assert.Equal([offer.Candidates[1], offer.Candidates[0]], user.ArtifactIds);

        var restored = RunStart.Replay(gm, table);
        Assert.Equal(gm.StateJson(), restored.StateJson());
        // The presses on 3 and -1 were recorded and fail again in the replay; the repeated press
        // on 1 does not count as a failure.
        Assert.Equal(2, restored.ReplayFailures.Count);
        var again = Assert.IsType<GameMaster.NewArtifactAdder>(restored.GetTopScene());
        Assert.Equal(offer.Candidates, again.Candidates);
        Assert.Equal(offer.SoldIndexes, again.SoldIndexes);
        Assert.Equal(1, again.LeftTakeAmount);

        // The third take brings LeftTakeAmount from 1 to 0, so its answer also closes the scene.
        Assert.NotNull(Press(gm, offer, 2).GetEventTypeMsg(GMEvent.CloseScene));
        Assert.True(Closed(gm, offer));
        Assert.Equal(3, user.Artifacts.Count);
        Assert.Equal(gm.StateJson(), RunStart.Replay(gm, table).StateJson());
    }

    [Theory]
    [InlineData(""", "TakeAmount": 1""", 1)]
    [InlineData(""", "TakeAmount": 2""", 2)]
    [InlineData(""", "Amount": 2""", 2)]
    public void The_take_that_uses_up_the_take_amount_closes(string fields, int takes)
    {
        // When only the amount of candidates is set to 2, the take amount follows it, and two
        // takes close the offer.
        var (gm, offer, user) = Open<GameMaster.NewArtifactAdder>(Table(fields));
        for (int i = 0; i < takes; i++)
        {
            // Checked before each take, so an offer that closes one take too early fails here.
            Assert.False(Closed(gm, offer));
            Press(gm, offer, i);
        }
        Assert.True(Closed(gm, offer));
        Assert.Equal(takes, user.Artifacts.Count);
    }

    [Fact]
    public void Leaving_early_keeps_what_was_taken()
    {
        var (gm, offer, user) = Open<GameMaster.NewArtifactAdder>(Table());
        Press(gm, offer, 2);
        RunStart.Do(gm, offer, "Close");
        Assert.True(Closed(gm, offer));
        Assert.Equal([offer.Candidates[2]], user.ArtifactIds);
        // A press on the closed offer answers empty and adds nothing, although index 0 was never
        // sold.
        Assert.Empty(Kinds(Press(gm, offer, 0)));
        Assert.Single(user.Artifacts);
    }

    [Fact]
    public void Owned_artifacts_are_never_offered()
    {
        var owned = new[] { "A0", "B0", "A1" };
        // Many seeds are tried, because a single draw could miss the owned artifacts by chance.
        for (int seed = 1; seed <= 20; seed++)
        {
            var (gm, root) = RunStart.Start(Table(), (uint)seed);
            var user = RunStart.UserOf(gm);
            // The artifacts are given before the potion is used, because the candidates are drawn
            // as the offer opens. Three of the six stay free: C0, D0 and B1.
            foreach (var id in owned)
                user.AddArtifact(root, Pool.First(a => a.Id == id));
            RunStart.Do(gm, root, "UsePotion", (MsgKey.Index, 0));
            var offer = Assert.IsType<GameMaster.NewArtifactAdder>(gm.GetTopScene());
            Assert.Equal(offer.Candidates.Count, offer.Candidates.Distinct().Count());
            Assert.DoesNotContain(offer.Candidates, owned.Contains);
            Assert.InRange(offer.Candidates.Count, 1, 3);
        }
    }

    [Theory]
    [InlineData("", 0, new double[] { 5, 3 })]
    [InlineData("", 2, new double[] { 7, 5 })]
    [InlineData(""", "FixedChance": true""", 2, new double[] { 5, 3 })]
    [InlineData(""", "TierChances": [1, 0, 4]""", 3, new double[] { 4, 3, 7 })]
    public void TheWorldLevelIsAddedToEveryTierChanceUnlessFixed(string fields, int level, double[] chances)
    {
        // World level 2 turns 5 and 3 into 7 and 5. A chance of 0 is raised as well, so 1, 0 and 4
        // at level 3 become 4, 3 and 7. FixedChance leaves the values as given.
        var (_, offer, _) = Open<GameMaster.NewArtifactAdder>(Table(fields), level);
        Assert.Equal(chances, offer.TierChances);
    }

    [Theory]
    [InlineData(99u, new[] { "B1", "B0", "A1" })]
    [InlineData(15838u, new[] { "C0", "D0", "A0" })]
    [InlineData(23757u, new[] { "D0", "A1", "A0" })]
    public void CandidatesOnAKnownSeedAreExact(uint seed, string[] expected)
    {
        var (gm, _) = RunStart.Start(Table());
        var offer = new GameMaster.NewArtifactAdder();
        // Init alone draws the candidates, so the scene need not be linked to the map as its
        // child.
        offer.Init(gm, Assert.IsType<GameMaster.MapScene>(gm.GetTopScene()), seed);
        Assert.Equal(expected, offer.Candidates);
    }

    [Fact]
    public void Candidates_from_the_data_are_offered_as_given_without_a_draw()
    {
        var (gm, _) = RunStart.Start(Table());
        var map = Assert.IsType<GameMaster.MapScene>(gm.GetTopScene());
        // B1 stands twice in the list and stays so: candidates that are given are not made
        // distinct.
        var offer = Util.ToObject<GameMaster.Scene>(JsonData.Parse("""{"Type": "NewArtifactAdder", "Candidates": ["B1", "A0", "B1"]}"""));
        offer.Init(gm, map, 42);
        Assert.Equal(["B1", "A0", "B1"], ((GameMaster.NewArtifactAdder)offer).Candidates);
        // The scene's next number is still the first one of seed 42, so Init has drawn nothing.
        Assert.Equal(new SimpleRNG(42).GetUint(), offer.random.GetUint());
    }

    [Fact]
    public void A_candidate_without_master_record_fails_and_changes_nothing()
    {
        var (gm, offer, user) = Open<GameMaster.NewArtifactAdder>(Table(""", "Candidates": ["Gone", "A0"]"""));
        var before = gm.StateJson();
        // The failure names the missing id, and the candidate is neither sold nor counted as a
        // take, so index 1 can still be taken afterwards.
        Assert.Contains("Gone", Refusal(() => Press(gm, offer, 0)));
        Assert.Equal(before, gm.StateJson());
        Press(gm, offer, 1);
        Assert.Equal(["A0"], user.ArtifactIds);
    }

    [Fact]
    public void Without_a_map_only_a_fixed_offer_opens()
    {
        var (gm, root) = RunStart.Start(Table());
        // With the root as parent there is no map to take the world level from, so Init throws.
        // FixedChance does without the level, and the offer opens with its three takes.
        Assert.Throws<InvalidOperationException>(() => new GameMaster.NewArtifactAdder().Init(gm, root, 1));
        var fixedOffer = new GameMaster.NewArtifactAdder { FixedChance = true };
        fixedOffer.Init(gm, root, 1);
        Assert.Equal(3, fixedOffer.LeftTakeAmount);
    }
}
