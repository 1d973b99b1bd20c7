/*
 * Opens the root scene with a prepared user and checks what it builds around the HUD: the deck
 * pile, the world title, toasts, text overlays and the windows behind the HUD's buttons. Open runs
 * the scene's asynchronous Init on the host's loop and steps frames until it is done, so it must
 * come before anything that reads the view. Later messages go through the fixture's Play, while
 * button handlers are called directly on the HUD. Requests that the HUD sends out are read back
 * from the fixture's screen.
 */
using Core;
using Engine.Host;
using Foundation;
using View;
using static Game.Tests.Hud.HudFixture;

namespace Game.Tests.Hud;

[Collection(SharedState.Name)]
public sealed class RootSceneTests : IDisposable
{
    private readonly HudFixture f = new("RootScene");

    public void Dispose() => f.Dispose();

    private RootScene View => f.Root.GetComponent<RootScene>()!;

    /// <summary>
    /// Cards are numbered from 1 in argument order, each taking the first master card of its
    /// element, so equal elements give cards with one master but different ids.
    /// </summary>
    private static User Deck(params EElement[] elements)
    {
        var user = User();
        int id = 1;
        foreach (var element in elements)
            user.Cards.Add(new Card(id++, Table.MasterCards!.First(c => c.Element == element)));
        return user;
    }

    private void Open(User user, int map = 0, int difficulty = 0)
    {
        var message = Message(GMEvent.OpenScene, (MsgKey.SceneId, 3), (MsgKey.User, user), (MsgKey.Difficulty, difficulty), (MsgKey.MapName, "MAP_NAME_1"), (MsgKey.CurrentMapIndex, map));
        var init = f.Host.Loop.Run(() => View.Init(message));
        f.Host.StepUntil(() => init.IsCompleted);
        // Completion can also mean failure; GetResult rethrows an exception from Init so that the
        // test fails with its real cause.
        init.GetAwaiter().GetResult();
    }

    private IEnumerable<string> Toasts() => f.Root.GetComponentsInChildren<ToastMessage>().Select(t => t.toastText!.Text);

    [Fact]
    public void The_deck_pile_counts_fire_water_and_earth_and_leaves_out_wild_and_dark()
    {
        // Three Fire, two Water and one Dark: the pile counts all 6 cards, while the element line
        // accounts for only 3 + 2 + 0 = 5.
        Open(Deck(EElement.Fire, EElement.Fire, EElement.Fire, EElement.Water, EElement.Water, EElement.Dark));
        Assert.Equal(6, View.deckCardIds.Count);
        Assert.Equal("Fire 3 · Water 2 · Earth 0", View.elementInfo!.Text);
        Assert.Equal("6", View.deckButtonCount!.Text);
        // Cards travel to the pile over several frames. Six seconds is long enough for every move
        // to land, after which each card must share the pile's X position.
        f.Host.StepSeconds(6);
        Assert.Equal(0, View.cardMovesInFlight);
        Assert.All(View.deckPivot!.Children, c => Assert.Equal(View.deckPivot.WorldPosition.X, c.WorldPosition.X, 1));
    }

    [Fact]
    public void Opening_twice_rebuilds_the_same_HUD_and_pile()
    {
        var user = Deck(EElement.Earth, EElement.Water);
        Open(user);
        // Init has already built the HUD for this user, so this message makes it build a second
        // time.
        f.Play(View, Message(GMEvent.UserCreated, (MsgKey.User, user)));
        f.Host.StepSeconds(0.2);
        Assert.Equal(3, View.userInfoViewer!.createdArtifact.Count);
        // Destroyed nodes can remain among the children for a while, so those already marked are
        // left out of the count.
        Assert.Equal(2, View.deckPivot!.Children.Count(c => !c.IsDestroyPending));
    }

