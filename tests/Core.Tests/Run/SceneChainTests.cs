/*
 * Checks how scenes stacked under a GameMaster open, act, close and copy themselves. Chain builds
 * a master and a line of TraceScene objects, each the child of the one before, and Act builds the
 * map that CustomSceneAction takes to reach a scene by id and action name. The tests then read the
 * nested GameMessage answer together with what the master keeps: nextObjectId, closedSceneIds and
 * gameSeed.UserActions. The tests build their own masters, so ids, closings and recorded actions
 * do not carry over between them.
 */
using Core;

namespace Core.Tests.Run;

public class SceneChainTests
{
    /// <summary>A scene whose actions and hooks leave a trace.</summary>
    public class TraceScene : GameMaster.Scene
    {
        /// <summary>
        /// Filled by OnChildAction alone, so it stays empty until a scene below this one has run an
        /// action.
        /// </summary>
        public List<string> Trace = new();

        /// <summary>
        /// Echoes the argument back, so a test can find this answer among the hook messages and see
        /// that the map arrived whole.
        /// </summary>
        [SceneAction]
        public GameMessage Ping(Dictionary<string, object?> map) => new(GMEvent.Talk) { ["Arg"] = map["Arg"] };

        /// <summary>
        /// Throws from inside the operation, which is how a rule refusal reaches the dispatcher;
        /// the message text has to survive the wrapping.
        /// </summary>
        [SceneAction]
        public GameMessage Fail() => throw new InvalidOperationException(RuleRefusal.NotEnoughGold);

        /// <summary>
        /// Public but without SceneAction, so asking for it by name must give null.
        /// </summary>
        public GameMessage NotReachable() => new();

        public override GameMessage OnBeforeAction() => new() { ["Hook"] = "before" };
        public override GameMessage OnAfterAction() => new() { ["Hook"] = "after" };
        /// <summary>
        /// Writes the id of the scene being told, not of the child that acted, so a trace shows
        /// which ancestor was called.
        /// </summary>
        public override void OnChildAction(GameMessage? answer) => Trace.Add($"child:{SceneId}");
    }

    /// <summary>
    /// Ids start at 100 and seeds at 1, so scene i has id 100 + i and seed i + 1: Chain(3) gives
    /// ids 100, 101, 102 and seeds 1, 2, 3. Index 0 is the top and the last index the deepest
    /// child. A length of zero fails on the first assignment.
    /// </summary>
    private static (GameMaster master, TraceScene[] chain) Chain(int length)
    {
        var master = RunStart.Master(firstId: 100);
        var scenes = new TraceScene[length];
        scenes[0] = RunStart.OnTop(master, new TraceScene(), 1);
        for (int i = 1; i < length; i++)
            scenes[i] = RunStart.Push(master, scenes[i - 1], new TraceScene(), (uint)(i + 1));
        return (master, scenes);
    }

    /// <summary>
    /// The three keys are what CustomSceneAction and Ping look up; Arg is present even when null,
    /// so Ping's indexer does not throw for a missing key.
    /// </summary>
    private static Dictionary<string, object?> Act(int sceneId, string action, object? arg = null) =>
        new() { ["SceneId"] = sceneId, ["Action"] = action, ["Arg"] = arg };

    [Fact]
    public void Init_takes_ids_from_the_counter_and_seeds_the_generator()
    {
        var (master, s) = Chain(2);
        Assert.Equal(100, s[0].SceneId);
        Assert.Equal(101, s[1].SceneId);
        Assert.Equal(102, master.nextObjectId);
        // The second scene was given seed 2, so its first draw has to match that of a fresh
        // generator with the same seed.
        Assert.Equal(new SimpleRNG(2).GetUint(), s[1].random.GetUint());
    }

