/*
 * Carries Raylib's input into ImGui and connects both ImGui and the editors to the system
 * clipboard. FeedInput translates the current frame's mouse, wheel, key and character readings
 * into ImGui events. InstallClipboard registers two native callbacks, whose delegates and text
 * buffer live in static fields because native code uses them after the method returns.
 * RaylibClipboard offers the same clipboard to managed code without going through ImGui.
 */
using System.Runtime.InteropServices;
using ImGuiNET;
using Raylib_cs;

namespace Tool.ImGuiRendering;

public sealed partial class ImGuiRaylib
{
    /// <summary>
    /// FeedInput sends key events just for these pairs, so a shortcut on another key needs a pair
    /// here. Typed characters do not depend on this table.
    /// </summary>
    private static readonly (KeyboardKey Raylib, ImGuiKey ImGui)[] Keys =
    [
        (KeyboardKey.Tab, ImGuiKey.Tab), (KeyboardKey.Left, ImGuiKey.LeftArrow), (KeyboardKey.Right, ImGuiKey.RightArrow),
        (KeyboardKey.Up, ImGuiKey.UpArrow), (KeyboardKey.Down, ImGuiKey.DownArrow), (KeyboardKey.PageUp, ImGuiKey.PageUp),
        (KeyboardKey.PageDown, ImGuiKey.PageDown), (KeyboardKey.Home, ImGuiKey.Home), (KeyboardKey.End, ImGuiKey.End),
        (KeyboardKey.Insert, ImGuiKey.Insert), (KeyboardKey.Delete, ImGuiKey.Delete), (KeyboardKey.Backspace, ImGuiKey.Backspace),
        (KeyboardKey.Space, ImGuiKey.Space), (KeyboardKey.Enter, ImGuiKey.Enter), (KeyboardKey.Escape, ImGuiKey.Escape),
        (KeyboardKey.KpEnter, ImGuiKey.KeypadEnter), (KeyboardKey.A, ImGuiKey.A), (KeyboardKey.C, ImGuiKey.C),
        (KeyboardKey.D, ImGuiKey.D), (KeyboardKey.N, ImGuiKey.N), (KeyboardKey.S, ImGuiKey.S), (KeyboardKey.T, ImGuiKey.T),
        (KeyboardKey.V, ImGuiKey.V), (KeyboardKey.X, ImGuiKey.X), (KeyboardKey.Y, ImGuiKey.Y), (KeyboardKey.Z, ImGuiKey.Z),
        (KeyboardKey.LeftControl, ImGuiKey.LeftCtrl), (KeyboardKey.RightControl, ImGuiKey.RightCtrl),
        (KeyboardKey.LeftShift, ImGuiKey.LeftShift), (KeyboardKey.RightShift, ImGuiKey.RightShift),
        (KeyboardKey.LeftAlt, ImGuiKey.LeftAlt), (KeyboardKey.RightAlt, ImGuiKey.RightAlt),
        (KeyboardKey.LeftSuper, ImGuiKey.LeftSuper), (KeyboardKey.RightSuper, ImGuiKey.RightSuper),
    ];

    // Kept alive for as long as ImGui holds their pointers.
    private static GetClipboard? getClipboard;
    private static SetClipboard? setClipboard;
    /// <summary>
    /// Unmanaged UTF-8 copy last handed to ImGui; it is owned here and stays valid until the next
    /// clipboard read frees it.
    /// </summary>
    private static IntPtr clipboardText;

    /// <summary>
    /// The calling convention and parameters must match ImGui's native callback, or the call would
    /// corrupt the stack or its arguments.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetClipboard(IntPtr context);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetClipboard(IntPtr context, IntPtr text);

    /// <summary>
    /// Meant to run once per Raylib frame: pressed, released and wheel readings hold for the whole
    /// frame, so a second call would send them again.
    /// </summary>
    private static void FeedInput(ImGuiIOPtr io)
    {
        var mouse = Raylib.GetMousePosition();
        // The position is queued before the buttons, so a click lands where the pointer is now.
        io.AddMousePosEvent(mouse.X, mouse.Y);
        // Presses and releases as events, so a click shorter than a frame still reaches ImGui (it trickles them).
        foreach (var (button, index) in new[] { (MouseButton.Left, 0), (MouseButton.Right, 1), (MouseButton.Middle, 2) })
        {
            if (Raylib.IsMouseButtonPressed(button))
                io.AddMouseButtonEvent(index, true);
            if (Raylib.IsMouseButtonReleased(button))
                io.AddMouseButtonEvent(index, false);
        }
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel.X != 0 || wheel.Y != 0)
            io.AddMouseWheelEvent(wheel.X, wheel.Y);
        // Modifiers are sent as a state, combining both sides: releasing left Ctrl while right
        // Ctrl is held keeps ModCtrl down.
        io.AddKeyEvent(ImGuiKey.ModCtrl, Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl));
        io.AddKeyEvent(ImGuiKey.ModShift, Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift));
        io.AddKeyEvent(ImGuiKey.ModAlt, Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));
        io.AddKeyEvent(ImGuiKey.ModSuper, Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper));
        foreach (var (r, k) in Keys)
        {
            // Just the transitions are sent; ImGui keeps the key down between them and produces
            // its own repeats.
            if (Raylib.IsKeyPressed(r))
                io.AddKeyEvent(k, true);
            if (Raylib.IsKeyReleased(r))
                io.AddKeyEvent(k, false);
        }
        // Each call takes one code point off Raylib's queue and 0 means empty, so several
        // characters typed within a frame arrive in order.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            io.AddInputCharacter((uint)c);
    }

    /// <summary>
    /// Needs a current ImGui context, because the platform settings written here belong to it.
    /// </summary>
    private static void InstallClipboard()
    {
        getClipboard = _ =>
        {
            // The previous buffer is freed only now, when ImGui asks again, since it may read the
            // returned pointer after the callback ends.
            if (clipboardText != IntPtr.Zero)
                Marshal.FreeCoTaskMem(clipboardText);
            clipboardText = Marshal.StringToCoTaskMemUTF8(Raylib.GetClipboardText_() ?? "");
            return clipboardText;
        };
        setClipboard = (_, text) => Raylib.SetClipboardText(Marshal.PtrToStringUTF8(text) ?? "");
        var platform = ImGui.GetPlatformIO();
        // The pointers come from the delegates in the static fields, as a function pointer alone
        // does not keep its delegate from being collected.
        platform.Platform_GetClipboardTextFn = Marshal.GetFunctionPointerForDelegate(getClipboard);
        platform.Platform_SetClipboardTextFn = Marshal.GetFunctionPointerForDelegate(setClipboard);
    }
}

/// <summary>The system clipboard through Raylib, for the editors' copy and paste.</summary>
public sealed class RaylibClipboard : DataEditor.IClipboard
{
    /// <summary>
    /// A null from Raylib becomes an empty text, so callers need no null check.
    /// </summary>
    public string GetText() => Raylib.GetClipboardText_() ?? "";

    public void SetText(string text) => Raylib.SetClipboardText(text);
}
