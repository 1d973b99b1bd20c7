/*
 * Checks how a battle is set up: which dungeon is chosen, which monsters fill its stages, and how
 * their stats and elements are worked out. Each test shapes a master table, builds a run on it,
 * sets the map's configuration, theme or deltas, and only then attaches the scene, since setup
 * reads all of these. Tests of random choice either gather the results over many seeds or replay
 * the seed in a second generator. Comparing the next raw number of both generators shows that
 * setup made exactly the expected draws.
 */
using Core;
using static Core.Tests.Battle.BattleFixture;

namespace Core.Tests.Battle;

/// <summary>
/// Successful setups go through Attach, which can take a seed. Expected failures call Init
/// directly, so that the exception comes from the setup itself.
/// </summary>
public class BattleSetupTests
{
    [Fact]
    public void Named_dungeon_is_fought_and_recorded_in_the_history()
    {
        var run = NewRun();
        var battle = Attach(run, new GameMaster.BattleScene { DungeonId = "D2" });

        Assert.Equal(["D2"], run.User.BattleHistory);
        Assert.Equal(2, battle.stages.Count);
        Assert.Equal([Slime], battle.stages[0].Monsters.Select(m => m.MasterId));
        Assert.Equal(3, battle.fields.Count);
        // The three slots exist from the start but are still empty: setup alone deals no cards.
        Assert.All(battle.fields, Assert.Null);
    }

    [Fact]
    public void Init_drops_the_users_shield()
    {
        var run = NewRun();
        // Must be set before the battle is attached, because the shield is dropped during setup.
        run.User.Shield = 9;
        Attach(run, new GameMaster.BattleScene { DungeonId = "D1" });
        Assert.Equal(0, run.User.Shield);
    }

    [Theory]
    [InlineData("Nope")]
    public void Unknown_dungeon_id_is_an_error(string id)
    {
        var run = NewRun();
        Assert.Throws<InvalidOperationException>(() => new GameMaster.BattleScene { DungeonId = id }.Init(run.Master, run.Place, 1));
    }

    [Fact]
    public void Battle_type_without_dungeon_is_an_error()
    {
        // The table has no dungeon of this type, and setup must fail instead of falling back to
        // another type.
        var run = NewRun();
        Assert.Throws<InvalidOperationException>(() => new GameMaster.BattleScene { BattleType = "Elite" }.Init(run.Master, run.Place, 1));
    }

    /// <summary>
    /// In W1 with Forest only A fits both. No W1 dungeon has the Lava theme, so the theme is
    /// ignored and A and B remain. W9 has no dungeon at all, so world and theme are both ignored
    /// and all three are possible.
    /// </summary>
    [Theory]
    [InlineData("W1", Theme.Forest, new[] { "A" })]
    [InlineData("W1", Theme.Lava, new[] { "A", "B" })]
    [InlineData("W9", Theme.Forest, new[] { "A", "B", "C" })]
    public void Candidates_narrow_by_world_and_theme_with_fallbacks(string world, Theme theme, string[] expected)
    {
        var table = Table();
        table.MasterDungeons =
        [
            Dungeon("A", stages: [[Slime]]),
            Dungeon("B", theme: Theme.Tomb, stages: [[Slime]]),
            Dungeon("C", world: "W2", stages: [[Slime]]),
        ];
        var seen = new HashSet<string>();
        // Enough seeds for each candidate to turn up. Comparing the sets then catches a missing
        // candidate as well as a wrong one.
        for (uint seed = 1; seed < 60; seed++)
        {
            var run = NewRun(table);
            run.Place.Config = new GameMaster.MapConfig { World = world };
            run.Place.MapTheme = theme;
            Attach(run, new GameMaster.BattleScene(), seed);
            seen.Add(run.User.BattleHistory[0]);
        }
        Assert.Equal(expected.OrderBy(s => s), seen.OrderBy(s => s));
    }