    [Fact]
    public void Second_child_is_refused()
    {
        var (master, s) = Chain(2);
        var other = new TraceScene();
        // Init only ties the scene to its master and parent; the refusal is expected from
        // PushChild, so this call stays outside the Throws.
        other.Init(master, s[0], 9);
        var e = Assert.Throws<InvalidOperationException>(() => s[0].PushChild(other));
        Assert.Equal("Child kill", e.Message);
        Assert.Same(s[1], s[0].Child);
    }

    [Fact]
    public void Closing_a_parent_with_a_child_defers_until_the_child_closes()
    {
        var (master, s) = Chain(3);
        // The scene still has a child, so Close only marks it Expired: the answer is empty and the
        // scene keeps its place under s[0].
        var first = s[1].Close();
        Assert.True(s[1].Expired);
        Assert.Empty(first.GetChildren());
        Assert.Same(s[1], s[0].Child);

        // Closing the child finishes the waiting close. The answer nests as CloseScene for 102,
        // then SceneChildClosed, then one message in between, then CloseScene for 101.
        var answer = s[2].Close();
        var childClose = answer.GetChildren().Single();
        Assert.Equal((int)GMEvent.CloseScene, childClose.Type);
        Assert.Equal(s[2].SceneId, childClose[MsgKey.SceneId]);
        Assert.Equal(true, childClose[MsgKey.ParentExpired]);
        var parentSawIt = childClose.GetChildren().Single();
        Assert.Equal((int)GMEvent.SceneChildClosed, parentSawIt.Type);
        // This is the runtime's full name, with a plus sign before a nested class, so renaming or
        // moving TraceScene breaks the literal.
        Assert.Equal("Core.Tests.Run.SceneChainTests+TraceScene", parentSawIt[MsgKey.ChildSceneType]);
        var parentClose = parentSawIt.GetChildren().Single().GetChildren().Single();
        Assert.Equal((int)GMEvent.CloseScene, parentClose.Type);
        Assert.Equal(s[1].SceneId, parentClose[MsgKey.SceneId]);
        Assert.Null(s[0].Child);
        Assert.Equal(new[] { s[1].SceneId, s[2].SceneId }, master.closedSceneIds);
    }

    [Fact]
    public void Close_with_child_closes_the_scene_and_every_scene_below()
    {
        var (master, s) = Chain(3);
        // Asks the middle scene of three. The first part is empty, like the answer of a Close put
        // off by an open child, and the closing messages come in the second part. The top scene
        // must lose its child but stay open itself.
        var answer = s[1].CloseWithChild();
        Assert.Equal(2, answer.GetChildren().Count);
        Assert.Empty(answer.GetChildren()[0].GetChildren());
        Assert.NotNull(answer.GetChildren()[1].GetEventTypeMsg(GMEvent.CloseScene));
        Assert.Null(s[0].Child);
        Assert.DoesNotContain(s[0].SceneId, master.closedSceneIds);
    }

    [Fact]
    public void Closed_scene_shown_again_receives_actions_again()
    {
        var (master, s) = Chain(2);
        s[1].Close();
        Assert.Contains(s[1].SceneId, master.closedSceneIds);
        // Asking for the scene's info takes its id back out of closedSceneIds, the set of ids
        // whose actions are dropped.
        s[1].GetSceneInfo();
        Assert.DoesNotContain(s[1].SceneId, master.closedSceneIds);
    }

    [Fact]
    public void Actions_run_between_hooks_and_ancestors_see_the_answer_nearest_first()
    {
        var (master, s) = Chain(3);
        // The answer has three parts in order: the before hook, the operation's own message and
        // the after hook. The true argument asks for the action to be recorded, hence the single
        // entry in UserActions.
        var answer = master.CustomSceneAction(Act(s[2].SceneId, "Ping", 7), true)!;
        var parts = answer.GetChildren();
        Assert.Equal("before", parts[0]["Hook"]);
        Assert.Equal(7, parts[1]["Arg"]);
        Assert.Equal("after", parts[2]["Hook"]);
        Assert.Equal(new[] { $"child:{s[1].SceneId}" }, s[1].Trace);
        Assert.Equal(new[] { $"child:{s[0].SceneId}" }, s[0].Trace);
        Assert.Single(master.gameSeed.UserActions!);
    }

