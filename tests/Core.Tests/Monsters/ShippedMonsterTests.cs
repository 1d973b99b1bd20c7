/*
 * Runs the shipped master data through the battle code instead of hand-made records. One theory
 * plays each dungeon under three seeds until the game is over, and the facts check the spread of
 * monster records and the cloning of a battle. The loaded table is static and shared by the tests,
 * so a test that altered it would affect the others.
 */
using Core.Tests.Battle;

namespace Core.Tests.Monsters;

/// <summary>The shipped monsters fight whole battles of every shipped dungeon without failing.</summary>
public class ShippedMonsterTests
{
    private static readonly MasterTable Shipped;

    static ShippedMonsterTests()
    {
        Shipped = ShippedContent.Load();
    }

    /// <summary>
    /// Missing extra dungeons count as an empty list. Ten dungeons, for example, would give 30
    /// cases, one per dungeon and seed.
    /// </summary>
    public static TheoryData<string, uint> Dungeons()
    {
        var data = new TheoryData<string, uint>();
        foreach (var d in Shipped.MasterDungeons!.Concat(Shipped.MasterDungeonsExtra ?? []))
            foreach (uint seed in new uint[] { 1, 2, 3 })
                data.Add(d.guid!, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(Dungeons))]
    public void Every_dungeon_plays_out_with_its_monsters_intents(string guid, uint seed)
    {
        var run = BattleFixture.NewRun(Shipped, seed, "FireKnight1", "WaterMage1", "EarthGuard1", "FireKnight2", "WildScout1");
        // MaxHP has to be raised along with HP, because the loop below refills from MaxHP.
        run.User.HP = run.User.MaxHP = run.User.OriginalHP = 400;
        var (battle, _) = BattleFixture.Open(run, $$"""{"Type": "BattleScene", "DungeonId": "{{guid}}"}""");
        Assert.All(battle.StageMonsters, m => Assert.NotNull(m.Action));

        // The cap of 200 turns turns a battle that never ends into a failed assertion, with
        // Describe listing each monster's state, instead of a hanging test.
        for (int turn = 0; turn < 200 && battle.state != GameMaster.BattleScene.GameState.GameOver; turn++)
        {
            // The refill keeps damage from adding up over turns, so weak cards still get time to
            // finish the dungeon.
            run.User.HP = run.User.MaxHP;
            int leader = battle.fields.FindIndex(c => c != null);
            BattleFixture.Act(run, battle, "AutoAttack", (MsgKey.LeaderIndex, leader));
        }

        Assert.True(battle.state == GameMaster.BattleScene.GameState.GameOver, Describe(battle));
        // GameOver alone could also mean that the user lost; requiring dead monsters on all stages
        // rules that out. Monsters with the Friend key may survive.
        Assert.All(battle.stages.SelectMany(s => s.Monsters), m => Assert.True(m.Dead || m.ContainsKey("Friend")));
    }

    private static string Describe(GameMaster.BattleScene battle) => string.Join(" ",
        battle.stages.SelectMany(s => s.Monsters).Select(m => $"{m.MasterId} HP {m.HP} armour {m.SuperArmor} dead {m.Dead}"));

    [Fact]
    public void The_shipped_monsters_cover_every_kind_and_element()
    {
        var monsters = Shipped.MasterMonsters!;
        Assert.Equal(["Boss", "Elite", "Normal"], monsters.Select(m => m.Type).Distinct().Order());
        Assert.Equal(Enum.GetValues<EElement>(), monsters.Select(m => m.Element).Distinct().Order());
        Assert.All(monsters, m => Assert.NotEmpty(m.Actions!));
    }

    [Fact]
    public void A_battle_copy_carries_the_monsters_with_their_intents_buffs_and_passives()
    {
        var run = BattleFixture.NewRun(Shipped, 4, "FireKnight1", "WaterMage1", "EarthGuard1");
        var (battle, _) = BattleFixture.Open(run, """{"Type": "BattleScene", "DungeonId": "Castle_Boss_1"}""");
        var boss = battle.StageMonsters[0];
        // The buff goes on before the snapshot, so the comparison covers state gained in battle as
        // well as record data.
        boss.AddBuff(new MonsterBuff { Stat = "Atk", Value = 3, LifeTrigger = MonsterEvent.EndTurn });
        string before = JsonMapper.Write(battle.stages);

        var copy = (GameMaster.BattleScene)battle.Clone();

        var copied = copy.stages[0].Monsters[0];
        Assert.NotSame(boss, copied);
        Assert.Equal(boss.Atk, copied.Atk);
        Assert.Equal(boss.Action, copied.Action);
        Assert.Equal(boss.Passives!.Count, copied.Passives!.Count);
        Assert.Equal(before, JsonMapper.Write(copy.stages));
        // The source is compared again, since cloning must not change the battle it copies.
        Assert.Equal(before, JsonMapper.Write(battle.stages));
    }
}
