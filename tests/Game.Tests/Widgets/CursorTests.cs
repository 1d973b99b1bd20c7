/*
 * Checks the size, hot spot, picture and visibility of the custom cursor. The size rule is tested
 * directly through SideFor; the rest is read from the draw commands that the headless renderer
 * recorded after scripted mouse input and device switches.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Raylib_cs;
using Util;
using View;
using EngineNode = Engine.Host.Node;

namespace Game.Tests.Widgets;

[Collection(SharedState.Name)]
public sealed class CursorTests : IDisposable
{
    private readonly WidgetFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The wide rows fit height * scale / 9, as in 768 * 0.375 / 9 = 32, and the tall row fits
    /// width * scale / 12 = 90. The last two rows pin the rounding of halves to the even number:
    /// 24.5 gives 24 and 25.5 gives 26.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 0.375f, 32)]
    [InlineData(1920, 1080, 0.5f, 60)]
    [InlineData(1080, 2400, 1f, 90)]
    [InlineData(1000, 441, 0.5f, 24)]
    [InlineData(1000, 459, 0.5f, 26)]
    public void The_cursor_side_follows_the_screen_height_when_wide_and_its_width_when_tall(int width, int height, float scale, int side)
    {
        Assert.Equal(side, CustomCursor.SideFor(new Vector2(width, height), scale));
    }

    [Fact]
    public void The_cursor_is_drawn_at_its_hot_spot_pressed_while_the_button_goes_down_and_hidden_for_the_gamepad()
    {
        using var frames = app.Services.Attach(app.Host);
        app.Host.Scene.Size = new Vector2(1024, 768);
        var normal = TextureHandle.Stub("Cursor", 64, 64);
        var down = TextureHandle.Stub("CursorDown", 64, 64);
        var node = new EngineNode("Cursor") { DrawOrder = 100 };
        var cursor = (CustomCursor)node.AddComponent(new CustomCursor { cursor = normal, cursorDown = down, cursorScale = 0.375f, cursorOffset = new Vector2(0.25f, 0.5f) });
        node.SetParent(app.Host.Scene.Root);
        var source = (ScriptedInputSource)app.Services.Input.Source;
        source.MousePosition = new Vector2(100, 200);
        app.Host.Step(2);
        // The hot spot is the offset times the side: 32 * 0.25 = 8 and 32 * 0.5 = 16. Taken from
        // the mouse at (100, 200), it puts the picture's corner at (92, 184).
        Assert.Equal((32, new Vector2(8, 16)), (cursor.Side, cursor.HotSpot));
        Assert.Equal((normal, new RectF(92, 184, 32, 32)), Drawn());

        source.PressMouse(MouseButton.Left);
        app.Host.Step(2);
        Assert.Equal(down, Drawn().Texture);
        source.ReleaseMouse(MouseButton.Left);
        app.Host.Step(2);
        Assert.Equal(normal, Drawn().Texture);

        DetectDevice.Broadcast(node, DetectDevice.DeviceType.Gamepad);
        app.Host.Step();
        Assert.True(cursor.Hidden);
        Assert.DoesNotContain(app.Host.NullRenderer.Commands, c => c.Kind == DrawKind.Texture);
        DetectDevice.Broadcast(node, DetectDevice.DeviceType.Keyboard);
        app.Host.Step();
        Assert.False(cursor.Hidden);

        app.Host.Scene.Size = new Vector2(1080, 2400);
        app.Host.Step();
        // The screen is now tall, so the width counts: 1080 * 0.375 / 12 = 33.75, rounded to 34.
        Assert.Equal(34, cursor.Side);
    }

    /// <summary>
    /// Single makes this fail unless exactly one texture was drawn, so it cannot be used while the
    /// cursor is hidden.
    /// </summary>
    private (TextureHandle? Texture, RectF Rect) Drawn()
    {
        var command = app.Host.NullRenderer.Commands.Single(c => c.Kind == DrawKind.Texture);
        return (command.Resource as TextureHandle, command.Rect);
    }
}
