/*
 * Checks that the battle's cheats can be reached as scene actions, and what they do to stages,
 * cards and the random generator. Enter opens a battle, and a cheat is then run through Act when
 * the handling around it matters, or directly when its own answer is enough. In what Act returns,
 * child 1 is the cheat's answer and the last child holds what the battle did after the action. All
 * and OfType search these message trees.
 */
using Core;
using static Core.Tests.Battle.BattleFixture;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace Core.Tests.Battle;

public class BattleCheatTests
{
    /// <summary>
    /// These strings must match the names that Scene.ActionNames reports for the battle, so a
    /// renamed cheat has to be renamed here too.
    /// </summary>
    public static readonly string[] Cheats =
    [
        "MonsterAppearCheat", "MonsterActionCheat", "EndTurnCheat", "CrisisCheat", "OnWinCheat", "OnLoseCheat",
        "OnPoisonCheat", "OnKillCheat", "OnStunCheat", "OnSleepCheat", "ShieldCheat", "OnPowerCheat", "OnCriticalCheat",
        "OnDiscardAllCheat", "DiscardAll", "OnAttackCheat", "OnAttack2Cheat", "OnRecoverMonsterCheat", "OnInvincibleCheat",
        "OnUserRecoverCheat", "OnUserRecoverToMaxHPCheat", "EnemyShieldCheat", "OnMonsterCheat", "AttackCheat",
    ];

    private static (BattleRun Run, GameMaster.BattleScene Battle) Enter(string dungeon = "D1", MasterTable? table = null)
    {
        var run = NewRun(table);
        var (battle, _) = Open(run, $"{{\"Type\": \"BattleScene\", \"DungeonId\": \"{dungeon}\"}}");
        return (run, battle);
    }

    /// <summary>
    /// Flattens the tree depth first, with a message ahead of its descendants.
    /// </summary>
    private static List<GameMessage> All(GameMessage msg) => [msg, .. msg.GetChildren().SelectMany(All)];

    private static List<GameMessage> OfType(GameMessage msg, GMEvent type) => All(msg).Where(m => m.Type == (int)type).ToList();

    [Fact]
    public void Every_cheat_is_a_scene_action_of_the_battle()
    {
        var names = GameMaster.Scene.ActionNames(typeof(GameMaster.BattleScene));
        Assert.All(Cheats, c => Assert.Contains(c, names));
        Assert.Contains("OnMonsterCheatSelect", GameMaster.Scene.ActionNames(typeof(Core.Tool.MonsterCheatScene)));
    }

