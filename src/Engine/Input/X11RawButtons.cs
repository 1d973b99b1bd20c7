using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Input;

/// <summary>
/// Mouse button presses read from the X server's raw input events on a connection of our own. The window's own
/// events only leave the button's state at the end of a frame, so a click whose press and release fall between two
/// frames (a quick tap, a touchpad tap, a scripted click) never shows as down; the raw events still count it.
/// </summary>
internal sealed partial class X11RawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiAllMasterDevices = 1;
    private const int EventSize = 24 * 8;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly IntPtr buffer = Marshal.AllocHGlobal(EventSize);
    private readonly int[] presses = new int[8];

    private X11RawButtons(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>A listener on the display of the environment, or null where there is no X server or no XInput 2.</summary>
    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return null;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || !Select(display))
            {
                XCloseDisplay(display);
                return null;
            }
            return new X11RawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Counts the presses the server reported since the last call; <see cref="Presses"/> then tells them per button.</summary>
    public void Poll()
    {
        Array.Clear(presses);
        while (XPending(display) > 0)
        {
            XNextEvent(display, buffer);
            if (Marshal.ReadInt32(buffer) != GenericEvent || Marshal.ReadInt32(buffer, 32) != opcode)
                continue;
            if (XGetEventData(display, buffer) == 0)
                continue;
            var data = Marshal.ReadIntPtr(buffer, 48);
            if (Marshal.ReadInt32(buffer, 36) == XiRawButtonPress && data != IntPtr.Zero && ButtonOf(Marshal.ReadInt32(data, 56)) is { } button)
                presses[(int)button]++;
            XFreeEventData(display, buffer);
        }
    }

    public int Presses(MouseButton button) => (int)button < presses.Length ? presses[(int)button] : 0;

    public void Dispose()
    {
        XCloseDisplay(display);
        Marshal.FreeHGlobal(buffer);
    }

    // X numbers the buttons 1 left, 2 middle, 3 right, 4 to 7 the wheel, 8 back and 9 forward.
    private static MouseButton? ButtonOf(int detail) => detail switch
    {
        1 => MouseButton.Left,
        2 => MouseButton.Middle,
        3 => MouseButton.Right,
        8 => MouseButton.Back,
        9 => MouseButton.Forward,
        _ => null,
    };

    private static unsafe bool Select(IntPtr display)
    {
        // Raw press and release (events 15 and 16) of every master pointer, on the root window.
        byte* mask = stackalloc byte[4];
        mask[0] = 0;
        mask[1] = 1 << (XiRawButtonPress - 8);
        mask[2] = 1 << (XiRawButtonPress + 1 - 16);
        mask[3] = 0;
        var eventMask = new XIEventMask { DeviceId = XiAllMasterDevices, MaskLen = 4, Mask = (IntPtr)mask };
        bool ok = XISelectEvents(display, XDefaultRootWindow(display), ref eventMask, 1) == 0;
        XFlush(display);
        return ok;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLen;
        public IntPtr Mask;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, IntPtr ev);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask mask, int count);
}
