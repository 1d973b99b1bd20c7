/*
 * Presents a chest and turns presses on it into scene actions. Presses do not change the display:
 * Send passes an action name up, and the methods that take a GameMessage show the opening, the
 * taken item or the claimed gold. Init restores the state from its message, so a chest opened
 * earlier comes back open, with its contents if they are unclaimed. The order of the created list
 * ties the two directions together, since the index sent for a pressed artifact is the one
 * ChestSceneItemSelected looks up.
 */
using System.Numerics;
using Core;
using Engine.Host;
using Foundation;
using Engine.Text;
using Util;
using View.Util;
using View.ArtifactAdder;
using View.Scenes;
using EngineNode = Engine.Host.Node;

namespace View.Map;

/// <summary>
/// A chest on the road: pressed, it opens and floats its artifacts (or its gold) above it; one is taken.
/// Leaving with nothing taken asks first, as the battle reward does.
/// </summary>
public sealed partial class ChestScene : SceneView
{
    /// <summary>
    /// Holds the artifacts in the order of their ids. Taken or passed-over views are hidden, not
    /// removed, so the indexes stay valid.
    /// </summary>
    public readonly List<ArtifactView> created = [];
    public EngineNode? itemRoot, boxLooping, open, close;
    public Button? chestBtn, leaveBtn, replaceGoldButton;
    public Label? replaceGoldDesc, guide, rewardNoti;
    /// <summary>
    /// Distance between the centres of neighbouring artifacts; holders are 180 wide, which leaves
    /// 40 between them.
    /// </summary>
    public float spacingX = 220;

    private MasterTable? table;

