/*
 * Checks how GameMessageHandlers turns a message into a handler name, finds the method of that
 * name on a view, calls it and passes messages on to child nodes. Most tests call a HandlerView
 * directly and compare its Calls list. The tests for waiting and for children also need the
 * ViewFixture, whose host runs the frames and whose tree holds the nodes.
 */
using Core;
using Foundation;

namespace Game.Tests;

public sealed class HandlerTests : IDisposable
{
    private readonly ViewFixture f = new();

    public void Dispose() => f.Dispose();

    private static GameMessage Msg(GMEvent type) => new(type);

    [Theory]
    [InlineData(GMEvent.MPRegenerate, "MPRegenerate")]
    [InlineData(GMEvent.MpRegenerate, "MpRegenerate")]
    [InlineData(GMEvent.AddGold, "AddGold")]
    [InlineData(GMEvent.Talk, "Talk_Post")]
    [InlineData(GMEvent.OpenScene, "OpenScene")]
    public void The_handler_named_exactly_after_the_event_is_called(GMEvent type, string name)
    {
        var view = new HandlerView();
        var msg = Msg(type);
        Assert.True(GameMessageHandlers.Call(view, name, msg).IsCompletedSuccessfully);
        // The view writes the event as a number, so the expected text is built from the cast
        // value.
        Assert.Equal([$"{name}:{(int)type}"], view.Calls);
    }

    /// <summary>
    /// The names stand for a bool result, a Task&lt;bool&gt; result, a second parameter, no
    /// parameter, a static method and a name in the wrong case. Has must deny each one, and Call
    /// must do nothing; UpdateExp would throw if it were reached.
    /// </summary>
    [Theory]
    [InlineData("Lose")]
    [InlineData("Win")]
    [InlineData("GameReady")]
    [InlineData("Flip")]
    [InlineData("UpdateExp")]
    [InlineData("mpregenerate")]
    public void Operations_of_another_form_are_never_called(string name)
    {
        var view = new HandlerView();
        Assert.False(GameMessageHandlers.Has(view, name));
        GameMessageHandlers.Call(view, name, Msg(GMEvent.Lose));
        Assert.Empty(view.Calls);
    }

    [Fact]
    public void Handler_names_come_from_the_event_or_the_class_for_type_0()
    {
        Assert.Equal("MPRegenerate", GameMessageHandlers.HandlerName(Msg(GMEvent.MPRegenerate)));
        Assert.Equal("MpRegenerate_Post", GameMessageHandlers.PostName(Msg(GMEvent.MpRegenerate)));
        Assert.Equal("GameMessage", GameMessageHandlers.HandlerName(new GameMessage()));
        Assert.Equal("SpecialMessage", GameMessageHandlers.HandlerName(new SpecialMessage()));
        // A number with no enum member yields its digits as the name, not an exception.
        Assert.Equal("9999", GameMessageHandlers.HandlerName(new GameMessage { Type = 9999 }));
    }

    [Fact]
    public void Inherited_and_overridden_handlers_are_found()
    {
        var view = new DerivedHandlerView();
        GameMessageHandlers.Call(view, "AddGold", Msg(GMEvent.AddGold));
        GameMessageHandlers.Call(view, "MPRegenerate", Msg(GMEvent.MPRegenerate));
        // 38 is the numeric value of GMEvent.AddGold. The second entry shows that the redeclared
        // method in the derived class wins over the inherited one.
        Assert.Equal(["AddGold:38", "derived MPRegenerate"], view.Calls);
    }

    [Fact]
    public void A_hidden_handler_with_another_result_is_not_called()
    {
        var view = new HidingView();
        GameMessageHandlers.Call(view, "AddGold", Msg(GMEvent.AddGold));
        // Neither method runs: the bool version has the wrong form, and the void version it hides
        // is not used as a fallback.
        Assert.Empty(view.Calls);
    }

    [Fact]
    public void A_handler_for_a_message_subclass_takes_only_that_class()
    {
        var view = new HandlerView();
        GameMessageHandlers.Call(view, "Talk", new GameMessage(GMEvent.Talk));
        // The first call carries a plain GameMessage and is passed over without an exception; this
        // one has the type the parameter asks for, so one entry is expected.
        GameMessageHandlers.Call(view, "Talk", new SpecialMessage { Type = (int)GMEvent.Talk });
        Assert.Equal(["special Talk"], view.Calls);
    }

    [Fact]
    public void A_task_handler_is_awaited_and_a_throwing_handler_fails_the_call()
    {
        f.Add<Recorder>("Waker");
        f.Host.RunFrame();
        var view = new HandlerView { Loop = f.Host.Loop };
        var waiting = f.Host.Loop.Run(() => GameMessageHandlers.Call(view, "AddGold_Post", Msg(GMEvent.AddGold)));
        Assert.False(waiting.IsCompleted);
        // The handler waits 0.1 s, so 0.2 s of frames carries it past the delay and completes the
        // task.
        f.Host.StepSeconds(0.2);
        Assert.True(waiting.IsCompletedSuccessfully);

        // The lambda drops the returned task, so what is recorded here is an exception thrown
        // straight out of Call.
        var error = Record.Exception(() => { GameMessageHandlers.Call(view, "MonsterDie", Msg(GMEvent.MonsterDie)); });
        Assert.IsType<InvalidOperationException>(error);
    }

    [Fact]
    public void Children_are_visited_in_order_including_ones_added_during_the_pass()
    {
        var top = f.Add<Recorder>("Top");
        var log = new List<string>();
        var first = f.Add<ChildView>("First", top);
        first.Log = log;
        // Runs inside First's handler, when Self is already a child of Top. Late is therefore
        // appended after Self and must still be reached by the pass in progress.
        first.OnAddGold = () =>
        {
            var late = f.Add<ChildView>("Late", top);
            late.Log = log;
        };
        var handler = f.Add<SelfHandlingView>("Self", top);
        handler.Log = log;

        // The main pass completes before the post pass starts, so the log holds three main entries
        // followed by three post entries, both in child order.
        GameMessageHandlers.PassToChildren(top.Children, Msg(GMEvent.AddGold), post: false);
        GameMessageHandlers.PassToChildren(top.Children, Msg(GMEvent.AddGold), post: true);

        Assert.Equal(["First:AddGold", "Self:main:AddGold", "Late:AddGold",
            "First:AddGold_Post", "Self:post:AddGold", "Late:AddGold_Post"], log);
    }
}
