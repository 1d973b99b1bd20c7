/*
 * Shows a row of artifacts to choose from, free or priced, and turns widget presses, the leave
 * button and Escape into messages for the scene's owner. OnAwake builds the fixed layout and has
 * to run before Init, which hangs one widget per available candidate under the pivot. A press only
 * sends an index; the widget is hidden when NewArtifactAdderConfirmed arrives with that index.
 * Positions in artifactViews are the indexes used in both directions, so entries must not be
 * removed or reordered. The shop subclass swaps in prices and texts through virtual members and
 * answers a refused purchase.
 */
using System.Numerics;
using Core;
using Engine.Host;
using Engine.Tweening;
using Foundation;
using Util;
using View.NewCardAdder;
using View.Scenes;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.ArtifactAdder;

/// <summary>
/// A free choice of artifacts in a centred row; a press takes one and its place stays empty. The list keeps one
/// entry per candidate, empty for a taken or unknown one, so positions are the candidates' positions.
/// </summary>
public class NewArtifactAdderView : SceneView
{
    public EngineNode? pivot;
    public float gridGapX = 230;
    public Label? title, desc;
    public Button? leaveButton;
    public readonly List<ArtifactView?> artifactViews = [];

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        TownUi.Backdrop(this, message.GetValueOrDefault(MsgKey.Background) as string);
        var table = RequestResource<MasterTable>("");
        var candidates = (message.GetValueOrDefault(MsgKey.Candidates) as IEnumerable<string>)?.ToList() ?? [];
        var sold = (message.GetValueOrDefault(MsgKey.SoldIndexes) as IEnumerable<int>)?.ToHashSet() ?? [];
        int n = candidates.Count;
        for (int i = 0; i < n; i++)
        {
            // Sold places and empty ids become null without a lookup; an id the table lacks also
            // ends as null, and only that case is logged below.
            var artifact = sold.Contains(i) || string.IsNullOrEmpty(candidates[i]) ? null
                : (table?.MasterArtifacts ?? []).FirstOrDefault(a => a.Id == candidates[i]);
            if (artifact is null && !sold.Contains(i) && !string.IsNullOrEmpty(candidates[i]))
                Log.Error($"the artifact offer names an artifact the master table lacks: \"{candidates[i]}\"; its place stays empty");
            if (artifact is null)
            {
                // The null holds the position. With the second of three candidates sold, the list
                // is view, null, view, and pressing the last still sends index 2.
                artifactViews.Add(null);
                continue;
            }
            // Centres the row on the pivot: three candidates at a gap of 230 land at -230, 0 and
            // 230. Empty places count in n, so the others keep their spots.
            var view = ArtifactView.Create(pivot!, new Vector2(gridGapX * (1 - n) * 0.5f + gridGapX * i, 0));
            view.Apply(artifact);
            view.ShowPrice(PriceOf(i, message));
            artifactViews.Add(view);
        }
    }

    /// <summary>The price the widget at a position shows; none in a free offer.</summary>
    protected virtual int? PriceOf(int index, GameMessage message) => null;

    public override void Focus()
    {
        // Skips empty and hidden places, and falls back to the leave button once nothing is left
        // to take.
        if ((artifactViews.FirstOrDefault(v => v is { Node.Active: true })?.Node ?? leaveButton?.Node) is { } target)
            Services.EventSystem.SetSelected(target);
    }

    public void NewArtifactAdderConfirmed(GameMessage message)
    {
        // Hides the widget but keeps its entry, so later indexes stay valid. A missing or
        // out-of-range index, or an empty place, changes nothing.
        if (IntValue(message, MsgKey.Index) is { } i && i >= 0 && i < artifactViews.Count && artifactViews[i] is { } view)
            view.Node.Active = false;
        // The widget just hidden may have held the selection, so keyboard and gamepad users are
        // moved on to the next one.
        if (CurrentDevice != DetectDevice.DeviceType.Mouse)
            Focus();
    }

    /// <summary>A press of a widget still on offer takes it, by its position.</summary>
    public override void NotifyUp(Message message)
    {
        // IndexOf gives -1 for a widget outside this row, which drops its press. Send re-enters
        // NotifyUp with another message type, so this test fails there and the call does not loop.
        if (message.Type == MessageEvent.ArtifactPress && message.Origin is ArtifactView view && Interactable
            && artifactViews.IndexOf(view) is >= 0 and var index && view.Node.Active)
            Send("Press", (MsgKey.Index, index));
        base.NotifyUp(message);
    }

    public void OnLeave()
    {
        if (Interactable)
            Send("Close");
    }

    public override bool ProcessButtonInput()
    {
        if (InputMap?.WasPressedThisFrame("Escape") != true)
            return false;
        OnLeave();
        // Escape counts as handled even when OnLeave sent nothing because the view was not
        // interactable.
        return true;
    }

    protected override void OnAwake()
    {
        var shade = TownUi.Stretch(Node, "Shade");
        shade.AddComponent(new Picture { Color = new Raylib_cs.Color(0x0C, 0x0A, 0x18, 0x90), RaycastTarget = false });
        title = OfferLayout.Title(Node, TitleKey);
        desc = OfferLayout.Guide(Node);
        LocalizeStringUtil.BindLocaleEntry(desc, DescKey);
        pivot = TownUi.Box(Node, "Pivot", new Vector2(0.5f), new Vector2(0, 20), Vector2.Zero);
        pivot.Scale = new Vector2(1.15f);
        leaveButton = TownUi.Button(Node, "Leave", "SCENE_OFFER_LEAVE", new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(220, 52), OnLeave);
        base.OnAwake();
    }

    /// <summary>
    /// Read while OnAwake builds the title, so an override cannot depend on the message given to
    /// Init.
    /// </summary>
    protected virtual string TitleKey => "SCENE_NEWARTIFACT_TITLE";

    protected virtual string DescKey => "SCENE_NEWARTIFACT_DESC";

    protected void Send(string action, params (string Key, object? Value)[] values)
    {
        var message = new Message { Type = MessageEvent.CustomSceneAction, Origin = this, [MsgKey.Action] = action };
        foreach (var (key, value) in values)
            message[key] = value;
        NotifyUp(message);
    }
}

