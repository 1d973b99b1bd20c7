/*
 * Pins down what a battle hands out about itself: the scene snapshot, a detached clone for
 * previews, context values, and the state restored after loading or parsing. Most cases open a
 * battle on a fixture run, disturb one part of it, then compare the result with the live object.
 * Taking a snapshot is not a pure read: on a running battle it returns the state to Swapping and
 * marks free discards again. A clone, by contrast, must leave the live battle and its random
 * generator as they were.
 */
using Core;
using static Core.Tests.Battle.BattleFixture;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace Core.Tests.Battle;

public class BattleSnapshotTests
{
    [Fact]
    public void Snapshot_carries_piles_stage_user_and_returns_the_battle_to_swapping()
    {
        var run = NewRun();
        var (battle, _) = Open(run, "{\"Type\": \"BattleScene\", \"DungeonId\": \"D2\", \"TurnLimit\": 4}");
        // Moved off Swapping first; otherwise the last assertion would hold even if GetSceneInfo
        // left the state alone.
        battle.ChangeState(GameState.Attack);
        battle.targetMonsterNum = battle.stages[0].Monsters[0].Id;

        var snap = battle.GetSceneInfo();

        Assert.Equal(GMEvent.OpenScene, (GMEvent)snap.Type);
        Assert.Equal("bg_D2", snap[MsgKey.Background]);
        // The message counts stages from 1, while battle.stages is indexed from 0.
        Assert.Equal(1, snap[MsgKey.StageNum]);
        Assert.Equal(2, snap[MsgKey.MaxStageNum]);
        Assert.Equal(4, snap[MsgKey.TurnLimit]);
        Assert.Equal(battle.fields, (List<Card?>)snap[MsgKey.Fields]!);
        // The field list is a new list holding equal entries, so later moves on the field do not
        // alter a snapshot already made. The monster checked below is the live object itself.
        Assert.NotSame(battle.fields, snap[MsgKey.Fields]);
        Assert.Equal(run.User.Cards.Count, ((List<Card>)snap[MsgKey.UserCards]!).Count);
        Assert.Same(battle.stages[0].Monsters[0], ((List<Monster>)snap[MsgKey.Monsters]!)[0]);
        Assert.Equal(battle.targetMonsterNum, snap[MsgKey.TargetMonId]);
        // The order matters to the next assertion, which reads the user's HP from child 0.
        Assert.Equal([GMEvent.InitBattleUser, GMEvent.ChangeState, GMEvent.CrisisChecked], ChildTypes(snap));
        Assert.Equal(run.User.HP, snap.GetChildren()[0][MsgKey.HP]);
        Assert.Equal(GameState.Swapping, battle.state);
    }

    [Fact]
    public void Snapshot_of_a_finished_battle_neither_swaps_nor_forecasts()
    {
        var run = NewRun();
        var (battle, _) = Open(run, "{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\"}");
        // Game over must survive the snapshot: neither the ChangeState nor the CrisisChecked child
        // seen for a running battle may appear.
        battle.ChangeState(GameState.GameOver);

        Assert.Equal([GMEvent.InitBattleUser], ChildTypes(battle.GetSceneInfo()));
        Assert.Equal(GameState.GameOver, battle.state);
    }

    [Fact]
    public void Each_snapshot_marks_the_free_discards_again()
    {
        var run = NewRun();
        var (battle, _) = Open(run, "{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\"}");
        // One flagged card and two snapshots give two entries in freeDiscardCards, since the
        // second call adds a mark without dropping the first. OnBeforeAction then sends one clear
        // message per entry, two here, and empties the list.
        battle.fields[0]!["FreeDiscard"] = 1;

        battle.GetSceneInfo();
        var snap = battle.GetSceneInfo();

        Assert.Equal(2, battle.freeDiscardCards.Count);
        Assert.Equal(true, snap.GetEventTypeMsg(GMEvent.SetFreeDiscardCard)![MsgKey.Discardable]);
        var cleared = battle.OnBeforeAction();
        Assert.Equal(2, cleared.GetChildren().Count(c => c.Type == (int)GMEvent.ClearFreeDiscardCard));
        Assert.Empty(battle.freeDiscardCards);
    }