    [Fact]
    public void A_misspelt_cheat_fails_the_test_instead_of_answering_nothing()
    {
        var (run, battle) = Enter();
        // Act itself asserts that the action exists, so the failure is an xunit exception that
        // quotes the wrong name.
        var failure = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => Act(run, battle, "OnWinCheats"));
        Assert.Contains("\"OnWinCheats\"", failure.Message);
    }

    [Fact]
    public void OnWinCheat_on_the_last_stage_wins_through_the_stage_check_after_the_action()
    {
        var (run, battle) = Enter();
        var answer = Act(run, battle, "OnWinCheat");

        // The cheat merely kills the two monsters. The win must appear once, in the last child,
        // and not in the cheat's own part.
        Assert.Equal(2, OfType(answer.GetChildren()[1], GMEvent.MonsterDie).Count);
        Assert.Empty(OfType(answer.GetChildren()[1], GMEvent.BattleWin));
        Assert.Single(OfType(answer.GetLastChild(), GMEvent.BattleWin));
        Assert.Equal(GameState.GameOver, battle.state);
        Assert.True(run.User.Gold > 50);
    }

    [Fact]
    public void OnWinCheat_on_an_earlier_stage_enters_the_next()
    {
        var (run, battle) = Enter("D2");
        var answer = Act(run, battle, "OnWinCheat");

        Assert.Single(OfType(answer.GetLastChild(), GMEvent.OnEnterStage));
        // Stages count from 0, so 1 is the second stage.
        Assert.Equal(1, battle.stageNum);
        Assert.NotEqual(GameState.GameOver, battle.state);
    }

    [Fact]
    public void OnSleepCheat_puts_the_live_monster_with_the_smallest_draw_to_sleep_and_fails_without_one()
    {
        var (run, battle) = Enter();
        var monsters = battle.stages[0].Monsters;
        // The probe starts from the same state as the battle's generator and draws once per
        // monster in list order. The monster with the smallest number is expected to fall asleep,
        // for example the second for draws of 0.7, 0.2.
        var probe = new SimpleRNG { m_w = battle.random.m_w, m_z = battle.random.m_z };
        var keys = monsters.Select(_ => probe.GetUniform()).ToList();
        var expected = monsters[keys.IndexOf(keys.Min())];

        battle.OnSleepCheat();

        var sleeper = Assert.Single(monsters, m => m.Sleep > 0);
        Assert.Same(expected, sleeper);
        var buff = Assert.Single(sleeper.Buffs, b => b.Stat == "Sleep");
        Assert.Equal((2, 0), (buff.Life, buff.Value));
        // Equal states afterwards show that the cheat drew exactly as often as the probe did.
        Assert.Equal((probe.m_w, probe.m_z), (battle.random.m_w, battle.random.m_z));

        foreach (var m in monsters)
            m.Dead = true;
        // With no live monster there is nothing to pick. The direct call throws as it is, while
        // Act wraps the same exception in a SceneActionException.
        Assert.Throws<InvalidOperationException>(() => battle.OnSleepCheat());
        var failure = Assert.Throws<SceneActionException>(() => Act(run, battle, "OnSleepCheat"));
        Assert.IsType<InvalidOperationException>(failure.InnerException);
    }

    [Fact]
    public void CrisisCheat_changes_nothing_and_draws_nothing()
    {
        var (run, battle) = Enter();
        // Both generator words are recorded beside the state, so a draw that leaves the rest
        // untouched would still be noticed.
        var before = (run.Master.StateJson(), battle.random.m_w, battle.random.m_z);
        Assert.Empty(battle.CrisisCheat().GetChildren());
        Assert.Equal(before, (run.Master.StateJson(), battle.random.m_w, battle.random.m_z));
    }

    [Theory]
    [InlineData("OnPowerCheat", "Atk", 1000.0, 1, GameMaster.CardEvent.TurnPassed, true)]
    [InlineData("OnCriticalCheat", "CriticalChance", 1.0, 1, GameMaster.CardEvent.TurnPassed, false)]
    [InlineData("AttackCheat", "Atk", 1.0, 1, GameMaster.CardEvent.Invalid, false)]
    public void Buff_cheats_give_one_shared_buff(string action, string stat, double value, int life, GameMaster.CardEvent trigger, bool fieldOnly)
    {
        var (_, battle) = Enter();
        var cards = fieldOnly ? battle.fields.Select(c => c!).ToList() : battle.AllCards;
        // Empty when the cheat covers all cards, so the check on the others has substance just for
        // the field cheat.
        var others = battle.AllCards.Except(cards).ToList();

        typeof(GameMaster.BattleScene).GetMethod(action)!.Invoke(battle, null);

        var buff = Assert.Single(cards[0].Buffs!, b => b.Stat.ContainsKey(stat));
        Assert.All(cards, c => Assert.Contains(buff, c.Buffs!));
        Assert.All(others, c => Assert.DoesNotContain(buff, c.Buffs!));
        Assert.Equal((value, life, trigger), (buff.Stat[stat], buff.Life, buff.LifeTrigger));
        // Assert.All passes on an empty or tiny list, so this makes sure that there were at least
        // three cards to look at.
        Assert.True(cards.Count >= 3);
    }

    [Fact]
    public void DiscardAll_reports_the_cheat_and_sends_the_field_to_the_used_pile()
    {
        var (run, battle) = Enter();
        // Taken beforehand because the cheat empties the slots. The used pile must then end with
        // these cards in slot order.
        var field = battle.fields.Select(c => c!).ToList();

        var answer = battle.OnDiscardAllCheat();

        Assert.Equal(1, run.User.GameStat["UseCheat"]);
        Assert.All(battle.fields, Assert.Null);
        Assert.Equal(field, battle.used.TakeLast(3));
        Assert.All(field, c => Assert.Equal(1, c.GetRecord("TOUSED")));
        Assert.Equal(3, OfType(answer, GMEvent.CardToUsed).Count);
    }
}
