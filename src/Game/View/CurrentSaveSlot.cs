using Engine.Timing;
using Util;
using View.Util;

namespace View;

/// <summary>Names the current save slot, following a change within the frame.</summary>
public sealed class CurrentSaveSlot : Foundation.Node
{
    public Label? slotName;

    public int shownSlot { get; private set; } = -1;

    protected override void OnUpdate(FrameTime time)
    {
        if (SaveFile.slot == shownSlot)
            return;
        if (slotName is not null)
            slotName.Text = LocalizeStringUtil.GetLocalization("LABEL_SAVESLOT_NAME", [SaveFile.slot + 1]);
        shownSlot = SaveFile.slot;
    }
}
