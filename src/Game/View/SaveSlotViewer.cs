using System.Globalization;
using Core;
using Engine.Timing;
using Foundation;
using Util;
using View.Util;

namespace View;

/// <summary>
/// The summary of one save slot in the slot chooser: its number, when its profile was made, stars, collection
/// and play time. Submitting it makes its slot current; its delete button asks before deleting the profile.
/// A profile that does not read is shown as damaged and left as it is.
/// </summary>
public sealed partial class SaveSlotViewer : Foundation.Node, Engine.Host.IPointerClickHandler
{
    public Button? deleteBtn;
    public Label? slotName;
    public Label? createdAt;
    public Label? stars;
    public Label? collectionProgress;
    public Label? playTimeText;

    /// <summary>Shown for a slot without a profile.</summary>
    public Label? empty;

    /// <summary>Shown for a slot whose profile does not read.</summary>
    public Label? damaged;

    /// <summary>Marks the current slot.</summary>
    public Engine.Host.Picture? selected;

    /// <summary>The confirmation popup's template.</summary>
    public string yesNoPopup = "YesNoPopup";

    public int slotIndex { get; private set; }

    /// <summary>True when the profile shown last did not read.</summary>
    public bool IsDamaged { get; private set; }

    /// <summary>Fills the viewer for a slot, with the shared save file switched to that slot for the length of the call.</summary>
    public void Apply(int slot)
    {
        int totalStars = (RequestResource<MasterTable>("")?.MasterAchievements ?? []).Where(a => a.Enabled).Sum(a => a.Star);
        slotIndex = slot;
        int remembered = SaveFile.slot;
        SaveFile.slot = slot;
        try
        {
            Fill(totalStars);
        }
        finally
        {
            SaveFile.slot = remembered;
        }
    }

    /// <summary>Makes this viewer's slot the current one; a slot without a profile gets a new one first.</summary>
    public async Task Choose()
    {
        SaveFile.slot = slotIndex;
        if (!SaveFile.Exists(BraskFile.FileName.UserInfo))
            await SaveFile.Save(BraskFile.FileName.UserInfo, Core.Util.SerializeJson(new UserInfo()));
        Services.Prefs.SetInt(Root.SaveSlotPref, slotIndex);
        NotifyUp(new Message { Type = MessageEvent.SaveSlotChanged, Origin = this });
    }

    /// <summary>Asks, in a popup over the chooser, before the slot's profile is deleted.</summary>
    public void Delete()
    {
        var chooser = Node.Parent?.GetComponentInParent<SceneView>();
        var template = new ViewTemplate<YesNoPopup>(Host.Templates, yesNoPopup);
        var popup = template.Build(chooser?.Node ?? Node);
        popup.Init(ConfirmDelete, null);
    }

    public override void OnSubmit() => _ = Host.Loop.Run(Choose);

    public void OnPointerClick(Engine.Host.PointerEvent e) => OnSubmit();

    protected override void OnDraw(in Engine.Host.DrawContext context) => ControlLook.Draw(context, SelectionState);

    protected override void OnAwake()
    {
        base.OnAwake();
        deleteBtn?.AddListener(Delete);
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (selected is not null)
            selected.Enabled = slotIndex == SaveFile.slot;
    }

    private void ConfirmDelete()
    {
        int remembered = SaveFile.slot;
        SaveFile.slot = slotIndex;
        SaveFile.Delete(BraskFile.FileName.UserInfo);
        Apply(slotIndex);
        SaveFile.slot = remembered;
        Services.EventSystem.SetSelected(Node);
    }

    private static string PlayTime(double seconds)
    {
        long s = (long)seconds;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", s / 3600, s / 60 % 60, s % 60);
    }
}
