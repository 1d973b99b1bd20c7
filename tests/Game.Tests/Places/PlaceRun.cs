using Core;
using Foundation;
using Game.Tests.GameScreen;
using View;
using View.Battle;

namespace Game.Tests.Places;

/// <summary>A started run of the shipped game with its hero chosen, and the ways into its places.</summary>
internal sealed class PlaceRun : IDisposable
{
    public PlaceRun(Action<string>? content = null)
    {
        F = new RunFixture(content: content);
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

    public T View<T>() where T : SceneView => F.Game.Node.GetComponentsInChildren<T>().Single(v => v.Node.State != Engine.Host.LifeState.Destroyed);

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
    /// Card custody after a place: every deck card's view sits on the root's deck pile, no other card view
    /// survives, and no card id has two views.
    /// </summary>
    public void AssertCustody()
    {
        F.App.Host.StepSeconds(2.5);
        var views = F.Game.Node.GetComponentsInChildren<CardView>(includeInactive: true).Where(v => v.Node.State != Engine.Host.LifeState.Destroyed).ToList();
        Assert.Equal(views.Count, views.Select(v => v.Node.Name).Distinct().Count());
        var deck = User.Cards.Select(c => c.Id).ToHashSet();
        Assert.All(views, v => Assert.Contains(v.Node.Name, deck));
        var root = F.Game.Node.GetComponentsInChildren<RootScene>().Single();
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
