using Core;
using Game.Tests.GameScreen;
using Sim;
using View;

namespace Game.Tests.Places;

/// <summary>
/// A run of the shipped game played through the views with the pointer alone, the simulator's greedy player choosing
/// what to do: from the hero choice across its battles, rewards and places (an ending clicked through) to the result
/// screen and its confirm.
/// Every action the run records was sent by a view; the card views are where they belong whenever the map is on top.
/// </summary>
[Collection(SharedState.Name)]
public sealed class WholeRunTests
{
    private const int Actions = 3000;

    [Theory]
    [InlineData(1u)]
    [InlineData(3u)]
    [InlineData(4u)]
    public void A_run_is_played_from_the_hero_choice_to_its_result_by_the_views_alone(uint seed)
    {
        // A coarse frame step and the fastest game speed keep the run quick; the input is the same.
        using var f = new RunFixture(prefs: p => p.SetInt("GameSpeed", 4), saves: dir => RunFiles.Write(dir, RunFiles.Text(RunFiles.Record(seed))), frameRate: 20);
        var menu = f.App.Root.Menu!.GetComponent<View.Menu.MainMenu>()!;
        MouseRunTests.Click(f, menu.continueBtn!.Node);
        PlaceRun.Wait(f, 1);
        var driver = new ViewDriver(f);
        var greedy = new GreedyChooser(0, 0);
        var rng = new SimpleRNG(7);
        var places = new HashSet<string>();
        var last = new List<string>();
        int idle = 0;
        while (f.Master.gameSeed.UserActions!.Count < Actions)
        {
            var gm = f.Master;
            var top = gm.GetTopScene();
            if (Policies.IsFinished(gm, top, out _))
                break;
            places.Add(top.GetType().Name);
            if (top is GameMaster.MapScene)
                PlaceRun.AssertCustody(f);
            if (f.Game.Node.GetComponentsInChildren<YesNoPopup>().FirstOrDefault() is { } warning)
            {
                MouseRunTests.Click(f, warning.yesButton!.Node);
                continue;
            }
            if (top is GameMaster.ResultScene)
            {
                Confirm(f);
                break;
            }
            var candidates = Policies.LegalActions(gm, top, rng);
            var choice = greedy.Choose(gm, top, candidates, rng);
            int sent = gm.gameSeed.UserActions!.Count;
            if (!driver.Drive(choice))
            {
                var fallback = candidates.Where(c => c != choice)
                    .OrderBy(c => (string)c[MsgKey.Action]! is "Close" or "ReqClose" or "Cancel" ? 0 : 1).FirstOrDefault(driver.Drive);
                Assert.True(fallback is not null, $"no view input for {choice[MsgKey.Action]} in {top.GetType().Name}, nor for any of {string.Join(", ", candidates.Select(c => c[MsgKey.Action]))}");
            }
            driver.Settle();
            last.Add($"{top.GetType().Name}.{choice[MsgKey.Action]}");
            idle = gm.gameSeed.UserActions!.Count > sent ? 0 : idle + 1;
            // A view that refuses a choice itself sends nothing: the chooser learns it was fruitless.
            if (idle > 0)
                greedy.Answered(choice, null);
            Assert.True(idle < 12, $"the views sent nothing for 12 choices (seed {seed}): {string.Join(" ", last.TakeLast(12))}");
        }
        Assert.True(places.Contains("ResultScene"), $"the run stopped after {f.Master.gameSeed.UserActions!.Count} actions in {f.Master.GetTopScene().GetType().Name}");
        Assert.DoesNotContain(f.Game.Node.GetComponentsInChildren<View.ResultScene>(), r => r.Node.State != Engine.Host.LifeState.Destroyed);
        Assert.Superset(new HashSet<string> { "UserSelectScene", "MapScene", "BattleScene", "BattleRewardScene", "ResultScene" }, places);
        Assert.True(places.Count >= 6, $"the run crossed only {string.Join(", ", places)}");
        Assert.Empty(f.Exceptions);
    }

    // The result screen counts its rows up first; pages of unlocked contents on the way are turned with their button.
    private static void Confirm(RunFixture f)
    {
        var result = f.Game.Node.GetComponentsInChildren<View.ResultScene>().Last();
        for (int i = 0; i < 400 && result.confirmBtn is not { IsInteractable: true }; i++)
        {
            if (f.Game.Node.GetComponentsInChildren<View.NewContentsViewer>().FirstOrDefault() is { nextButton: { } next } && next.Node.ActiveInHierarchy)
                MouseRunTests.Click(f, next.Node);
            f.App.Host.StepSeconds(0.25f);
        }
        MouseRunTests.Click(f, result.confirmBtn!.Node);
    }
}
