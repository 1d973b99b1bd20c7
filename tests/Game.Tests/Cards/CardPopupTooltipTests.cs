/*
 * Presses the mouse on a card to open its info popup, then moves along the popup's lines with the
 * button held and checks which keyword help is shown. No event is handed to the widget itself: the
 * constructor attaches the services to the host, and MoveTo changes the mouse position and steps
 * frames so that the routing finds the target.
 */
using System.Numerics;
using Foundation;
using Raylib_cs;
using View.Battle;
using View.Cards;

namespace Game.Tests.Cards;

/// <summary>The popup's hover areas through the game's own pointer routing, with a scripted mouse.</summary>
[Collection(SharedState.Name)]
public sealed class CardPopupTooltipTests : IDisposable
{
    private readonly CardFixture f = new();
    private readonly IDisposable frames;
    private readonly CardView view;

    public CardPopupTooltipTests()
    {
        frames = f.Services.Attach(f.Host);
        // The card needs a Block defence, because the test looks for the help text of that keyword
        // on its defence line.
        view = f.Widget(f.Card(m => m.DefenceType == Core.EDefenceType.Block && m.LeaderSkill is not null));
        view.Node.AnchoredPosition = new Vector2(-400, 0);
        f.Host.Step(2);
    }

    public void Dispose()
    {
        // The services are detached while the host they are attached to still exists.
        frames.Dispose();
        f.Dispose();
    }

    private void MoveTo(Vector2 at)
    {
        f.Locale.Input.MousePosition = at;
        f.Host.Step(3);
    }

    private static Vector2 Centre(Engine.Host.Node node) => node.WorldBounds.Position + node.WorldBounds.Size / 2;

    [Fact]
    public void ALineWithKeywordsShowsTheirHelpWhileThePointerIsOnItAndThePopupLetsTheDragThrough()
    {
        MoveTo(Centre(view.Node));
        f.Locale.Input.PressMouse(MouseButton.Left);
        f.Host.Step(4);
        var popup = Assert.IsType<CardInfoPopup>(view.cardInfoPopup);
        // inputs and tooltips run in parallel, so the index of a line's node is also the index of
        // its tooltip.
        int defence = popup.inputs.IndexOf(popup.defence!.Node);
        Assert.True(defence >= 0);
        Assert.All(popup.tooltips, t => Assert.False(t.Active));

        var line = Centre(popup.defence.Node);
        MoveTo(line);
        Assert.Same(popup, view.cardInfoPopup);
        for (int i = 0; i < popup.tooltips.Count; i++)
            Assert.Equal(i == defence, popup.tooltips[i].Active);
        var help = global::Util.LocalizeStringUtil.GetLocalization("[Block]_DESC");
        Assert.Contains(popup.tooltips[defence].GetComponentsInChildren<View.Util.Label>(), l => l.Text == help);
        // One unit of slack allows the tooltip to touch or slightly overlap the popup's right
        // edge.
        Assert.True(popup.tooltips[defence].WorldBounds.X >= popup.Node.WorldBounds.X + PopupBox.Width - 1, "the tooltip lies beside the popup");
        // Hitting nothing at all passes as well; what matters is that the popup doesn't catch the
        // pointer and block a drag.
        Assert.False(f.Host.Scene.HitTest(line)?.IsDescendantOf(popup.Node) ?? false, "the popup takes no hits");

        MoveTo(Centre(popup.atk!.Node));
        Assert.False(popup.tooltips[defence].Active);
        // The button was down until now, and the popup goes with its release.
        f.Locale.Input.ReleaseMouse(MouseButton.Left);
        f.Host.Step(2);
        Assert.Null(view.cardInfoPopup);
    }
}
