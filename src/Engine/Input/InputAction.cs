using System.Numerics;

namespace Engine.Input;

public enum InputActionType
{
    /// <summary>Held or not; the value is (1, 0) when held.</summary>
    Button,

    /// <summary>A direction; counts as held while its length is at least the press point.</summary>
    Vector,
}

/// <summary>
/// A named action fed by bindings. Each frame it takes the strongest binding's value; it is pressed when that value
/// reaches <see cref="PressPoint"/> and released when it falls below <see cref="ReleasePoint"/>.
/// </summary>
public sealed class InputAction
{
    public const float PressPoint = 0.5f;
    public const float ReleasePoint = 0.375f;

    private readonly InputBinding[] bindings;
    private bool wasHeld;

    public InputAction(string name, InputActionType type, params InputBinding[] bindings)
    {
        Name = name;
        Type = type;
        this.bindings = bindings;
    }

    public string Name { get; }

    public InputActionType Type { get; }

    public IReadOnlyList<InputBinding> Bindings => bindings;

    public bool Enabled { get; private set; } = true;

    /// <summary>This frame's value; zero while disabled.</summary>
    public Vector2 Value { get; private set; }

    public bool IsHeld { get; private set; }

    public bool WasPressedThisFrame => IsHeld && !wasHeld;

    public bool WasReleasedThisFrame => !IsHeld && wasHeld;

    /// <summary>The device of the binding that gave this frame's value (Invalid when nothing drives it).</summary>
    public InputDeviceKind Device { get; private set; }

    public void Enable() => Enabled = true;

    /// <summary>Stops the action; it reads as released from the next update.</summary>
    public void Disable() => Enabled = false;

    public void Update(InputState state)
    {
        wasHeld = IsHeld;
        var best = Vector2.Zero;
        var device = InputDeviceKind.Invalid;
        if (Enabled)
        {
            foreach (var binding in bindings)
            {
                var v = binding.Read(state);
                if (v.LengthSquared() > best.LengthSquared())
                {
                    best = v;
                    device = binding.Device;
                }
            }
        }
        Value = best;
        Device = device;
        float m = best.Length();
        IsHeld = IsHeld ? m >= ReleasePoint : m >= PressPoint;
    }
}
