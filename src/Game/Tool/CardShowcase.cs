using System.Numerics;
using Core;
using Engine.Host;
using Engine.Localization;
using Util;
using View;
using View.Battle;
using View.Camp;
using EngineNode = Engine.Host.Node;

namespace Tool;

/// <summary>
/// Developer views of the card widget over the menu: "table" lays out a card of every element and defence
/// type (one dimmed, one leaning toward a point, one face down, one with its popup open), "grid" opens the card
/// selection screen on 28 cards, "promote" the promotion screen with a card chosen and its preview, "group" the
/// group selection screen with two of three cards picked.
/// </summary>
public static class CardShowcase
{
    public static readonly string[] Modes = ["table", "grid", "promote", "group", "reward", "event", "deck", "unequip", "merge", "exchange"];

    /// <summary>Starts the showcase on the frame loop, so that every wait resumes on the thread that owns the window.</summary>
    public static void Open(GameHost host, string mode, string? locale) => _ = host.Loop.Run(() => OpenLater(host, mode, locale));

    // Waits for the root to have chosen its language, then shows the mode.
    private static async Task OpenLater(GameHost host, string mode, string? locale)
    {
        await host.Loop.DelaySec(0.1f);
        // The cards are what this mode shows: an intro playing over them is closed.
        foreach (var intro in host.Scene.Root.GetComponentsInChildren<View.CutScene.IntroScene>().ToList())
            intro.Close();
        var root = host.Scene.Root.GetComponentsInChildren<Root>().First();
        if (locale is not null)
            Foundation.ViewServices.Of(host).Localizer.SelectLocale(locale);
        var table = root.masterTable ?? throw new InvalidOperationException("the root has no master table");
        var cards = Deck(table);
        switch (mode)
        {
            case "grid":
                Screen<CardSelectSceneView>(host, root, "CardSelectScene", Message(cards, selected: null, preview: null, table));
                break;
            case "group":
                var group = Message(cards, selected: null, preview: null, table);
                group[MsgKey.MaxSelect] = 3;
                group[MsgKey.Selected] = new List<string> { cards[2].Id, cards[5].Id };
                group[MsgKey.Confirmable] = false;
                group[MsgKey.Type] = "MergeCards";
                Screen<CardGroupSelectSceneView>(host, root, "CardGroupSelectScene", group);
                break;
            case "promote":
                var chosen = cards.First(c => Master(table, c).PromoteTo is { Length: > 0 } to && table.MasterCards!.Any(m => m.Id == to));
                var promoted = new Core.Card(999, table.MasterCards!.First(m => m.Id == Master(table, chosen).PromoteTo)) { Id = "PreviewDummy" };
                Screen<CardPromoteSceneView>(host, root, "CardPromoteScene", Message(cards, chosen.Id, promoted, table));
                break;
            case "event":
                _ = PlaceShowcase.Event(host, root, table);
                break;
            case "reward":
                _ = PlaceShowcase.Reward(host, root, table);
                break;
            case "deck":
                _ = DeckShowcase.Deck(host, root, cards);
                break;
            case "unequip":
                _ = DeckShowcase.UnEquip(host, root, cards);
                break;
            case "merge":
                _ = DeckShowcase.Merge(host, root, table, cards);
                break;
            case "exchange":
                _ = DeckShowcase.Exchange(host, root, table, cards);
                break;
            default:
                _ = Table(host, root, cards);
                break;
        }
    }

    private static void Screen<T>(GameHost host, Root root, string template, GameMessage message) where T : SceneView
    {
        var node = host.Templates.Instantiate(template, root.Node);
        node.DrawOrder = 10;
        _ = node.GetComponent<T>()!.Init(message);
    }

    private static async Task Table(GameHost host, Root root, List<Core.Card> deck)
    {
        var node = host.Templates.Instantiate("CardSelectScene", root.Node);
        node.DrawOrder = 10;
        var screen = node.GetComponent<CardSelectSceneView>()!;
        await host.Loop.DelaySec(0.05f);
        foreach (var child in node.Children.Where(c => c.Name != "Title" && c.Name != "Desc").ToList())
            child.Active = false;
        var picks = Enumerable.Range(0, 5).Select(e => deck.First(c => c.Element == e)).Append(deck[^1]).ToList();
        picks[1]["DefenceType"] = (int)EDefenceType.Shield;
        picks[2]["DefenceType"] = (int)EDefenceType.Heal;
        var views = new List<CardView>();
        for (int i = 0; i < picks.Count; i++)
        {
            var view = (CardView)screen.TakeCardView(picks[i]);
            view.Node.SetParent(node);
            view.Node.AnchoredPosition = i == 0 ? new Vector2(-530, 10) : new Vector2(-135 + i * 135, 10);
            view.Node.Scale = new Vector2(i == 0 ? 0.85f : 0.65f);
            views.Add(view);
        }
        LocalizeStringUtil.SetLocaleEntry(screen.Title!, "SCENE_CARDSELECT_TITLE_UpgradeCard");
        await host.Loop.DelaySec(0.1f);
        // The cards are what this mode shows: an intro playing over them is closed.
        foreach (var intro in host.Scene.Root.GetComponentsInChildren<View.CutScene.IntroScene>().ToList())
            intro.Close();
        views[1].SetHide(true);
        views[2].FixRotateTo(views[2].Node.WorldPosition + new Vector2(70, -90), null);
        views[5].Node.EulerAngles = new Vector3(0, 180, 0);
        views[0].ShowInfo();
    }

    private static MasterCard Master(MasterTable table, Core.Card card) => table.MasterCards!.First(m => m.Id == card.MasterGuid);

    private static List<Core.Card> Deck(MasterTable table)
    {
        var shown = table.MasterCards!.Where(m => m.Enabled && !m.MonsterCard && m.Tier >= 0).ToList();
        return [.. Enumerable.Range(0, 28).Select(i => new Core.Card(100 + i, shown[(i * 7) % shown.Count]))];
    }

    private static GameMessage Message(List<Core.Card> cards, string? selected, Core.Card? preview, MasterTable table)
    {
        var message = new GameMessage
        {
            [MsgKey.SceneId] = 900,
            [MsgKey.UserCards] = cards,
            [MsgKey.Selectables] = cards.Where((c, i) => i % 4 != 3).Select(c => c.Id).ToList(),
            [MsgKey.Type] = "DismissCard",
            [MsgKey.Confirmed] = false,
        };
        if (selected is not null)
            message[MsgKey.Selected] = selected;
        if (preview is not null)
            message[MsgKey.PreviewCardInfo] = preview;
        return message;
    }
}
