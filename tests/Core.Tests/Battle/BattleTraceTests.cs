/*
 * Follows one AutoAttack command through the whole turn: confirm, the attacks, the enemy phase,
 * the end of the turn and the new deal. Fight opens a battle with attacking monsters, and the
 * tests read the nested answer, whose child order is the order in which things happened. The
 * remaining cases check the turn limit and that a command without a valid leader is refused before
 * it changes anything.
 */
using Core;
using static Core.Tests.Battle.BattleFixture;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace Core.Tests.Battle;

/// <summary>One whole turn of a fixture battle, step by step.</summary>
public class BattleTraceTests
{
    /// <summary>
    /// The default limit of -1 leaves the battle without a time-out.
    /// </summary>
    private static (BattleRun Run, GameMaster.BattleScene Battle) Fight(int turnLimit = -1)
    {
        var run = NewRun(AttackingTable.Make());
        var (battle, _) = Open(run, $"{{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\", \"TurnLimit\": {turnLimit}}}");
        return (run, battle);
    }

    [Fact]
    public void Attack_command_runs_confirm_attacks_enemy_phase_and_end_of_turn_in_order()
    {
        var (run, battle) = Fight();
        // Ids are saved now because the field holds newly dealt cards by the time the command
        // returns.
        var field = battle.fields.Select(c => c!.Id).ToList();

        var answer = Act(run, battle, "AutoAttack", (MsgKey.LeaderIndex, 1));

        Assert.Equal([GMEvent.Invaild, GMEvent.AutoAttack, GMEvent.BattleActionDone], ChildTypes(answer));
        var auto = answer.GetChildren()[1];
        // Card record messages are filtered out so that the four main steps can be compared
        // exactly.
        Assert.Equal([GMEvent.ChangeState, GMEvent.ComboUsed, GMEvent.ChangeState, GMEvent.EndTurn],
            ChildTypes(auto).Where(t => t != GMEvent.CardRecordChanged));

        var confirm = auto.GetChildren()[0];
        Assert.Equal(GameState.Confirm, confirm[MsgKey.State]);
        // Dropped items are swept first in the confirm step, and blocking user skills comes last.
        Assert.Equal(GMEvent.SweepDroppedItem, (GMEvent)confirm.GetChildren()[0].Type);
        var leader = confirm.GetEventTypeMsg(GMEvent.SetLeaderCard)!;
        Assert.Equal(field[1], leader[MsgKey.CardId]);
        Assert.Equal(GMEvent.UserSkillBlocked, (GMEvent)confirm.GetLastChild().Type);

        var attack = auto.GetChildren().First(c => c.Type == (int)GMEvent.ChangeState && Equals(c[MsgKey.State], GameState.Attack));
        // Cards attack in field order 0, 1, 2 even though the leader is card 1.
        Assert.Equal(field, attack.GetChildren().Select(c => (string)c[MsgKey.CardId]!));
        Assert.All(attack.GetChildren(), a => Assert.Equal(GMEvent.CardAction, (GMEvent)a.Type));
        Assert.All(attack.GetChildren(), a => Assert.NotNull(a.GetEventTypeMsg(GMEvent.CardRecoverStart)));

        var end = auto.GetLastChild();
        var enemy = end.GetChildren()[0];
        Assert.Equal(GameState.EnemyAttacking, enemy[MsgKey.State]);
        Assert.Equal(2, enemy.GetChildren().Count(c => c.GetEventTypeMsg(GMEvent.MonsterAct) != null));
        // The leader is cleared before the turn advances, both still inside the enemy phase.
        Assert.Equal([GMEvent.ClearLeaderCard, GMEvent.NextBattleTurn], enemy.GetChildren().TakeLast(2).Select(c => (GMEvent)c.Type));
        Assert.Equal(2, enemy.GetLastChild()[MsgKey.BattleTurn]);

        var released = end.GetChildren().Where(c => c.Type == (int)GMEvent.CardDefenceDeactivated).ToList();
        // Defence is released from the last slot to the first. The sum sent is what remains after
        // each release: 6, 3, 0, so a card counts for 3 here.
        Assert.Equal(field.AsEnumerable().Reverse(), released.Select(c => (string)c[MsgKey.CardId]!));
        Assert.Equal([6, 3, 0], released.Select(c => (int)c[MsgKey.DefenceSum]!));
        var removed = end.GetChildren().Where(c => c.Type == (int)GMEvent.RemoveExtraHand).Select(c => (int)c[MsgKey.Index]!);
        // The higher index goes first, so removing it does not shift the card still to be removed.
        Assert.Equal([1, 0], removed);
        Assert.Equal([GMEvent.UserMPRecovered], ChildTypes(end).Where(t => t == GMEvent.UserMPRecovered));
        Assert.Equal([GMEvent.CrisisChecked, GMEvent.ChangeState], ChildTypes(end).TakeLast(2));
        Assert.Equal(GameState.Swapping, end.GetLastChild()[MsgKey.State]);

        var after = answer.GetLastChild();
        // The deck holds 2 cards, but refilling 3 field slots and 2 hand places takes 5, so the
        // used pile has to be shuffled in.
        Assert.NotNull(after.GetChildren()[0].GetEventTypeMsg(GMEvent.Shuffle));
        Assert.Equal(GameState.Swapping, battle.state);
        Assert.Equal(2, battle.battleTurn);
        Assert.All(battle.fields, Assert.NotNull);
        Assert.Equal(2, battle.Hands.Count(c => c != null));
        // Three on the field, two in hand and two in the deck make 7: no card was lost or doubled
        // in the turn.
        Assert.Equal(7, battle.AllCards.Count);
        Assert.Equal(40, run.User.HP);
        Assert.Equal(6, run.User.MP);
    }

