/*
 * Plays card selection and group selection places in a full run, by key taps and card submits, and
 * compares the rules' scene with what the screen shows. OpenPlace loads an edited map until a
 * fitting scene is on top, and Screen finds the one live view for it. Resume replaces the whole
 * game, so a screen or scene fetched before it is stale and has to be fetched again before it is
 * read. The waits after a settle give the card movements time to end before parents and panels are
 * checked.
 */
using Core;
using Game.Tests.GameScreen;
using Raylib_cs;
using View.Battle;
using View.Camp;

namespace Game.Tests.Cards;

/// <summary>
/// The card selection and group selection screens over a real run on the shipped table: the places are opened by a
/// recorded action, their states come from the rules' messages, and a resumed run reopens them as they were.
/// </summary>
[Collection(SharedState.Name)]
public sealed class CardPlaceScreenTests : IDisposable
{
    private readonly RunFixture f = new();

    public void Dispose() => f.Dispose();

    // A saved map whose second row is a place of the type, loaded until the place opens the wanted scene.
    private T OpenPlace<T>(string nodeType, Func<T, bool> fits, string? triple = null) where T : GameMaster.Scene
    {
        f.StartRun();
        var root = f.StartHero();
        if (triple is not null)
        {
            // The cheat popups have to be registered before the action below opens the card
            // picker.
            f.Game.popupPrefabs.AddRange(Tool.Dev.DevToolsHost.CheatTemplates);
            // Three like cards through the developer's card picker, so a merge can take them.
            f.Act(root, "OnCardCheat");
            var picker = f.Master.GetTopScene();
            for (int i = 0; i < 3; i++)
                f.Act(picker, "OnCardCheatSelect", (MsgKey.MasterId, triple), (MsgKey.Element, 0));
            f.Act(picker, "Close");
        }
        // A load can open a scene of another type or one that fits turns down, so the place is
        // loaded again, up to 60 times, before the helper gives up with an exception.
        for (int i = 0; i < 60; i++)
        {
            var map = f.Master.GetSceneByType<GameMaster.MapScene>()!;
            // The trip through JSON gives a separate map to edit, so the running one stays as it
            // is until the load.
            var saved = Core.Util.ToObject<GameMaster.MapScene>(JsonData.Parse(Core.Util.SerializeJson(map)));
            saved.MapConfig!.StartContents = [[new NodeInfo { Type = "Village" }], [new NodeInfo { Type = nodeType }]];
            // Rows count from zero, so step 1 with xIndex 0 is the only node of the second row,
            // the one with the wanted type.
            saved.step = 1;
            saved.xIndex = 0;
            f.Act(root, "Cheat_LoadProgress", (MsgKey.Map, Core.Util.SerializeJson(saved)));
            if (f.Master.GetTopScene() is T scene && fits(scene))
                return scene;
        }
        throw new InvalidOperationException($"no {nodeType} place opened a fitting {typeof(T).Name}");
    }

    /// <summary>
    /// Destroyed nodes are left out, so a screen that is gone but still found in the tree neither
    /// breaks Single in Screen nor makes Open report true.
    /// </summary>
    private IEnumerable<TView> Live<TView>() where TView : CardScreen =>
        f.App.Host.Scene.Root.GetComponentsInChildren<TView>().Where(s => s.Node.State != Engine.Host.LifeState.Destroyed);

    private TView Screen<TView>() where TView : CardScreen => Live<TView>().Single();

    private bool Open<TView>() where TView : CardScreen => Live<TView>().Any();

    /// <summary>
    /// The key stays down for two frames so the input is seen, then the rules' answer settles and
    /// half a second passes for the movement it starts.
    /// </summary>
    private void Tap(KeyboardKey key)
    {
        f.App.Input.Press(key);
        f.App.Host.Step(2);
        f.App.Input.Release(key);
        f.Settle();
        f.App.Host.StepSeconds(0.5);
    }

    // The run is left and started again from its file, as a player coming back does.
    private void Resume()
    {
        // The step after Destroy lets the old game go before StartRun builds the next one.
        f.Game.Node.Destroy();
        f.App.Host.Step();
        f.StartRun();
        f.App.Host.StepSeconds(0.5);
        f.Settle();
    }

