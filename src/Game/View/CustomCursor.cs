using System.Numerics;
using Engine.Host;
using Engine.Rendering;
using Engine.Timing;
using Raylib_cs;
using Util;

namespace View;

/// <summary>
/// A mouse cursor drawn by the game, sized to the screen, with a pressed look while the primary button goes down;
/// hidden and locked while the gamepad is in use. Put it on a node drawn above everything else.
/// </summary>
public sealed class CustomCursor : Component
{
    private Foundation.ViewServices Services => Foundation.ViewServices.Of(Host);

    private Vector2 builtFor = new(-1);
    private TextureHandle? shown;
    private bool hidden;

    public TextureHandle? cursor;
    public TextureHandle? cursorDown;
    public float cursorScale = 0.375f;

    /// <summary>The hot spot as a fraction of the cursor's side.</summary>
    public Vector2 cursorOffset;

    /// <summary>The cursor's side in pixels, for the screen it was last built for.</summary>
    public int Side { get; private set; }

    public Vector2 HotSpot { get; private set; }

    public bool Hidden => hidden;

    /// <summary>The side for a screen: its height / 9 when it is 4:3 or wider, else its width / 12, times the scale, rounded half to even.</summary>
    public static int SideFor(Vector2 screen, float scale)
    {
        float basis = screen.X / screen.Y >= 1.3333334f ? screen.Y / 9f : screen.X / 12f;
        return (int)MathF.Round(scale * basis, MidpointRounding.ToEven);
    }

    public void OnInputDeviceSwitched(DetectDevice.DeviceType device)
    {
        hidden = device == DetectDevice.DeviceType.Gamepad;
        if (!Raylib.IsWindowReady())
            return;
        if (hidden)
            Raylib.DisableCursor();
        else
        {
            Raylib.EnableCursor();
            Raylib.HideCursor();
        }
    }

    protected override void OnAwake()
    {
        Build(Scene.Size);
        if (Raylib.IsWindowReady())
            Raylib.HideCursor();
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (Scene.Size != builtFor)
            Build(Scene.Size);
        var pointer = Services.Input.Pointer;
        if (pointer.WasPressed(MouseButton.Left))
            shown = cursorDown ?? cursor;
        else if (pointer.WasReleased(MouseButton.Left))
            shown = cursor;
    }

    protected override void OnDraw(in DrawContext context)
    {
        if (hidden || shown is not { } texture || Side <= 0)
            return;
        var at = Services.Input.Pointer.Position - HotSpot;
        context.Renderer.DrawTexture(texture, new RectF(0, 0, texture.Width, texture.Height), new RectF(at.X, at.Y, Side, Side), Vector2.Zero, 0, Color.White);
    }

    private void Build(Vector2 screen)
    {
        builtFor = screen;
        Side = screen.X > 0 && screen.Y > 0 ? SideFor(screen, cursorScale) : 0;
        HotSpot = cursorOffset * Side;
        shown ??= cursor;
    }
}