    [Fact]
    public void Dungeon_index_is_one_uniform_draw_of_the_scene()
    {
        var table = Table();
        table.MasterDungeons = [Dungeon("A", stages: [[Slime]]), Dungeon("B", stages: [[Slime]]), Dungeon("C", stages: [[Slime]])];
        var run = NewRun(table);
        var battle = Attach(run, new GameMaster.BattleScene(), 77);
        var probe = new SimpleRNG(77);
        Assert.Equal(new[] { "A", "B", "C" }[probe.GetUniform(3)], run.User.BattleHistory[0]);
        // Equal next numbers mean that choosing the dungeon used one draw and that building its
        // monsters used none. An extra draw anywhere in setup would break this.
        Assert.Equal(probe.GetUint(), battle.random.GetUint());
    }

    /// <summary>
    /// With B1 met, B2 and N remain; N has no boss id and is not in the history. With both bosses
    /// met and no other dungeon left, the choice opens up to both again.
    /// </summary>
    [Theory]
    [InlineData(new[] { "B1" }, new[] { "B2", "N" })]
    [InlineData(new[] { "B1", "B2" }, new[] { "B1", "B2" })]
    public void Bosses_already_met_are_avoided_until_all_are_met(string[] history, string[] expected)
    {
        var table = Table();
        table.MasterDungeons =
        [
            Dungeon("B1", "Boss", bossId: "Boss", stages: [["Boss"]]),
            Dungeon("B2", "Boss", bossId: "Other", stages: [["Boss"]]),
            Dungeon("N", "Boss", stages: [["Boss"]]),
        ];
        // N is in neither history, so leaving it in the second case would keep an unmet candidate
        // and the fallback would not be reached.
        if (history.Length == 2)
            table.MasterDungeons.RemoveAt(2);
        var seen = new HashSet<string>();
        for (uint seed = 1; seed < 60; seed++)
        {
            var run = NewRun(table);
            run.User.BattleHistory.AddRange(history);
            Attach(run, new GameMaster.BattleScene { BattleType = "Boss" }, seed);
            // The list already holds the bosses met earlier, so the new battle is the last entry.
            seen.Add(run.User.BattleHistory[^1]);
        }
        Assert.Equal(expected.OrderBy(s => s), seen.OrderBy(s => s));
    }

    [Fact]
    public void History_entry_naming_no_dungeon_fails_for_boss_candidates()
    {
        var run = NewRun();
        // Boss selection looks up the past dungeons to learn their bosses, so a name missing from
        // the table is an error and is not skipped.
        run.User.BattleHistory.Add("Gone");
        Assert.Throws<InvalidOperationException>(() => new GameMaster.BattleScene { BattleType = "Boss" }.Init(run.Master, run.Place, 1));
    }

    [Fact]
    public void Extra_monster_takes_one_key_per_id_and_one_uniform_per_stage()
    {
        // The seeds are replayed one by one, so the expected outcome follows from the draws and
        // need not be known in advance.
        for (uint seed = 1; seed < 30; seed++)
        {
            var run = NewRun();
            run.Place.Config = new GameMaster.MapConfig { World = "W1", ExtraMonster = true };
            var battle = Attach(run, new GameMaster.BattleScene { DungeonId = "D1" }, seed);
            var probe = new SimpleRNG(seed);
            probe.GetUint();
            probe.GetUint();
            // The decision comes after the two raw keys, and only a value above 0.5 adds the third
            // monster: 0.6 does, 0.5 does not.
            bool added = probe.GetUniform() > 0.5;
            Assert.Equal(added ? 3 : 2, battle.stages[0].Monsters.Count);
            // Holds whether or not a monster was added, so the number of draws does not depend on
            // the outcome.
            Assert.Equal(probe.GetUint(), battle.random.GetUint());
        }
    }

    [Fact]
    public void Extra_monster_is_only_for_normal_battles()
    {
        var run = NewRun();
        run.Place.Config = new GameMaster.MapConfig { World = "W1", ExtraMonster = true };
        var battle = Attach(run, new GameMaster.BattleScene { DungeonId = "DBoss", BattleType = "Boss" }, 3);
        Assert.Single(battle.stages[0].Monsters);
        // The next number is the very first one of seed 3, so a boss battle skips the draws as
        // well as the extra monster.
        Assert.Equal(new SimpleRNG(3).GetUint(), battle.random.GetUint());
    }

