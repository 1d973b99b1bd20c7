/*
 * Checks how one card view is passed between nested scenes and handed back. Each test starts with
 * the view held by the root scene; opened scenes take it with TakeCardView, and closing or
 * destroying a scene returns it to the scene that had it before. The logical tree (ParentNode,
 * Children) and the engine tree (Node.Parent) are both compared, because a move has to change the
 * two together.
 */
using System.Numerics;
using Core;

namespace Game.Tests;

[Collection(SharedState.Name)]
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
        // Makes the root the first holder. Adding the view under it is not enough, as the stray
        // view in the last test shows.
        root.Hold(view);
    }

    public void Dispose() => s.Dispose();

    private ProbeSceneView OpenUnder(ProbeSceneView parent, int id)
    {
        s.Play(SceneFixture.Open("TestPlainScene", id, parent.SceneId));
        // The child can be read at once because Play returns only after the opening has ended.
        return (ProbeSceneView)parent.Child!;
    }

    [Fact]
    public void A_taken_view_moves_to_the_scene_keeping_its_place()
    {
        view.Node.WorldPosition = new Vector2(300, 200);
        var scene = OpenUnder(root, 2);

        Assert.Same(view, scene.TakeCardView(card));

        Assert.Same(scene, view.ParentNode);
        Assert.Contains(view, scene.Children);
        Assert.DoesNotContain(view, root.Children);
        Assert.Same(scene.Node, view.Node.Parent);
        // The position is compared in world space, since the view has a new parent by now.
        Assert.Equal(new Vector2(300, 200), view.Node.WorldPosition);
        // The root keeps its claim while the view is away; both scenes count as holders.
        Assert.True(root.HoldsCardView("17"));
        Assert.True(scene.HoldsCardView("17"));
    }

    [Fact]
    public void A_view_goes_back_to_the_scene_that_had_it_and_then_to_the_root()
    {
        var scene = OpenUnder(root, 2);
        scene.TakeCardView(card);
        s.Settle();
        var inner = OpenUnder(scene, 3);
        inner.TakeCardView(card);
        // Added while the card is away, so the index check below shows that a returning view goes
        // in front of the present children and is not appended.
        var sibling = s.View.Add<WidgetProbe>("Sibling", scene);

        s.Play(SceneFixture.Close("TestPlainScene", 3, 2));
        Assert.Same(scene, view.ParentNode);
        Assert.Same(scene.Node, view.Node.Parent);
        Assert.Equal(0, view.Node.SiblingIndex);
        // Each return resets the view once: one after the inner scene closes, two after the next.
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
    public void A_destroyed_scene_hands_its_views_back_first()
    {
        var scene = OpenUnder(root, 2);
        scene.TakeCardView(card);

        scene.Node.Destroy();
        // The destroy is carried out by the step; the view must have left the node by then or it
        // would go down with it.
        s.Host.Step();

        Assert.True(scene.IsGone);
        Assert.False(view.IsGone);
        Assert.Same(root.Node, view.Node.Parent);
        Assert.Same(root, view.ParentNode);
    }

    [Fact]
    public void A_whole_chain_going_down_takes_its_views_with_it()
    {
        var scene = OpenUnder(root, 2);
        scene.TakeCardView(card);

        // The screen holds the root as well, so no surviving scene is left to take the view back.
        s.Screen.Node.Destroy();
        s.Host.Step();

        Assert.True(root.IsGone);
        Assert.True(scene.IsGone);
        Assert.True(view.IsGone);
    }

    [Fact]
    public void Finding_looks_upwards_and_taking_an_unknown_card_fails()
    {
        var scene = OpenUnder(root, 2);
        Assert.Same(view, scene.FindCardView(card));
        Assert.Null(scene.FindCardView(new Card { Id = "99" }));
        // For an unknown card, finding gives null while taking throws.
        Assert.Throws<InvalidOperationException>(() => scene.TakeCardView(new Card { Id = "99" }));
    }

    [Fact]
    public void Returning_a_view_no_scene_holds_leaves_it_where_it_is()
    {
        var scene = OpenUnder(root, 2);
        // Placed under the scene but never held or taken, so there is no earlier holder to return
        // it to, and it is not reset.
        var stray = s.View.Add<TestCardView>("55", scene);
        scene.ReturnCardView(stray);
        Assert.Same(scene, stray.ParentNode);
        Assert.Equal(0, stray.Resets);
    }
}
