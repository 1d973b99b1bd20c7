/*
 * Builds the child nodes from which the card's face, back and effects are put together. Empty
 * creates a node and hangs it under its parent, and the other builders start from it: Box adds a
 * Picture, Disc is a fully rounded Box, Text adds a Label. Number makes two such texts and ties
 * them with a ShadowFollower, which copies the front text to the dark one in each late update.
 * What a builder returns is already in the tree, so callers only keep the reference and adjust it.
 */
using System.Numerics;
using Engine.Host;
using Engine.Text;
using Raylib_cs;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

/// <summary>Small builders for the card template's objects: boxes, discs and texts placed from the parent's centre.</summary>
internal static class CardFace
{
    public const float Width = 200;
    public const float Height = 280;

    public static EngineNode Empty(EngineNode parent, string name, Vector2 at = default, Vector2? size = null)
    {
        var node = new EngineNode(name) { Size = size ?? Vector2.Zero, AnchoredPosition = at };
        parent.AddChild(node);
        return node;
    }

    /// <summary>
    /// The picture's RaycastTarget stays off unless hits is passed, so decoration does not become a
    /// pointer target.
    /// </summary>
    public static Picture Box(EngineNode parent, string name, Vector2 at, Vector2 size, Color color, float radius = 0, bool hits = false)
    {
        var node = Empty(parent, name, at, size);
        var picture = node.AddComponent<Picture>();
        picture.Color = color;
        picture.CornerRadius = radius;
        picture.RaycastTarget = hits;
        return picture;
    }

    /// <summary>
    /// A corner radius of half the side turns the square into a circle: diameter 52 gives radius
    /// 26.
    /// </summary>
    public static Picture Disc(EngineNode parent, string name, Vector2 at, float diameter, Color color) =>
        Box(parent, name, at, new Vector2(diameter), color, diameter / 2);

    public static Label Text(EngineNode parent, string name, Vector2 at, Vector2 size, float fontSize, Color color, bool bold = false,
        TextAlign align = TextAlign.Center)
    {
        var node = Empty(parent, name, at, size);
        var label = node.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = bold;
        label.Align = align;
        label.VerticalAlign = VerticalAlign.Middle;
        return label;
    }

    /// <summary>A number with a dark copy behind it, so it reads over any art.</summary>
    public static Label Number(EngineNode parent, string name, Vector2 at, float fontSize)
    {
        // The shadow is added first and so precedes the number among the parent's children, which
        // keeps it behind.
        var shadow = Text(parent, name + "Shadow", at + new Vector2(2, 2), new Vector2(64, 40), fontSize, new Color(0, 0, 0, 200), bold: true);
        var number = Text(parent, name, at, new Vector2(64, 40), fontSize, Color.White, bold: true);
        number.Node.AddComponent<ShadowFollower>().shadow = shadow;
        return number;
    }

    /// <summary>A bold white number ringed in black, for numbers that change over the battle's art.</summary>
    public static Label Outlined(EngineNode parent, string name, Vector2 at, float fontSize)
    {
        var number = Text(parent, name, at, new Vector2(64, 40), fontSize, Color.White, bold: true);
        number.OutlineColor = new Color(0, 0, 0, 230);
        // Sizes of 28 and up get an outline of 3, smaller ones 2.
        number.OutlineWidth = fontSize >= 28 ? 3 : 2;
        return number;
    }

    /// <summary>One keyword's help in a dark box of the given width, as tall as its wrapped text.</summary>
    public static Picture KeywordBox(EngineNode parent, string line, float width)
    {
        var box = Box(parent, "Keyword", Vector2.Zero, new Vector2(width, 28), new Color(30, 26, 42, 245), 8);
        var label = Text(box.Node, "Text", Vector2.Zero, Vector2.Zero, 14, CardLook.Parchment, align: Engine.Text.TextAlign.Left);
        // The anchors span the whole box, so the label follows the box's size while the margins
        // keep the words off its edges.
        label.Node.AnchorMin = Vector2.Zero;
        label.Node.AnchorMax = Vector2.One;
        label.WordWrap = true;
        label.Margins = new Vector4(10, 5, 10, 5);
        var fit = box.Node.AddComponent<View.Util.TextBox>();
        fit.text = label;
        // Minimum and maximum share the same width, so only the height can vary, from 28 to 400.
        fit.minSize = new Vector2(width, 28);
        fit.maxSize = new Vector3(width, 400, 0);
        fit.SetText(line);
        return box;
    }

    /// <summary>
    /// Creates the emitter switched off; whoever shows it must set the node active. A looping
    /// emitter is driven by its rate, a one-shot by its burst with rate 0. Particles fade out
    /// because the end colour is the start colour with alpha 0.
    /// </summary>
    public static ParticleSystem Emitter(EngineNode parent, string name, Vector2 at, Color color, bool looping, float rate, int burst = 0)
    {
        var node = Empty(parent, name, at);
        var system = node.AddComponent<ParticleSystem>();
        system.looping = looping;
        system.rateOverTime = rate;
        system.burst = burst;
        system.duration = looping ? 1f : 0.5f;
        system.startLifetime = 0.7f;
        system.startSpeedMin = 20;
        system.startSpeedMax = 70;
        system.startSize = 7;
        system.drag = 1.5f;
        system.startColor = color;
        system.endColor = color with { A = 0 };
        node.Active = false;
        return system;
    }
}

/// <summary>Keeps a shadow text's words equal to its own.</summary>
public sealed class ShadowFollower : Component
{
    public Label? shadow;

    /// <summary>
    /// Runs late in the frame, so words and size set during the normal update reach the shadow in
    /// the same frame. The shadow keeps its own red, green and blue and takes only a scaled alpha:
    /// 255 gives 200, 128 gives 100, 0 gives 0, so both fade together.
    /// </summary>
    protected override void OnLateUpdate(Engine.Timing.FrameTime time)
    {
        if (shadow is null || Node.GetComponent<Label>() is not { } label)
            return;
        shadow.Text = label.Text;
        shadow.FontSize = label.FontSize;
        shadow.Color = shadow.Color with { A = (byte)(label.Color.A * 200 / 255) };
    }
}
