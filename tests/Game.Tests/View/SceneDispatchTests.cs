using System.Numerics;
using Core;
using Foundation;
using View;

namespace Game.Tests;

public sealed class SceneDispatchTests : IDisposable
{
    private readonly SceneFixture s = new();

    public void Dispose() => s.Dispose();

    [Fact]
    public void ASceneHandlesAMessageItselfBeforeItsChildrenInOrder()
    {
        var top = s.OpenTop("TestScene", 1);
        var widget = s.View.Add<WidgetProbe>("Widget", top.Node.Find("Backdrop")!);
        s.Play(SceneFixture.Open("TestPlainScene", 2, 1));
        var card = s.View.Add<TestCardView>("17", top.Node.Find("Overlay")!);
        s.Journal.Clear();

        s.Play(new GameMessage { Type = (int)GMEvent.AddGold });

        Assert.Equal(["TestScene:AddGold", "Widget:AddGold", "TestPlainScene:AddGold", "card 17:AddGold",
            "TestScene:AddGold_Post", "TestPlainScene:AddGold_Post"], s.Journal);
        Assert.Equal([widget, top.Child!, card], top.Children);
    }

    [Fact]
    public void AContainerIsDispatchedUnderItsClassNameAndOnlyItsChildrenGetAPostPass()
    {
        s.OpenTop("TestPlainScene", 1);
        s.Journal.Clear();
        var container = new GameMessage();
        container.AddChild(new GameMessage { Type = (int)GMEvent.AddGold });

        s.Play(container);

        Assert.Equal(["TestPlainScene:GameMessage", "TestPlainScene:AddGold", "TestPlainScene:AddGold_Post"], s.Journal);
    }

    [Fact]
    public void AChildOpenedByAMessageGetsItsSubMessagesAndPostPass()
    {
        s.OpenTop("TestScene", 1);
        var open = SceneFixture.Open("TestPlainScene", 2, 1);
        open.AddChild(new GameMessage { Type = (int)GMEvent.AddGold });
        s.Journal.Clear();

        s.Play(open);

        Assert.Equal(["TestPlainScene:init:2:dark=True", "TestScene:AddGold", "TestPlainScene:AddGold",
            "TestScene:AddGold_Post", "TestPlainScene:AddGold_Post"], s.Journal);
    }

    [Fact]
    public void AHandlerFailureEndsTheDispatchOfThatMessage()
    {
        var top = s.OpenTop("TestScene", 1);
        s.View.Add<Thrower>("Thrower", top.Node.Find("Backdrop")!);
        s.View.Add<WidgetProbe>("After", top.Node.Find("Overlay")!);
        s.Journal.Clear();

        var play = s.Start(new GameMessage { Type = (int)GMEvent.AddGold });
        s.Host.Step();

        Assert.IsType<InvalidOperationException>(play.Exception?.InnerException);
        Assert.Equal(["TestScene:AddGold"], s.Journal);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 9)]
    public void ASceneActionIsStampedByTheInnermostSceneOnly(bool carriesId, int expected)
    {
        var top = s.OpenTop("TestScene", 1);
        var widget = s.View.Add<WidgetProbe>("Widget", top.Node);
        top.SceneId = 1;
        s.Play(SceneFixture.Open("TestPlainScene", 4, 1));
        var inner = s.View.Add<WidgetProbe>("Inner", top.Child!);
        var action = new Message { Type = MessageEvent.CustomSceneAction, Origin = inner, ["Action"] = "Confirm" };
        if (carriesId)
            action["SceneId"] = 9;

        inner.NotifyUp(action);
        widget.NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, ["Action"] = "Close" });

        var arrived = s.Screen.Arrived.Where(m => m.Type == MessageEvent.CustomSceneAction).ToList();
        Assert.Equal(expected, arrived[0]["SceneId"]);
        Assert.Equal(1, arrived[1]["SceneId"]);
    }

    [Fact]
    public void OtherMessagesPassUnstamped()
    {
        var top = s.OpenTop("TestScene", 1);
        var widget = s.View.Add<WidgetProbe>("Widget", top.Node);
        widget.NotifyUp(new Message { Type = MessageEvent.CardClicked });
        Assert.False(s.Screen.Arrived.Single(m => m.Type == MessageEvent.CardClicked).ContainsKey("SceneId"));
    }

    [Fact]
    public void TheBaseFocusOnlyLogsAndTheBaseTakesNoButtons()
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
            Log.Written -= Listen;
        }
        Assert.Equal(["SceneView Focus: TestPlainScene"], lines);
        Assert.False(top.ProcessButtonInput());
    }
}

