/*
 * Follows the random draws with which BattleRewardScene builds its options, and checks the options
 * that result. Most tests run a SimpleRNG on the scene's seed, make the same calls in the same
 * order and then compare the next number of both generators, so one draw too many or too few is
 * caught. OverBattle initialises the reward under a WonBattle, whose stages, drops and map values
 * must be set beforehand. Tests of particular options read them through FromJson with the default
 * options switched off.
 */
using Core;
using static Core.Tests.Places.Reward.RewardFixture;

namespace Core.Tests.Places.Reward;

/// <summary>The reward's draws, followed step by step on its own generator.</summary>
public class BattleRewardDrawTests
{
    private static MasterTable WithConfig(double artifactChance, double runeChance)
    {
        // The presence of a config changes the scheme: the reward then holds one card and one
        // further option, instead of rolling for each stage.
        var table = Table();
        table.MasterConfigs = [new MasterConfig { NormalBattleArtifactDropChance = artifactChance, NormalBattleRuneDropChance = runeChance }];
        return table;
    }

    [Fact]
    public void With_a_config_the_card_comes_first_then_an_artifact_or_a_rune_or_a_potion_in_that_draw_order()
    {
        var seen = new HashSet<string>();
        for (uint seed = 1; seed <= 40; seed++)
        {
            var battle = new WonBattle { Config = { Level = 2 }, Progress = 0.25f, StageCount = 3 };
            var (_, reward, _) = OverBattle(battle, seed, table: WithConfig(0.3, 0.5));
            var rng = new SimpleRNG(seed);
            // The rune roll is made only when the artifact roll fails, so an artifact costs one
            // draw here and a rune or potion two. Rolling both up front would shift everything
            // that follows.
            string second = rng.GetUniform() < 0.3 ? "Artifact" : rng.GetUniform() < 0.5 ? "Rune" : "Potion";
            // A potion takes one more draw at once, while the list of options is still being put
            // together and before the card's own draws.
            if (second == "Potion")
                rng.GetUniform();
            // Now the options are generated in list order. The card takes a chance draw and then
            // its seed, which is checked against RandomSeed below.
            rng.GetUniform();
            uint cardSeed = rng.GetUint();
            // The second option does the same, except that a rune needs one extra draw between its
            // chance and its seed.
            rng.GetUniform();
            if (second == "Rune")
                rng.GetUniform();
            rng.GetUint();

            Assert.Equal(["Card", second], Types(reward));
            Assert.Equal(cardSeed, reward._generatedOptions[0].RandomSeed);
            Assert.Equal(3, reward._generatedOptions[0].RewardCount);
            if (second == "Rune")
                Assert.Equal([2.5, 2.25], reward._generatedOptions[1].TierChances);
            Assert.Equal(rng.GetUint(), reward.random.GetUint());
            seen.Add(second);
        }
        // Proves that the 40 seeds reached an artifact, a rune and a potion, so none of the three
        // branches above went untested.
        Assert.Equal(3, seen.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void Without_a_config_each_stage_may_add_a_rune_or_a_potion_and_more_stages_an_artifact(int stages)
    {
        for (uint seed = 1; seed <= 20; seed++)
        {
            var (_, reward, _) = OverBattle(new WonBattle { StageCount = stages }, seed);
            var rng = new SimpleRNG(seed);
            var expected = new List<string> { "Card" };
            for (int i = 0; i < stages; i++)
            {
                // One roll per stage for a rune, and a second for a potion only if that fails. A
                // stage therefore adds at most one option, and may add none.
                if (rng.GetUniform() < 0.35f)
                    expected.Add("Rune");
                else if (rng.GetUniform() < 0.7f)
                {
                    expected.Add("Potion");
                    rng.GetUniform();
                }
            }
            // The artifact roll is drawn even where it cannot succeed: 0 stages give -0.2 and 1
            // stage gives 0, while 3 give 0.4 and 6 give 1.0.
            if (rng.GetUniform() < (stages - 1) * 0.2f)
                expected.Add("Artifact");
            // Generation starts once the whole list is settled, so these draws come after the
            // rolls of all stages and are not mixed in with them.
            foreach (var type in expected)
            {
                rng.GetUniform();
                if (type == "Rune")
                    rng.GetUniform();
                rng.GetUint();
            }
            Assert.Equal(expected, Types(reward));
            Assert.Equal(rng.GetUint(), reward.random.GetUint());
        }
    }

    [Fact]
    public void Dropped_potions_come_last_and_draw_nothing()
    {
        // Both rewards use seed 8 and differ in the drops alone, so equal generators at the end
        // show that dropped potions were added without a draw.
        var (_, plain, _) = OverBattle(new WonBattle { StageCount = 2 }, 8);
        var (_, dropped, _) = OverBattle(new WonBattle { StageCount = 2, Dropped = ["Blue", "Red"] }, 8);
        Assert.Equal(Types(plain).Concat(["Potion", "Potion"]), Types(dropped));
        Assert.Equal([["Blue"], ["Red"]], dropped._generatedOptions.TakeLast(2).Select(o => o.Ids));
        Assert.All(dropped._generatedOptions.TakeLast(2), o => Assert.True(o.Generated));
        Assert.Equal(plain.random.GetUint(), dropped.random.GetUint());
    }

    [Fact]
    public void Preset_ids_are_never_offered_and_a_failed_chance_takes_only_its_draw()
    {
        var reward = FromJson(""" "UseDefaultOptions": false, "Options": [{"RewardType": "Food", "Chance": 0}, {"RewardType": "Rune", "Ids": ["Ember"]}, {"RewardType": "Food"}]""");
        OverBattle(new WonBattle(), 6, reward);
        // Three draws in all: the food with chance 0 spends one on its failed chance, the rune
        // with preset ids spends none, and the last food spends one on its chance and one on its
        // count.
        var rng = new SimpleRNG(6);
        rng.GetUniform();
        rng.GetUniform();
        int food = (int)(rng.GetUniform() * 2) + 1;
        var option = Assert.Single(reward._generatedOptions);
        Assert.Equal(("Food", food), (option.RewardType, option.RewardCount));
        Assert.Equal(rng.GetUint(), reward.random.GetUint());
    }

    /// <summary>
    /// The pool holds Ring at tier 0 and Crown at tier 1, and the three options ask for tier 1.
    /// With nothing owned, the first takes Crown, the second falls back to Ring, and the third
    /// finds nothing left and is dropped.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new[] { "Crown", "Ring" })]
    [InlineData(new[] { "Crown" }, new[] { "Ring" })]
    [InlineData(new[] { "Ring" }, new[] { "Crown" })]
    [InlineData(new[] { "Crown", "Ring" }, new string[0])]
    public void ArtifactOptionsSkipOwnedAndChosenArtifactsAndFallBackToLowerTiers(string[] owned, string[] offered)
    {
        var table = Table();
        var (gm, _) = Run.RunStart.Start(table);
        var user = Run.RunStart.UserOf(gm);
        // The user must own the artifacts before the reward is initialised, so the battle and
        // reward are set up by hand here rather than through OverBattle.
        foreach (var id in owned)
            user.AddArtifact(gm.GetTopScene(), table.MasterArtifacts!.First(a => a.Id == id));
        var battle = new WonBattle();
        battle.Init(gm, gm.GetTopScene(), 1);
        var reward = FromJson(""" "UseDefaultOptions": false, "Options": [{"RewardType": "Artifact", "Tier": 1}, {"RewardType": "Artifact", "Tier": 1}, {"RewardType": "Artifact", "TierChances": [0, 1]}]""");
        reward.Init(gm, battle, 3);
        Assert.Equal(offered, reward._generatedOptions.Select(o => o.Ids.Single()));
    }

    /// <summary>Reward scenes read from one tree, as a map node opens them battle after battle, each draw options of their own.</summary>
    [Fact]
    public void Scenes_read_from_one_tree_draw_options_of_their_own()
    {
        var tree = JsonData.Parse("""{"Type": "BattleRewardScene", "UseDefaultOptions": false, "Options": [{"RewardType": "Artifact", "TierChances": [0, 1]}]}""");
        var options = new List<GameMaster.RewardOption>();
        for (int i = 0; i < 3; i++)
        {
            var reward = (GameMaster.BattleRewardScene)GameMaster.SceneOf(tree);
            OverBattle(new WonBattle(), 3, reward);
            options.Add(Assert.Single(reward._generatedOptions));
        }

        Assert.All(options, o => Assert.Equal((1, 1), (o.Tier, o.Ids.Count)));
        // Distinct compares these collections by reference, so 3 means three separate objects,
        // even though their contents may be equal.
        Assert.Equal(3, options.Select(o => o.Ids).Distinct().Count());
        Assert.Equal(3, options.Select(o => o.TierChances).Distinct().Count());
        // The tree must still hold what was parsed, without drawn ids or a tier; otherwise a later
        // scene read from it would start with the earlier results.
        Assert.Equal("""[{"RewardType":"Artifact","TierChances":[0,1]}]""", tree["Options"].ToJson());
    }

    [Fact]
    public void Food_gives_one_or_two()
    {
        var counts = new HashSet<int>();
        for (uint seed = 1; seed <= 20; seed++)
        {
            var reward = FromJson(""" "UseDefaultOptions": false, "Options": [{"RewardType": "Food"}]""");
            OverBattle(new WonBattle(), seed, reward);
            var rng = new SimpleRNG(seed);
            rng.GetUniform();
            // The first draw is the chance, the second the count: 0.4 gives (int)0.8 + 1 = 1, and
            // 0.7 gives (int)1.4 + 1 = 2.
            Assert.Equal((int)(rng.GetUniform() * 2) + 1, reward._generatedOptions[0].RewardCount);
            counts.Add(reward._generatedOptions[0].RewardCount);
        }
        Assert.Equal([1, 2], counts.Order());
    }

    [Fact]
    public void The_card_offer_shows_the_rescued_cards_after_its_own_and_takes_a_copy_of_the_options_chances()
    {
        var (gm, _) = Run.RunStart.Start(Table());
        var rescued = gm.CreateCard("Fire");
        var battle = new WonBattle { Rescued = [rescued] };
        battle.Init(gm, gm.GetTopScene(), 1);
        // OverBattle merely initialises its scenes. Here battle and reward are also pushed,
        // because selecting the option acts on the reward and opens an offer as its child.
        gm.GetTopScene().PushChild(battle);
        var reward = FromJson(""" "UseDefaultOptions": false, "Options": [{"RewardType": "Card", "TierChances": [0, 1, 0, 0]}]""");
        reward.Init(gm, battle, 2);
        battle.PushChild(reward);

        Run.RunStart.Do(gm, reward, "OnOptionSelected", (MsgKey.Index, 0));
        var offer = Assert.IsType<GameMaster.NormalBattleWin>(reward.Child);
        Assert.Same(rescued, offer.newCards[^1]);
        // Three drawn cards plus the rescued one, which stands last.
        Assert.Equal(4, offer.newCards.Count);
        Assert.Equal([0, 1, 0, 0], reward._generatedOptions[0].TierChances);
        // With a shared collection, changes the offer makes to its chances would reach the option,
        // which has to stay intact for opening the offer again.
        Assert.NotSame(reward._generatedOptions[0].TierChances, offer.TierChances);
    }
}