    /// <summary>
    /// The map index counts from zero and the title from one, so index 2 reads World 3. Difficulty
    /// 0 is Normal and 1 is Hard.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "World 1 · ")]
    [InlineData(2, 1, "World 3 · ")]
    public void The_world_title_names_the_world_the_map_and_the_numbered_difficulty(int map, int difficulty, string start)
    {
        Open(User(), map, difficulty);
        Assert.StartsWith(start, View.worldMapText!.Text, StringComparison.Ordinal);
        Assert.EndsWith(difficulty == 0 ? "(Normal)" : "(Hard)", View.worldMapText.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Refusal_toasts_show_unless_a_place_already_answered_and_the_food_key_keeps_its_blank()
    {
        Open(User());
        // The handler is named because the gold toast comes from the _Post step, by which time
        // another handler may have set Handled. With the flag set, no toast may appear.
        f.Play(View, Message(GMEvent.NotEnoughGold, (MsgKey.Handled, true)), "NotEnoughGold_Post");
        Assert.Empty(Toasts());
        f.Play(View, Message(GMEvent.NotEnoughGold), "NotEnoughGold_Post");
        f.Play(View, Message(GMEvent.NotEnoughFood));
        // Both toasts are still in the tree, in the order they were raised.
        Assert.Equal(["Not enough gold.", "Not enough food."], Toasts());
    }

    [Theory]
    [InlineData(null, 1.0)]
    [InlineData(2.5f, 2.5)]
    public void A_text_overlay_holds_the_playback_for_its_duration(float? duration, double seconds)
    {
        Open(User());
        var message = Message(GMEvent.TextOverlay, (MsgKey.Text, "TOAST_NOT_ENOUGH_MP"));
        // The key is added only when a duration is given, so the null row tests a message without
        // it, which falls back to one second.
        if (duration is { } d)
            message[MsgKey.Duration] = d;
        Assert.InRange(f.Play(View, message), seconds, seconds + 0.02);
    }

    [Fact]
    public void The_HUD_buttons_open_and_close_the_options_tips_and_achievements_and_the_shortcut_keys_follow()
    {
        Open(User());
        var hud = View.userInfoViewer!;
        hud.OnOpenOptionBtn();
        Assert.True(View.optionWindow!.Active);
        hud.OnCloseOptionBtn();
        Assert.False(View.optionWindow.Active);

        hud.OnOpenTutorialBtn();
        f.Host.Step();
        Assert.NotNull(View.openTutorial);
        // While the tips are open the shortcut keys are off, yet the root remains the input scene.
        // Closing the tips switches the keys on again, checked two frames later.
        Assert.False(View.shortcutKeysEnabled);
        Assert.Same(View, View.GetInputScene());
        View.openTutorial!.OnCloseBtn();
        f.Host.Step(2);
        Assert.True(View.shortcutKeysEnabled);

        hud.OnOpenAchievementBtn();
        f.Host.Step();
        Assert.Equal(View.totalStars, View.openAchievements!.TotalStars);
        Assert.True(View.totalStars > 0);
    }

    /// <summary>
    /// One button serves both directions: the first click sends the open request and shows the
    /// close mark, and the next click sends the close request and hides it.
    /// </summary>
    [Fact]
    public void The_map_button_asks_to_open_the_map_and_once_it_is_open_to_close_it()
    {
        Open(User());
        var hud = View.userInfoViewer!;
        hud.OnMapBtn();
        Assert.True(hud.closeMapBtn!.Active);
        Assert.Equal(RequestAction.ReqOpenMap, f.Screen.Requests.Last().Type);
        hud.OnMapBtn();
        Assert.False(hud.closeMapBtn.Active);
        Assert.Equal(RequestAction.ReqCloseMap, f.Screen.Requests.Last().Type);
    }

    /// <summary>
    /// The HUD is found by type alone, so any id will do. Artifact widgets are looked up by their
    /// number written as text, and an unknown number gives null instead of an exception.
    /// </summary>
    [Fact]
    public void The_root_answers_the_HUD_and_its_artifact_widgets_by_id()
    {
        Open(User());
        Assert.Same(View.userInfoViewer, View.RequestResource<View.Game.UserInfoViewer>("any"));
        Assert.Same(View.userInfoViewer!.createdArtifact[101], View.RequestResource<View.Battle.ArtifactView>("101"));
        Assert.Null(View.RequestResource<View.Battle.ArtifactView>("999"));
    }
}