    public YesNoPopup? Warning => UnclaimedWarning.Of(this);

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        // Must be set before Float, which looks the artifacts up in this table.
        table = RequestResource<MasterTable>("");
        TownUi.Backdrop(this, message.GetValueOrDefault(MsgKey.Background) as string);
        // A missing value counts as closed, and the scene stays as Build left it.
        if (message.GetValueOrDefault(MsgKey.Opened) is not true)
            return;
        SetOpen();
        if (message.GetValueOrDefault(MsgKey.Claimed) is true)
        {
            boxLooping!.Active = false;
            rewardNoti!.Node.Active = false;
        }
        else
        {
            Float(message);
            boxLooping!.Active = true;
        }
    }

    /// <summary>Selects the chest while closed, else the first floating item, else the gold, else leave.</summary>
    public override void Focus()
    {
        Foundation.Node? target = chestBtn is { Node.Active: true } ? chestBtn
            : created.FirstOrDefault(v => v.Node.Active) as Foundation.Node
            ?? (replaceGoldButton is { Node.Active: true } ? replaceGoldButton : leaveBtn);
        if (target is not null)
            Services.EventSystem.SetSelected(target.Node);
    }

    /// <summary>
    /// The contents and the open chest appear at once, and the chest swells for a moment. Focus
    /// waits until the end; by then SetOpen has hidden the chest button, so the selection lands on
    /// the contents.
    /// </summary>
    public async Task ChestSceneOpenChest(GameMessage message)
    {
        Float(message);
        SetOpen();
        Engine.Tweening.NodeTweens.ScaleTo(open!, 1.08f, 0.15f);
        await DelaySec(1f);
        Engine.Tweening.NodeTweens.ScaleTo(open!, 1f, 0.2f);
        Focus();
    }

    public async Task ChestSceneItemSelected(GameMessage message)
    {
        // With two artifacts only 0 and 1 pass. A missing or out-of-range index is logged and
        // leaves the display unchanged.
        if (IntValue(message, MsgKey.Index) is not { } index || index < 0 || index >= created.Count)
        {
            Log.Error($"the chest has no item {message.GetValueOrDefault(MsgKey.Index)} to take");
            return;
        }
        var chosen = created[index];
        foreach (var view in created)
            if (view != chosen)
                view.Node.Active = false;
        guide!.Node.Active = false;
        rewardNoti!.Node.Active = false;
        // Growing takes 0.3 seconds of the 0.5-second wait, so the chosen artifact rests at full
        // size briefly before it disappears.
        Engine.Tweening.NodeTweens.ScaleTo(chosen.Node, 1.2f, 0.3f);
        await DelaySec(0.5f);
        chosen.Node.Active = false;
        boxLooping!.Active = false;
        // The artifact that was pressed is now hidden, so keys and pads need a visible control to
        // continue from.
        Services.EventSystem.SetSelected(leaveBtn!.Node);
    }

    public void ChestSceneReplaceGoldClaimed(GameMessage message)
    {
        replaceGoldButton!.Node.Active = false;
        guide!.Node.Active = false;
        rewardNoti!.Node.Active = false;
        boxLooping!.Active = false;
        Services.EventSystem.SetSelected(leaveBtn!.Node);
    }

    /// <summary>
    /// Only holds for one second; the message is not read and the display does not change.
    /// </summary>
    public Task AddArtifact(GameMessage message) => DelaySec(1f);

    public void UnClaimedItemWarning(GameMessage message) => UnclaimedWarning.Open(this, action => Send(action));

    /// <summary>
    /// Asks for the opening without showing it; ChestSceneOpenChest does that. Nothing is sent
    /// while the scene is not interactable or the warning is open.
    /// </summary>
    public void OnPressChest()
    {
        if (Interactable && Warning is null)
            Send("PressChest");
    }

    public void OnPressGold()
    {
        if (Interactable && Warning is null)
            Send("ChestReplaceGoldSelect");
    }

    /// <summary>
    /// Tests only for an open warning; the Escape path has already checked Interactable before it
    /// calls this.
    /// </summary>
    public void OnReqClose()
    {
        if (Warning is null)
            Send("ReqClose");
    }

    /// <summary>A press of a floating artifact takes it, by its place in the row.</summary>
    public override void NotifyUp(Message message)
    {
        // IndexOf gives -1 for a view outside this row, which the pattern rejects. The original
        // message still goes on to the base, whether or not an action was sent.
        if (message.Type == MessageEvent.ArtifactPress && message.Origin is ArtifactView view
            && created.IndexOf(view) is >= 0 and var index && Interactable && Warning is null)
            Send("ChestItemSelect", index);
        base.NotifyUp(message);
    }

    public override bool ProcessButtonInput()
    {
        // An open warning gets the input alone, so an Escape meant for it cannot also ask to leave
        // the scene.
        if (Warning is { } popup)
        {
            popup.ProcessInput();
            return true;
        }
        if (!Interactable)
            return true;
        if (InputMap?.WasPressedThisFrame("Escape") != true)
            return false;
        OnReqClose();
        return true;
    }

    protected override void OnAwake()
    {
        // Built before the base runs, so the controls exist for everything that follows.
        Build();
        base.OnAwake();
    }

    private void SetOpen()
    {
        close!.Active = false;
        open!.Active = true;
        // Playback hands interactivity back to the whole tree, so the spent button goes away instead.
        chestBtn!.Interactable = false;
        chestBtn.Node.Active = false;
    }

    private void Float(GameMessage message)
    {
        // Artifacts take precedence: if a list is present, even an empty one, the gold is not
        // looked at. With neither value nothing floats.
        if (message.GetValueOrDefault(MsgKey.Artifacts) is IEnumerable<string> ids)
            FloatArtifacts([.. ids]);
        else if (IntValue(message, MsgKey.ReplaceGold) is { } gold)
            FloatGold(gold);
    }

    private void FloatArtifacts(List<string> ids)
    {
        int n = ids.Count;
        for (int i = 0; i < n; i++)
        {
            // Centres the row on the item root: one artifact lies at 0, two at -110 and 110, three
            // at -220, 0 and 220.
            var holder = Holder(new Vector2(spacingX * 0.5f - spacingX * (n * 0.5f) + spacingX * i, 0));
            // Each id must exist in the master table; First throws for an unknown one.
            var artifact = (table?.MasterArtifacts ?? []).First(a => a.Id == ids[i]);
            var view = ArtifactView.Create(holder, Vector2.Zero);
            view.Apply(artifact);
            view.ShowPrice(null);
            created.Add(view);
        }
        LocalizeStringUtil.BindLocaleEntry(guide!, n > 1 ? "SCENE_CHEST_GUIDE_CHOOSE" : "SCENE_CHEST_GUIDE_TAKE");
        guide!.Node.Active = true;
    }

    private void FloatGold(int gold)
    {
        var holder = Holder(Vector2.Zero);
        // The button was built under the scene root, so it is moved into the holder and its offset
        // cleared to float where an artifact would.
        replaceGoldButton!.Node.SetParent(holder);
        replaceGoldButton.Node.AnchoredPosition = Vector2.Zero;
        replaceGoldButton.Node.Active = true;
        LocalizeStringUtil.BindLocaleEntry(replaceGoldDesc!, "SCENE_CHEST_GOLD", [gold]);
        LocalizeStringUtil.BindLocaleEntry(guide!, "SCENE_CHEST_GUIDE_TAKE");
        guide!.Node.Active = true;
    }

    private EngineNode Holder(Vector2 at)
    {
        // The child count is read before the box is added, so names run Floating0, Floating1 and
        // so on.
        var holder = TownUi.Box(itemRoot!, $"Floating{itemRoot!.Children.Count}", new Vector2(0.5f), at, new Vector2(180, 170));
        holder.Active = true;
        return holder;
    }

    private void Send(string action, int? index = null)
    {
        var message = new Message { Type = MessageEvent.CustomSceneAction, Origin = this, ["Action"] = action };
        // The index is attached only when given, so 0 is sent as a real choice while actions
        // without an index carry none.
        if (index is { } i)
            message[MsgKey.Index] = i;
        NotifyUp(message);
    }
}
