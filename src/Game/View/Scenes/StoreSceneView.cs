/*
 * Shows the store's offer and turns clicks into actions for the scene. Init loads the master
 * table, builds the layout and calls Fill, which adds one entry per offered item to runePlaces or
 * artifactViews. A click on an item rises through NotifyUp, which finds the widget's position in
 * those lists and sends an action with that index; the buttons send actions without one. Clicks
 * don't alter the offer here: the handlers change it when the game's messages arrive, using the
 * same indexes.
 */
using System.Globalization;
using Core;
using Foundation;
using View.ArtifactAdder;
using View.Rune;
using EngineNode = Engine.Host.Node;

namespace View.Scenes;

/// <summary>
/// The village store: runes and artifacts for gold, the rune-removal service, a re-roll of the whole offer and
/// the way to the pub, with the keeper's talk. Offer lists keep one entry per model offer index.
/// </summary>
public sealed partial class StoreSceneView : SceneView
{
    public readonly List<NewRunePlace> runePlaces = [];
    public readonly List<ArtifactView?> artifactViews = [];
    /// <summary>
    /// Set once by Build and kept across re-rolls; Fill only moves them sideways and hangs new
    /// widgets on them.
    /// </summary>
    public EngineNode?[] runePivots = [];
    public EngineNode?[] artifactPivots = [];
    public Util.Label? unEquipPrice;
    public Util.Label? reRollPrice;
    public EngineNode? FadePanel;
    public ShopKeeper? keeper;

    /// <summary>Seconds a purchase effect plays before the slot empties.</summary>
    public float purchaseEffectTime = 0.5f;

    /// <summary>
    /// Null until Init has requested it; Fill then finds no master entry and shows every item as
    /// empty.
    /// </summary>
    private MasterTable? table;

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        TownUi.Backdrop(this, message.GetValueOrDefault(MsgKey.Background) as string);
        table = RequestResource<MasterTable>("");
        // Has to run before the lines below, which use the keeper, the price labels and the pivots
        // it creates.
        Build();
        keeper!.ShowPortrait("Store", message.GetValueOrDefault(MsgKey.World) as string);
        unEquipPrice!.Text = Number(message, MsgKey.UnEquipPrice);
        reRollPrice!.Text = Number(message, MsgKey.ReRollPrice);
        // One set covers runes and artifacts, and it is matched against an item's Id, not its
        // MasterID. A message without it means nothing is sold.
        var sold = (message.GetValueOrDefault(MsgKey.SoldIds) as IEnumerable<int>)?.ToHashSet() ?? [];
        Fill(message.GetValueOrDefault(MsgKey.NewRunes) as IEnumerable<Core.Rune?>, message.GetValueOrDefault(MsgKey.NewArtifacts) as IEnumerable<Artifact?>, sold);
        // The task is dropped on purpose of timing: Init finishes without waiting for the
        // greeting.
        if (keeper.Present)
            _ = keeper.PlayNpcLine("ENTER_STORE", 0.7f);
    }

    public void GoPub() => Send("Cancel");

    public void OnLeave() => Send("Close");

    public void OnUnEquipBtn() => Send("PressUnEquip");

    public void OnReRollBtn() => Send("PressReRoll");

    /// <summary>A pick of a rune or an artifact becomes the store's action with the widget's offer index.</summary>
    public override void NotifyUp(Message message)
    {
        // A click on the third rune slot sends PressRune with index 2; a widget found in neither
        // list sends nothing extra. Send comes back through this method with a CustomSceneAction,
        // which matches neither branch, so it goes no deeper. The original click is still passed
        // on afterwards.
        if (message.Type == MessageEvent.ArtifactPress && message.Origin is ArtifactView view && artifactViews.IndexOf(view) is >= 0 and var a)
            Send("PressArtifact", a);
        else if (message.Type == MessageEvent.RuneClick && message.Origin is NewRunePlace slot && runePlaces.IndexOf(slot) is >= 0 and var r)
            Send("PressRune", r);
        base.NotifyUp(message);
    }

    public override bool ProcessButtonInput()
    {
        // Comparing with true also covers a missing InputMap, which counts as not pressed.
        if (InputMap?.WasPressedThisFrame("Escape") != true)
            return false;
        OnLeave();
        return true;
    }

    /// <summary>The rows of the offer; sold or missing runes as empty slots, sold or missing artifacts as empty entries.</summary>
    private void Fill(IEnumerable<Core.Rune?>? runes, IEnumerable<Artifact?>? artifacts, HashSet<int> sold)
    {
        var runeList = runes?.ToList() ?? [];
        var artifactList = artifacts?.ToList() ?? [];
        // The gaps must match those Build gave to Anchors. Two artifacts, for example, move to
        // -110 and 110.
        Centre(runePivots, runeList.Count, 100);
        Centre(artifactPivots, artifactList.Count, 220);
        int i = 0;
        foreach (var rune in runeList)
        {
            // A rune without a pivot falls back to the scene's node, so it still gets a slot and
            // the indexes hold.
            var slot = NewRunePlace.Create(runePivots.ElementAtOrDefault(i++) ?? Node, System.Numerics.Vector2.Zero);
            // The master is null for a missing rune, a sold one or an unknown MasterID; the slot
            // is added all the same.
            var master = rune is not null && !sold.Contains(rune.Id) ? table?.MasterRunes?.FirstOrDefault(m => m.Id == rune.MasterID) : null;
            slot.Apply(master);
            runePlaces.Add(slot);
        }
        i = 0;
        foreach (var artifact in artifactList)
        {
            var pivot = artifactPivots.ElementAtOrDefault(i++);
            var master = artifact is not null && !sold.Contains(artifact.Id) ? table?.MasterArtifacts?.FirstOrDefault(m => m.Id == artifact.MasterID) : null;
            if (master is null || pivot is null)
            {
                // The null holds the place: if the second of three artifacts is sold, the third
                // still sends index 2.
                artifactViews.Add(null);
                continue;
            }
            var view = ArtifactView.Create(pivot, System.Numerics.Vector2.Zero);
            view.Apply(master);
            artifactViews.Add(view);
        }
    }

    private void Send(string action, int? index = null)
    {
        var message = new Message { Type = MessageEvent.CustomSceneAction, Origin = this, ["Action"] = action };
        if (index is { } i)
            message["Index"] = i;
        NotifyUp(message);
    }

    /// <summary>
    /// A message without the price shows 0.
    /// </summary>
    private static string Number(GameMessage message, string key) =>
        (IntValue(message, key) ?? 0).ToString(CultureInfo.InvariantCulture);
}
