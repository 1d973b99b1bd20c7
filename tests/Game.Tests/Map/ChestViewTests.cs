/*
 * Checks the chest screen in two ways. Two tests play a real run: OpenGuardedChest rewrites a map
 * node into a guarded chest and enters it, and the test then works the buttons or measures the
 * layout. The third builds the view alone from its template and hands it a saved state, to see
 * what a restored chest shows. In the run tests, input is followed by stepped time and Settle
 * before anything is read, because the screen changes over several frames.
 */
using Core;
using Game.Tests.Cards;
using Game.Tests.GameScreen;
using View.Map;
using View.Util;

namespace Game.Tests.Map;

[Collection(SharedState.Name)]
public sealed class ChestViewTests
{
    [Fact]
    public void A_guarded_chest_opens_on_a_click_offers_two_to_choose_and_a_pad_submit_takes_one()
    {
        using var f = new RunFixture();
        var (map, chest) = OpenGuardedChest(f);
        // Nothing is offered while the chest is still closed.
        Assert.Empty(chest.created);
        Assert.Equal("SCENE_CHEST_GUIDE_OPEN", chest.guide!.Node.GetComponent<LocalizedLabel>()!.Key);

        MouseRunTests.Click(f, chest.chestBtn!.Node);
        f.App.Host.StepSeconds(2);
        f.Settle();
        Assert.Equal(2, chest.created.Count);
        Assert.Equal("SCENE_CHEST_GUIDE_CHOOSE", chest.guide.Node.GetComponent<LocalizedLabel>()!.Key);
        // The chest button goes away once used, so a second click cannot open the chest again.
        Assert.False(chest.chestBtn.Node.Active);

        var user = f.Master.GetSceneByType<GameMaster.RootScene>()!.user!;
        // The id is noted before the submit, and the second offer is taken, so a chest that handed
        // over its first artifact regardless would fail.
        var taken = chest.created[1].Artifact!.Id;
        chest.created[1].OnSubmit();
        f.App.Host.StepSeconds(3);
        f.Settle();
        Assert.Contains(user.Artifacts, a => a.MasterID == taken);
        Assert.False(chest.guide.Node.Active);

        MouseRunTests.Click(f, chest.leaveBtn!.Node);
        f.App.Host.StepSeconds(2);
        f.Settle();
        // Leaving must remove the chest from the map's child slot, which hands the screen back to
        // the map.
        Assert.Null(map.Child);
        Assert.Empty(f.Exceptions);
    }

    [Theory]
    [InlineData(false, 1, "SCENE_CHEST_GUIDE_TAKE")]
    [InlineData(true, 0, null)]
    public void A_restored_open_chest_floats_what_is_left_at_once_and_a_taken_one_shows_nothing(bool claimed, int floating, string? guide)
    {
        // No run is needed here, because the view gets all its state from the message passed to
        // Init.
        using var f = new CardFixture();
        var chest = f.Host.Templates.Instantiate("ChestScene", f.Provider.Node).GetComponent<ChestScene>()!;
        var id = CardFixture.Table.MasterArtifacts!.First(a => a.Enabled).Id!;
        // The message lists one artifact in both cases, so an empty display in the claimed case
        // comes from the Claimed flag and not from an empty list.
        var init = chest.Init(new GameMessage { ["SceneId"] = 3, ["Opened"] = true, ["Claimed"] = claimed, ["Artifacts"] = new List<string> { id } });
        // A restored chest must finish its setup within the call, so the checks below read it
        // without stepping any frames.
        Assert.True(init.IsCompleted);
        Assert.Equal(floating, chest.created.Count);
        Assert.False(chest.chestBtn!.Node.Active);
        Assert.True(chest.open!.Active);
        // The open picture stays in both cases, while the looping effect and the reward notice
        // last only until the reward is claimed.
        Assert.Equal(!claimed, chest.boxLooping!.Active);
        Assert.Equal(!claimed, chest.rewardNoti!.Node.Active);
        if (guide is not null)
            Assert.Equal(guide, chest.guide!.Node.GetComponent<LocalizedLabel>()!.Key);
    }

    [Fact]
    public void The_guide_the_chest_button_and_leave_lie_apart_between_the_hud_bands()
    {
        using var f = new RunFixture();
        var (_, chest) = OpenGuardedChest(f);
        // The top band with the world's title ends at 115, the bottom band starts at 640.
        var boxes = new[] { chest.guide!.Node, chest.rewardNoti!.Node, chest.chestBtn!.Node, chest.leaveBtn!.Node }.Select(n => (n.Name, n.WorldBounds)).ToList();
        // Y grows downwards, so a box must start at 115 or lower and end at 640 or higher on the
        // screen.
        foreach (var (name, box) in boxes)
            Assert.True(box.Y >= 115 && box.Y + box.Height <= 640, $"{name} at {box} reaches under a band");
        // The indexes follow the array above: 2 is the chest button and 3 is leave.
        var (open, leave) = (boxes[2].WorldBounds, boxes[3].WorldBounds);
        Assert.True(open.Y + open.Height <= leave.Y, $"the chest button {open} overlaps leave {leave}");
    }

    // The first reachable node of a fixed map made a guarded chest and entered.
    private static (MapScene Map, ChestScene Chest) OpenGuardedChest(RunFixture f)
    {
        var map = MapScreenTests.OpenMap(f);
        var next = map.Created.Values.First(n => n.Reachable);
        // The view and the model are matched by id. The token is changed before the submit, so the
        // move enters a guarded chest whatever the map had rolled there.
        var token = MapScreenTests.Model(f).content.SelectMany(r => r).Single(t => t.Id == next.data!.Id);
        (token.MasterId, token.Type) = ("Node_Chest_Guarded", "Chest");
        next.OnSubmit();
        f.App.Host.StepSeconds(3);
        f.Settle();
        return (map, f.Game.Node.GetComponentsInChildren<ChestScene>().Single());
    }
}
