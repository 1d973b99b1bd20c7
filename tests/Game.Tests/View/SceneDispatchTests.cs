/*
 * Checks the order in which messages go down through scenes and their children, and what is added
 * to messages going up. Probe scenes and widgets write what they handle to one static journal; a
 * test builds its tree, clears the journal, plays a message and compares the whole list. Messages
 * sent up with NotifyUp are read from the screen's Arrived list instead. The static journal is
 * also why the class belongs to the SharedState collection.
 */
using Core;
using Foundation;
using View;

namespace Game.Tests;

[Collection(SharedState.Name)]
public sealed class SceneDispatchTests : IDisposable
{
    private readonly SceneFixture s = new();

    public void Dispose() => s.Dispose();

    [Fact]
    public void A_scene_handles_a_message_itself_before_its_children_in_order()
    {
        var top = s.OpenTop("TestScene", 1);
        var widget = s.View.Add<WidgetProbe>("Widget", top.Node.Find("Backdrop")!);
        s.Play(SceneFixture.Open("TestPlainScene", 2, 1));
        // Widget sits under Backdrop, the child scene is opened between, and this card goes under
        // Overlay. Dispatch follows that order of places, as the Children check at the end
        // confirms.
        var card = s.View.Add<TestCardView>("17", top.Node.Find("Overlay")!);
        s.Journal.Clear();

        s.Play(new GameMessage(GMEvent.AddGold));

        Assert.Equal(["TestScene:AddGold", "Widget:AddGold", "TestPlainScene:AddGold", "card 17:AddGold",
            "TestScene:AddGold_Post", "TestPlainScene:AddGold_Post"], s.Journal);
        Assert.Equal([widget, top.Child!, card], top.Children);
    }

    [Fact]
    public void A_container_is_dispatched_under_its_class_name_and_only_its_children_get_a_post_pass()
    {
        s.OpenTop("TestPlainScene", 1);
        s.Journal.Clear();
        // With no event of its own the container is dispatched as "GameMessage". It gets no _Post
        // entry, while its child does.
        var container = new GameMessage();
        container.AddChild(new GameMessage(GMEvent.AddGold));

        s.Play(container);

        Assert.Equal(["TestPlainScene:GameMessage", "TestPlainScene:AddGold", "TestPlainScene:AddGold_Post"], s.Journal);
    }

    [Fact]
    public void A_child_opened_by_a_message_gets_its_sub_messages_and_post_pass()
    {
        s.OpenTop("TestScene", 1);
        var open = SceneFixture.Open("TestPlainScene", 2, 1);
        // Attached before playing, so the scene opened by the parent message must already be in
        // the tree when this one is dispatched.
        open.AddChild(new GameMessage(GMEvent.AddGold));
        s.Journal.Clear();

        s.Play(open);

        Assert.Equal(["TestPlainScene:init:2:dark=True", "TestScene:AddGold", "TestPlainScene:AddGold",
            "TestScene:AddGold_Post", "TestPlainScene:AddGold_Post"], s.Journal);
    }

    [Fact]
    public void A_handler_failure_ends_the_dispatch_of_that_message()
    {
        var top = s.OpenTop("TestScene", 1);
        // The scene handles the message before its children, and Thrower comes before After; so
        // the scene's entry is the only one, and the post pass is left out as well.
        s.View.Add<Thrower>("Thrower", top.Node.Find("Backdrop")!);
        s.View.Add<WidgetProbe>("After", top.Node.Find("Overlay")!);
        s.Journal.Clear();

        // Started without Play, which would rethrow the failure in the test. The task wraps it in
        // an AggregateException, hence the InnerException below.
        var play = s.Start(new GameMessage(GMEvent.AddGold));
        s.Host.Step();

        Assert.IsType<InvalidOperationException>(play.Exception?.InnerException);
        Assert.Equal(["TestScene:AddGold"], s.Journal);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 9)]
    public void A_scene_action_is_stamped_by_the_innermost_scene_only(bool carriesId, int expected)
    {
        var top = s.OpenTop("TestScene", 1);
        var widget = s.View.Add<WidgetProbe>("Widget", top.Node);
        top.SceneId = 1;
        s.Play(SceneFixture.Open("TestPlainScene", 4, 1));
        var inner = s.View.Add<WidgetProbe>("Inner", top.Child!);
        var action = new Message { Type = MessageEvent.CustomSceneAction, Origin = inner, ["Action"] = "Confirm" };
        // An id already present stays as it is: 9 arrives although the innermost scene is 4.
        // Without one, scene 4 stamps the action and the outer scene 1 does not replace it.
        if (carriesId)
            action["SceneId"] = 9;

        inner.NotifyUp(action);
        // Sent from directly inside the outer scene, so this one is stamped with 1.
        widget.NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, ["Action"] = "Close" });

        var arrived = s.Screen.Arrived.Where(m => m.Type == MessageEvent.CustomSceneAction).ToList();
        Assert.Equal(expected, arrived[0]["SceneId"]);
        Assert.Equal(1, arrived[1]["SceneId"]);
    }

    [Fact]
    public void Other_messages_pass_unstamped()
    {
        var top = s.OpenTop("TestScene", 1);
        var widget = s.View.Add<WidgetProbe>("Widget", top.Node);
        widget.NotifyUp(new Message { Type = MessageEvent.CardClicked });
        // The key itself has to be missing; only custom scene actions receive it.
        Assert.False(s.Screen.Arrived.Single(m => m.Type == MessageEvent.CardClicked).ContainsKey("SceneId"));
    }

    [Fact]
    public void The_base_focus_only_logs_and_the_base_takes_no_buttons()
    {
        var top = s.OpenTop("TestPlainScene", 1);
        var lines = new List<string>();
        void Listen(LogLine line) => lines.Add(line.Text);
        Log.Written += Listen;
        try
        {
            top.Focus();
        }
        finally
        {
            // The log event is static, so the listener is removed even when Focus throws;
            // otherwise it would go on collecting lines from later tests.
            Log.Written -= Listen;
        }
        Assert.Equal(["SceneView Focus: TestPlainScene"], lines);
        Assert.False(top.ProcessButtonInput());
    }
}

public sealed class Thrower : Foundation.Node
{
    /// <summary>
    /// Handles GMEvent.AddGold, whose name it bears, and throws during the call, before there is a
    /// task to await.
    /// </summary>
    public Task AddGold(GameMessage m) => throw new InvalidOperationException("broken");
}
