/*
 * Opens the card selection, group selection and promotion screens from hand-made messages, without
 * a run behind them. Opening builds the message that sets up a screen and Open waits for its Init
 * to end. After that the tests act as the rules: they build an answer with Event and pass it to
 * the screen's handler themselves, since a click here ends as a message recorded by the provider.
 * Cards are found by id through ViewOf, and their place is read from the parent of their node.
 */
using System.Numerics;
using Core;
using Foundation;
using View.Battle;
using View.Camp;

namespace Game.Tests.Cards;

[Collection(SharedState.Name)]
public sealed class CardScreenTests : IDisposable
{
    private readonly CardFixture f = new();
    private readonly List<Core.Card> deck;

    /// <summary>
    /// Eight cards with elements 0 to 4 and then 0 to 2 again, taken from masters whose tier isn't
    /// negative.
    /// </summary>
    public CardScreenTests() => deck = [.. Enumerable.Range(0, 8).Select(i => f.Card(m => m.Tier >= 0 && (int)m.Element == i % 5))];

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Init must finish within five seconds, and half a second more lets the opening movements end,
    /// so tests see the screen at rest.
    /// </summary>
    private T Open<T>(string template, GameMessage message) where T : View.SceneView
    {
        var screen = f.Host.Templates.Instantiate(template, f.Provider.Node).GetComponent<T>()!;
        var init = screen.Init(message);
        Assert.True(f.Host.StepUntil(() => init.IsCompleted, TimeSpan.FromSeconds(5)));
        f.Host.StepSeconds(0.5);
        return screen;
    }

    /// <summary>
    /// Five of the eight cards are selectable by default, which leaves the last three as cards that
    /// can't be chosen. The given values are written last and replace a default under the same key.
    /// </summary>
    private GameMessage Opening(params (string Key, object? Value)[] values)
    {
        var m = new GameMessage { [MsgKey.SceneId] = 7, [MsgKey.UserCards] = deck, [MsgKey.Selectables] = deck.Take(5).Select(c => c.Id).ToList(), [MsgKey.Type] = "DismissCard" };
        foreach (var (k, v) in values)
            m[k] = v;
        return m;
    }

    private static GameMessage Event(GMEvent type, params (string Key, object? Value)[] values)
    {
        var m = new GameMessage(type);
        foreach (var (k, v) in values)
            m[k] = v;
        return m;
    }

    private List<string> Actions() => [.. f.Provider.Sent.Where(m => m.Type == MessageEvent.CustomSceneAction).Select(m => (string)m["Action"]!)];

    [Fact]
    public void AResumedSelectionReopensWithTheChosenCardOnItsSpot()
    {
        var screen = Open<CardSelectSceneView>("CardSelectScene", Opening((MsgKey.Selected, deck[2].Id), (MsgKey.Confirmed, false)));
        var chosen = screen.ViewOf(deck[2].Id)!;
        Assert.Same(screen.SelectPos, chosen.Node.Parent);
        Assert.True(screen.Checker!.Active);
        Assert.False(screen.Desc!.Node.Active);
        // The question follows from the Type in the opening message, which is DismissCard by
        // default.
        Assert.Equal("Remove this card from your deck?", screen.Check!.Text);
    }

    [Fact]
    public void AConfirmedSelectionShowsOnlyTheChosenCardLitAndTheResult()
    {
        var screen = Open<CardSelectSceneView>("CardSelectScene", Opening((MsgKey.Selected, deck[2].Id), (MsgKey.Confirmed, true)));
        Assert.True(screen.Result!.Active);
        Assert.False(screen.Checker!.Active);
        Assert.False(screen.ViewOf(deck[2].Id)!.isHidden);
        Assert.True(screen.ViewOf(deck[0].Id)!.isHidden);
    }

