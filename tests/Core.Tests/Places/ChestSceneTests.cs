/*
 * Tests the ChestScene, from drawing its artifacts to taking one or the gold offered in their
 * place, and the simpler WellScene. Table builds content whose first potion opens a chest, and
 * Open drinks it so that the chest belongs to a run that can be replayed. A chest settles its
 * offer when it opens: artifact ids in NewArtifactIds, or an amount in ReplaceGold when nothing
 * new is left. Either choice sets Claimed, after which both are refused and leaving no longer
 * warns. The draw itself is also checked directly through GetNewArtifacts with fixed seeds.
 */
using Core;
using Core.Tests.Run;

namespace Core.Tests.Places;

public class ChestSceneTests
{
    private static MasterArtifact Artifact(string id, int tier, bool enabled = true) =>
        new() { Id = id, Tier = tier, Enabled = enabled, Price = 10 };

    /// <summary>A table whose first potion opens a chest with the given JSON body on the top scene.</summary>
    private static MasterTable Table(string chest, int level, params MasterArtifact[] artifacts)
    {
        var table = RunStart.Table(RunStart.Map("A", level), RunStart.Map("B", level + 1));
        table.MasterArtifacts = artifacts.ToList();
        // Three braces mark the interpolation, so the single JSON braces stay literal. The chest
        // text follows the Type value and must therefore be empty or begin with a comma.
        table.MasterPotions![0] = RunStart.Potion("Red", 1, $$$"""{"Type": "OpenScene", "Scene": {"Type": "ChestScene"{{{chest}}}}}""");
        return table;
    }

    private static (GameMaster Gm, GameMaster.ChestScene Chest) Open(MasterTable table)
    {
        var (gm, root) = RunStart.Start(table);
        RunStart.Do(gm, root, "UsePotion", (MsgKey.Index, 0));
        return (gm, Assert.IsType<GameMaster.ChestScene>(gm.GetTopScene()));
    }

    /// <summary>
    /// Without tier chances only A0, B0 and C0 can be drawn: Off0 is disabled and A1 belongs to
    /// tier 1.
    /// </summary>
    private static readonly MasterArtifact[] Pool =
        [Artifact("A0", 0), Artifact("B0", 0), Artifact("C0", 0), Artifact("Off0", 0, enabled: false), Artifact("A1", 1)];

    [Fact]
    public void Taking_one_artifact_claims_the_chest_and_a_replay_reopens_it_as_live()
    {
        var table = Table(""", "CandidateCount": 2""", 0, Pool);
        var (gm, chest) = Open(table);
        var user = RunStart.UserOf(gm);
        Assert.Equal(2, chest.NewArtifactIds.Distinct().Count());
        Assert.All(chest.NewArtifactIds, id => Assert.Contains(id, new[] { "A0", "B0", "C0" }));
        // Gold is offered only when no artifact is, so here the amount is zero and its key is
        // missing from the scene info.
        Assert.Equal(0, chest.ReplaceGold);

        var info = chest.GetSceneInfo();
        Assert.Equal([false, false], new[] { info[MsgKey.Opened], info[MsgKey.Claimed] });
        Assert.Equal(chest.NewArtifactIds, (List<string>)info[MsgKey.Artifacts]!);
        Assert.False(info.ContainsKey(MsgKey.ReplaceGold));

        Assert.NotNull(RunStart.Do(gm, chest, "ReqClose").GetEventTypeMsg(GMEvent.UnClaimedItemWarning));
        var opened = RunStart.Do(gm, chest, "PressChest").GetEventTypeMsg(GMEvent.ChestSceneOpenChest)!;
        Assert.Equal(chest.NewArtifactIds, (List<string>)opened[MsgKey.Artifacts]!);
        Assert.True(chest.Opened);

        // An index past the end is accepted: with two ids on offer, 5 takes the second one, while
        // the answer repeats the index as sent.
        var taken = RunStart.Do(gm, chest, "ChestItemSelect", (MsgKey.Index, 5)).GetEventTypeMsg(GMEvent.ChestSceneItemSelected)!;
        Assert.Equal(5, taken[MsgKey.Index]);
        Assert.Equal(chest.NewArtifactIds[1], taken[MsgKey.ArtifactMasterId]);
        Assert.NotNull(taken.GetEventTypeMsg(GMEvent.AddArtifact));
        Assert.Equal([chest.NewArtifactIds[1]], user.ArtifactIds);
        Assert.True(chest.Claimed);

        // The chest is claimed now, so neither another artifact nor the gold may change the hero.
        int gold = user.Gold;
        Assert.Empty(RunStart.Types(RunStart.Do(gm, chest, "ChestItemSelect", (MsgKey.Index, 0))));
        Assert.Empty(RunStart.Types(RunStart.Do(gm, chest, "ChestReplaceGoldSelect")));
        Assert.Single(user.Artifacts);
        Assert.Equal(gold, user.Gold);

        // Replayed once with the claimed chest still open and again after it closes, so both the
        // restored scene and its removal are checked.
        var restored = RunStart.Replay(gm, table);
        Assert.Equal(gm.StateJson(), restored.StateJson());
        var again = Assert.IsType<GameMaster.ChestScene>(restored.GetTopScene());
        Assert.Equal(chest.NewArtifactIds, again.NewArtifactIds);
        Assert.True(again.Opened && again.Claimed);

        RunStart.Do(gm, chest, "ReqClose");
        Assert.Contains(chest.SceneId, gm.closedSceneIds);
        Assert.IsNotType<GameMaster.ChestScene>(gm.GetTopScene());
        Assert.Equal(gm.StateJson(), RunStart.Replay(gm, table).StateJson());
    }

