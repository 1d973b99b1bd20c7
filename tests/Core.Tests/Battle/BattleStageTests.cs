/*
 * Covers how a battle moves between stages and how it ends: by victory, defeat, resurrection or an
 * explicit close. Enter opens a battle on a new run, the test then edits monsters, cards or the
 * user directly, and Pass sends a harmless command so that the checks following a command notice
 * the edit. Other cases call ClearStage, ReturnFieldCards or Close themselves. Results are read
 * both from the battle's state and from the nested messages, where child order shows the order of
 * events.
 */
using Core;
using static Core.Tests.Battle.BattleFixture;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace Core.Tests.Battle;

public class BattleStageTests
{
    /// <summary>
    /// Returns the opening answer as well, because the entry messages can be read nowhere else
    /// later; a null table is passed on to NewRun.
    /// </summary>
    private static (BattleRun Run, GameMaster.BattleScene Battle, GameMessage Answer) Enter(string json, MasterTable? table = null)
    {
        var run = NewRun(table);
        var (battle, answer) = Open(run, json);
        return (run, battle, answer);
    }

    /// <summary>
    /// HideDeck plays no card, so what changes comes from the checks made after a command. Their
    /// messages are in the answer's last child.
    /// </summary>
    private static GameMessage Pass(BattleRun run, GameMaster.BattleScene battle) => Act(run, battle, "HideDeck");

    [Fact]
    public void Stages_follow_in_order_once_every_monster_falls()
    {
        var (run, battle, _) = Enter("{\"Type\": \"BattleScene\", \"DungeonId\": \"D2\"}");
        // Marking this one monster dead is enough to clear the first stage of D2.
        battle.stages[0].Monsters[0].Dead = true;

        var after = Pass(run, battle).GetLastChild();

        var next = after.GetEventTypeMsg(GMEvent.OnEnterStage)!;
        Assert.Equal(2, next[MsgKey.StageNum]);
        Assert.Equal(2, next[MsgKey.MaxStageNum]);
        // stageNum is a zero-based index, so 1 here is the stage the message calls 2.
        Assert.Equal(1, battle.stageNum);
        Assert.Equal(GameState.Swapping, battle.state);
        Assert.Null(after.GetEventTypeMsg(GMEvent.BattleWin));
    }

    /// <summary>The stage's monsters by master id, "S" for the slime; the order they appear in, by position.</summary>
    [Theory]
    [InlineData("Boss,S", new[] { 1, 0 })]
    [InlineData("S,Boss,S", new[] { 0, 2, 1 })]
    [InlineData("Boss,S,Boss,S", new[] { 1, 3, 0, 2 })]
    public void Bosses_appear_last_but_choose_intents_in_list_order(string stage, int[] appearOrder)
    {
        var table = AttackingTable.Make();
        // Builds the stage from the case string: "S,Boss,S" becomes slime, boss, slime.
        table.MasterDungeons!.Add(Dungeon("Mixed", "Boss", stages: [[.. stage.Split(',').Select(id => id == "S" ? Slime : id)]]));
        var (_, battle, answer) = Enter("{\"Type\": \"BattleScene\", \"DungeonId\": \"Mixed\", \"BattleType\": \"Boss\"}", table);

        // Child 0 of the opening answer is the snapshot; the entry messages sit under child 1.
        var entry = answer.GetChildren()[1].GetEventTypeMsg(GMEvent.OnEnterBattle)!;
        var ids = battle.stages[0].Monsters.Select(m => m.Id).ToList();
        var appear = entry.GetChildren().Where(c => c.Type == (int)GMEvent.MonsterAppear).Select(c => (int)c[MsgKey.MonsterId]!);
        var chose = entry.GetChildren().Where(c => c.Type == (int)GMEvent.MonsterActionChose).Select(c => (int)c[MsgKey.MonsterId]!);
        // For "S,Boss,S" the slimes at 0 and 2 appear first and the boss at 1 last, giving 0, 2,
        // 1. Intents are still chosen as 0, 1, 2, so the two orders must not be merged.
        Assert.Equal(appearOrder.Select(i => ids[i]), appear);
        Assert.Equal(ids, chose);
        Assert.Equal("Boss", entry[MsgKey.BattleType]);
    }

    [Fact]
    public void Skipped_appearance_carries_the_intents_inside_the_monster_copies()
    {
        var (_, battle, answer) = Enter("{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\", \"SkipAppear\": true}", AttackingTable.Make());

        var entry = answer.GetChildren()[1].GetEventTypeMsg(GMEvent.OnEnterBattle)!;
        // With no separate appear or intent messages, a client can learn the intents only from the
        // Action inside these monsters.
        Assert.DoesNotContain(ChildTypes(entry), t => t is GMEvent.MonsterAppear or GMEvent.MonsterActionChose);
        var copies = (List<Monster>)entry[MsgKey.Monsters]!;
        Assert.All(copies, m => Assert.NotNull(m.Action));
        // Separate Buffs objects keep later buff changes in the battle out of the message already
        // built.
        Assert.All(copies.Zip(battle.stages[0].Monsters), p => Assert.NotSame(p.First.Buffs, p.Second.Buffs));
    }