    [Fact]
    public void Only_marked_operations_are_reachable_by_name()
    {
        var (master, s) = Chain(1);
        // A name that is not an action gives null, not an exception. The three cases are an
        // unmarked method of the scene's own class, a public one it inherits from Scene, and one
        // from object.
        Assert.Null(master.CustomSceneAction(Act(s[0].SceneId, "NotReachable"), false));
        Assert.Null(master.CustomSceneAction(Act(s[0].SceneId, "GetSceneInfo"), false));
        Assert.Null(master.CustomSceneAction(Act(s[0].SceneId, "ToString"), false));
        // Close is declared by the base class, so the list of names must take in inherited
        // operations too.
        Assert.Contains("Close", GameMaster.Scene.ActionNames(typeof(TraceScene)));
    }

    [Fact]
    public void Operation_errors_are_wrapped_others_are_not()
    {
        var (master, s) = Chain(1);
        // The refusal thrown by Fail comes out as the InnerException of a SceneActionException,
        // and IsReplaySkipped has to recognise the wrapped form.
        var wrapped = Assert.Throws<SceneActionException>(() => master.CustomSceneAction(Act(s[0].SceneId, "Fail"), true));
        Assert.Equal(RuleRefusal.NotEnoughGold, wrapped.InnerException!.Message);
        Assert.True(GameMaster.IsReplaySkipped(wrapped));
        // The map has no SceneId, so the call fails before any operation runs and the argument
        // error comes out bare.
        var unwrapped = Assert.ThrowsAny<ArgumentException>(() => master.CustomSceneAction(new() { ["Action"] = "Ping" }, true));
        Assert.Null(unwrapped.InnerException);
        // Both failed calls were recorded, so recording happens before the map is checked or the
        // operation is run.
        Assert.Equal(2, master.gameSeed.UserActions!.Count);
    }

    [Fact]
    public void Actions_for_closed_scenes_are_dropped_unknown_ids_are_recorded()
    {
        var (master, s) = Chain(2);
        s[1].Close();
        // A closed scene's action gives an empty answer, not null, and leaves no record;
        // UserActions is still null because nothing has been added yet.
        var closed = master.CustomSceneAction(Act(s[1].SceneId, "Ping", 1), true);
        Assert.NotNull(closed);
        Assert.Empty(closed!.GetChildren());
        Assert.Null(master.gameSeed.UserActions);
        // No scene has id 9999, and the answer is just as empty, but this call is recorded.
        var unknown = master.CustomSceneAction(Act(9999, "Ping", 1), true)!;
        Assert.Empty(unknown.GetChildren());
        Assert.Single(master.gameSeed.UserActions!);
    }

    [Fact]
    public void Action_arguments_from_json_numbers_are_accepted()
    {
        var (master, s) = Chain(1);
        var map = Act(s[0].SceneId, "Ping", 1);
        // JSON readers may hand over numbers as double or long, so the id lookup must convert
        // instead of casting straight to int.
        map["SceneId"] = (double)s[0].SceneId;
        Assert.NotNull(master.CustomSceneAction(map, false));
        map["SceneId"] = (long)s[0].SceneId;
        Assert.NotNull(master.CustomSceneAction(map, false));
    }

    [Fact]
    public void An_expired_scene_whose_childs_chain_opens_nothing_closes_with_the_child()
    {
        var (master, s) = Chain(3);
        // The Talk runs when s[2] closes and puts a message in the answer but opens no new scene.
        // Nothing then keeps the expired s[1] open, so it closes in the same call.
        s[2].Chain = new GameMaster.Talk { Text = "after" };
        s[1].Close();
        var answer = s[2].Close();
        Assert.Contains(RunStart.All(answer), m => m.Type == (int)GMEvent.Talk);
        Assert.Contains(s[1].SceneId, master.closedSceneIds);
        Assert.Null(s[0].Child);
    }

