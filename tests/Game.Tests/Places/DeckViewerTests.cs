/*
 * Drives the deck viewer with widget messages sent up from its nodes and compares the actions the
 * run records. OpenDeck fills the rune inventory and opens the view, Hold presses a rune slot, and
 * FirstCard picks a card that takes input at that moment. Most checks take run.Mark just before
 * the step under test, so that earlier actions such as the press made by Hold stay out of the
 * comparison. The pointer tests share these helpers.
 */
using System.Numerics;
using Core;
using Foundation;
using View.Battle;
using View.Deck;

namespace Game.Tests.Places;

/// <summary>The deck viewer over a real run: widget messages become the rules' actions and their answers play on it.</summary>
[Collection(SharedState.Name)]
public sealed class DeckViewerTests
{
    /// <summary>
    /// Runes are added through the rules before the deck opens, so the view is built with them. In
    /// these tests they fill the slots in the order given: "Ember", "Tide" end up in places 0 and
    /// 1.
    /// </summary>
    internal static MyCardsView OpenDeck(DeckPlaceRun run, params string[] runes)
    {
        foreach (var id in runes)
            run.Play(run.User.AddRune(run.Master.CreateRune(id)));
        run.F.Act(run.Root, "OpenDeck");
        return run.View<MyCardsView>();
    }

    internal static void Hold(DeckPlaceRun run, MyCardsView deck, int slot = 0) => run.Send(deck.runePlaces[slot], MessageEvent.RunePress);

