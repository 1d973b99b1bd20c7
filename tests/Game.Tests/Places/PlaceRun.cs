using Core;
using Game.Tests.GameScreen;
using Game.Tests.Map;
using View;
using View.Battle;
using View.Map;

namespace Game.Tests.Places;

/// <summary>Opens places of a started run from the map, and checks what the card views look like after one.</summary>
internal static class PlaceRun
{
    /// <summary>Turns the next reachable node into the given master node, walks onto it and answers the place's view.</summary>
    public static T Open<T>(RunFixture f, string masterId, string type) where T : SceneView
    {
        var map = MapScreenTests.OpenMap(f);
        var next = map.Created.Values.First(n => n.Reachable);
        var token = MapScreenTests.Model(f).content.SelectMany(r => r).Single(t => t.Id == next.data!.Id);
        (token.MasterId, token.Type) = (masterId, type);
        next.OnSubmit();
        f.App.Host.StepSeconds(3);
        f.Settle();
        return f.Game.Node.GetComponentsInChildren<T>().Single();
    }

    /// <summary>Steps the time a place needs to play its answer, then lets the playback settle.</summary>
    public static void Wait(RunFixture f, double seconds = 2)
    {
        f.App.Host.StepSeconds(seconds);
        f.Settle();
    }

    public static Core.User User(RunFixture f) => f.Master.GetSceneByType<GameMaster.RootScene>()!.user!;

    /// <summary>
    /// With no place open: every deck card's view is held by the run root and lies on its deck pile, no other
    /// card view is left under the run root, and no card id has two views.
    /// </summary>
    public static void AssertCustody(RunFixture f)
    {
        // A view that left the deck is destroyed 2 s after it came back.
        f.App.Host.StepSeconds(3);
        f.Settle();
        var root = f.Game.Node.GetComponentsInChildren<RootScene>().Single();
        var views = root.Node.GetComponentsInChildren<CardView>(includeInactive: true)
            .Where(v => v.Node.State != Engine.Host.LifeState.Destroyed).ToList();
        var deck = User(f).Cards.Where(c => c is not null).Select(c => c!.Id).ToList();
        foreach (var id in deck)
        {
            Assert.True(root.HoldsCardView(id), $"the run root holds no view of the deck card {id}");
            var view = views.Where(v => v.Node.Name == id).ToList();
            Assert.True(view.Count == 1, $"the deck card {id} has {view.Count} views");
            Assert.True(view[0].Node.Parent == root.deckPivot, $"the view of the deck card {id} lies under {view[0].Node.Parent?.Name}, not the deck pile");
        }
        var strays = views.Select(v => v.Node.Name).Where(id => !deck.Contains(id)).ToList();
        Assert.True(strays.Count == 0, $"card views outside the deck survived the place: {string.Join(", ", strays)}");
    }
}
