using Core;
using Engine.Host;
using Game.Tests.Localization;
using View;
using View.Battle;
using EngineNode = Engine.Host.Node;

namespace Game.Tests.Cards;

/// <summary>A headless host with the shipped string tables and master table, and a scene view that holds card widgets.</summary>
internal sealed class CardFixture : IDisposable
{
    private static readonly Lazy<MasterTable> ShippedTable = new(() =>
    {
        Core.Util.InitJsonMapper();
        var path = Path.Combine(AppContext.BaseDirectory, "content", "MasterTable", "MasterTable0.1.0.json");
        return MasterTable.Load(File.ReadAllText(path), "MasterTable0.1.0");
    });

    private int nextId = 1;

    public CardFixture(string locale = "en")
    {
        Locale = new LocaleSetup();
        Locale.Select(locale);
        View = new ViewFixture(Locale.Services);
        Provider = View.Add<TableScene>("Provider");
        Provider.Node.AnchorMin = System.Numerics.Vector2.Zero;
        Provider.Node.AnchorMax = System.Numerics.Vector2.One;
        Provider.Node.Size = System.Numerics.Vector2.Zero;
        Provider.Table = Table;
        View.Host.Step();
    }

    public static MasterTable Table => ShippedTable.Value;

    public LocaleSetup Locale { get; }
    public ViewFixture View { get; }
    public HeadlessHost Host => View.Host;
    public TableScene Provider { get; }

    public Foundation.ViewServices Services => Locale.Services;

    /// <summary>A card of the first enabled master card matching the filter.</summary>
    public Core.Card Card(Func<MasterCard, bool>? filter = null)
    {
        var master = Table.MasterCards!.First(m => m.Enabled && !m.MonsterCard && (filter?.Invoke(m) ?? true));
        return new Core.Card(nextId++, master);
    }

    /// <summary>A widget for the card, held by the provider scene and applied.</summary>
    public CardView Widget(Core.Card card) => (CardView)Provider.TakeCardView(card);

    public void Dispose()
    {
        View.Dispose();
        Locale.Dispose();
    }
}

/// <summary>A top scene view that answers the master table and the sort kept in the run.</summary>
public sealed class TableScene : SceneView
{
    public MasterTable? Table { get; set; }

    public string CardSort { get; set; } = "";

    public List<Foundation.Message> Sent { get; } = [];

    public override T? ProvideResource<T>(string key) where T : class =>
        typeof(T) == typeof(MasterTable) ? Table as T
        : typeof(T) == typeof(string) && key == "CardSort" ? CardSort as T
        : base.ProvideResource<T>(key);

    public override void NotifyUp(Foundation.Message message)
    {
        Sent.Add(message);
        if (message.Type == Foundation.MessageEvent.CardSorted)
            CardSort = (string)message["CardSort"]!;
        base.NotifyUp(message);
    }
}
