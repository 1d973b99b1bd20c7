/*
 * Opens the village store by leaving the pub of a fixed run and checks offers, purchases,
 * refusals, the keeper and the rune removal. OpenStore does the setup and Run lets time pass and
 * settles the game after an action. The view's lists follow the model's offers by index, so a sold
 * offer must leave its place in them. What the player sees is read from node activity, and what
 * was really sold from the model's SoldIds and the user's gold.
 */
using Core;
using Foundation;
using Game.Tests.GameScreen;
using View.Scenes;

namespace Game.Tests.Map;

/// <summary>The village store over the real game master: offers by index, purchases, refusals and the keeper's talk.</summary>
[Collection(SharedState.Name)]
public sealed class StoreViewTests
{
    /// <summary>
    /// The pub comes first in the village, and cancelling it leads on to the store. The gold is set
    /// before that step, so the store opens with it in place.
    /// </summary>
    private static StoreSceneView OpenStore(RunFixture f, int gold)
    {
        // A known run: a random one now and then stocks a store with no rune at all.
        RunFiles.Write(f.SaveDir, RunFiles.Text(RunFiles.Record(MapScreenTests.Seed)));
        f.StartRun();
        f.StartHero();
        f.App.Host.StepSeconds(1);
        f.Settle();
        f.Master.GetSceneByType<GameMaster.RootScene>()!.user!.Gold = gold;
        var pub = f.Master.GetSceneByType<GameMaster.PubScene>()!;
        f.Act(pub, "Cancel");
        f.App.Host.StepSeconds(1.5);
        f.Settle();
        return f.Game.Node.GetComponentsInChildren<StoreSceneView>().Single();
    }

    /// <summary>
    /// Steps first and settles after, so animations started by the action have finished before a
    /// test reads the result.
    /// </summary>
    private static void Run(RunFixture f, double seconds = 2)
    {
        f.App.Host.StepSeconds(seconds);
        f.Settle();
    }

    [Fact]
    public void The_store_keeps_an_entry_per_offer_and_a_reopened_store_keeps_sold_marks_and_indexes()
    {
        using var f = new RunFixture();
        var store = OpenStore(f, 5000);
        var model = f.Master.GetSceneByType<GameMaster.StoreScene>()!;
        Assert.Equal(model.newRunes.Count, store.runePlaces.Count);
        Assert.Equal(model.newArtifacts.Count, store.artifactViews.Count);
        // Formatting with the invariant culture keeps the comparison independent of the machine's
        // regional settings.
        Assert.Equal(model.ReRollPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), store.reRollPrice!.Text);

        store.artifactViews[0]!.OnSubmit();
        Run(f);
        Assert.Contains(model.newArtifacts[0].Id, model.SoldIds);
        Assert.False(store.artifactViews[0]!.Node.Active);

