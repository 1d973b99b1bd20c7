/*
 * Routes button presses for the run's root scene. Each frame OnUpdate starts at the view
 * GetInputScene picks and climbs through Parent until a ProcessButtonInput returns true, so an
 * open inner view is asked before the root. The root's own handler tests its overlays in a fixed
 * order and swallows the buttons while one is up; after those tests come the shortcuts and the
 * ways into the HUD's groups. Presses become requests that Request, in this same class, carries
 * out. Those requests also switch shortcutKeysEnabled, which gates the whole pass.
 */
using Engine.Timing;
using Foundation;

namespace View;

public sealed partial class RootScene
{
    public void OnInputDeviceSwitched(DetectDevice.DeviceType device)
    {
        if (device == DetectDevice.DeviceType.Gamepad)
            GetInputScene().Focus();
    }

    /// <summary>The scene view that gets the buttons first: this one while a popup, the map or a HUD group holds focus, else the innermost.</summary>
    public SceneView GetInputScene()
    {
        var hud = userInfoViewer;
        // Comparing with true turns the null of a missing HUD into false, so without a HUD only
        // the option window and the two panels can hold the input here.
        if (optionWindow is { Active: true } || hud?.potionNavGroup.IsSelecting() == true || IsOpen(openTutorial)
            || IsOpen(openAchievements) || hud?.closeMapBtn is { Active: true })
            return this;
        SceneView view = this;
        while (view.Child is { } child)
            view = child;
        return view;
    }

    public override bool ProcessButtonInput()
    {
        // Returning false lets the climb in OnUpdate go on to the parent.
        if (!Interactable || InputMap is not { } input || userInfoViewer is not { } hud)
            return false;
        // Tested first, so Cancel closes the option window and not a map that is open as well. The
        // branch returns true even when no button matched, which keeps other presses from the
        // tests below and from the parents.
        if (optionWindow is { Active: true })
        {
            if (input.WasPressedThisFrame("Cancel") || input.WasPressedThisFrame("Option"))
                Send(RequestAction.ReqCloseOption);
            return true;
        }
        if (hud.closeMapBtn is { Active: true })
        {
            if (input.WasPressedThisFrame("Map") || input.WasPressedThisFrame("Cancel"))
                ReturnFocus(RequestAction.ReqCloseMap);
            return true;
        }
        // TabNext both enters and leaves this group. Leaving is tested here, before the entry test
        // below, so one press cannot leave and select again in the same frame.
        if (hud.potionNavGroup.IsSelecting())
        {
            if (input.WasPressedThisFrame("TabPrev") || input.WasPressedThisFrame("TabNext") || input.WasPressedThisFrame("Cancel"))
                ReturnFocus(null);
            return true;
        }
        if (hud.infoNavGroup.IsSelecting())
        {
            if (input.WasPressedThisFrame("LeftStick") || input.WasPressedThisFrame("DPad") || input.WasPressedThisFrame("Cancel"))
            {
                ReturnFocus(null);
                // Undoes the hiding done when the group was entered with RightStick.
                hud.optionBtnIcon?.Active = true;
            }
            return true;
        }
        if (hud.Node.Active && Shortcut(input, hud))
            return true;
        if (hud.BottomInteractable && input.WasPressedThisFrame("TabNext"))
        {
            hud.potionNavGroup.Select();
            return true;
        }
        if (hud.artifactGrid is { ActiveInHierarchy: true } && input.WasPressedThisFrame("RightStick"))
        {
            hud.infoNavGroup.Select();
            hud.optionBtnIcon?.Active = false;
            return true;
        }
        return false;
    }

    protected override void OnUpdate(FrameTime time)
    {
        // Set before the shortcut gate, so the button follows Interactable even while shortcut
        // keys are off.
        deckButton?.IsInteractable = Interactable;
        if (!shortcutKeysEnabled)
            return;
        // The work is in the loop's condition. With root, A and B nested, B is asked first, then
        // A, then the root, stopping at the first true.
        for (SceneView? view = GetInputScene(); view is not null && !view.ProcessButtonInput(); view = view.Parent)
        {
        }
        FocusOnFirstMove();
    }

    // A place opened with the keys has nothing selected yet; the first move key selects in the scene that takes the buttons.
    private void FocusOnFirstMove()
    {
        // The pattern fails for a null, inactive or destroyed selection, so one left behind by a
        // closed place counts as none.
        if (Interactable && InputMap is { } input && input.WasPressedThisFrame("Navigate")
            && Services.EventSystem.CurrentSelected is not { ActiveInHierarchy: true, State: not Engine.Host.LifeState.Destroyed })
            GetInputScene().Focus();
    }

    private bool Shortcut(IInputActions input, Game.UserInfoViewer hud)
    {
        if (input.WasPressedThisFrame("Option"))
            return Send(RequestAction.ReqOpenOption);
        if (input.WasPressedThisFrame("Tutorial"))
            return Send(RequestAction.ReqOpenTutorial);
        if (input.WasPressedThisFrame("Achievement"))
            return Send(RequestAction.ReqOpenAchievement);
        if (input.WasPressedThisFrame("Deck") && deckButton is { IsInteractable: true })
        {
            OpenDeck();
            return true;
        }
        // The key works only while the HUD's map button is visible and interactable.
        if (input.WasPressedThisFrame("Map") && hud.openMapBtn is { Node.ActiveInHierarchy: true, IsInteractable: true })
            return Send(RequestAction.ReqOpenMap);
        return false;
    }

    /// <summary>
    /// The result is a constant true, so a caller can return it as "press handled"; what Request
    /// answers is dropped.
    /// </summary>
    private bool Send(RequestAction type)
    {
        Request(new Request { Type = type, Origin = this });
        return true;
    }

    /// <summary>
    /// The request goes out before GetInputScene is asked, because that answer depends on whether
    /// the map's close button is still active. A null request closes nothing and only moves the
    /// focus.
    /// </summary>
    private void ReturnFocus(RequestAction? request)
    {
        if (request is { } type)
            Request(new Request { Type = type, Origin = this });
        Services.EventSystem.SetSelected(null);
        GetInputScene().Focus();
    }

    /// <summary>
    /// A reference can outlive its panel, so the node's life state decides, not null alone.
    /// </summary>
    private static bool IsOpen(Foundation.Node? view) => view is { Node.State: not Engine.Host.LifeState.Destroyed };
}