public sealed class Thrower : Foundation.Node
{
    public Task AddGold(GameMessage m) => throw new InvalidOperationException("broken");
}

public sealed class CardCustodyTests : IDisposable
{
    private readonly SceneFixture s = new();
    private readonly ProbeSceneView root;
    private readonly TestCardView view;
    private readonly Card card = new() { Id = "17" };

    public CardCustodyTests()
    {
        root = s.OpenTop("TestRunRoot", 1);
        view = s.View.Add<TestCardView>("17", root);
        root.Hold(view);
    }

    public void Dispose() => s.Dispose();

    private ProbeSceneView OpenUnder(ProbeSceneView parent, int id)
    {
        s.Play(SceneFixture.Open("TestPlainScene", id, parent.SceneId));
        return (ProbeSceneView)parent.Child!;
    }

    [Fact]
    public void ATakenViewMovesToTheSceneKeepingItsPlace()
    {
        view.Node.WorldPosition = new Vector2(300, 200);
        var scene = OpenUnder(root, 2);

        Assert.Same(view, scene.TakeCardView(card));

        Assert.Same(scene, view.ParentNode);
        Assert.Contains(view, scene.Children);
        Assert.DoesNotContain(view, root.Children);
        Assert.Same(scene.Node, view.Node.Parent);
        Assert.Equal(new Vector2(300, 200), view.Node.WorldPosition);
        Assert.True(root.HoldsCardView("17"));
        Assert.True(scene.HoldsCardView("17"));
    }

    [Fact]
    public void AViewGoesBackToTheSceneThatHadItAndThenToTheRoot()
    {
        var scene = OpenUnder(root, 2);
        scene.TakeCardView(card);
        s.Settle();
        var inner = OpenUnder(scene, 3);
        inner.TakeCardView(card);
        var sibling = s.View.Add<WidgetProbe>("Sibling", scene);

        s.Play(SceneFixture.Close("TestPlainScene", 3, 2));
        Assert.Same(scene, view.ParentNode);
        Assert.Same(scene.Node, view.Node.Parent);
        Assert.Equal(0, view.Node.SiblingIndex);
        Assert.Equal(1, view.Resets);
        Assert.False(view.IsGone);
        Assert.Contains(sibling, scene.Children);

        s.Play(SceneFixture.Close("TestPlainScene", 2, 1));
        Assert.Same(root, view.ParentNode);
        Assert.Same(root.Node, view.Node.Parent);
        Assert.Equal(2, view.Resets);
        Assert.False(view.IsGone);
        Assert.False(scene.HoldsCardView("17"));
    }

    [Fact]
    public void ADestroyedSceneHandsItsViewsBackFirst()
    {
        var scene = OpenUnder(root, 2);
        scene.TakeCardView(card);

        scene.Node.Destroy();
        s.Host.Step();

        Assert.True(scene.IsGone);
        Assert.False(view.IsGone);
        Assert.Same(root.Node, view.Node.Parent);
        Assert.Same(root, view.ParentNode);
    }

    [Fact]
    public void AWholeChainGoingDownTakesItsViewsWithIt()
    {
        var scene = OpenUnder(root, 2);
        scene.TakeCardView(card);

        s.Screen.Node.Destroy();
        s.Host.Step();

        Assert.True(root.IsGone);
        Assert.True(scene.IsGone);
        Assert.True(view.IsGone);
    }

    [Fact]
    public void FindingLooksUpwardsAndTakingAnUnknownCardFails()
    {
        var scene = OpenUnder(root, 2);
        Assert.Same(view, scene.FindCardView(card));
        Assert.Null(scene.FindCardView(new Card { Id = "99" }));
        Assert.Throws<InvalidOperationException>(() => scene.TakeCardView(new Card { Id = "99" }));
    }

    [Fact]
    public void ReturningAViewNoSceneHoldsLeavesItWhereItIs()
    {
        var scene = OpenUnder(root, 2);
        var stray = s.View.Add<TestCardView>("55", scene);
        scene.ReturnCardView(stray);
        Assert.Same(scene, stray.ParentNode);
        Assert.Equal(0, stray.Resets);
    }
}
