using System.Numerics;
using Engine.Host;
using Engine.Timing;

namespace Foundation;

/// <summary>
/// Moves the event system's selection with the "Navigate" action and sends "Submit" and "Cancel" to the
/// selected control. A held direction moves once, then again after <see cref="RepeatDelay"/> and every
/// <see cref="RepeatRate"/> seconds of real time.
/// </summary>
public sealed class SelectionNavigator : Component
{
    private Foundation.ViewServices Services => Foundation.ViewServices.Of(Host);

    private MoveDirection? held;
    private double nextMove;

    /// <summary>The actions to read; the views' shared map when unset.</summary>
    public IInputActions? Input { get; set; }

    public float RepeatDelay { get; set; } = 0.5f;
    public float RepeatRate { get; set; } = 0.1f;

    /// <summary>How far the navigation vector must reach before it counts as a move.</summary>
    public float DeadZone { get; set; } = 0.5f;

    /// <summary>The move a navigation vector (y up) stands for: its longer axis, or none inside the dead zone.</summary>
    public static MoveDirection? Direction(Vector2 move, float deadZone)
    {
        if (!(move.LengthSquared() >= deadZone * deadZone) || move == Vector2.Zero)
            return null;
        if (MathF.Abs(move.X) > MathF.Abs(move.Y))
            return move.X > 0 ? MoveDirection.Right : MoveDirection.Left;
        return move.Y > 0 ? MoveDirection.Up : MoveDirection.Down;
    }

    protected override void OnUpdate(FrameTime time)
    {
        if ((Input ?? Services.InputMap) is not { } input)
            return;
        var direction = Direction(input.ReadVector2("Navigate"), DeadZone);
        double now = time.UnscaledTime;
        if (direction is not { } move)
        {
            held = null;
        }
        else if (move != held)
        {
            held = move;
            nextMove = now + RepeatDelay;
            Services.EventSystem.Move(move);
        }
        else if (now >= nextMove)
        {
            nextMove = now + RepeatRate;
            Services.EventSystem.Move(move);
        }
        if (input.WasPressedThisFrame("Submit"))
            Services.EventSystem.Submit();
        if (input.WasPressedThisFrame("Cancel"))
            Services.EventSystem.Cancel();
    }
}
