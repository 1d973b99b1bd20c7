/*
 * Builds a fresh input action map on each call to Create, tying action names to lists of device
 * bindings. Callers can use the string constants in place of literals, and four small private
 * helpers keep the binding table readable by fixing the action type or wrapping a single key or
 * pad button. The class holds no mutable state, so maps from separate calls are separate objects.
 */
using Raylib_cs;
using static Raylib_cs.GamepadButton;
using static Raylib_cs.KeyboardKey;

namespace Engine.Input;

/// <summary>The action map "Default" that every view reads, with its keyboard, mouse and gamepad bindings.</summary>
public static class DefaultActionMap
{
    public const string Name = "Default";

    public const string Navigate = "Navigate";
    public const string Submit = "Submit";
    public const string Confirm = "Confirm";
    public const string Cancel = "Cancel";
    /// <summary>
    /// Inside this class the plain name Escape means this string, which hides the statically
    /// imported key, so the bindings must write KeyboardKey.Escape.
    /// </summary>
    public const string Escape = "Escape";
    public const string TabNext = "TabNext";
    public const string TabPrev = "TabPrev";
    public const string NorthButton = "NorthButton";
    public const string Option = "Option";
    public const string Tutorial = "Tutorial";
    public const string Achievement = "Achievement";
    public const string Deck = "Deck";
    public const string Used = "Used";
    public const string Map = "Map";
    public const string ReRoll = "ReRoll";
    public const string LeftStick = "LeftStick";
    public const string RightStick = "RightStick";
    public const string DPad = "DPad";

    /// <summary>
    /// Some controls deliberately appear under several actions: the Escape key and RightFaceRight
    /// feed both Cancel and Escape, and RightFaceUp feeds both NorthButton and ReRoll, so rebinding
    /// one action leaves the other unchanged. Tab is split by Shift instead: Shift+Tab fits only
    /// TabPrev, because TabNext forbids Shift.
    /// </summary>
    public static InputActionMap Create() => new(Name,
    [
        Vector(Navigate,
            new KeyDirectionBinding(Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right),
            new KeyDirectionBinding(W, S, A, D),
            new StickBinding(Stick.Left),
            new DPadBinding()),
        Button(Submit, Key(Enter), Key(KpEnter), Key(Space), Pad(RightFaceDown)),
        Button(Confirm, Key(F), Pad(RightFaceLeft)),
        Button(Cancel, Key(KeyboardKey.Escape), Key(Backspace), new MouseButtonBinding(MouseButton.Back), Pad(RightFaceRight)),
        Button(Escape, Key(KeyboardKey.Escape), Pad(RightFaceRight)),
        Button(TabNext, new KeyBinding(Tab, forbid: KeyModifiers.Shift), Key(E), Pad(RightTrigger1)),
        Button(TabPrev, new KeyBinding(Tab, require: KeyModifiers.Shift), Key(Q), Pad(LeftTrigger1)),
        Button(NorthButton, Key(C), Pad(RightFaceUp)),
        Button(Option, Key(O), Key(F10), Pad(MiddleRight)),
        Button(Tutorial, Key(H), Key(F1), Pad(LeftTrigger2)),
        Button(Achievement, Key(K), Pad(RightTrigger2)),
        Button(Deck, Key(Z), Pad(LeftThumb)),
        Button(Used, Key(X), Pad(RightThumb)),
        Button(Map, Key(M), Pad(MiddleLeft)),
        Button(ReRoll, Key(R), Pad(RightFaceUp)),
        Vector(LeftStick, new StickBinding(Stick.Left)),
        Vector(RightStick, new StickBinding(Stick.Right)),
        Vector(DPad, new DPadBinding()),
    ]);

    private static InputAction Button(string name, params InputBinding[] bindings) => new(name, InputActionType.Button, bindings);

    /// <summary>
    /// Takes the same binding base type as Button, so the compiler won't catch a key binding passed
    /// here by mistake.
    /// </summary>
    private static InputAction Vector(string name, params InputBinding[] bindings) => new(name, InputActionType.Vector, bindings);

    private static KeyBinding Key(KeyboardKey key) => new(key);

    private static PadButtonBinding Pad(GamepadButton button) => new(button);
}
