using View.Util;
using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>
/// A confirmation: the yes button runs the yes action and closes the popup, the no button closes it, and the
/// checkbox (when the caller gave an action for it) tells that action its state.
/// </summary>
public sealed class YesNoPopup : Foundation.Node
{
    private Action? yesAction;
    private Action<bool>? checkboxAction;

    public Button? yesButton;
    public Button? noButton;
    public Button? checkbox;

    /// <summary>The check mark, shown while the box is checked.</summary>
    public EngineNode? checkedObj;

    public bool isChecked { get; private set; }

    /// <summary>
    /// Sets the actions; the yes button then runs the yes action and closes the popup. The yes button takes the
    /// selection, so Enter answers and the arrows reach the other buttons.
    /// </summary>
    public void Init(Action yes, Action<bool>? checkboxChanged)
    {
        yesAction = yes;
        checkboxAction = checkboxChanged;
        yesButton?.AddListener(yes);
        yesButton?.AddListener(Close);
        noButton?.AddListener(Close);
        checkbox?.AddListener(ToggleCheckbox);
        if (yesButton is not null)
            Services.EventSystem.SetSelected(yesButton.Node);
    }

    public void ToggleCheckbox()
    {
        isChecked = !isChecked;
        if (checkedObj is not null)
            checkedObj.Active = isChecked;
        checkboxAction?.Invoke(isChecked);
    }

    /// <summary>"Confirm" runs the yes action (the popup stays), "Cancel" closes it, "NorthButton" toggles the box.</summary>
    public void ProcessInput()
    {
        if (InputMap is not { } input)
            return;
        if (input.WasPressedThisFrame("Confirm"))
            yesAction?.Invoke();
        if (input.WasPressedThisFrame("Cancel"))
            Close();
        if (input.WasPressedThisFrame("NorthButton"))
            ToggleCheckbox();
    }

    public override void Close()
    {
        if (Node.State != Engine.Host.LifeState.Destroyed)
            base.Close();
    }
}