    /// <summary>
    /// The base attack of 10 is multiplied by delta and ratio and cut to an integer: 10 * 1.5 * 0.5
    /// is 7.5 and gives 7. A delta of 0 counts as 1, so the third row gives 10 * 1 * 2 = 20.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1.0, 10, 500)]
    [InlineData(2, 0, 1.0, 20, 500)]
    [InlineData(0, 0.5, 2.0, 20, 500)]
    [InlineData(1.5, 2, 0.5, 7, 500)]
    public void Difficulty_deltas_scale_monsters_and_zero_means_one(double atk, double hp, double ratio, int expectedAtk, int expectedHp)
    {
        var table = Table();
        // The attack is fixed in the table before the run is built, so the rows can be worked out
        // by hand.
        table.MasterMonsters![0].Atk = 10;
        var run = NewRun(table);
        run.Root.Deltas["MonsterAtkDelta"] = atk;
        run.Root.Deltas["MonsterHPDelta"] = hp;
        var battle = Attach(run, new GameMaster.BattleScene { DungeonId = "D1", DeltaRatio = ratio });
        var monster = battle.stages[0].Monsters[0];
        Assert.Equal(expectedAtk, monster.Atk);
        // expectedHp is the base of 500 before scaling. The last row gives 500 * 0.5 * 2 = 500.
        Assert.Equal((int)(expectedHp * ratio * (hp == 0 ? 1 : hp)), monster.MaxHP);
    }

    /// <summary>
    /// The same monster is used in both rows. The extra delta is added to one, so in the boss
    /// battle its 900 HP become 900 * 1.5 = 1350; in a normal battle the delta is ignored and the
    /// flag is cleared.
    /// </summary>
    [Theory]
    [InlineData("Normal", false, 900)]
    [InlineData("Boss", true, 1350)]
    public void Boss_keeps_its_flag_and_extra_delta_only_in_boss_battles(string type, bool boss, int hp)
    {
        var table = Table();
        table.MasterDungeons!.Add(Dungeon("X", type, stages: [["Boss"]]));
        var run = NewRun(table);
        run.Root.Deltas["BossExtraDelta"] = 0.5;
        var battle = Attach(run, new GameMaster.BattleScene { DungeonId = "X", BattleType = type });
        var monster = battle.stages[0].Monsters[0];
        Assert.Equal(boss, monster.Boss);
        Assert.Equal(hp, monster.HP);
    }

    [Fact]
    public void Swapped_monster_ids_are_replaced()
    {
        var run = NewRun();
        // Maps the dungeon's monster id to another one; the swap has to happen before the monster
        // is looked up, so that its own master data is used.
        run.Place.Config = new GameMaster.MapConfig { World = "W1", MonsterSwap = new() { [Slime] = "Bat" } };
        var battle = Attach(run, new GameMaster.BattleScene { DungeonId = "D1" });
        Assert.All(battle.stages[0].Monsters, m => Assert.Equal("Bat", m.MasterId));
    }

    [Fact]
    public void Unknown_monster_id_is_an_error()
    {
        var table = Table();
        // The dungeon itself is valid, so the error comes from looking up its monster.
        table.MasterDungeons!.Add(Dungeon("Bad", stages: [["Ghost"]]));
        var run = NewRun(table);
        Assert.Throws<InvalidOperationException>(() => new GameMaster.BattleScene { DungeonId = "Bad" }.Init(run.Master, run.Place, 1));
    }

    [Fact]
    public void Wild_monster_draws_a_basic_element_without_a_list()
    {
        var table = Table();
        table.MasterDungeons!.Add(Dungeon("W", stages: [["Wisp", "Wisp"]]));
        var run = NewRun(table);
        var battle = Attach(run, new GameMaster.BattleScene { DungeonId = "W" }, 9);
        var probe = new SimpleRNG(9);
        // One draw among three elements per monster, in stage order. The dungeon is named, so no
        // draw for choosing it comes before these.
        Assert.Equal([probe.GetUniform(3), probe.GetUniform(3)], battle.stages[0].Monsters.Select(m => m.Element));
    }

