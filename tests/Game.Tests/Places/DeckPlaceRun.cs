using Core;
using Foundation;
using Game.Tests.GameScreen;
using View;
using View.Battle;

namespace Game.Tests.Places;

/// <summary>A started run of the shipped game with its hero chosen, and the ways into its places.</summary>
internal sealed class DeckPlaceRun : IDisposable
{
    /// <param name="seed">A run seed to start from, for tests that need a known map; none draws one.</param>
    public DeckPlaceRun(Action<string>? content = null, uint? seed = null)
    {
        F = new RunFixture(content: content);
        if (seed is { } fixedSeed)
            RunFiles.Write(F.SaveDir, RunFiles.Text(RunFiles.Record(fixedSeed)));
        F.StartRun();
        Root = F.StartHero();
    }

    public RunFixture F { get; }

    public GameMaster.RootScene Root { get; }

    public User User => Root.user!;

    public GameMaster Master => F.Master;

    /// <summary>Plays a message of the rules on the game screen as if an action had answered it.</summary>
    public void Play(GameMessage message)
    {
        F.Game.HandleMessage(message);
        F.Settle();
    }

    /// <summary>Opens a place over the run's root scene and answers its view.</summary>
    public T Open<T>(string sceneJson) where T : SceneView
    {
        var open = Core.Util.ToObject<GameMaster.OpenScene>(JsonData.Parse("{\"Type\": \"OpenScene\", \"Scene\": " + sceneJson + "}"));
        Play(open.Do(User, Root));
        return View<T>();
    }

    public T View<T>() where T : SceneView
    {
        var views = F.Game.Node.GetComponentsInChildren<T>().Where(v => v.Node.State != Engine.Host.LifeState.Destroyed).ToList();
        Assert.True(views.Count == 1, $"{views.Count} views of {typeof(T).Name}; the chain is {string.Join(", ", Master.Chain().Select(s => s.GetType().Name))}");
        return views[0];
    }

    /// <summary>The number of actions recorded so far, to read the later ones with <see cref="ActionsSince"/>.</summary>
    public int Mark => Master.gameSeed.UserActions?.Count ?? 0;

    public List<string> ActionsSince(int mark) =>
        [.. (Master.gameSeed.UserActions ?? []).Skip(mark).Select(a => (string)a[MsgKey.Action]!)];

    public Dictionary<string, object?> LastAction => Master.gameSeed.UserActions![^1];

    /// <summary>A widget message from a widget, climbing as the widget would send it, and the answers played.</summary>
    public void Send(Foundation.Node origin, MessageEvent type, params (string Key, object? Value)[] values)
    {
        var message = new Message { Type = type, Origin = origin };
        foreach (var (key, value) in values)
            message[key] = value;
        origin.NotifyUp(message);
        F.Settle();
    }

    /// <summary>Adds a card to the deck through the rules and plays the answer, so the screen knows it too.</summary>
    public Card AddCard(MasterCard master)
    {
        var card = Master.CreateCard(master);
        Play(User.AddCard(Root, card, true, true));
        return card;
    }

    /// <summary>
    /// Card custody after a place: every card view the run's root holds is a deck card's on the deck pile, and
    /// no card id has two views.
    /// </summary>
    public void AssertCustody()
    {
        F.App.Host.StepSeconds(2.5);
        var root = F.Game.Node.GetComponentsInChildren<RootScene>().Single();
        // Views the places still open below the root hold (a pub's offer) are theirs, not the deck's.
        var views = root.Node.GetComponentsInChildren<CardView>(includeInactive: true)
            .Where(v => v.Node.State != Engine.Host.LifeState.Destroyed && v.Node.Parent?.GetComponentInParent<SceneView>() == root).ToList();
        Assert.True(views.Count == views.Select(v => v.Node.Name).Distinct().Count(),
            string.Join("; ", views.GroupBy(v => v.Node.Name).Where(g => g.Count() > 1).SelectMany(g => g).Select(v => v.Node.Name + " under " + v.Node.Parent?.Name + " active " + v.Node.ActiveInHierarchy)));
        var deck = User.Cards.Select(c => c.Id).ToHashSet();
        Assert.All(views, v => Assert.Contains(v.Node.Name, deck));
        Assert.All(views, v => Assert.Same(root.deckPivot, v.Node.Parent));
    }

    public void Dispose() => F.Dispose();
}

/// <summary>Input actions each pressed once: the first question about a listed action answers yes, every later one no.</summary>
internal sealed class PressedOnce(params string[] actions) : IInputActions
{
    private readonly HashSet<string> left = [.. actions];

    public bool WasPressedThisFrame(string action) => left.Remove(action);

    public bool IsPressed(string action) => false;

    public System.Numerics.Vector2 ReadVector2(string action) => default;
}
