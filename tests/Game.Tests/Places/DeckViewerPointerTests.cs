/*
 * Plays rune equipping through mouse positions and button presses, where DeckViewerTests sends
 * widget messages, and checks the sale of a rune. The helpers OpenDeck, Hold and FirstCard come
 * from DeckViewerTests. Each test reads the result twice, on the view's slots and labels and on
 * the user's cards or gold, so a screen that drifts from the rules is caught.
 */
using System.Numerics;
using Foundation;
using static Game.Tests.Places.DeckViewerTests;

namespace Game.Tests.Places;

/// <summary>The deck viewer played with the real pointer, and the sale of a rune at half its price.</summary>
[Collection(SharedState.Name)]
public sealed class DeckViewerPointerTests
{
    [Fact]
    public void A_rune_carried_by_the_pointer_follows_it_previews_on_the_card_under_it_and_is_set_there_on_release()
    {
        using var run = new DeckPlaceRun();
        var deck = OpenDeck(run, "Ember");
        var input = run.F.App.Input;
        var host = run.F.App.Host;
        host.StepSeconds(1);
        var from = deck.runePlaces[0].Node.WorldBounds;
        input.MousePosition = from.Position + from.Size / 2;
        host.Step(2);
        // The press is settled before the card is chosen, because FirstCard picks by which cards
        // take input, and holding a rune changes that.
        input.PressMouse(Raylib_cs.MouseButton.Left);
        host.Step(2);
        run.F.Settle();
        Assert.True(deck.HoldsRune);
        var target = FirstCard(deck);
        var to = target.Node.WorldBounds;
        var start = input.MousePosition;
        var end = to.Position + to.Size / 2;
        // Twelve steps with a frame each make the pointer travel instead of jump: k = 6 is halfway
        // and k = 12 is the card's centre. The rune has to keep up and end within 2 units of it.
        for (int k = 1; k <= 12; k++)
        {
            input.MousePosition = Vector2.Lerp(start, end, k / 12f);
            host.Step();
        }
        run.F.Settle();
        Assert.Equal(target.Node.Name, deck.previewCardId);
        Assert.True(Vector2.Distance(end, deck.draggedRune!.WorldPosition) < 2f);

        input.ReleaseMouse(Raylib_cs.MouseButton.Left);
        host.Step(2);
        run.F.Settle();
        Assert.False(deck.HoldsRune);
        Assert.True(deck.runePlaces[0].empty);
        Assert.Contains(run.User.Cards.Single(c => c.Id == target.Node.Name).RuneSlots!, r => r?.MasterID == "Ember");
        Assert.Empty(run.F.Exceptions);
    }

    [Fact]
    public void A_rune_clicked_and_then_a_card_clicked_with_the_mouse_sets_the_rune_into_that_card()
    {
        using var run = new DeckPlaceRun();
        var deck = OpenDeck(run, "Ember");
        Game.Tests.GameScreen.MouseRunTests.Click(run.F, deck.runePlaces[0].Node);
        Assert.True(deck.HoldsRune);
        var target = FirstCard(deck);
        Game.Tests.GameScreen.MouseRunTests.Click(run.F, target.Node);
        Assert.False(deck.HoldsRune);
        Assert.Contains(run.User.Cards.Single(c => c.Id == target.Node.Name).RuneSlots!, r => r?.MasterID == "Ember");
    }

    // The shipped table with the Ember rune's price set.
    private static Action<string> EmberPriced(int price) => dir =>
    {
        // Rewrites the price inside the table file of the content directory it is given. Single
        // throws if Ember is missing or listed twice, so the edit cannot silently miss.
        var file = Path.Combine(dir, "MasterTable", "MasterTable0.1.0.json");
        var table = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!;
        table["MasterRunes"]!.AsArray().Single(r => (string?)r!["Id"] == "Ember")!["Price"] = price;
        File.WriteAllText(file, table.ToJsonString());
    };

    /// <summary>
    /// Half of 60 is 30. The price of 0 checks that a worthless rune still shows "0", leaves its
    /// slot and adds no gold.
    /// </summary>
    [Theory]
    [InlineData(60, 30)]
    [InlineData(0, 0)]
    public void A_rune_carried_onto_the_sell_area_shows_half_its_price_and_sells_for_it(int price, int gain)
    {
        // The 60 case passes no edit and so relies on the shipped table pricing Ember at 60;
        // changing that price there breaks this row.
        using var run = new DeckPlaceRun(price == 60 ? null : EmberPriced(price));
        var deck = OpenDeck(run, "Ember");
        int gold = run.User.Gold;
        Hold(run, deck);
        run.Send(deck.sellArea!, MessageEvent.SellAreaHover);
        Assert.True(deck.sellPrice!.Active);
        Assert.False(deck.sellGuide!.Active);
        Assert.Equal(gain.ToString(System.Globalization.CultureInfo.InvariantCulture), deck.sellPriceText!.Text);
        // The release is sent from the rune's own place, not from the sell area. The sale
        // therefore depends on the hover sent before it.
        run.Send(deck.runePlaces[0], MessageEvent.RuneRelease);
        Assert.Equal(gold + gain, run.User.Gold);
        Assert.True(deck.runePlaces[0].empty);
        Assert.False(deck.HoldsRune || deck.sellPrice.Active);
        Assert.True(deck.sellGuide.Active);
        Assert.Empty(run.F.Exceptions);
    }
}