    /// <summary>
    /// Keeps the order of the given ids. An id without a widget fails the pattern on null and is
    /// left out, just like a hidden card.
    /// </summary>
    private static List<string> Lit(CardScreen screen, IEnumerable<string> ids) =>
        [.. ids.Where(id => screen.ViewOf(id) is { isHidden: false })];

    /// <summary>
    /// The three flags name the state of the screen: (false, false, true) while choosing, (true,
    /// false, false) with a card chosen and waiting for confirmation, (false, true, false) once
    /// confirmed.
    /// </summary>
    private static (bool Checker, bool Result, bool Desc) Panels(CardSelectSceneView s) => (s.Checker!.Active, s.Result!.Active, s.Desc!.Node.Active);

    [Fact]
    public void A_card_is_chosen_with_the_keys_alone()
    {
        var scene = OpenPlace<GameMaster.CardSelectScene>("Shrine", s => s.Selectables.Count > 1 && s.OnConfirmInstance is not Core.DismissCard);
        var screen = Screen<CardSelectSceneView>();

        Tap(KeyboardKey.Right);
        var selected = f.Services.EventSystem.CurrentSelected?.GetComponent<CardView>();
        Assert.NotNull(selected);
        Tap(KeyboardKey.Enter);

        Assert.Equal(selected!.CardId, scene.Selected);
        Assert.Same(screen.SelectPos, screen.ViewOf(scene.Selected)!.Node.Parent);
        Assert.Empty(f.Exceptions);
    }

