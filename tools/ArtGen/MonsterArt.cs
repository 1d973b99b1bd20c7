/*
 * Builds a page of frames for each monster in the inventory and holds the code that paints them.
 * Pages looks up the painter, picks a size by rank, measures the idle figure with TopOf and stores
 * a paint callback per frame. Frame lays down the shadow and anything behind the figure, runs the
 * painter inside a filtered layer, then adds the marks in front. Pages, Frame and TopOf all put
 * the feet at the horizontal centre, 10 pixels above the bottom edge, and must agree on it.
 */
using ArtGen.Figures;
using SkiaSharp;
using static ArtGen.Paint;

namespace ArtGen;

/// <summary>Each monster's six frames on a page of its own ("MonsterCharImg/<image>/<frame>"), standing on their feet.</summary>
internal static class MonsterArt
{
    public static IEnumerable<PageSpec> Pages(Inventory inventory)
    {
        // As an iterator, this runs only while the caller enumerates, so a missing painter throws
        // when its monster is reached, after earlier pages have been handed out.
        foreach (var monster in inventory.Monsters.Values)
        {
            if (!MonsterSubjects.Painters.TryGetValue(monster.Prefab, out var painter))
                throw new InvalidOperationException($"no painter for the monster '{monster.Prefab}'");
            var (size, scale) = monster.IsBoss ? (380, 2.7f) : monster.IsElite ? (290, 2.1f) : (220, 1.72f);
            // The top is measured once from the idle pose and shared by all the frames, so the
            // marks keep their place whatever the pose.
            float top = TopOf(painter, size, scale, monster.Image);
            // The idle frame also answers to the path without a frame name.
            var frames = Pose.FrameNames.Select(frame => new Art($"MonsterCharImg/{monster.Image}/{frame}", size, size, new SKPoint(size / 2f, size - 10),
                c => Frame(c, painter, frame, size, scale, top, monster)) { Aliases = frame == "Idle" ? [$"MonsterCharImg/{monster.Image}"] : [] }).ToList();
            yield return new PageSpec("mon_" + monster.Image.Replace("mon_", "", StringComparison.Ordinal), frames, size * 3 + 4);
        }
    }

