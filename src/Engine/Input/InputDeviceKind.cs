namespace Engine.Input;

/// <summary>The kind of device the player is using.</summary>
public enum InputDeviceKind
{
    Invalid = 0,
    Mouse = 1,
    Keyboard = 2,
    Gamepad = 3,
}
