/*
 * Sends fake button events through the XTest extension on a separate X connection and checks the
 * counts `X11RawButtons` reports. The listener is opened before anything is sent, then polled
 * until the events arrive. Counts belong to a single `Poll`, so they are read after each one and
 * summed.
 */
using System.Runtime.InteropServices;
using Engine.Input;
using Engine.Platform;
using Raylib_cs;

namespace Engine.Tests.Input;

/// <summary>Clicks sent to the X server at once, as a tap or a scripted click is, are counted from its raw events.</summary>
public sealed class RawButtonTests
{
    [Fact]
    public void Presses_and_releases_with_nothing_between_them_are_each_counted_once_per_button()
    {
        // Without a display the test returns early and counts as passed.
        if (!AppWindow.DisplayAvailable())
            return;
        using var raw = X11RawButtons.TryOpen();
        Assert.NotNull(raw);
        var display = XOpenDisplay(IntPtr.Zero);
        try
        {
            // X numbers the buttons 1 left, 2 middle, 3 right and 4 wheel up, so this is two left
            // clicks, one right click and a wheel step.
            foreach (uint button in new uint[] { 1, 1, 3, 4 })
            {
                XTestFakeButtonEvent(display, button, 1, 0);
                XTestFakeButtonEvent(display, button, 0, 0);
            }
            // Requests are buffered on the client; this pushes them out and waits until the server
            // has handled them.
            XSync(display, 0);
            var counted = new Dictionary<MouseButton, int>();
            // Waits up to about half a second. The right click was sent after both left clicks, so
            // seeing it ends the wait.
            for (int i = 0; i < 50 && counted.GetValueOrDefault(MouseButton.Right) == 0; i++)
            {
                Thread.Sleep(10);
                raw.Poll();
                foreach (var b in new[] { MouseButton.Left, MouseButton.Right, MouseButton.Middle })
                    counted[b] = counted.GetValueOrDefault(b) + raw.Presses(b);
            }
            Assert.Equal(2, counted[MouseButton.Left]);
            Assert.Equal(1, counted[MouseButton.Right]);
            Assert.Equal(0, counted[MouseButton.Middle]);
            // A poll with no new events brings the count back to zero.
            raw.Poll();
            Assert.Equal(0, raw.Presses(MouseButton.Left));
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, int discard);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