    /// <summary>
    /// The offered gold grows with the map level, 100 at level 0 and 160 at level 3. The hero's
    /// GoldRatio applies only when it is claimed: an offer of 100 at ratio 1.5 still reads 100 but
    /// adds 150.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0, 100, 100)]
    [InlineData(3, 1.0, 160, 160)]
    [InlineData(0, 1.5, 100, 150)]
    public void A_chest_with_nothing_new_offers_gold_by_level(int level, double ratio, int replace, int added)
    {
        var table = Table("", 0, Artifact("A0", 0), Artifact("A1", 1));
        var (gm, root) = RunStart.Start(table);
        // The level is set on the running map before the potion is used, because the chest fixes
        // its amount on opening.
        Assert.IsType<GameMaster.MapScene>(gm.GetTopScene()).MapConfig!.Level = level;
        var user = RunStart.UserOf(gm);
        user.GoldRatio = ratio;
        // Owning A0 empties tier 0, and the remaining A1 is not offered in its place, since it is
        // of tier 1.
        user.AddArtifact(root, table.MasterArtifacts![0]);
        RunStart.Do(gm, root, "UsePotion", (MsgKey.Index, 0));
        var chest = Assert.IsType<GameMaster.ChestScene>(gm.GetTopScene());
        Assert.Empty(chest.NewArtifactIds);
        Assert.Equal(replace, chest.ReplaceGold);
        Assert.Equal(replace, RunStart.Do(gm, chest, "PressChest").GetEventTypeMsg(GMEvent.ChestSceneOpenChest)![MsgKey.ReplaceGold]);
        Assert.False(chest.GetSceneInfo().ContainsKey(MsgKey.Artifacts));

        var before = gm.StateJson();
        // With no artifacts any index throws, and the unchanged state leaves the gold claimable.
        Assert.Throws<SceneActionException>(() => RunStart.Do(gm, chest, "ChestItemSelect", (MsgKey.Index, 0)));
        Assert.Equal(before, gm.StateJson());

        int gold = user.Gold;
        var claimed = RunStart.Do(gm, chest, "ChestReplaceGoldSelect").GetEventTypeMsg(GMEvent.ChestSceneReplaceGoldClaimed)!;
        Assert.Equal(added, claimed.GetEventTypeMsg(GMEvent.GoldAdded)![MsgKey.Amount]);
        Assert.Equal(gold + added, user.Gold);
        Assert.True(chest.Claimed);
    }