    [Fact]
    public void AClickedCardIsSentAsPressCardAndTheChoiceMovesAndGoesBack()
    {
        var screen = Open<CardSelectSceneView>("CardSelectScene", Opening());
        var view = screen.ViewOf(deck[1].Id)!;
        view.OnSubmit();
        // The click is only reported. The card's move to its spot is checked after the answer that
        // the test plays below.
        Assert.Equal(["PressCard"], Actions());
        Assert.Equal(deck[1].Id, f.Provider.Sent.Last(m => m.Type == MessageEvent.CustomSceneAction)["CardId"]);
        screen.CardSelectSceneCardSelected(Event(GMEvent.CardSelectSceneCardSelected, (MsgKey.CardId, deck[1].Id)));
        f.Host.StepSeconds(0.4);
        Assert.Same(screen.SelectPos, view.Node.Parent);
        Assert.Equal(Vector2.Zero, view.Node.AnchoredPosition);
        screen.CardSelectSceneCardSelectCanceled(Event(GMEvent.CardSelectSceneCardSelectCanceled, (MsgKey.CardId, deck[1].Id), (MsgKey.Selectables, deck.Select(c => c.Id).ToList())));
        f.Host.StepSeconds(0.4);
        // "CardPlace" has nine characters, so just the start of the parent's name is compared and
        // whatever follows it may differ.
        Assert.Equal("CardPlace", view.Node.Parent!.Name[..9]);
        Assert.True(screen.Desc!.Node.Active);
    }

    [Theory]
    [InlineData("CardSelectScene")]
    [InlineData("CardGroupSelectScene")]
    public void TextsButtonsAndSlotsLieBetweenTheHudBands(string template)
    {
        // One message serves both templates, so it also carries the slot count and confirm state
        // that the group screen needs.
        var screen = Open<CardScreen>(template, Opening((MsgKey.MaxSelect, 3), (MsgKey.Selected, new List<string>()), (MsgKey.Confirmable, false)));
        var nodes = new[] { screen.Title!.Node, screen.Desc!.Node, screen.Hints!.Node, screen.LeaveButton! }
            .Concat(screen.Node.GetComponentsInChildren<ScreenButton>(includeInactive: true).Select(b => b.Node));
        if (screen is CardGroupSelectSceneView group)
            nodes = nodes.Concat(group.Pivots.Select(p => p.Children[0]));
        // The top band with the world's title reaches 100, the bottom band starts at 640.
        foreach (var node in nodes)
        {
            var box = node.WorldBounds;
            // Y grows downwards, so box.Y is the upper edge and box.Y plus the height is the lower
            // one.
            Assert.True(box.Y >= 100 && box.Y + box.Height <= 640, $"{node.Name} at {box} reaches under a band");
        }
    }

    /// <summary>
    /// The gaps are multiples of GapX around the centre: three slots lie at -GapX, 0 and GapX, and
    /// a single one lies at 0.
    /// </summary>
    [Theory]
    [InlineData(1, new float[] { 0 })]
    [InlineData(3, new float[] { -1, 0, 1 })]
    public void GroupSlotsLieCentredInARowOneGapApart(int max, float[] gaps)
    {
        var screen = Open<CardGroupSelectSceneView>("CardGroupSelectScene", Opening((MsgKey.MaxSelect, max), (MsgKey.Selected, new List<string>()), (MsgKey.Confirmable, false)));
        Assert.Equal(gaps.Select(g => g * screen.GapX), screen.Pivots.Select(p => p.AnchoredPosition.X).OrderBy(x => x));
    }