    [Fact]
    public void Chain_is_entered_in_the_parent_unless_cancelled()
    {
        var (_, s) = Chain(3);
        s[2].Chain = new GameMaster.EventAction();
        // Cancel closes without running the chain, so the parent's OnChildClosed gets no entry.
        s[2].Cancel();
        Assert.Empty(s[1].OnChildClosed);
        Assert.True(s[2].Canceled);

        var (_, t) = Chain(2);
        t[1].Chain = new GameMaster.EventAction();
        // The base action has no body, so running the chain in the parent fails after it was entered.
        Assert.Throws<NotImplementedException>(() => t[1].Close());
        // The entry is keyed by the closed child's id as text, here "101", and is still there
        // after the chain has thrown.
        Assert.True(t[0].OnChildClosed.ContainsKey(t[1].SceneId.ToString()));
    }

    [Fact]
    public void Context_is_empty_at_the_top_and_typed_below()
    {
        var (_, s) = Chain(3);
        s[0].Background = "Top";
        // The search starts at the parent, so the top scene does not see its own Background.
        Assert.Null(s[0].GetContext<string>("Background"));
        s[1].Background = "Forest";
        Assert.Equal("Forest", s[2].GetContext<string>("Background"));
        // A value of the wrong type throws, while a key that no scene answers gives the type's
        // default, zero for int.
        Assert.Throws<InvalidCastException>(() => s[2].GetContext<User>("Background"));
        Assert.Equal(0, s[2].GetContext<int>("Nothing"));
    }

    [Fact]
    public void Clone_copies_the_json_form_without_links()
    {
        var master = new GameMaster();
        var root = new GameMaster.RootScene { Background = "Lake" };
        root.Init(master, null, 5);
        var child = RunStart.Push(master, root, new GameMaster.RootScene(), 6);
        // Moves the generator off its seed, so the later comparison passes only if the clone
        // carries the current state and not just the starting seed.
        root.random.GetUint();
        var copy = root.Clone();
        Assert.IsType<GameMaster.RootScene>(copy);
        Assert.Null(copy.Master);
        Assert.Null(copy.Parent);
        // Each side draws once. Were the generator shared, the second draw would be the next value
        // and the two would differ.
        Assert.Equal(root.random.GetUint(), copy.random.GetUint());
        Assert.Equal(child.SceneId, copy.Child!.SceneId);
        Assert.Equal("Lake", copy.Background);
    }

    /// <summary>Named as the inn is, so entering it raises the inn's user event; no event closes an inn.</summary>
    public class InnScene : UserScene;

    /// <summary>
    /// No enter event bears this class's name, so visiting it must leave GameStat empty.
    /// </summary>
    public class QuietScene : UserScene;

    [Theory]
    [InlineData(typeof(InnScene), nameof(User.UserGameEvent.EnterInnScene))]
    [InlineData(typeof(QuietScene), null)]
    public void Entering_a_scene_raises_the_user_event_named_after_its_class_and_closing_raises_none_it_lacks(Type type, string? entered)
    {
        var (master, top, user) = RunStart.Bare();
        for (int visit = 1; visit <= 2; visit++)
        {
            // Close at the end of each pass frees the place under top; without it the second push
            // would be refused as a second child.
            var scene = RunStart.Push(master, top, (GameMaster.Scene)Activator.CreateInstance(type)!, (uint)visit);
            scene.Enter();
            scene.Close();

            // The counter must equal the visit number, 1 and then 2, with no other key beside it,
            // so an event raised by closing would show up here.
            Assert.Equal(entered == null ? [] : [(entered, visit)], user.GameStat.Select(c => (c.Key, c.Value)));
        }
    }
}