    [Fact]
    public void Friends_left_alone_clear_the_stage_but_do_not_win_an_attack()
    {
        var (_, battle, _) = Enter("{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\"}");
        battle.stages[0].Monsters[0].Dead = true;
        // The remaining monster is alive but marked as a friend. CheckLastStageWon still answers
        // false, whereas CheckStageCleared treats the stage as cleared and reports the win, so the
        // two checks are not interchangeable.
        battle.stages[0].Monsters[1]["Friend"] = true;

        Assert.False(battle.CheckLastStageWon(new GameMessage()));
        var msg = new GameMessage();
        battle.CheckStageCleared(msg);
        Assert.NotNull(msg.GetEventTypeMsg(GMEvent.BattleWin));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void Cleared_stage_keeps_a_freshly_dealt_field(bool deployed, int staying)
    {
        var (_, battle, _) = Enter("{\"Type\": \"BattleScene\", \"DungeonId\": \"D2\"}");
        // When the field counts as newly dealt, its three cards stay for the next stage; otherwise
        // clearing the stage empties all the slots.
        battle.newFieldDeployed = deployed;
        battle.stages[0].Monsters[0].Dead = true;

        battle.ClearStage();

        Assert.Equal(staying, battle.fields.Count(c => c != null));
    }

    [Fact]
    public void Stay_cards_keep_their_slot_when_the_field_returns()
    {
        var (_, battle, _) = Enter("{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\"}");
        // Three cards meet three fates: slot 1 stays where it is, slot 2 goes to the deck, and the
        // unmarked card in slot 0 goes to the used pile.
        var stay = battle.fields[1]!;
        stay["Stay"] = 1;
        var toDeck = battle.fields[2]!;
        toDeck["ToDeck"] = 1;
        var msg = new GameMessage();

        battle.ReturnFieldCards(msg);

        Assert.Same(stay, battle.fields[1]);
        // The staying card is announced again with its old index.
        Assert.Equal(1, msg.GetEventTypeMsg(GMEvent.CardToField)![MsgKey.Index]);
        Assert.Contains(toDeck, battle.deck);
        Assert.Contains(battle.used, c => !ReferenceEquals(c, stay) && !ReferenceEquals(c, toDeck));
    }

    [Fact]
    public void Clearing_the_last_stage_of_a_finished_battle_does_not_win_twice()
    {
        var (_, battle, _) = Enter("{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\"}");
        // The state is already GameOver, so ClearStage must not report a second win and run its
        // rewards again.
        battle.ChangeState(GameState.GameOver);
        Assert.Null(battle.ClearStage().GetEventTypeMsg(GMEvent.BattleWin));
    }

    [Fact]
    public void Victory_runs_the_win_action_before_game_over_and_closes_the_battle()
    {
        var (run, battle, _) = Enter("{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\", "
            + "\"OnWin\": {\"Type\": \"AddPotionSlot\", \"Amount\": 1}}");
        // HP 33 differs from the starting 40, so BattleWinHP must have been recorded at the
        // victory; the poison of 4 must be gone afterwards.
        run.User.HP = 33;
        run.User.Poison = 4;
        foreach (var m in battle.stages[0].Monsters)
            m.Dead = true;

        var win = Pass(run, battle).GetLastChild().GetEventTypeMsg(GMEvent.BattleWin)!;

        // Filtering leaves three kinds of message, read from the end: the win action's slot
        // extension at ^3 comes before the state change at ^2. Swapping those steps would run the
        // win action in a battle already over.
        var types = ChildTypes(win).Where(t => t is GMEvent.PotionSlotExtended or GMEvent.ChangeState or GMEvent.Invaild).ToList();
        Assert.Equal(GMEvent.PotionSlotExtended, types[^3]);
        Assert.Equal(GMEvent.ChangeState, types[^2]);
        Assert.Equal(33, battle.BattleWinHP);
        Assert.Equal(0, run.User.Poison);
        Assert.Equal(GameState.GameOver, battle.state);
        // The battle is closed and detached although no Close command was sent.
        Assert.Contains(battle.SceneId, run.Master.closedSceneIds);
        Assert.Null(run.Place.Child);
        Assert.Equal(1, run.User.GameStat[nameof(User.UserGameEvent.BattleWin)]);
    }

    [Fact]
    public void Killing_the_last_monster_with_an_attack_ends_the_command_there()
    {
        var table = Table();
        // With 1 HP and a stage of one slime, the first card's attack already wins the battle.
        table.MasterMonsters!.First(m => m.Id == Slime).HP = 1;
        table.MasterDungeons!.Add(Dungeon("One", stages: [[Slime]]));
        var (run, battle, _) = Enter("{\"Type\": \"BattleScene\", \"DungeonId\": \"One\"}", table);

        var auto = Act(run, battle, "AutoAttack", (MsgKey.LeaderIndex, 0)).GetChildren()[1];

        Assert.DoesNotContain(GMEvent.EndTurn, ChildTypes(auto));
        var attack = auto.GetChildren().Single(c => c.Type == (int)GMEvent.ChangeState && Equals(c[MsgKey.State], GameState.Attack));
        var first = attack.GetChildren()[0];
        // The win hangs under the first card's action, and that action is the attack phase's only
        // child: the other two cards do not attack, and no EndTurn follows.
        Assert.NotNull(first.GetLastChild().GetEventTypeMsg(GMEvent.BattleWin));
        Assert.Single(attack.GetChildren());
        Assert.Equal(GameState.GameOver, battle.state);
    }

    [Fact]
    public void Defeat_ends_the_run_and_opens_the_result()
    {
        var (run, battle, _) = Enter("{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\", "
            + "\"OnLose\": {\"Type\": \"AddPotionSlot\", \"Amount\": 1}}");
        // HP alone is set; the check after the next command turns it into a death.
        run.User.HP = 0;

        var after = Pass(run, battle).GetLastChild();

        Assert.Equal(GMEvent.UserDead, (GMEvent)after.GetChildren()[0].Type);
        var lose = after.GetEventTypeMsg(GMEvent.Lose)!;
        // BattleLose is nested inside the state change, while the OnLose action's message is a
        // direct child of Lose.
        var over = lose.GetChildren().Single(c => c.Type == (int)GMEvent.ChangeState);
        Assert.Equal([GMEvent.BattleLose], ChildTypes(over));
        Assert.NotNull(lose.GetEventTypeMsg(GMEvent.PotionSlotExtended));
        Assert.True(run.User.Dead);
        Assert.Equal(GameState.GameOver, battle.state);
        Assert.IsType<GameMaster.ResultScene>(battle.Child);
        // Defeat ends more than the battle: the run's root scene expires too, and the result scene
        // opens as the battle's child.
        Assert.True(run.Root.Expired && battle.Expired);
        // No card is dealt to the field after a defeat.
        Assert.Null(after.GetEventTypeMsg(GMEvent.CardToField));
    }

    [Fact]
    public void Ability_that_resurrects_on_defeat_lets_the_battle_go_on()
    {
        var (run, battle, _) = Enter("{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\"}");
        // The trigger is BattleLose, so the ability fires while the defeat is being handled, early
        // enough to stop the Lose message.
        run.User._abilities.Add(new Ability
        {
            Stat = User.UserAbilityType.Holder, Life = 1, LifeTrigger = User.UserGameEvent.BattleLose,
            Chain = JsonData.Parse("{\"Type\": \"Resurrect\"}"),
        });
        run.User.HP = -3;

        var after = Pass(run, battle).GetLastChild();

        Assert.NotNull(after.GetEventTypeMsg(GMEvent.UserResurrected));
        Assert.Null(after.GetEventTypeMsg(GMEvent.Lose));
        Assert.False(run.User.Dead);
        // HP goes from -3 to 0 and the user is not Dead, so 0 HP does not by itself mean a dead
        // user here.
        Assert.Equal(0, run.User.HP);
        Assert.Equal(GameState.Swapping, battle.state);
        Assert.Null(battle.Child);
    }

    [Fact]
    public void Closing_takes_destroyed_cards_out_of_the_deck_and_started_potions_away()
    {
        var (run, battle, _) = Enter("{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\"}");
        var doomed = battle.fields[0]!;
        // Destroying the card is followed by Close before the user's own card list is checked.
        battle.DestroyCard(doomed, "Destroyed");
        run.User.Potions.AddRange([new Potion { MasterID = "Twice", MaxUseCount = 2, RemainUseCount = 1 },
            new Potion { MasterID = "Twice", MaxUseCount = 2, RemainUseCount = 2 }]);

        var msg = battle.Close();

        Assert.DoesNotContain(doomed, run.User.Cards);
        Assert.True(doomed.Removed);
        // The potion with 1 of 2 uses left is taken away and its slot becomes null, so the
        // untouched potion keeps index 1.
        Assert.Null(run.User.Potions[0]);
        Assert.NotNull(run.User.Potions[1]);
        Assert.Equal(GMEvent.PotionRemoved, (GMEvent)msg.GetChildren()[0].Type);
        Assert.Equal(1, run.User.GameStat[nameof(User.UserGameEvent.CloseBattleScene)]);
    }
}
