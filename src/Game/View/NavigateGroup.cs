using Engine.Host;
using Foundation;
using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>
/// A set of selectable controls between which gamepad and keyboard navigation moves. The group writes each
/// member's four navigation targets from the members' places on screen, and picks the member that gets focus
/// when the group is entered. It owns no screen object, only references to controls that live elsewhere.
/// Owners refill it whenever its controls change: <see cref="Clear"/>, <see cref="Add(Selectable)"/> each
/// control in the order that should win ties, then <see cref="BuildLinks"/>.
/// </summary>
public partial class NavigateGroup
{
    /// <param name="services">The services of the host whose selection the group moves.</param>
    public NavigateGroup(ViewServices services) => Services = services;

    public ViewServices Services { get; }

    /// <summary>The members in the order added; entries whose control has been destroyed count as absent.</summary>
    public List<Selectable?> Selectables { get; } = [];

    /// <summary>When set, places are compared in this camera's screen coordinates.</summary>
    public IScreenProjection? Cam { get; set; }

    /// <summary>When set, <see cref="Select"/> returns to the last selected object if it belongs to the group.</summary>
    public bool RememberLastSelect { get; set; }

    /// <summary>Appends the control (no check for duplicates).</summary>
    public virtual void Add(Selectable? control) => Selectables.Add(control);

    /// <summary>Adds the first selectable control on the object or its active descendants, if there is one.</summary>
    public void Add(EngineNode screenObject)
    {
        if (FirstSelectable(screenObject) is { } control)
            Add(control);
    }

    public void Remove(Selectable control) => Selectables.Remove(control);

    public void Remove(EngineNode screenObject)
    {
        if (FirstSelectable(screenObject) is { } control)
            Remove(control);
    }

    /// <summary>Empties the group, first clearing the selection when asked and a member holds it; links stay as written.</summary>
    public void Clear(bool deselect)
    {
        if (deselect && Services.EventSystem.CurrentSelected is { } selected && Selectables.Any(m => m is not null && m.Node == selected))
            Services.EventSystem.SetSelected(null);
        Selectables.Clear();
    }

    /// <summary>Gives focus to the remembered member, else to the first member; with no members, clears the selection.</summary>
    public void Select()
    {
        if (RememberLastSelect && Services.LastSelected is { State: not LifeState.Destroyed } last
            && FirstSelectable(last) is { } remembered && Selectables.Any(m => Exists(m) && m == remembered))
        {
            Services.EventSystem.SetSelected(last);
            return;
        }
        Services.EventSystem.SetSelected(Selectables.Count > 0 ? Selectables[0]?.Node : null);
    }

    /// <summary>True when a member that still exists holds the selection.</summary>
    public bool IsSelecting()
    {
        if (Services.EventSystem.CurrentSelected is not { } selected)
            return false;
        foreach (var member in Selectables)
            if (Exists(member) && member.Node == selected)
                return true;
        return false;
    }

    /// <summary>The first selectable control on the object or its descendants, depth first, active objects only.</summary>
    public static Selectable? FirstSelectable(EngineNode screenObject) =>
        screenObject.GetComponentsInChildren<Selectable>().FirstOrDefault();

    private static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Selectable? control) =>
        control is not null && control.State != LifeState.Destroyed && control.Node.State != LifeState.Destroyed;
}