/// <summary>The artifact dealer: the same row with the dealer's prices; a purchase short of gold shakes the widget and says why.</summary>
public sealed class ArtifactShopSceneView : NewArtifactAdderView
{
    /// <summary>
    /// Prices are matched by candidate position, so the list needs entries for sold places too; a
    /// missing or shorter list leaves the price null.
    /// </summary>
    protected override int? PriceOf(int index, GameMessage message) =>
        message.GetValueOrDefault(MsgKey.Prices) is IList<int> prices && index < prices.Count ? prices[index] : null;

    protected override string TitleKey => "NODE_NAME_ARTIFACTSHOP";

    protected override string DescKey => "SCENE_ARTIFACTSHOP_DESC";

    public void ArtifactShopNotEnoughMoney(GameMessage message)
    {
        if (IntValue(message, MsgKey.Index) is { } i && i >= 0 && i < artifactViews.Count && artifactViews[i] is { } view)
            Shake(view.Node);
        if (RequestResource<ViewTemplate<ToastMessage>>("") is { } template)
        {
            var toast = template.Build(Node);
            toast.Node.Active = true;
            // The task is discarded, so the handler returns while the toast is still playing.
            _ = toast.Play("TOAST_NOT_ENOUGH_GOLD");
        }
    }

    private void Shake(EngineNode node)
    {
        var home = node.AnchoredPosition;
        // Yoyo runs alternate out and back, so the even loop count of four finishes at the home
        // position after two swings.
        Host.Tweens.To(() => node.AnchoredPosition, p => node.AnchoredPosition = p, home + new Vector2(8, 0), 0.05f)
            .SetLoops(4, Engine.Tweening.LoopType.Yoyo).SetTarget(node).SetLink(node);
    }
}
