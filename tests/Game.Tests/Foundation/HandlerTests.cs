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
    public void TheHandlerNamedExactlyAfterTheEventIsCalled(GMEvent type, string name)
    {
        var view = new HandlerView();
        var msg = Msg(type);
        Assert.True(GameMessageHandlers.Call(view, name, msg).IsCompletedSuccessfully);
        Assert.Equal([$"{name}:{(int)type}"], view.Calls);
    }

    [Theory]
    [InlineData("Lose")]
    [InlineData("Win")]
    [InlineData("GameReady")]
    [InlineData("Flip")]
    [InlineData("UpdateExp")]
    [InlineData("mpregenerate")]
    public void OperationsOfAnotherFormAreNeverCalled(string name)
    {
        var view = new HandlerView();
        Assert.False(GameMessageHandlers.Has(view, name));
        GameMessageHandlers.Call(view, name, Msg(GMEvent.Lose));
        Assert.Empty(view.Calls);
    }

    [Fact]
    public void HandlerNamesComeFromTheEventOrTheClassForType0()
    {
        Assert.Equal("MPRegenerate", GameMessageHandlers.HandlerName(Msg(GMEvent.MPRegenerate)));
        Assert.Equal("MpRegenerate_Post", GameMessageHandlers.PostName(Msg(GMEvent.MpRegenerate)));
        Assert.Equal("GameMessage", GameMessageHandlers.HandlerName(new GameMessage()));
        Assert.Equal("SpecialMessage", GameMessageHandlers.HandlerName(new SpecialMessage()));
        Assert.Equal("9999", GameMessageHandlers.HandlerName(new GameMessage { Type = 9999 }));
    }

    [Fact]
    public void InheritedAndOverriddenHandlersAreFound()
    {
        var view = new DerivedHandlerView();
        GameMessageHandlers.Call(view, "AddGold", Msg(GMEvent.AddGold));
        GameMessageHandlers.Call(view, "MPRegenerate", Msg(GMEvent.MPRegenerate));
        Assert.Equal(["AddGold:38", "derived MPRegenerate"], view.Calls);
    }

    [Fact]
    public void AHiddenHandlerWithAnotherResultIsNotCalled()
    {
        var view = new HidingView();
        GameMessageHandlers.Call(view, "AddGold", Msg(GMEvent.AddGold));
        Assert.Empty(view.Calls);
    }

    [Fact]
    public void AHandlerForAMessageSubclassTakesOnlyThatClass()
    {
        var view = new HandlerView();
        GameMessageHandlers.Call(view, "Talk", new GameMessage(GMEvent.Talk));
        GameMessageHandlers.Call(view, "Talk", new SpecialMessage { Type = (int)GMEvent.Talk });
        Assert.Equal(["special Talk"], view.Calls);
    }

    [Fact]
    public void ATaskHandlerIsAwaitedAndAThrowingHandlerFailsTheCall()
    {
        f.Add<Recorder>("Waker");
        f.Host.RunFrame();
        var view = new HandlerView { Loop = f.Host.Loop };
        var waiting = f.Host.Loop.Run(() => GameMessageHandlers.Call(view, "AddGold_Post", Msg(GMEvent.AddGold)));
        Assert.False(waiting.IsCompleted);
        f.Host.StepSeconds(0.2);
        Assert.True(waiting.IsCompletedSuccessfully);

        var error = Record.Exception(() => { GameMessageHandlers.Call(view, "MonsterDie", Msg(GMEvent.MonsterDie)); });
        Assert.IsType<InvalidOperationException>(error);
    }

    [Fact]
    public void ChildrenAreVisitedInOrderIncludingOnesAddedDuringThePass()
    {
        var top = f.Add<Recorder>("Top");
        var log = new List<string>();
        var first = f.Add<ChildView>("First", top);
        first.Log = log;
        first.OnAddGold = () =>
        {
            var late = f.Add<ChildView>("Late", top);
            late.Log = log;
        };
        var handler = f.Add<SelfHandlingView>("Self", top);
        handler.Log = log;

        GameMessageHandlers.PassToChildren(top.Children, Msg(GMEvent.AddGold), post: false);
        GameMessageHandlers.PassToChildren(top.Children, Msg(GMEvent.AddGold), post: true);

        Assert.Equal(["First:AddGold", "Self:main:AddGold", "Late:AddGold",
            "First:AddGold_Post", "Self:post:AddGold", "Late:AddGold_Post"], log);
    }
}
