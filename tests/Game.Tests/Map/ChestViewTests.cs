using Core;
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
        var map = MapScreenTests.OpenMap(f);
        var next = map.Created.Values.First(n => n.Reachable);
        var token = MapScreenTests.Model(f).content.SelectMany(r => r).Single(t => t.Id == next.data!.Id);
        (token.MasterId, token.Type) = ("Node_Chest_Guarded", "Chest");
        next.OnSubmit();
        f.App.Host.StepSeconds(3);
        f.Settle();
        var chest = f.Game.Node.GetComponentsInChildren<ChestScene>().Single();
        Assert.Empty(chest.created);
        Assert.Equal("SCENE_CHEST_GUIDE_OPEN", chest.guide!.Node.GetComponent<LocalizedLabel>()!.Key);

        MouseRunTests.Click(f, chest.chestBtn!.Node);
        f.App.Host.StepSeconds(2);
        f.Settle();
        Assert.Equal(2, chest.created.Count);
        Assert.Equal("SCENE_CHEST_GUIDE_CHOOSE", chest.guide.Node.GetComponent<LocalizedLabel>()!.Key);
        Assert.False(chest.chestBtn.Node.Active);

        var user = f.Master.GetSceneByType<GameMaster.RootScene>()!.user!;
        var taken = chest.created[1].Artifact!.Id;
        chest.created[1].OnSubmit();
        f.App.Host.StepSeconds(3);
        f.Settle();
        Assert.Contains(user.Artifacts, a => a.MasterID == taken);
        Assert.False(chest.guide.Node.Active);

        MouseRunTests.Click(f, chest.leaveBtn!.Node);
        f.App.Host.StepSeconds(2);
        f.Settle();
        Assert.Null(map.Child);
        Assert.Empty(f.Exceptions);
    }
}