        // Leaving the store returns to the pub, and leaving the pub again builds a new store view
        // from the same model.
        f.Act(store.SceneId, "Cancel");
        Run(f);
        f.Act(f.Master.GetSceneByType<GameMaster.PubScene>()!, "Cancel");
        Run(f);
        var again = f.Game.Node.GetComponentsInChildren<StoreSceneView>().Single();
        // The new view has no entry object for the sold artifact but keeps its place as null.
        // Index 1 therefore still buys newArtifacts[1], which the purchase below confirms.
        Assert.Null(again.artifactViews[0]);
        again.artifactViews[1]!.OnSubmit();
        Run(f);
        Assert.Contains(model.newArtifacts[1].Id, model.SoldIds);
        Assert.Empty(f.Exceptions);
    }

    [Fact]
    public void A_bought_rune_empties_its_slot_at_once_so_a_second_click_during_the_effect_sends_nothing()
    {
        using var f = new RunFixture();
        var store = OpenStore(f, 5000);
        var user = f.Master.GetSceneByType<GameMaster.RootScene>()!.user!;
        // The fixture empties the rune pouch so the purchase has room.
        for (int i = 0; i < (user.RuneInventory?.Count ?? 0); i++)
            user.RuneInventory![i] = null;
        var slot = store.runePlaces.First(s => !s.empty);
        slot.OnSubmit();
        // Three frames are enough for the purchase to register but leave its effect running, which
        // is the moment a second click could do harm.
        f.App.Host.Step(3);
        Assert.True(slot.empty);
        // The gold is read after the first purchase, so any later drop could only come from the
        // second submit.
        int gold = user.Gold;
        slot.OnSubmit();
        Run(f);
        Assert.Equal(gold, user.Gold);
        Assert.False(slot.exist!.Active);
        Assert.False(slot.priceText!.Node.Parent!.Active);
    }

    [Fact]
    public void Without_gold_the_keeper_answers_instead_of_the_toast_and_the_offer_stays()
    {
        using var f = new RunFixture();
        var store = OpenStore(f, 0);
        // Four seconds let the keeper's greeting end, so the text is empty and the later line is
        // known to be the answer to the refusal.
        Run(f, 4);
        var keeper = store.keeper!;
        Assert.True(keeper.Present);
        Assert.Equal("", keeper.NPCText!.Text);
        // A copied snapshot of the slots, to show that the refused purchase changed none of them.
        var emptyBefore = store.runePlaces.Select(s => s.empty).ToList();
        store.artifactViews[0]!.OnSubmit();
        f.App.Host.Step(2);
        f.Settle();
        f.App.Host.StepSeconds(1.5);
        Assert.Contains(keeper.NPCText.Text, ShopKeeper.Lines("NOT_ENOUGH_GOLD"));
        Assert.True(store.artifactViews[0]!.Node.Active);
        Assert.Equal(emptyBefore, store.runePlaces.Select(s => s.empty));
        // The keeper's answer replaces the toast, so no toast may be visible anywhere in the game.
        Assert.DoesNotContain(f.Game.Node.GetComponentsInChildren<View.ToastMessage>(), t => t.Node.ActiveInHierarchy);
    }

    [Fact]
    public void The_rune_removal_opens_as_the_stores_only_child_over_a_hidden_store_and_leaving_it_shows_the_store_again()
    {
        using var f = new RunFixture();
        var store = OpenStore(f, 5000);
        Run(f, 3);
        store.OnUnEquipBtn();
        Run(f, 2);
        var child = store.Child;
        Assert.NotNull(child);
        var scene = f.Master.GetSceneByType<GameMaster.UnEquipScene>();
        Assert.NotNull(scene);
        // Equal scene ids tie the view's child to the model's UnEquipScene, so this is the same
        // scene on both sides.
        Assert.Equal(scene!.SceneId, child!.SceneId);
        Assert.True(child.Node.ActiveInHierarchy);
        // ActiveInHierarchy also turns false when a parent is hidden, which is how one label can
        // stand for the whole store.
        Assert.False(store.unEquipPrice!.Node.ActiveInHierarchy);
        f.Act(scene, "Close");
        Run(f, 3);
        Assert.Null(store.Child);
        Assert.Null(f.Master.GetSceneByType<GameMaster.UnEquipScene>());
        Assert.True(store.unEquipPrice.Node.ActiveInHierarchy);
        Assert.Empty(f.Exceptions);
    }

    /// <summary>
    /// "Gold first." has ten characters besides the blank, and 10 * 0.04 = 0.4 s, so the full stop
    /// counts as well. "a b c" has three, giving 0.12 s.
    /// </summary>
    [Theory]
    [InlineData("Gold first.", 0.4f)]
    [InlineData("a b c", 0.12f)]
    [InlineData("   ", 0f)]
    public void Typing_takes_four_hundredths_of_a_second_per_letter_and_blanks_are_free(string line, float seconds) =>
        Assert.Equal(seconds, ShopKeeper.TypingTime(line), 4);

    [Fact]
    public void A_keeper_line_list_ends_at_the_first_missing_number()
    {
        using var f = new RunFixture();
        Assert.Equal(2, ShopKeeper.Lines("ENTER_STORE").Count);
        Assert.Single(ShopKeeper.Lines("LEAVE_STORE"));
        // An unknown moment gives an empty list, not an exception.
        Assert.Empty(ShopKeeper.Lines("NO_SUCH_MOMENT"));
    }
}