    [Fact]
    public void Clone_copies_public_state_with_its_own_user_and_leaves_the_battle_untouched()
    {
        var run = NewRun();
        var (battle, _) = Open(run, "{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\"}");
        // Gives the battle calculated combinations before it is copied, so the clone is taken from
        // more than a freshly opened state.
        battle.CalcCombination(true);
        var before = run.Master.StateJson();
        // Comparing the serialized generator before and after shows that cloning draws no random
        // number, which would otherwise change later shuffles.
        var draw = JsonMapper.Write(battle.random);

        var copy = (GameMaster.BattleScene)battle.Clone();

        Assert.Equal(before, run.Master.StateJson());
        Assert.Equal(draw, JsonMapper.Write(battle.random));
        Assert.Null(copy.Parent);
        Assert.NotSame(run.User, copy.user);
        Assert.Equal(run.User.HP, copy.user!.HP);
        // Cards and monsters keep their ids in the copy, so the two battles can be matched by id,
        // yet the card objects are separate.
        Assert.Equal(battle.fields.Select(c => c!.Id), copy.fields.Select(c => c!.Id));
        Assert.NotSame(battle.fields[0], copy.fields[0]);
        Assert.Equal(battle.stages[0].Monsters.Select(m => m.Id), copy.stages[0].Monsters.Select(m => m.Id));
        Assert.Empty(copy.LeaderCards);
        // Writing to the copy must not reach the run: its user still has 40 HP afterwards.
        copy.user.HP = 1;
        copy.CurrentCombos.Clear();
        Assert.Equal(40, run.User.HP);
    }

    [Fact]
    public void Preview_on_a_copy_sets_leaders_and_defence_and_forecasts()
    {
        // An attack of 50 is above the user's 40 HP, which sets up the crisis forecast expected at
        // the end.
        var run = NewRun(AttackingTable.Make(atk: 50));
        var (battle, _) = Open(run, "{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\"}");
        var copy = (GameMaster.BattleScene)battle.Clone();

        // Makes the given card the leader and puts the three field cards in defence, all on the
        // copy; the live battle keeps no leader and stays in Swapping.
        copy.PreviewHard(copy.fields[0]!);

        Assert.Single(copy.LeaderCards);
        Assert.Equal(3, copy.defencingCards.Count);
        Assert.Empty(battle.LeaderCards);
        Assert.Equal(GameState.Swapping, battle.state);
        Assert.Equal(true, copy.CheckCrisis(false)[MsgKey.Crisis]);
    }

    [Fact]
    public void Context_answers_battle_values_and_the_users_only_without_a_parent()
    {
        var run = NewRun();
        // Attached but not entered, so the stage count and background are answered from the
        // dungeon before any stage begins.
        var battle = Attach(run, new GameMaster.BattleScene { DungeonId = "D2", WildElements = [EElement.Fire] });
        Assert.Equal(2, battle.GetContext<int>("StageCount"));
        Assert.Equal("bg_D2", battle.GetContext<string>("Background"));
        Assert.Equal([EElement.Fire], battle.GetContext<List<EElement>>("WildElements"));
        // User and DroppedPotions come back as the live objects, not copies, so a change made
        // through the context reaches the battle.
        Assert.Same(run.User, battle.GetContext<User>("User"));
        Assert.Same(battle.DroppedPotions, battle.GetContext<List<string>>("DroppedPotions"));
    }

    [Fact]
    public void Reloaded_battle_takes_the_user_again()
    {
        var run = NewRun();
        var (battle, _) = Open(run, "{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\"}");
        // Clears the user reference to stand for a battle just read from a save; GameLoaded must
        // find the run's own user object again and answer with an OpenScene message.
        battle._user = null;
        var msg = battle.GameLoaded();
        Assert.Same(run.User, battle._user);
        Assert.Equal(GMEvent.OpenScene, (GMEvent)msg.Type);
    }

    [Fact]
    public void Player_actions_are_reachable_by_name()
    {
        var names = GameMaster.Scene.ActionNames(typeof(GameMaster.BattleScene));
        // The actual names must contain this set. Extra actions pass, but renaming or removing one
        // of these fails, because commands address actions by these strings.
        Assert.Superset(new HashSet<string>
        {
            "AutoAttack", "CardSwap", "Discard", "ToDeck", "ShowDeck", "HideDeck", "ShowUsed", "HideUsed",
            "ShowVanished", "HideVanished", "UsePotion", "DiscardPotion", "UseUserSkill", "Close",
        }, names.ToHashSet());
    }

    [Fact]
    public void Description_reads_phases_by_name_and_combinations_round_trip()
    {
        // No run is created here, so the test prepares the JSON mapper itself before parsing.
        Util.InitJsonMapper();
        var battle = (GameMaster.BattleScene)Util.ToObject<GameMaster.Scene>(JsonData.Parse(
            "{\"Type\": \"BattleScene\", \"state\": \"Confirm\", \"CurrentCombos\": "
            + "[{\"cardIds\": [\"1\", \"2\", \"3\"], \"Multiplier\": 1.5, \"Type\": \"Three\"}]}"));

        Assert.Equal(GameState.Confirm, battle.state);
        // The state is checked on the parsed battle, the combination on its deep copy, so card
        // ids, type and multiplier must survive both steps.
        var copy = Util.DeepCopy(battle);
        var combo = Assert.Single(copy.CurrentCombos);
        Assert.Equal((Combination.Three, 1.5), (combo.Type, combo.Multiplier));
        Assert.Equal(["1", "2", "3"], combo.cardIds);
    }
}
