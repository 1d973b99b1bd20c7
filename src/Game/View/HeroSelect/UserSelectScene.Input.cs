using Engine.Timing;
using Foundation;

namespace View;

public sealed partial class UserSelectScene
{
    private Engine.Host.Node? focusedForTip;
    private long quietUntilFrame = -1;

    /// <summary>TabPrev / TabNext step the difficulty, Confirm starts, Cancel or Escape goes back; off while a popup or the run is open.</summary>
    protected override void OnUpdate(FrameTime time)
    {
        // The run below has its own navigator.
        if (Node.GetComponent<SelectionNavigator>() is { } navigator)
            navigator.Enabled = Child is null;
        if (Child is not null || !Interactable || InputMap is not { } input)
            return;
        // The key that closes a popup or screen over the selection does nothing more in the frames it closes in.
        if (PopupOpen || MetaScreenOpen)
            quietUntilFrame = Host.Time.FrameCount + 1;
        if (Host.Time.FrameCount <= quietUntilFrame)
            return;
        if (input.WasPressedThisFrame("TabPrev") && difficulty!.Left.IsInteractable)
            difficulty.Left.Click();
        else if (input.WasPressedThisFrame("TabNext") && difficulty!.Right.IsInteractable)
            difficulty.Right.Click();
        else if (input.WasPressedThisFrame("Confirm") && startBtn!.IsInteractable)
            OnStartBtn();
        else if (input.WasPressedThisFrame("Cancel") || input.WasPressedThisFrame("Escape"))
            OnBackBtn();
        ShowFocusedTip();
        if (Services.EventSystem.CurrentSelected is null && SelectionNavigator.Direction(input.ReadVector2("Navigate"), 0.5f) is not null)
            navigation?.Select();
    }

    /// <summary>Keyboard and pad focus shows the focused control's tooltips, as hover does.</summary>
    private void ShowFocusedTip()
    {
        var selected = Services.EventSystem.CurrentSelected;
        if (selected == focusedForTip)
            return;
        if (focusedForTip is { State: not Engine.Host.LifeState.Destroyed } old)
        {
            foreach (var tip in old.GetComponents<HeroSelect.FloatingTip>())
                tip.Hide();
            old.Find("Focus")?.Active = false;
        }
        focusedForTip = selected;
        if (selected is null || !selected.IsDescendantOf(Node) || CurrentDevice == DetectDevice.DeviceType.Mouse)
            return;
        selected.Find("Focus")?.Active = true;
        foreach (var tip in selected.GetComponents<HeroSelect.FloatingTip>())
            if (tip.Enabled)
                tip.Show();
    }

    /// <summary>Heroes, artifacts, slots, the difficulty arrows and the buttons, linked by where they stand.</summary>
    private void RebuildNavigation()
    {
        navigation ??= new NavigateGroup(Services);
        navigation.Clear(true);
        navigation.Add(startBtn);
        foreach (var toggle in heroToggles)
            navigation.Add(toggle.Toggle);
        foreach (var choice in artifactSlots.Concat(artifactButtons))
            navigation.Add(choice.Button);
        navigation.Add(difficulty!.Left);
        navigation.Add(difficulty.Right);
        navigation.Add(achievementBtn);
        navigation.Add(collectionBtn);
        navigation.Add(backBtn);
        navigation.BuildLinks(false, 0);
        if (Services.EventSystem.CurrentSelected is not { ActiveInHierarchy: true })
            navigation.Select();
    }
}
