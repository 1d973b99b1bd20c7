using Engine.Host;

namespace View.Util;

/// <summary>A control that runs its listeners, in the order they were added, when it is submitted or clicked.</summary>
public sealed class Button : Foundation.Node, IPointerClickHandler
{
    private readonly List<Action> listeners = [];

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Runs the listeners while the button takes input.</summary>
    public void Click()
    {
        if (!Interactable || !IsInteractable)
            return;
        foreach (var listener in listeners.ToArray())
            listener();
    }

    public override void OnSubmit() => Click();

    public void OnPointerClick(PointerEvent e) => Click();

    protected override void OnDraw(in DrawContext context) => ControlLook.Draw(context, SelectionState);
}
