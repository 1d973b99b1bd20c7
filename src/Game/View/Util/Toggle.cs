using Engine.Host;
using EngineNode = Engine.Host.Node;

namespace View.Util;

/// <summary>
/// An on/off control: a click or Submit flips it (in a group, turns it on and the others off). The check
/// mark object is shown while it is on; listeners hear every change.
/// </summary>
public sealed class Toggle : Foundation.Node, IPointerClickHandler
{
    private readonly List<Action<bool>> listeners = [];
    private bool isOn;

    /// <summary>Shown while the toggle is on.</summary>
    public EngineNode? graphic;

    /// <summary>Toggles of one group: at most one is on, and a click on the one that is on leaves it on.</summary>
    public ToggleGroup? Group { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void AddListener(Action<bool> listener) => listeners.Add(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Sets the state without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public override void OnSubmit() => Flip();

    public void OnPointerClick(PointerEvent e) => Flip();

    protected override void OnAwake()
    {
        base.OnAwake();
        ShowMark();
    }

    protected override void OnDraw(in DrawContext context) => ControlLook.Draw(context, SelectionState);

    private void Flip()
    {
        if (!Interactable || !IsInteractable)
            return;
        if (Group is not null && isOn)
            return;
        IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        isOn = value;
        if (value)
            Group?.TurnOffOthers(this);
        ShowMark();
        if (notify)
            foreach (var listener in listeners.ToArray())
                listener(value);
    }

    private void ShowMark()
    {
        if (graphic is not null)
            graphic.Active = isOn;
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> toggles = [];

    public IReadOnlyList<Toggle> Toggles => toggles;

    public void Add(Toggle toggle)
    {
        toggles.Add(toggle);
        toggle.Group = this;
    }

    public void Clear()
    {
        foreach (var toggle in toggles)
            toggle.Group = null;
        toggles.Clear();
    }

    internal void TurnOffOthers(Toggle on)
    {
        foreach (var toggle in toggles)
            if (toggle != on)
                toggle.IsOn = false;
    }
}