    /// <summary>
    /// The answer depends on when it is called: once a rune is held, cards that cannot take it are
    /// passed over. First throws if no card takes input.
    /// </summary>
    internal static CardView FirstCard(MyCardsView deck) => deck.cardGrid!.cardPlaces.Select(p => p.cardView!).First(v => !v.TakesNoInput);

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("zh-CN")]
    public void The_sell_panels_words_fit_their_box_and_stay_clear_of_the_deck_buttons_tooltip(string locale)
    {
        using var run = new DeckPlaceRun();
        var deck = OpenDeck(run);
        run.F.Services.Localizer.SelectLocale(locale);
        // The price panel is switched on by hand because no rune is held here, and a frame runs
        // after that and the locale change before anything is measured.
        deck.sellPrice!.Active = true;
        run.F.App.Host.Step();
        var hud = run.F.Game.Node.GetComponentsInChildren<View.Game.UserInfoViewer>().Single();
        float tooltipTop = hud.Node.Find("Bottom/Deck/Tooltip")!.WorldBounds.Y;
        foreach (var label in new[] { deck.sellGuide!.Find("Text")!, deck.sellPrice.Find("Caption")! }.Select(n => n.GetComponent<View.Util.Label>()!))
        {
            var box = label.Node.WorldBounds;
            var text = label.TextBounds;
            Assert.True(text.X <= box.Width && text.Y <= box.Height, $"{locale}: \"{label.Text}\" needs {text} in a box of {box.Size}");
            // The bottom of the text is the box's centre plus half the text height, as Y grows
            // downward: a centre at 100 and a height of 20 end at 110. It must not pass the
            // tooltip's top edge.
            Assert.True(box.Center.Y + text.Y / 2 <= tooltipTop, $"{locale}: \"{label.Text}\" ends at {box.Center.Y + text.Y / 2}, under the tooltip from {tooltipTop}");
        }
    }

    /// <summary>
    /// Each row gives a message, whether a rune is held when it is sent, and the actions it must
    /// record. Without a rune, card and sell-area messages record nothing, while the rune's own
    /// press and release still do. A card click with a rune held records two actions, entering the
    /// card and then releasing onto it.
    /// </summary>
    [Theory]
    [InlineData("RunePress", false, new[] { "PressRune" })]
    [InlineData("RuneRelease", false, new[] { "ReleaseRune" })]
    [InlineData("CardMouseEnter", false, new string[0])]
    [InlineData("CardClicked", false, new string[0])]
    [InlineData("SellAreaHover", false, new string[0])]
    [InlineData("CardMouseEnter", true, new[] { "OnCardEnter" })]
    [InlineData("CardDragExit", true, new[] { "OnCardExit" })]
    [InlineData("CardMouseMove", true, new[] { "OnCardMove" })]
    [InlineData("CardClicked", true, new[] { "OnCardEnter", "ReleaseRune" })]
    [InlineData("SellAreaHover", true, new[] { "OnHoverSell" })]
    [InlineData("SellAreaExitHover", true, new[] { "OnExitSell" })]
    [InlineData("SellAreaClick", true, new[] { "ReleaseRune" })]
    public void Widget_messages_become_actions_only_while_a_rune_is_held_where_they_need_one(string type, bool held, string[] expected)
    {
        using var run = new DeckPlaceRun();
        var deck = OpenDeck(run, "Ember");
        if (held)
            Hold(run, deck);
        Assert.Equal(held, deck.HoldsRune);
        int mark = run.Mark;
        var kind = Enum.Parse<MessageEvent>(type);
        // The sender follows from the message name: "Rune" names come from slot 0, "Sell" names
        // from the sell area, and the rest from a card.
        Foundation.Node origin = type.StartsWith("Rune", StringComparison.Ordinal) ? deck.runePlaces[0]
            : type.StartsWith("Sell", StringComparison.Ordinal) ? deck.sellArea! : FirstCard(deck);
        run.Send(origin, kind, ("InputIndex", 0));
        Assert.Equal(expected, run.ActionsSince(mark));
        if (expected.FirstOrDefault() is "PressRune")
            Assert.Equal(0, run.LastAction[MsgKey.RuneIndex]);
        Assert.Empty(run.F.Exceptions);
    }

    [Fact]
    public void A_pointer_resting_on_a_card_row_sends_its_move_once_and_a_new_row_sends_again()
    {
        using var run = new DeckPlaceRun();
        var deck = OpenDeck(run, "Ember");
        Hold(run, deck);
        var card = FirstCard(deck);
        int mark = run.Mark;
        run.Send(card, MessageEvent.CardMouseMove, ("InputIndex", 1));
        run.Send(card, MessageEvent.CardMouseMove, ("InputIndex", 1));
        run.Send(card, MessageEvent.CardMouseMove, ("InputIndex", 0));
        // Rows 1, 1, 0 are sent and only 1, 0 are recorded: the repeat is dropped, but going back
        // to a different row counts as a new move.
        Assert.Equal(["OnCardMove", "OnCardMove"], run.ActionsSince(mark));
        Assert.Equal([1, 0], run.Master.gameSeed.UserActions!.Skip(mark).Select(a => a[MsgKey.CardRuneIndex]));
    }

    [Fact]
    public void Holding_a_rune_dims_and_deafens_the_cards_that_cannot_take_it_and_equipping_it_lights_them_again()
    {
        using var run = new DeckPlaceRun();
        // Set before the deck opens, this value makes the first card one that cannot take a rune,
        // which gives the test a barred card to compare with an open one.
        run.User.Cards[0]["Hallucination"] = 1;
        var deck = OpenDeck(run, "Ember", "Tide");
        Hold(run, deck);
        var views = deck.cardGrid!.cardPlaces.Select(p => p.cardView!).ToList();
        var barred = views.Single(v => v.Node.Name == run.User.Cards[0].Id);
        Assert.True(barred.TakesNoInput && barred.isHidden);
        var target = views.First(v => v != barred && !v.TakesNoInput);
        Assert.False(target.isHidden);
        Assert.Same(deck.dragFocus, deck.draggedRune!.Parent);

        run.Send(target, MessageEvent.CardDragEnter);
        Assert.Equal(target.Node.Name, deck.previewCardId);
        // While the card previews the rune, the carried copy is scaled to zero, so the rune is not
        // shown twice.
        Assert.Equal(Vector2.Zero, deck.draggedRune.Scale);
        // The release comes from the rune's slot and names no card; the rune goes to the card
        // being previewed.
        run.Send(deck.runePlaces[0], MessageEvent.RuneRelease);

        Assert.False(deck.HoldsRune);
        Assert.Equal("", deck.previewCardId);
        Assert.True(deck.runePlaces[0].empty);
        // The slot's item returns under its place even though the slot is now empty, so the place
        // keeps its widget.
        Assert.Same(deck.runePlaces[0].Node, deck.runePlaces[0].Item!.Parent);
        Assert.All(views, v => Assert.False(v.TakesNoInput || v.isHidden));
        var card = run.User.Cards.Single(c => c.Id == target.Node.Name);
        Assert.Contains(card.RuneSlots!, r => r?.MasterID == "Ember");
        Assert.Contains(target.cardRuneSlots, s => s.runeId == "Ember");
        Assert.False(deck.runePlaces[1].empty);
        Assert.Empty(run.F.Exceptions);
    }

    [Fact]
    public void A_rune_dropped_on_nothing_flies_home_and_cancel_takes_it_off_its_preview_first()
    {
        using var run = new DeckPlaceRun();
        var deck = OpenDeck(run, "Ember");
        Hold(run, deck);
        var target = FirstCard(deck);
        run.Send(target, MessageEvent.CardMouseEnter);
        int mark = run.Mark;
        // PressedOnce answers yes to Cancel a single time, so the many frames Settle may run see
        // one press and not a held key.
        run.F.Services.InputMap = new PressedOnce("Cancel");
        run.F.Settle();
        // The order matters: the card is left first, so the release that follows has no card to
        // land on and the rune goes home. The exit must still name the card it leaves.
        Assert.Equal(["OnCardExit", "ReleaseRune"], run.ActionsSince(mark));
        Assert.Equal(target.Node.Name, run.Master.gameSeed.UserActions![mark][MsgKey.CardId]);
        // The flight home takes time, so the slot is checked only after a further 0.3 seconds.
        run.F.App.Host.StepSeconds(0.3);
        Assert.False(deck.HoldsRune);
        Assert.False(deck.runePlaces[0].empty);
        Assert.Same(deck.runePlaces[0].Node, deck.runePlaces[0].Item!.Parent);

        mark = run.Mark;
        run.F.Services.InputMap = new PressedOnce("Deck");
        run.F.Settle();
        Assert.Equal(["Close"], run.ActionsSince(mark));
        run.AssertCustody();
    }

    [Fact]
    public void A_rune_without_a_master_record_is_logged_and_shows_as_an_empty_slot_keeping_the_others_in_place()
    {
        using var run = new DeckPlaceRun();
        // The unknown rune is put into slot 0 before OpenDeck, which pushes Ember to slot 1. The
        // press below must then send index 1: the view's places match inventory positions and do
        // not close up over a bad entry.
        run.User.RuneInventory![0] = new Rune { MasterID = "NoSuchRune" };
        var deck = OpenDeck(run, "Ember");
        Assert.True(deck.runePlaces[0].empty);
        Assert.Equal("Ember", deck.runePlaces[1].Rune!.Id);
        Assert.Contains(run.F.Errors, e => e.Contains("NoSuchRune", StringComparison.Ordinal));
        int mark = run.Mark;
        run.Send(deck.runePlaces[1], MessageEvent.RunePress);
        Assert.Equal(1, run.LastAction[MsgKey.RuneIndex]);
        Assert.Equal(["PressRune"], run.ActionsSince(mark));
    }
}
