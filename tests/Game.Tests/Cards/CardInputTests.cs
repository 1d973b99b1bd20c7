/*
 * Feeds pointer, drag, move and focus events into one card widget and checks the messages it
 * sends, along with its popup and outline. The constructor builds the widget, steps the host one
 * frame and clears the provider's recording, so what the opening frame sent doesn't count in a
 * test. Tap plays a press of a given length and travel, and Sent reduces the recording to the
 * message types whose origin is this card.
 */
using System.Numerics;
using Engine.Host;
using Foundation;
using View.Battle;

namespace Game.Tests.Cards;

[Collection(SharedState.Name)]
public sealed class CardInputTests : IDisposable
{
    private readonly CardFixture f = new();
    private readonly CardView view;

    public CardInputTests()
    {
        view = f.Widget(f.Card());
        f.Host.Step();
        f.Provider.Sent.Clear();
    }

    public void Dispose() => f.Dispose();

    private List<MessageEvent> Sent() => [.. f.Provider.Sent.Where(m => m.Origin == view).Select(m => m.Type)];

    /// <summary>
    /// The press position stays at the start point in all three events, so the card can tell how
    /// far the pointer travelled. Host time passes only between down and up, which makes
    /// holdSeconds the length of the press.
    /// </summary>
    private void Tap(Vector2 from, Vector2 to, double holdSeconds)
    {
        view.OnPointerDown(new PointerEvent(from, PressPosition: from));
        f.Host.StepSeconds(holdSeconds);
        view.OnPointerUp(new PointerEvent(to, PressPosition: from));
        view.OnPointerClick(new PointerEvent(to, PressPosition: from));
    }

    [Fact]
    public void AQuickTapEntersPressesLeavesReleasesAndClicksWithThePopupShownMeanwhile()
    {
        var at = view.Node.WorldPosition;
        bool popupWhilePressed = false;
        f.Provider.Sent.Clear();
        view.OnPointerDown(new PointerEvent(at, PressPosition: at));
        popupWhilePressed = view.cardInfoPopup is not null;
        f.Host.StepSeconds(0.1);
        view.OnPointerUp(new PointerEvent(at, PressPosition: at));
        view.OnPointerClick(new PointerEvent(at, PressPosition: at));
        Assert.True(popupWhilePressed);
        Assert.Null(view.cardInfoPopup);
        // Only down, up and click are passed in, so the card itself has to add the enter ahead of
        // the press and the exit ahead of the release.
        Assert.Equal([MessageEvent.CardMouseEnter, MessageEvent.CardPress, MessageEvent.CardMouseExit, MessageEvent.CardRelease, MessageEvent.CardClicked], Sent());
    }

    /// <summary>
    /// Time and travel each rule out a click on their own: 0.1 s clicks with a travel of 0 or 100
    /// but not 150, and 0.25 s fails even without travel.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0, true)]
    [InlineData(0.25, 0, false)]
    [InlineData(0.1, 100, true)]
    [InlineData(0.1, 150, false)]
    public void OnlyAQuickShortPressClicks(double hold, float drag, bool clicks)
    {
        var at = view.Node.WorldPosition;
        if (drag > 0)
            view.OnDrag(new PointerEvent(at + new Vector2(drag, 0), new Vector2(drag, 0), PressPosition: at));
        Tap(at, at + new Vector2(drag, 0), hold);
        Assert.Equal(clicks, Sent().Contains(MessageEvent.CardClicked));
    }

    [Fact]
    public void GamepadFocusEntersWithThePopupAndLeavesWithoutIt()
    {
        f.Services.EventSystem.SetSelected(view.Node);
        Assert.NotNull(view.cardInfoPopup);
        Assert.True(view.outline!.Active);
        f.Services.EventSystem.SetSelected(null);
        Assert.Null(view.cardInfoPopup);
        Assert.Equal([MessageEvent.CardMouseEnter, MessageEvent.CardMouseExit], Sent());
    }

    [Fact]
    public void APointerMoveReportsTheSocketRowUnderIt()
    {
        var rune = new Core.Rune { MasterID = CardFixture.Table.MasterRunes![0].Id };
        view.ApplyRuneSlots([rune, rune, rune]);
        var rect = view.Node.LocalRect;
        // The point lies 2 units inside the rect's Y edge and falls on the third of the three
        // sockets, which is index 2 counted from zero.
        view.OnPointerMove(new PointerEvent(view.Node.LocalToScreen(new Vector2(0, rect.Y + 2)), new Vector2(0, -3)));
        var move = f.Provider.Sent.Last(m => m.Type == MessageEvent.CardMouseMove);
        Assert.Equal(2, move["InputIndex"]);
        Assert.Equal(new Vector2(0, -3), move["Delta"]);
    }
}
