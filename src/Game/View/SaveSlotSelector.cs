using Engine.Timing;
using Foundation;

namespace View;

/// <summary>
/// The slot chooser: one viewer per slot, the current one selected. Cancel or Escape closes it unless a
/// confirmation is open; choosing a slot closes it too.
/// </summary>
public sealed class SaveSlotSelector : SceneView
{
    /// <summary>The viewers in slot order.</summary>
    public IReadOnlyList<SaveSlotViewer> SlotList => Node.GetComponentsInChildren<SaveSlotViewer>(includeInactive: true).ToList();

    public void OnInputDeviceSwitched(DetectDevice.DeviceType device)
    {
        if (device == DetectDevice.DeviceType.Gamepad && SlotList.ElementAtOrDefault(SaveFile.slot) is { } current)
            Services.EventSystem.SetSelected(current.Node);
    }

    public override void NotifyUp(Message message)
    {
        if (message.Type == MessageEvent.SaveSlotChanged)
            Close();
        base.NotifyUp(message);
    }

    protected override void OnStart()
    {
        base.OnStart();
        var viewers = SlotList;
        for (int i = 0; i < viewers.Count; i++)
        {
            if (i == SaveFile.slot)
                Services.EventSystem.SetSelected(viewers[i].Node);
            viewers[i].Apply(i);
        }
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (InputMap is not { } input || !(input.WasPressedThisFrame("Cancel") || input.WasPressedThisFrame("Escape")))
            return;
        if (Node.GetComponentsInChildren<YesNoPopup>().Any())
            return;
        Close();
    }
}
