using System.Globalization;
using System.Numerics;
using Core;
using Engine.Host;
using Foundation;
using Util;
using View.Battle;
using View.Scenes;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.NewCardAdder;

/// <summary>
/// A few new cards of which some are taken into the deck: a click on one takes it, a taken card goes to the deck
/// and the others stay where they were laid out. Escape or skip leaves, whatever is left to take.
/// </summary>
public class NewCardAdder : SceneView
{
    public Label? descText, title;
    public Aligner? grid;
    public Button? closeButton;
    public readonly List<string> offeredCardIds = [];

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        if (!SubScene)
            TownUi.Backdrop(this, message.GetValueOrDefault(MsgKey.Background) as string);
        var sold = (message.GetValueOrDefault(MsgKey.SoldIds) as IEnumerable<int>)?.ToHashSet() ?? [];
        foreach (var card in message.GetValueOrDefault(MsgKey.NewCards) as IEnumerable<Card> ?? [])
        {
            offeredCardIds.Add(card.Id);
            if (int.TryParse(card.Id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) && sold.Contains(id))
                continue;
            if (TakeCardView(card) is not CardView view)
                continue;
            Host.Tweens.Kill(view.Node);
            view.Node.SetParent(grid!.Node);
            view.Node.Rotation3D = Quaternion.Identity;
            view.Node.Depth = 0;
            view.Node.Scale = Vector2.One;
            view.SetHide(false);
            view.SetInput(true);
            grid.Align();
        }
        if (descText is not null)
            LocalizeStringUtil.UpdateArguments(descText, [Convert.ToString(IntValue(message, MsgKey.TakeAmount) ?? 1, CultureInfo.InvariantCulture)]);
        grid!.Enabled = false;
    }

    /// <summary>The card views still on offer, in offer order.</summary>
    public IEnumerable<CardView> Offered => offeredCardIds.Select(id => CardViews.GetValueOrDefault(id)).OfType<CardView>();

    public override void Focus()
    {
        if ((Offered.FirstOrDefault()?.Node ?? closeButton?.Node) is { } target)
            Services.EventSystem.SetSelected(target);
    }

    /// <summary>The taken card leaves the offer for the deck.</summary>
    public void AddCard_Post(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.CardId) is not string id || CardViews.GetValueOrDefault(id) is not CardView view)
            return;
        view.HideInfo();
        view.SetInput(false);
        CardViews.Remove(id);
        Parent?.ReturnCardView(view);
        if (CurrentDevice != DetectDevice.DeviceType.Mouse)
            Focus();
    }

    public override void NotifyUp(Message message)
    {
        if (message.Type == MessageEvent.CardClicked && message.Origin is CardView view && Interactable
            && offeredCardIds.Contains(view.Node.Name) && CardViews.ContainsKey(view.Node.Name))
            Send("PressCard", (MsgKey.CardId, view.Node.Name));
        base.NotifyUp(message);
    }

    public void OnCloseBtn()
    {
        if (Interactable)
            Send("Close");
    }

    public override bool ProcessButtonInput()
    {
        if (InputMap?.WasPressedThisFrame("Escape") == true)
            OnCloseBtn();
        return true;
    }

    protected override void OnAwake()
    {
        OfferLayout.Build(this);
        base.OnAwake();
    }

    protected void Send(string action, params (string Key, object? Value)[] values)
    {
        var message = new Message { Type = MessageEvent.CustomSceneAction, Origin = this, [MsgKey.Action] = action };
        foreach (var (key, value) in values)
            message[key] = value;
        NotifyUp(message);
    }
}

/// <summary>The card offer of a battle reward: the reward's options hide while it is open and come back as it closes.</summary>
public sealed class NormalBattleWin : NewCardAdder
{
    public override async Task Init(GameMessage message)
    {
        Request(new Request { Type = RequestAction.ReqHideBattleRewardContents, Origin = this });
        await base.Init(message);
    }

    public override async Task CloseScene(GameMessage message)
    {
        if (IntValue(message, MsgKey.SceneId) == SceneId)
            Request(new Request { Type = RequestAction.ReqShowBattleRewardContents, Origin = this });
        await base.CloseScene(message);
    }
}

/// <summary>Lays an offer out on the 1280×720 canvas: title and guide on top, the cards in a centred row, skip at the bottom.</summary>
internal static class OfferLayout
{
    public static void Build(NewCardAdder view)
    {
        var root = view.Node;
        var shade = TownUi.Stretch(root, "Shade");
        shade.AddComponent(new Picture { Color = new Raylib_cs.Color(0x0C, 0x0A, 0x18, 0x90), RaycastTarget = false });
        view.title = Title(root, "SCENE_NEWCARD_TITLE");
        view.descText = Guide(root);
        LocalizeStringUtil.BindLocaleEntry(view.descText, "SCENE_NEWCARD_DESC", ["1"]);
        var row = TownUi.Box(root, "Grid", new Vector2(0.5f), new Vector2(0, 30), Vector2.Zero);
        row.Scale = new Vector2(0.95f);
        view.grid = row.AddComponent<Aligner>();
        (view.grid.GapX, view.grid.Direction, view.grid.Alignment) = (236, Aligner.EDirection.Horizontal, Aligner.EAlignment.Center);
        view.closeButton = TownUi.Button(root, "Skip", "SCENE_NEWCARD_SKIP", new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(220, 52), view.OnCloseBtn);
    }

    public static Label Title(EngineNode root, string key)
    {
        var title = TownUi.Text(root, "Title", 36, ControlLook.Ember, new Vector2(0, 132), new Vector2(900, 48), new Vector2(0.5f, 0));
        title.Bold = true;
        LocalizeStringUtil.BindLocaleEntry(title, key);
        return title;
    }

    /// <summary>The guide line under the title, clear of the run's world title.</summary>
    public static Label Guide(EngineNode root) =>
        TownUi.Text(root, "Desc", 20, TownUi.Parchment, new Vector2(0, 174), new Vector2(900, 32), new Vector2(0.5f, 0));
}
