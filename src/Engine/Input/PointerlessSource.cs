using System.Numerics;
using Raylib_cs;

namespace Engine.Input;

/// <summary>A device source whose mouse buttons read up and whose wheel stands still, for frames an overlay has the pointer.</summary>
internal sealed class PointerlessSource(IInputSource source) : IInputSource
{
    public bool IsKeyDown(KeyboardKey key) => source.IsKeyDown(key);

    public bool IsMouseButtonDown(MouseButton button) => false;

    public Vector2 MousePosition => source.MousePosition;

    public Vector2 MouseWheel => Vector2.Zero;

    public bool IsGamepadAvailable(int pad) => source.IsGamepadAvailable(pad);

    public bool IsGamepadButtonDown(int pad, GamepadButton button) => source.IsGamepadButtonDown(pad, button);

    public float GetGamepadAxis(int pad, GamepadAxis axis) => source.GetGamepadAxis(pad, axis);

    public void TakeKeyPresses(List<KeyboardKey> into) => source.TakeKeyPresses(into);

    public void TakePadPresses(int pad, List<GamepadButton> into) => source.TakePadPresses(pad, into);
}
