/*
 * Turns the first reachable map node into a well, enters it and clicks its two buttons, checking
 * that recovering leaves MP alone but is recorded as a user action, and that leaving empties the
 * map's child slot.
 */
using Core;
using Game.Tests.GameScreen;
using View.Map;

namespace Game.Tests.Map;

[Collection(SharedState.Name)]
public sealed class WellViewTests
{
    [Fact]
    public void The_well_sends_recover_without_changing_anything_and_leave_returns_to_the_map()
    {
        using var f = new RunFixture();
        var map = MapScreenTests.OpenMap(f);
        var next = map.Created.Values.First(n => n.Reachable);
        // The token is rewritten in the model before OnSubmit, so the node opens as a well
        // whatever kind the map had given it.
        var token = MapScreenTests.Model(f).content.SelectMany(r => r).Single(t => t.Id == next.data!.Id);
        (token.MasterId, token.Type) = ("Node_Well_Spring", "Well");
        next.OnSubmit();
        f.App.Host.StepSeconds(3);
        f.Settle();
        var well = f.Game.Node.GetComponentsInChildren<WellScene>().Single();
        var user = f.Master.GetSceneByType<GameMaster.RootScene>()!.user!;
        int mp = user.MP;
        MouseRunTests.Click(f, well.manaButton!.Node);
        Assert.Equal(mp, user.MP);
        Assert.Contains(f.Master.gameSeed.UserActions!, a => Equals(a.GetValueOrDefault("Action"), "Recover"));

        MouseRunTests.Click(f, well.leaveButton!.Node);
        f.App.Host.StepSeconds(2);
        f.Settle();
        Assert.Null(map.Child);
        Assert.Empty(f.Exceptions);
    }
}
