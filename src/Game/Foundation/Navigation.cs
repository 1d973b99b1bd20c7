namespace Foundation;

public enum NavigationMode
{
    /// <summary>No navigation from this control.</summary>
    None,

    /// <summary>Navigation goes to the four controls named in the record.</summary>
    Explicit,
}

public enum MoveDirection
{
    Left,
    Up,
    Right,
    Down,
}

/// <summary>Where gamepad and keyboard navigation goes from a control.</summary>
public readonly record struct Navigation(
    NavigationMode Mode,
    bool WrapAround = false,
    Selectable? Up = null,
    Selectable? Down = null,
    Selectable? Left = null,
    Selectable? Right = null)
{
    public Selectable? Target(MoveDirection direction) => Mode != NavigationMode.Explicit ? null : direction switch
    {
        MoveDirection.Up => Up,
        MoveDirection.Down => Down,
        MoveDirection.Left => Left,
        MoveDirection.Right => Right,
        _ => null,
    };
}
