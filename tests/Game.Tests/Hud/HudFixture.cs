/*
 * Builds one HUD widget from its template for the tests in this folder and gives them a way to
 * play game messages to it. The constructor hangs the widget under a TableHost, which answers
 * requests for resources and records what climbs up. Tests make data with User and Message, pass
 * it to Play, then read the widget or Screen.Climbed. The master table is loaded once and shared,
 * while the rest belongs to one fixture and ends with Dispose.
 */
using Core;
using Engine.Host;
using Engine.Templates;
using Foundation;
using Game.Tests.Widgets;
using Raylib_cs;
using View;
using View.Game;
using EngineNode = Engine.Host.Node;

namespace Game.Tests.Hud;

/// <summary>The run HUD from its template under a stand-in for the game screen, with the shipped master table.</summary>
internal sealed class HudFixture : IDisposable
{
    /// <summary>
    /// Loaded on first use and then the same object for all fixtures, so a test that changes a row
    /// must restore it. The JSON mapper is set up before the table is parsed.
    /// </summary>
    private static readonly Lazy<MasterTable> Shipped = new(() =>
    {
        Core.Util.InitJsonMapper();
        var name = View.Root.CurrentMasterTableName;
        return MasterTable.Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "MasterTable", name + ".json")), name);
    });

    private readonly List<LogLine> lines = [];

    public HudFixture(string template = "UserInfoViewer")
    {
        Widgets = new WidgetFixture();
        Log.Written += lines.Add;
        // The table and palette are in place before the template is instantiated, so widgets that
        // look upward for them while starting find them. The step lets the new nodes run once
        // before a test touches them.
        Screen = Widgets.Add<TableHost>("Screen");
        Screen.Table = Table;
        var palette = Screen.Node.AddComponent<ColorPalette>();
        palette.TierColors = [new Color(0xB0, 0xB0, 0xB0, 0xFF), new Color(0x5F, 0xB8, 0x5F, 0xFF), new Color(0xF0, 0xA0, 0x40, 0xFF)];
        Root = Widgets.Instantiate(template, Screen.Node);
        Host.Step();
    }

    public static MasterTable Table => Shipped.Value;

    public WidgetFixture Widgets { get; }

    public HeadlessHost Host => Widgets.Host;

    public TableHost Screen { get; }

    public EngineNode Root { get; }

    /// <summary>
    /// Searched again on each read; it throws when the chosen template holds no UserInfoViewer.
    /// </summary>
    public UserInfoViewer Hud => Root.GetComponentsInChildren<UserInfoViewer>().First();

    public IReadOnlyList<LogLine> Lines => lines;

    /// <summary>A hero with the first <paramref name="artifacts"/> artifacts of the table and potions in the first slots.</summary>
    public static User User(int artifacts = 3, int potions = 2, int slots = 3)
    {
        // HP, maximum and original HP differ, so a bar or text bound to the wrong one shows a
        // wrong number.
        var user = new User { Id = Table.MasterUsers!.First(u => u.Enabled).Id, HP = 50, MaxHP = 70, OriginalHP = 80, MP = 2, MaxMP = 5, Gold = 120, Food = 7, MaxFood = 12 };
        var masters = Table.MasterArtifacts!.Where(a => a.Enabled).Take(artifacts).ToList();
        for (int i = 0; i < masters.Count; i++)
            user.Artifacts.Add(new Artifact { Id = 100 + i, MasterID = masters[i].Id });
        var potion = Table.MasterPotions!.First(p => p.Enabled && !p.ForBattle);
        // Slots beyond the potion count are null, meaning empty: the defaults give two potions and
        // one empty slot.
        for (int i = 0; i < slots; i++)
            user.Potions.Add(i < potions ? new Potion { Id = 200 + i, MasterID = potion.Id, RemainUseCount = 1, MaxUseCount = 2 } : null);
        user.RuneInventory = [new Rune(), null, null];
        return user;
    }

    public static GameMessage Message(GMEvent type, params (string Key, object? Value)[] values)
    {
        var message = new GameMessage(type);
        foreach (var (key, value) in values)
            message[key] = value;
        return message;
    }

    /// <summary>Calls the view's handler of the message by name and steps until it ends; the seconds of clock time it held.</summary>
    public double Play(object view, GameMessage message, string? name = null)
    {
        var start = Host.Clock.Elapsed;
        // Without a name the handler is derived from the message type; a given name reaches
        // variants such as InnAction_Post.
        var task = Host.Loop.Run(() => GameMessageHandlers.Call(view, name ?? GameMessageHandlers.HandlerName(message), message));
        // The step limit turns a handler that never finishes into a failed test instead of a hang.
        Assert.True(Host.StepUntil(() => task.IsCompleted, 2000), "the handler never ended");
        // The task is complete, so this does not block; it rethrows an exception from the handler
        // unwrapped.
        task.GetAwaiter().GetResult();
        return (Host.Clock.Elapsed - start).TotalSeconds;
    }

    public void Dispose()
    {
        // The log event outlives the fixture, so the list must be detached or it would go on
        // collecting lines from later tests.
        Log.Written -= lines.Add;
        Widgets.Dispose();
    }
}

/// <summary>Answers the master table, templates by path and the toast template, as the game screen and the root do.</summary>
public sealed class TableHost : Foundation.Node
{
    public MasterTable? Table { get; set; }

    public List<Request> Requests { get; } = [];

    public List<Message> Climbed { get; } = [];

    /// <summary>
    /// Messages end here: they are kept in order of arrival and passed no further.
    /// </summary>
    public override void NotifyUp(Message message) => Climbed.Add(message);

    public override bool Request(Request request)
    {
        // Every request is recorded and reported as handled, so a widget carries on as if it had
        // been granted.
        Requests.Add(request);
        return true;
    }

    public override T? ProvideResource<T>(string key) where T : class
    {
        if (typeof(T) == typeof(MasterTable))
            return Table as T;
        if (typeof(T) == typeof(ColorPalette))
            return Node.GetComponent<ColorPalette>() as T;
        // An empty or unknown key gives null, so Get is called only for a template that exists.
        // The other branches ignore the key.
        if (typeof(T) == typeof(NodeTemplate))
            return key.Length > 0 && Host.Templates.Exists(key) ? Host.Templates.Get(key) as T : null;
        if (typeof(T) == typeof(ViewTemplate<ToastMessage>))
            return new ViewTemplate<ToastMessage>(Host.Templates, "Toast") as T;
        return null;
    }
}