    [Fact]
    public void Defenders_stay_on_the_field_through_the_enemy_phase_and_leave_at_the_end_of_the_turn()
    {
        var (run, battle) = Fight();
        // Copied because the battle refills its own field list during the command.
        var field = battle.fields.ToList();

        var auto = Act(run, battle, "AutoAttack", (MsgKey.LeaderIndex, 0)).GetChildren()[1];

        var end = auto.GetLastChild();
        var toUsed = end.GetChildren().Where(c => c.GetEventTypeMsg(GMEvent.CardLeaveField) != null)
            .Select(c => (string)c.GetEventTypeMsg(GMEvent.CardLeaveField)![MsgKey.CardId]!);
        // Cards leave in field order, the opposite of the order in which their defence is
        // released.
        Assert.Equal(field.Select(c => c!.Id), toUsed);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Turn_limit_times_the_battle_out_after_its_last_turn(int limit, bool timedOut)
    {
        var (run, battle) = Fight(limit);

        var auto = Act(run, battle, "AutoAttack", (MsgKey.LeaderIndex, 0)).GetChildren()[1];

        var end = auto.GetLastChild();
        // One turn is played. A limit of 1 is used up by it, a limit of 2 leaves a turn, and -1
        // does not count.
        Assert.Equal(timedOut, end.GetEventTypeMsg(GMEvent.BattleTimeOut) != null);
        Assert.Equal(timedOut ? GameState.GameOver : GameState.Swapping, battle.state);
        Assert.Equal(timedOut, run.Master.closedSceneIds.Contains(battle.SceneId));
    }

    [Fact]
    public void Time_out_runs_its_action_after_the_game_over()
    {
        var run = NewRun(AttackingTable.Make());
        var (battle, _) = Open(run, "{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\", \"TurnLimit\": 1, "
            + "\"OnTimeOut\": {\"Type\": \"AddPotionSlot\", \"Amount\": 2}}");

        var auto = Act(run, battle, "AutoAttack", (MsgKey.LeaderIndex, 0)).GetChildren()[1];

        var timeOut = auto.GetLastChild().GetEventTypeMsg(GMEvent.BattleTimeOut)!;
        var types = ChildTypes(timeOut).Where(t => t != GMEvent.CardRecordChanged).ToList();
        // A time-out changes the state first and then runs its action, the reverse of a victory.
        Assert.Equal(GMEvent.ChangeState, types[0]);
        Assert.Equal(GMEvent.PotionSlotExtended, types[1]);
        // Potion slots are entries of the Potions list, so an amount of 2 leaves a count of 2.
        Assert.Equal(2, run.User.Potions.Count);
    }

    /// <summary>
    /// The cases are a missing index, one past the last slot (3 slots, so 0 to 2 are valid), a
    /// negative one, and a valid index whose slot is empty.
    /// </summary>
    public static TheoryData<string> BadLeaders => new()
    {
        "{}",
        "{\"LeaderIndex\": 3}",
        "{\"LeaderIndex\": -1}",
        "{\"LeaderIndex\": 0, \"Empty\": true}",
    };

    [Theory]
    [MemberData(nameof(BadLeaders))]
    public void Attack_without_a_leader_on_the_field_is_refused_before_anything_changes(string args)
    {
        var (run, battle) = Fight();
        var action = new Dictionary<string, object?> { ["SceneId"] = battle.SceneId, ["Action"] = "AutoAttack" };
        foreach (var (key, value) in Util.JsonDataToDic(JsonData.Parse(args)))
            action[key] = value;
        // "Empty" is a switch for this test: Remove takes it out of the command and, if it was
        // there, slot 0 is emptied.
        if (action.Remove("Empty"))
            battle.fields[0] = null;
        var deck = battle.deck.Count;

        Assert.Throws<SceneActionException>(() => run.Master.CustomSceneAction(action, false));

        // State, turn and deck size must all be as before, so the leader has to be validated ahead
        // of the confirm step.
        Assert.Equal(GameState.Swapping, battle.state);
        Assert.Equal(1, battle.battleTurn);
        Assert.Equal(deck, battle.deck.Count);
    }
}