    [Fact]
    public void Ignoring_the_warning_toggles_and_lets_an_unclaimed_chest_close()
    {
        var (gm, chest) = Open(Table("", 0, Pool));
        RunStart.Do(gm, chest, "IgnoreClaimWarning");
        // Each call flips the setting, so two cancel out and the warning returns; the third
        // switches it off again.
        RunStart.Do(gm, chest, "IgnoreClaimWarning");
        Assert.NotNull(RunStart.Do(gm, chest, "ReqClose").GetEventTypeMsg(GMEvent.UnClaimedItemWarning));
        RunStart.Do(gm, chest, "IgnoreClaimWarning");
        RunStart.Do(gm, chest, "ReqClose");
        Assert.Contains(chest.SceneId, gm.closedSceneIds);
        Assert.False(chest.Claimed);
    }

    /// <summary>
    /// The chest takes one uniform from its generator, scales it by 2147483647 and uses the whole
    /// part as the seed of a second generator for the picks; 0.5 would give seed 1073741823. Equal
    /// chest seeds therefore give equal offers, however many picks are made.
    /// </summary>
    [Fact]
    public void Draws_come_from_one_draw_of_the_chests_own_generator()
    {
        var (gm, root) = RunStart.Start(Table("", 0, Pool));
        var a = new GameMaster.ChestScene { CandidateCount = 3 };
        var b = new GameMaster.ChestScene { CandidateCount = 3 };
        a.Init(gm, root, 99);
        b.Init(gm, root, 99);
        Assert.Equal(a.NewArtifactIds, b.NewArtifactIds);
        var expected = GameMaster.ChestScene.GetNewArtifacts(gm.MasterTable,
            new SimpleRNG((uint)(new SimpleRNG(99).GetUniform() * 2147483647)), 3, [], []);
        Assert.Equal(expected.Select(m => m.Id), a.NewArtifactIds);
        Assert.Equal(3, a.NewArtifactIds.Distinct().Count());
    }

    /// <summary>
    /// Empty or all-zero chances fall back to tier 0, and a weight only at index 1 selects tier 1.
    /// </summary>
    [Theory]
    [InlineData(new double[0], 0)]
    [InlineData(new double[] { 0, 0 }, 0)]
    [InlineData(new double[] { 0, 1 }, 1)]
    public void PicksFollowTheTierChancesAndSkipAnEmptyTier(double[] chances, int tier)
    {
        var table = new MasterTable { MasterArtifacts = Pool.ToList() };
        var picks = GameMaster.ChestScene.GetNewArtifacts(table, new SimpleRNG(3), 3, chances.ToList(), ["B0"]);
        Assert.All(picks, m => Assert.Equal(tier, m.Tier));
        Assert.DoesNotContain(picks, m => m.Id is "B0" or "Off0");
        // Three picks are asked for, but a tier that runs out is not topped up from another. Tier
        // 0 has A0 and C0 left after B0 is excluded and Off0 is disabled; tier 1 has only A1.
        Assert.Equal(tier == 0 ? 2 : 1, picks.Count);
    }

    [Fact]
    public void The_well_shows_its_background_and_closes()
    {
        var table = RunStart.Table();
        table.MasterPotions![0] = RunStart.Potion("Red", 1, """{"Type": "OpenScene", "Scene": {"Type": "WellScene", "Background": "bg_well"}}""");
        var (gm, root) = RunStart.Start(table);
        RunStart.Do(gm, root, "UsePotion", (MsgKey.Index, 0));
        var well = Assert.IsType<GameMaster.WellScene>(gm.GetTopScene());
        var info = well.GetSceneInfo();
        Assert.Equal(("WellScene", "bg_well"), (info[MsgKey.SceneType], info[MsgKey.Background]));
        // The well has nothing to claim, so a plain Close ends it without a warning to switch off
        // first.
        RunStart.Do(gm, well, "Close");
        Assert.Contains(well.SceneId, gm.closedSceneIds);
        Assert.Equal(gm.StateJson(), RunStart.Replay(gm, table).StateJson());
    }
}
