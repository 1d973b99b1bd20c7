using Engine.Host;
using Foundation;
using Raylib_cs;

namespace View.Util;

/// <summary>
/// How a control answers input, drawn over its own picture: hover brightens, a press dips, a disabled control
/// dims, and keyboard or gamepad focus shows an ember outline.
/// </summary>
public static class ControlLook
{
    public static readonly Color Ember = new(0xF0, 0xA0, 0x40, 0xFF);
    private static readonly Color Hover = new(0xFF, 0xFF, 0xFF, 0x30);
    private static readonly Color Press = new(0x00, 0x00, 0x00, 0x50);
    private static readonly Color Dim = new(0x10, 0x0C, 0x18, 0x90);

    public const float OutlineWidth = 3f;

    public static void Draw(in DrawContext context, SelectionState state)
    {
        float radius = context.Node.GetComponent<Picture>()?.CornerRadius ?? 0f;
        switch (state)
        {
            case SelectionState.Highlighted:
                Fill(context, radius, Hover);
                break;
            case SelectionState.Pressed:
                Fill(context, radius, Press);
                break;
            case SelectionState.Disabled:
                Fill(context, radius, Dim);
                break;
            case SelectionState.Selected:
                Outline(context);
                break;
        }
    }

    /// <summary>The ember focus ring just outside the node's box.</summary>
    public static void Outline(in DrawContext context)
    {
        var box = context.Node.WorldBounds;
        float grow = OutlineWidth + 1f;
        var ring = new Engine.Rendering.RectF(box.X - grow, box.Y - grow, box.Width + 2 * grow, box.Height + 2 * grow);
        context.Renderer.StrokeRect(ring, OutlineWidth, context.Tint(Ember));
    }

    private static void Fill(in DrawContext context, float radius, Color color)
    {
        if (radius > 0)
            context.FillRoundedRect(radius, color);
        else
            context.FillRect(color);
    }
}