    [Fact]
    public void Wild_monster_draws_from_the_battles_list()
    {
        var table = Table();
        table.MasterDungeons!.Add(Dungeon("W", stages: [["Wisp"]]));
        var run = NewRun(table);
        // A list with one element makes the result certain whatever the seed. Dark is the list's
        // own choice here.
        var battle = Attach(run, new GameMaster.BattleScene { DungeonId = "W", WildElements = [EElement.Dark] }, 9);
        Assert.Equal((int)EElement.Dark, battle.stages[0].Monsters[0].Element);
    }

    /// <summary>
    /// The rows go from the best match to the weakest: a node of the same world, a node without a
    /// world, and finally a node of another world.
    /// </summary>
    [Theory]
    [InlineData("W1", "W1")]
    [InlineData("W2", null)]
    [InlineData("W2", "W3")]
    public void Empty_wild_list_is_taken_from_the_maps_battle_node(string world, string? nodeWorld)
    {
        var table = Table();
        table.MasterDungeons!.Add(Dungeon("W", world: null, stages: [["Wisp"]]));
        table.MasterMapNodes =
        [
            new MasterMapNode { Id = "Off", Type = "Battle1", Theme = Theme.Forest, Enabled = false, OnSelect = BattleNode("Fire") },
            new MasterMapNode { Id = "N", Type = "Battle1", Theme = Theme.Forest, Enabled = true, World = nodeWorld, OnSelect = BattleNode("Dark") },
        ];
        var run = NewRun(table);
        run.Place.Config = new GameMaster.MapConfig { World = world };
        var battle = Attach(run, new GameMaster.BattleScene { DungeonId = "W" });
        // The list found is kept in the battle itself, not only used for the monsters made during
        // setup.
        Assert.Equal([EElement.Dark], battle.WildElements);
        Assert.Equal((int)EElement.Dark, battle.stages[0].Monsters[0].Element);
    }

    [Fact]
    public void The_worlds_own_node_comes_first_and_each_battle_gets_a_list_of_its_own()
    {
        var table = Table();
        table.MasterDungeons!.Add(Dungeon("W", world: null, stages: [["Wisp"]]));
        // The node that should win in W1 stands last, so a search that merely takes the first
        // enabled node would fail.
        table.MasterMapNodes =
        [
            new MasterMapNode { Id = "Any", Type = "Battle1", Theme = Theme.Forest, Enabled = true, World = "W9", OnSelect = BattleNode("Fire") },
            new MasterMapNode { Id = "None", Type = "Battle1", Theme = Theme.Forest, Enabled = true, OnSelect = BattleNode("Water") },
            new MasterMapNode { Id = "Own", Type = "Battle1", Theme = Theme.Forest, Enabled = true, World = "W1", OnSelect = BattleNode("Dark") },
        ];
        // Each call builds a new run on the same table, which is what lets one battle's change
        // leak into the next if a list were shared. Within this test the name hides the fixture's
        // Open.
        GameMaster.BattleScene Open(string world)
        {
            var run = NewRun(table);
            run.Place.Config = new GameMaster.MapConfig { World = world };
            return Attach(run, new GameMaster.BattleScene { DungeonId = "W" });
        }
        // Changes the first battle's list. If that list belonged to the table, the next battle in
        // W1 would show Dark and Fire.
        Open("W1").WildElements.Add(EElement.Fire);
        Assert.Equal([EElement.Dark], Open("W1").WildElements);
        // No node belongs to W2, so the one without a world is preferred to the W9 node, although
        // that one comes earlier.
        Assert.Equal([EElement.Water], Open("W2").WildElements);
    }

    /// <summary>
    /// Builds the select action of a map node. The wild elements sit in the nested scene, so setup
    /// has to look inside the OpenScene action to find them.
    /// </summary>
    private static JsonData BattleNode(string element) => JsonData.Parse(
        $"{{\"Type\": \"OpenScene\", \"Scene\": {{\"Type\": \"BattleScene\", \"WildElements\": [\"{element}\"]}}}}");

    [Fact]
    public void Battle_without_a_map_configuration_fights_its_named_dungeon()
    {
        var run = NewRun();
        // Without a configuration there is no world, extra monster or swap to read. A dungeon
        // named by id needs none of them, so setup must get past the null.
        run.Place.Config = null;
        var battle = Attach(run, new GameMaster.BattleScene { DungeonId = "D2" });
        Assert.Equal(2, battle.stages.Count);
    }
}
