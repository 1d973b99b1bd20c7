using System.Numerics;
using Foundation;

namespace View.Battle;

/// <summary>
/// The board's navigation: each "Navigate" press picks the member lying best in that direction (close and
/// straight ahead), up and down presses lean to alternate sides, and a field place left for an input area is
/// where the selection comes back to.
/// </summary>
public sealed class BattleNavigateGroup(ViewServices services) : NavigateGroup(services)
{
    private float lastNavigateX;
    private FieldCardPlace? lastFieldPlace;

    /// <summary>Members keep no links of their own: the group picks every move.</summary>
    public override void Add(Selectable? control)
    {
        if (control is not null)
            control.Navigation = new Navigation(NavigationMode.None);
        base.Add(control);
    }

    public override void BuildLinks(bool wrap, float threshold)
    {
    }

    /// <summary>Moves the selection on a "Navigate" press, while a member holds it.</summary>
    public void Process()
    {
        if (!IsSelecting() || Services.InputMap is not { } input || !input.WasPressedThisFrame("Navigate"))
            return;
        MoveSelection(input.ReadVector2("Navigate"));
    }

    /// <summary>The member with the best score dot ÷ distance² toward the direction (y up); none when nothing lies ahead.</summary>
    public Selectable? FindSelectable(Selectable from, Vector2 direction)
    {
        var p = Position(from);
        float best = float.NegativeInfinity;
        Selectable? chosen = null;
        foreach (var s in Selectables)
        {
            if (s is null || s == from || s.State == Engine.Host.LifeState.Destroyed || !s.Node.ActiveInHierarchy)
                continue;
            var d = Position(s) - p;
            float dot = direction.X * d.X + direction.Y * d.Y;
            if (dot <= 0)
                continue;
            float score = dot / (d.X * d.X + d.Y * d.Y);
            if (score > best)
            {
                best = score;
                chosen = s;
            }
        }
        return chosen;
    }

    private void MoveSelection(Vector2 direction)
    {
        if (Services.EventSystem.CurrentSelected?.GetComponent<Selectable>() is not { } current)
            return;
        var a = FindSelectable(current, direction);
        float bias = 0;
        if (direction.X != 0)
        {
            lastNavigateX = direction.X;
            if (a is null || FindSelectable(a, new Vector2(lastNavigateX, 0)) is null)
                lastNavigateX = -lastNavigateX;
        }
        else
        {
            bias = lastNavigateX / 3;
            lastNavigateX = -lastNavigateX;
        }
        if (a is null)
            return;
        var b = FindSelectable(current, new Vector2(direction.X + bias, direction.Y)) ?? a;
        if (current is FieldCardPlace field && b is InputArea)
            lastFieldPlace = field;
        else if (current is InputArea && b is FieldCardPlace)
        {
            if (lastFieldPlace is { Node.ActiveInHierarchy: true } back && Selectables.Contains(back))
                b = back;
            lastFieldPlace = null;
        }
        Services.EventSystem.SetSelected(b.Node);
    }

    // Navigation space: the member's centre on screen (or through the camera), y up.
    private Vector2 Position(Selectable control)
    {
        var world = control.Node.WorldBounds.Center;
        var screen = Cam?.WorldToScreen(world) ?? world;
        return new Vector2(screen.X, -screen.Y);
    }
}