    [Fact]
    public void ASelectionMovesThroughItsStatesByTheButtonsAndAResumedRunReopensEachAsItWas()
    {
        // The test picks Selectables[1], so a scene with a single selectable card would not do.
        var scene = OpenPlace<GameMaster.CardSelectScene>("Shrine", s => s.Selectables.Count > 1 && s.OnConfirmInstance is not Core.DismissCard);
        var screen = Screen<CardSelectSceneView>();
        var deck = f.Master.GetSceneByType<GameMaster.UserSelectScene>()!.runUser!.Cards.Select(c => c.Id).ToList();
        Assert.Equal((false, false, true), Panels(screen));
        // This compares sequences, so the lit cards must be the selectable ones and also stand in
        // deck order.
        Assert.Equal(scene.Selectables, Lit(screen, deck));
        // The title key ends in the type name of the confirm action, so renaming such a class also
        // changes the text that is looked up.
        Assert.Equal(global::Util.LocalizeStringUtil.GetLocalization("SCENE_CARDSELECT_TITLE_" + scene.OnConfirmInstance!.GetType().Name), screen.Title!.Text);

        var id = scene.Selectables[1];
        screen.ViewOf(id)!.OnSubmit();
        f.Settle();
        f.App.Host.StepSeconds(0.4);
        Assert.Equal(id, scene.Selected);
        Assert.Same(screen.SelectPos, screen.ViewOf(id)!.Node.Parent);
        Assert.Equal((true, false, false), Panels(screen));

        // Escape depends on the state: here it takes the chosen card back, while on the confirmed
        // result further down it closes the screen.
        Tap(KeyboardKey.Escape);
        Assert.Equal("", scene.Selected);
        Assert.Equal((false, false, true), Panels(screen));
        Assert.NotSame(screen.SelectPos, screen.ViewOf(id)!.Node.Parent);

        // The card is chosen again so that the run is left in the middle of a choice, before
        // confirmation.
        screen.ViewOf(id)!.OnSubmit();
        f.Settle();
        Resume();
        screen = Screen<CardSelectSceneView>();
        scene = Assert.IsType<GameMaster.CardSelectScene>(f.Master.GetTopScene());
        Assert.Equal(id, scene.Selected);
        Assert.Same(screen.SelectPos, screen.ViewOf(id)!.Node.Parent);
        Assert.Equal((true, false, false), Panels(screen));

        Tap(KeyboardKey.F);
        Assert.True(scene.Confirmed);
        Assert.Equal((false, true, false), Panels(screen));
        Resume();
        screen = Screen<CardSelectSceneView>();
        Assert.Equal((false, true, false), Panels(screen));
        Assert.True(screen.ResultDesc!.Node.Active);
        // Of the whole deck, only the chosen card is still lit on the reopened result.
        Assert.Equal([id], Lit(screen, deck));

        Tap(KeyboardKey.Escape);
        Assert.False(Open<CardSelectSceneView>());
        Assert.Empty(f.Exceptions);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void AGroupFillsItsCentredSlotsTakesPicksBackAndAResumedRunPutsThePicksBack()
    {
        // Three copies of one card were put in the deck by the triple argument, so a merge that
        // takes three cards has enough to fill its row.
        var scene = OpenPlace<GameMaster.CardGroupSelectScene>("Forge", s => s.onConfirmGroupAction!.MaxSelect == 3, triple: "FireKnight1");
        var screen = Screen<CardGroupSelectSceneView>();
        Assert.Equal([-200f, 0f, 200f], screen.Pivots.Select(p => p.AnchoredPosition.X));
        Assert.False(screen.ConfirmButton!.Active);
        Assert.True(screen.Desc!.Node.Active);

        // The selectable ids are asked for anew on each call, since a pick can change them, and
        // ids already picked are skipped. The function captures the variables scene and screen,
        // not their values, so after Resume it works on the newly assigned ones.
        string Pick()
        {
            var info = scene.GetSceneInfo();
            var id = ((IEnumerable<string>)info[MsgKey.Selectables]!).First(i => !scene.SelectedIds.Contains(i));
            screen.ViewOf(id)!.OnSubmit();
            f.Settle();
            f.App.Host.StepSeconds(0.3);
            return id;
        }

        var first = Pick();
        var second = Pick();
        Assert.Equal([first, second], scene.SelectedIds);
        Assert.Same(screen.Pivots[0], screen.ViewOf(first)!.Node.Parent);
        Assert.Same(screen.Pivots[1], screen.ViewOf(second)!.Node.Parent);

        Resume();
        screen = Screen<CardGroupSelectSceneView>();
        scene = Assert.IsType<GameMaster.CardGroupSelectScene>(f.Master.GetTopScene());
        f.App.Host.StepSeconds(0.3);
        Assert.Same(screen.Pivots[0], screen.ViewOf(first)!.Node.Parent);
        Assert.Same(screen.Pivots[1], screen.ViewOf(second)!.Node.Parent);
        // Both sides are compared as text: the rules' value serializes to true or false, and the
        // button's "True" or "False" is lowered to match.
        Assert.Equal(Core.Util.SerializeJson(scene.GetSceneInfo()[MsgKey.Confirmable]), screen.ConfirmButton!.Active.ToString().ToLowerInvariant());

        // The later pick goes back to the grid; the first one taken back empties the row.
        screen.ViewOf(second)!.OnSubmit();
        f.Settle();
        f.App.Host.StepSeconds(0.4);
        Assert.Equal([first], scene.SelectedIds);
        Assert.Same(screen.Pivots[0], screen.ViewOf(first)!.Node.Parent);
        Assert.NotSame(screen.Pivots[1], screen.ViewOf(second)!.Node.Parent);
        screen.ViewOf(first)!.OnSubmit();
        f.Settle();
        f.App.Host.StepSeconds(0.6);
        Assert.Empty(scene.SelectedIds);
        // A slot may have children of its own, so an empty slot is one without a CardView child,
        // not one without children.
        Assert.DoesNotContain(screen.Pivots, p => p.Children.Any(c => c.GetComponent<CardView>() is not null));
        Assert.True(screen.Desc!.Node.Active);

        // A full row is carried out by the rules at once and the place closes.
        Pick();
        Pick();
        Pick();
        f.App.Host.StepSeconds(1.5);
        f.Settle();
        Assert.False(Open<CardGroupSelectSceneView>());
        Assert.Empty(f.Exceptions);
        Assert.Empty(f.Errors);
    }
}
