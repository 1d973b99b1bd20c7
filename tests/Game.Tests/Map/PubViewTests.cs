/*
 * Opens the village pub at the start of a fixed run and checks its cards, refills, keeper and
 * re-roll against the game master's PubScene. OpenPub brings the run to the pub and sets the gold;
 * tests then act through the model or call the view's button methods, and step the clock past the
 * animations. Card ids and price labels are lists by table position, and a hired card leaves an
 * empty entry in its position.
 */
using Core;
using Foundation;
using Game.Tests.GameScreen;
using View.Scenes;

namespace Game.Tests.Map;

/// <summary>The village pub over the real game master: priced cards, food, refills, the dismissal and the re-roll.</summary>
[Collection(SharedState.Name)]
public sealed class PubViewTests
{
    /// <summary>
    /// The gold is written straight into the user after the pub has opened, so it replaces whatever
    /// the hero started with. Single requires exactly one pub view.
    /// </summary>
    internal static PubSceneView OpenPub(RunFixture f, int gold)
    {
        // A known run: a random one now and then stocks a store with no rune at all.
        RunFiles.Write(f.SaveDir, RunFiles.Text(RunFiles.Record(MapScreenTests.Seed)));
        f.StartRun();
        f.StartHero();
        f.App.Host.StepSeconds(1.5);
        f.Settle();
        f.Master.GetSceneByType<GameMaster.RootScene>()!.user!.Gold = gold;
        return f.Game.Node.GetComponentsInChildren<PubSceneView>().Single();
    }

    [Fact]
    public void The_pub_shows_six_priced_cards_and_no_hp_refill_without_its_offer()
    {
        using var f = new RunFixture();
        var pub = OpenPub(f, 100);
        var model = f.Master.GetSceneByType<GameMaster.PubScene>()!;
        Assert.Equal(model.newCards.Select(c => c.Id), pub.offeredCardIds);
        // A price counts only if its label exists and the label's parent is active, since the
        // parent is what gets hidden with the card.
        Assert.Equal(6, pub.cardPriceLabels.Count(l => l is { Node.Parent.Active: true }));
        Assert.False(pub.HPPotion!.Active);
        Assert.True(pub.MPPotion!.Active);
        Assert.Empty(f.Exceptions);
    }

    [Fact]
    public void The_keepers_speech_box_stands_above_the_portrait_and_below_the_top_band()
    {
        using var f = new RunFixture();
        var pub = OpenPub(f, 100);
        var box = pub.keeper!.NPCText!.Node.Parent!.WorldBounds;
        var portrait = pub.keeper.NpcBack!.Node.WorldBounds;
        // With y growing downward, y plus height is the box's lower edge. It must end at least
        // SpeechGap above the portrait, with half a unit of tolerance for rounding.
        Assert.True(box.Y + box.Height + ShopKeeper.SpeechGap <= portrait.Y + 0.5f, $"the speech box ends at {box.Y + box.Height}, the portrait starts at {portrait.Y}");
        Assert.True(box.Y >= 80, $"the speech box starts at {box.Y}, inside the top band");
    }

    [Fact]
    public void A_hired_card_leaves_the_table_and_with_all_six_hired_the_reroll_button_goes()
    {
        using var f = new RunFixture();
        var pub = OpenPub(f, 99_999);
        var model = f.Master.GetSceneByType<GameMaster.PubScene>()!;
        var first = pub.offeredCardIds[0];
        f.Act(model, "PressCard", ("CardId", first));
        f.Settle();
        // The position is emptied, not removed, so the remaining cards keep their index and their
        // price label.
        Assert.Equal("", pub.offeredCardIds[0]);
        Assert.False(pub.cardPriceLabels[0]!.Node.Parent!.Active);
        Assert.False(pub.HoldsCardView(first));
        Assert.True(pub.ReRollBtn!.Active);
        // ToList takes the ids first, because each hire changes offeredCardIds while the loop
        // runs.
        foreach (var id in pub.offeredCardIds.Where(i => i.Length > 0).ToList())
            f.Act(model, "PressCard", ("CardId", id));
        f.App.Host.StepSeconds(1);
        f.Settle();
        Assert.All(pub.offeredCardIds, id => Assert.Equal("", id));
        Assert.False(pub.ReRollBtn.Active);
        Assert.Empty(f.Exceptions);
    }

    [Fact]
    public void A_reroll_lays_the_new_cards_with_input_off_until_the_curtain_lifts()
    {
        using var f = new RunFixture();
        var pub = OpenPub(f, 99_999);
        var model = f.Master.GetSceneByType<GameMaster.PubScene>()!;
        // A copy is needed, as the re-roll replaces the contents that are compared later.
        var before = pub.offeredCardIds.ToList();
        pub.OnReRollBtn();
        // One second in, the curtain is still up and no price may show; the new cards are compared
        // with the model only after it has lifted.
        f.App.Host.StepSeconds(1.0);
        Assert.True(pub.FadePanel!.Active);
        Assert.All(pub.cardPriceLabels, l => Assert.False(l!.Node.Parent!.Active));
        f.App.Host.StepSeconds(2);
        f.Settle();
        Assert.Equal(model.newCards.Select(c => c.Id), pub.offeredCardIds);
        Assert.NotEqual(before, pub.offeredCardIds);
        Assert.False(pub.FadePanel.Active);
        Assert.All(pub.cardPriceLabels, l => Assert.True(l!.Node.Parent!.Active));
    }

    [Fact]
    public void Food_bought_to_the_full_dims_the_food_button_and_without_gold_the_keeper_answers()
    {
        using var f = new RunFixture();
        var pub = OpenPub(f, 0);
        f.App.Host.StepSeconds(4);
        // The user has no gold, so the refill is refused and the keeper speaks. The 1.5 s below
        // give the line time to be typed out, since the whole text is compared.
        pub.MPPotionClicked();
        f.Settle();
        f.App.Host.StepSeconds(1.5);
        Assert.Contains(pub.keeper!.NPCText!.Text, ShopKeeper.Lines("NOT_ENOUGH_GOLD"));

        // The handler is called directly with only the Full flag, so the button's state is tested
        // without buying food until the hero is full.
        var food = new GameMessage(GMEvent.PubSceneFoodPurchased) { [MsgKey.Full] = true };
        pub.PubSceneFoodPurchased(food);
        Assert.False(pub.FoodButton!.GetComponent<View.Util.Button>()!.Interactable);
    }
}
