/*
 * Tests the battle reward screen in isolation: messages go in by hand and whatever the screen
 * sends is read back from the fixture's provider. Open builds the screen from its template under
 * the provider's node, passes it an Init message and steps the host until that task ends. The
 * tests then call the screen's handlers directly and check either its nodes or the recorded
 * actions. Claim and warning messages are built in the tests, so no real reward scene has to
 * answer. xUnit creates a new instance for each test, so recorded messages do not carry over.
 */
using Core;
using Foundation;
using Game.Tests.Cards;
using View.Scenes;

namespace Game.Tests.Scenes;

[Collection(SharedState.Name)]
public sealed class BattleRewardViewTests : IDisposable
{
    private readonly CardFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The order matters because tests pick options by position: 0 card, 1 potion, 2 rune, 3 food.
    /// The potion and rune use the first id in their tables, so both lists must hold at least one
    /// record.
    /// </summary>
    private static List<GameMaster.RewardOption> Options(bool claimed) =>
    [
        new() { RewardType = "Card", Claimed = claimed },
        new("Potion", CardFixture.Table.MasterPotions!.First().Id!) { Claimed = claimed },
        new("Rune", CardFixture.Table.MasterRunes!.First().Id!) { Claimed = claimed },
        new() { RewardType = "Food", RewardCount = 2, Claimed = claimed },
    ];

    private BattleRewardScene Open(List<GameMaster.RewardOption> options)
    {
        var screen = f.Host.Templates.Instantiate("BattleRewardScene", f.Provider.Node).GetComponent<BattleRewardScene>()!;
        // Init finishes over host frames, so it must be stepped rather than waited on; a screen
        // that is not ready within five seconds fails the test here.
        var init = screen.Init(new GameMessage { ["SceneId"] = 4, ["Options"] = options });
        Assert.True(f.Host.StepUntil(() => init.IsCompleted, TimeSpan.FromSeconds(5)));
        f.Host.StepSeconds(0.3);
        return screen;
    }

    private List<string> Actions() => [.. f.Provider.Sent.Where(m => m.Type == MessageEvent.CustomSceneAction).Select(m => (string)m["Action"]!)];

    [Fact]
    public void TheTitleAndGuideStandUnderTheWorldTitleAndAboveTheOptions()
    {
        var screen = Open(Options(claimed: false));
        var worldTitle = f.Host.Templates.Instantiate("RootScene", f.Provider.Node).Find("WorldTitle")!.WorldBounds;
        var title = screen.title!.Node.WorldBounds;
        var guide = screen.guideText!.WorldBounds;
        // Y grows downwards, so "under" means starting at or past the upper element's Y + Height;
        // touching edges pass.
        Assert.True(title.Y >= worldTitle.Y + worldTitle.Height, $"the title starts at {title.Y}, in the world title's band to {worldTitle.Y + worldTitle.Height}");
        Assert.True(guide.Y >= title.Y + title.Height, "the guide overlaps the title");
        Assert.True(screen.optionGrid!.WorldBounds.Y >= guide.Y + guide.Height, "the options start above the guide's end");
    }

    [Fact]
    public void AnAllClaimedRewardReopensWithEveryOptionCheckedAndTakesNoChoice()
    {
        var screen = Open(Options(claimed: true));
        Assert.Equal(4, screen.optionViews.Count);
        Assert.All(screen.optionViews, v => Assert.True(v.claimed && v.check!.Active && !v.Interactable));
        // OnSubmit is called directly, whatever Interactable says, so an empty action list shows
        // that the option itself refuses the choice.
        foreach (var view in screen.optionViews)
            view.OnSubmit();
        Assert.Empty(Actions());
    }

    [Fact]
    public void ChoosingAnOptionSendsItsIndexAndAClaimChecksOnlyThatOne()
    {
        var screen = Open(Options(claimed: false));
        screen.optionViews[2].OnSubmit();
        Assert.Equal(["OnOptionSelected"], Actions());
        // Index is the zero-based position in the option list, so the third option, the rune,
        // sends 2.
        Assert.Equal(2, f.Provider.Sent.Last()["Index"]);
        var claim = screen.BattleRewardClaimed(new GameMessage { Type = (int)GMEvent.BattleRewardClaimed, ["SceneId"] = 4, ["Index"] = 2 });
        Assert.True(f.Host.StepUntil(() => claim.IsCompleted, TimeSpan.FromSeconds(2)));
        Assert.Equal([false, false, true, false], screen.optionViews.Select(v => v.claimed));
    }

    [Fact]
    public void FoodShowsNoKindAndCarriesItsAmountInTheName()
    {
        var food = Open(Options(claimed: false)).optionViews[3];
        Assert.False(food.typeText!.Node.Active);
        Assert.Equal("2 Food", food.nameText!.Text);
    }

    [Fact]
    public void TheWarningSwallowsInputItsBoxSendsEachToggleAndYesLeaves()
    {
        var screen = Open(Options(claimed: false));
        // Closing with unclaimed options only sends the request; the popup appears when the
        // warning message arrives.
        screen.OnClose();
        Assert.Equal(["ReqClose"], Actions());
        screen.UnClaimedItemWarning(new GameMessage { Type = (int)GMEvent.UnClaimedItemWarning });
        f.Host.Step();
        var popup = screen.Warning!;
        Assert.Same(popup.yesButton!.Node, popup.Services.EventSystem.CurrentSelected);
        Assert.True(screen.ProcessButtonInput());
        // With the popup open these two calls must send nothing: the final list holds one ReqClose
        // and no OnOptionSelected.
        screen.OnClose();
        screen.optionViews[0].OnSubmit();
        // Two toggles give two IgnoreClaimWarning entries, so ticking and unticking are both
        // reported, and yes then adds Close.
        popup.ToggleCheckbox();
        popup.ToggleCheckbox();
        popup.yesButton!.OnSubmit();
        f.Host.Step();
        Assert.Equal(["ReqClose", "IgnoreClaimWarning", "IgnoreClaimWarning", "Close"], Actions());
        Assert.Null(screen.Warning);
    }
}