    /// <summary>Paints one frame: the pose, then what marks it (wind-up glow, strike arc, dazed stars, hurt flash, guard).</summary>
    public static void Frame(SKCanvas c, Action<SKCanvas, Pose, Rng> painter, string frame, int size, float scale, float top, MonsterInfo monster)
    {
        // Seeding from the image name starts every frame of a monster with the same random
        // sequence, so its random details do not depend on the frame name.
        var rng = new Rng(monster.Image);
        var pose = Pose.Frame(frame);
        var element = Palette.Element(monster.Element);
        float feetY = size - 10, mid = size / 2f;
        // The shadow follows half of the pose's lunge, multiplied by scale because it is drawn
        // outside the scaled canvas.
        using (var shadow = Fill(Palette.A(Palette.Ink, 0.45f)))
            c.DrawOval(mid + pose.Lunge * scale * 0.5f, feetY - 2, size * 0.3f, size * 0.045f, shadow);
        if (monster.IsBoss)
            BossSigil(c, mid, feetY - 2, size * 0.4f, element, rng);
        if (frame == "Attack")
            Glow(c, mid, (feetY + top) / 2, size * 0.48f, element, 0.5f);
        using var layer = new SKPaint();
        // The filter sits on the layer's paint, so it tints the figure alone and not the shadow,
        // sigil or glow already on the canvas. SrcATop keeps the figure's own alpha, so the area
        // around it stays clear.
        if (frame == "Damage")
            layer.ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(255, 90, 70, 120), SKBlendMode.SrcATop);
        else if (frame == "Stun")
            layer.ColorFilter = SKColorFilter.CreateColorMatrix(Desaturate(0.45f));
        c.SaveLayer(layer);
        c.Save();
        c.Translate(mid, feetY);
        c.Scale(scale, scale);
        painter(c, pose, rng);
        // The first Restore drops the feet-centred transform and the second merges the layer
        // through its filter; the marks below therefore use plain frame coordinates.
        c.Restore();
        c.Restore();
        switch (frame)
        {
            case "Attack2":
                Slash(c, mid - size * 0.3f, (feetY + top) / 2, size * 0.32f, element);
                break;
            case "Stun":
                for (int i = 0; i < 3; i++)
                {
                    // The stars sit a third of a turn apart on the same flattened ellipse as the
                    // ring drawn after them, so the radii 0.14 and 0.035 must match.
                    float a = i * MathF.Tau / 3 + 0.4f, x = mid + MathF.Cos(a) * size * 0.14f, y = top + 6 + MathF.Sin(a) * size * 0.035f;
                    Cel(c, Star(x, y, size * 0.04f, size * 0.018f, 5), Palette.Gold, 1.5f);
                }
                using (var ring = Stroke(Palette.A(Palette.Gold, 0.6f), 2))
                    c.DrawOval(mid, top + 6, size * 0.14f, size * 0.035f, ring);
                break;
            case "Damage":
                float hx = mid - size * 0.12f, hy = (feetY + top) / 2;
                Glow(c, hx, hy, size * 0.16f, SKColors.White, 0.7f);
                Cel(c, Star(hx, hy, size * 0.09f, size * 0.035f, 8, 0.2f), Palette.Light(Palette.EmberHot, 0.5f), 2);
                break;
            case "Defence":
                // The radius is 0.55 of the figure's height, so the shield spans 1.1 times that
                // height from top to bottom.
                Guard(c, mid - size * 0.22f, (feetY + top) / 2 + size * 0.04f, (feetY - top) * 0.55f);
                break;
        }
    }

    /// <summary>A glowing ring of runes under a boss's feet, with embers rising from it.</summary>
    private static void BossSigil(SKCanvas c, float x, float y, float r, SKColor element, Rng rng)
    {
        var oval = new SKRect(x - r, y - r * 0.16f, x + r, y + r * 0.16f);
        using (var glow = Stroke(Palette.A(element, 0.35f), 10))
            c.DrawOval(oval, glow);
        using (var ring = Stroke(Palette.A(Palette.Light(element, 0.3f), 0.9f), 2.5f))
        {
            c.DrawOval(oval, ring);
            c.DrawOval(new SKRect(oval.Left + r * 0.14f, oval.Top + r * 0.03f, oval.Right - r * 0.14f, oval.Bottom - r * 0.03f), ring);
        }
        for (int i = 0; i < 12; i++)
        {
            // The marks run midway between the two rings: horizontally the rings lie at r and
            // 0.86r, and the marks at 0.93r.
            float a = MathF.Tau * i / 12, px = x + MathF.Cos(a) * r * 0.93f, py = y + MathF.Sin(a) * r * 0.15f;
            Flat(c, Poly(px - 3, py, px, py - 5, px + 3, py, px, py + 5), Palette.Light(element, 0.5f), 0);
        }
        Embers(c, rng, new SKRect(x - r, y - r * 0.9f, x + r, y - r * 0.1f), 7, Palette.Light(element, 0.3f));
    }

    private static void Slash(SKCanvas c, float x, float y, float r, SKColor element)
    {
        var arc = new SKPath();
        // Two curves share their end points but bend left by different amounts, leaving a crescent
        // that is 0.25r thick in the middle and pointed at both ends.
        arc.MoveTo(x + r * 0.5f, y - r);
        arc.QuadTo(x - r * 0.9f, y - r * 0.2f, x + r * 0.3f, y + r);
        arc.QuadTo(x - r * 0.4f, y - r * 0.1f, x + r * 0.5f, y - r);
        Glow(c, x, y, r * 1.1f, element, 0.35f);
        Flat(c, arc, Palette.A(Palette.Light(element, 0.7f), 0.95f), 0);
    }

    private static void Guard(SKCanvas c, float x, float y, float r)
    {
        var rect = new SKRect(x - r * 0.5f, y - r, x + r * 0.5f, y + r);
        // Angles run clockwise from the right, so 100 plus a sweep of 160 centres the arc on 180,
        // the left side. The two edges use shorter sweeps around the same centre.
        using (var fill = Fill(Palette.A(Palette.Block, 0.28f)))
            c.DrawArc(rect, 100, 160, false, fill);
        using var edge = Stroke(Palette.A(Palette.Light(Palette.Block, 0.4f), 0.95f), 4);
        c.DrawArc(rect, 105, 150, false, edge);
        using var inner = Stroke(Palette.A(Palette.Shield, 0.5f), 1.5f);
        c.DrawArc(new SKRect(rect.Left + 6, rect.Top + 8, rect.Right + 2, rect.Bottom - 8), 110, 140, false, inner);
    }

    private static float[] Desaturate(float keep)
    {
        // Each colour row blends the channel with a grey weighting, and its first three factors
        // sum to 1, so greys keep their level before the offset. With keep 0.45 red retains 0.615
        // of itself. The last column lifts blue slightly more, giving a cool cast, and the alpha
        // row changes nothing.
        float r = 0.3f * (1 - keep), g = 0.59f * (1 - keep), b = 0.11f * (1 - keep);
        return [r + keep, g, b, 0, 0.03f, r, g + keep, b, 0, 0.03f, r, g, b + keep, 0, 0.05f, 0, 0, 0, 1, 0];
    }

    /// <summary>The highest painted row of the idle frame, where the dazed stars circle.</summary>
    private static float TopOf(Action<SKCanvas, Pose, Rng> painter, int size, float scale, string seed)
    {
        // Paints the idle pose off screen with the same transform as Frame, so the row found here
        // is valid in frame coordinates.
        using var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var c = new SKCanvas(bitmap))
        {
            c.Clear(SKColors.Transparent);
            c.Translate(size / 2f, size - 10);
            c.Scale(scale, scale);
            painter(c, Pose.Idle, new Rng(seed));
        }
        // Scanning from the top, the first pixel more than about half opaque wins, which ignores
        // faint glows; every second column is enough for an estimate. The result is held to at
        // least 0.08 of size, 17.6 for a 220 frame, to leave room for the stars.
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x += 2)
                if (bitmap.GetPixel(x, y).Alpha > 128)
                    return Math.Max(y, size * 0.08f);
        // Reached when no sampled pixel is opaque enough; 0.3 of size then stands in for the head
        // height.
        return size * 0.3f;
    }
}