    [Fact]
    public void TakingBackTheMiddlePickShiftsTheLaterPicksLeft()
    {
        var picks = deck.Take(3).Select(c => c.Id).ToList();
        var screen = Open<CardGroupSelectSceneView>("CardGroupSelectScene", Opening((MsgKey.MaxSelect, 3), (MsgKey.Selected, picks), (MsgKey.Confirmable, true)));
        Assert.True(screen.ConfirmButton!.Active);
        Assert.Same(screen.Pivots[2], screen.ViewOf(picks[2])!.Node.Parent);
        // The message names the card taken back and also lists the picks that remain. The third
        // pick is second in that list, so it moves from Pivots[2] to Pivots[1], and with
        // Confirmable false the button goes off.
        screen.CardSelectCanceled(Event(GMEvent.CardSelectCanceled, (MsgKey.CardId, picks[1]), (MsgKey.Selected, new List<string> { picks[0], picks[2] }),
            (MsgKey.Selectables, deck.Select(c => c.Id).ToList()), (MsgKey.Confirmable, false)));
        f.Host.StepSeconds(0.4);
        Assert.Same(screen.Pivots[1], screen.ViewOf(picks[2])!.Node.Parent);
        Assert.False(screen.ConfirmButton.Active);
        Assert.True(screen.Desc!.Node.Active);
    }

    [Fact]
    public void ThePromotionPreviewIsItsOwnWidgetAndLeavesNothingBehind()
    {
        // The master must name a promotion target that exists in the table, because the preview
        // card is built from that target.
        var master = CardFixture.Table.MasterCards!.First(m => m.Enabled && !string.IsNullOrEmpty(m.PromoteTo) && CardFixture.Table.MasterCards!.Any(p => p.Id == m.PromoteTo));
        var chosen = new Core.Card(500, master);
        // The card joins the deck before Opening is called, so the screen builds a widget for it.
        deck.Add(chosen);
        // A new card on each call, under an id of its own, so the preview can be told apart from
        // the chosen card.
        Core.Card Preview() => new(501, CardFixture.Table.MasterCards!.First(m => m.Id == master.PromoteTo)) { Id = "PreviewDummy" };
        var screen = Open<CardPromoteSceneView>("CardPromoteScene", Opening((MsgKey.Selected, chosen.Id), (MsgKey.PreviewCardInfo, Preview())));
        var preview = screen.PreviewCard!;
        Assert.NotSame(screen.ViewOf(chosen.Id), preview);
        Assert.Same(screen.PreviewPos, preview.Node.Parent);
        Assert.NotNull(preview.cardInfoPopup);
        Assert.True(screen.Arrow!.Node.Active);

        screen.CardPromoteSceneCardSelectCanceled(Event(GMEvent.CardPromoteSceneCardSelectCanceled, (MsgKey.CardId, chosen.Id), (MsgKey.Selectables, deck.Select(c => c.Id).ToList())));
        f.Host.Step();
        Assert.Null(screen.PreviewCard);
        // Cancelling must also drop the preview from the lookup by id, or a removed widget could
        // still be found.
        Assert.Null(screen.ViewOf("PreviewDummy"));
        Assert.False(screen.Arrow.Node.Active);

        // The selection is played in two parts: this one is awaited to its end, and the post step
        // then brings the preview card's data and builds the widget.
        var select = screen.CardPromoteSceneCardSelected(Event(GMEvent.CardPromoteSceneCardSelected, (MsgKey.CardId, chosen.Id)));
        Assert.True(f.Host.StepUntil(() => select.IsCompleted, TimeSpan.FromSeconds(5)));
        screen.CardPromoteSceneCardSelected_Post(Event(GMEvent.CardPromoteSceneCardSelected, (MsgKey.CardId, chosen.Id), (MsgKey.PreviewCardInfo, Preview())));
        Assert.NotNull(screen.PreviewCard);
        // The second preview is a new widget, not the cancelled one shown again.
        Assert.NotSame(preview, screen.PreviewCard);
        screen.CardPromoteSceneConfirmed(Event(GMEvent.CardPromoteSceneConfirmed, (MsgKey.CardId, chosen.Id)));
        f.Host.StepSeconds(0.4);
        Assert.Null(screen.ViewOf("PreviewDummy"));
        Assert.Same(screen.ResultPos, screen.ViewOf(chosen.Id)!.Node.Parent);
        Assert.True(screen.Result!.Active);
    }
}
