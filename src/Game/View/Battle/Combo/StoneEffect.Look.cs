using System.Numerics;
using Engine.Host;
using Raylib_cs;
using View.Util;
using static View.Battle.CardFace;

namespace View.Battle;

public sealed partial class StoneEffect
{
    public Picture? bodyRenderer, headRenderer, glowRenderer;

    // The stone without a template: a soft glow, the body and a bright head, and one looping emitter per
    // combination in front of it.
    private void Build()
    {
        Node.Size = new Vector2(96);
        glowRenderer = Disc(Node, "Glow", Vector2.Zero, 92, Color.White);
        Disc(Node, "Halo", Vector2.Zero, 64, new Color(255, 255, 255, 40));
        bodyRenderer = Box(Node, "Body", Vector2.Zero, new Vector2(46), Color.White, 8);
        bodyRenderer.Node.Rotation = 45;
        headRenderer = Box(Node, "Head", new Vector2(-6, -8), new Vector2(16), Color.White, 4);
        headRenderer.Node.Rotation = 45;
        if (FrontParticles.Count == 0)
            foreach (var color in CardLook.ElementHeads.Take(3).Append(CardLook.Ember))
                FrontParticles.Add(Emitter(Node, "Sparks", Vector2.Zero, color, looping: true, rate: 14));
        Paint();
    }

    // Body in the red channel's colour, the glow in the green one's, the head in the blue one's.
    private void Paint()
    {
        var r = stoneBody.Get(Channels[0]);
        var g = stoneBody.Get(Channels[1]);
        var b = stoneHead.Get(Channels[2]);
        bodyRenderer?.Color = r;
        glowRenderer?.Color = g with { A = (byte)(g.A * 0.22f) };
        headRenderer?.Color = b;
    }

    private static List<StoneColor> DefaultPresets() =>
    [
        Preset(IdleName, new Color(96, 70, 150, 255), new Color(150, 110, 220, 255), new Color(225, 210, 255, 255), 3),
        Preset("Fire", new Color(214, 80, 40, 255), new Color(255, 150, 60, 255), new Color(255, 230, 180, 255), 1.2f),
        Preset("Water", new Color(40, 110, 210, 255), new Color(90, 180, 255, 255), new Color(210, 240, 255, 255), 1.6f),
        Preset("Earth", new Color(60, 140, 60, 255), new Color(130, 200, 90, 255), new Color(220, 250, 200, 255), 1.6f),
        Preset("Three", new Color(214, 80, 40, 255), new Color(40, 110, 210, 255), new Color(130, 200, 90, 255), 1.5f),
    ];

    // Each channel swings between its colour and a darker twin over the cycle.
    private static StoneColor Preset(string combi, Color r, Color g, Color b, float cycle) => new()
    {
        combi = combi,
        r = Swing(r),
        g = Swing(g),
        b = Swing(b),
        cycleTime = cycle,
    };

    private static Gradient Swing(Color c)
    {
        var dim = new Color((byte)(c.R * 0.7f), (byte)(c.G * 0.7f), (byte)(c.B * 0.7f), c.A);
        return new Gradient((0f, dim), (0.5f, c), (1f, dim));
    }
}
