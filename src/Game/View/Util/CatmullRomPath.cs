using System.Numerics;

namespace View.Util;

/// <summary>
/// A Catmull-Rom curve through every point in order, travelled at an even speed: each stretch between two points
/// is measured in <see cref="Resolution"/> steps, and a position is looked up by the fraction of the whole length.
/// </summary>
public sealed class CatmullRomPath
{
    public const int Resolution = 10;

    private readonly Vector2[] points;
    private readonly float[] lengths;

    public CatmullRomPath(IReadOnlyList<Vector2> points)
    {
        if (points.Count < 2)
            throw new ArgumentException("a path needs at least two points", nameof(points));
        this.points = [.. points];
        lengths = new float[(this.points.Length - 1) * Resolution + 1];
        var previous = this.points[0];
        for (int i = 1; i < lengths.Length; i++)
        {
            var here = AtParameter((float)i / Resolution);
            lengths[i] = lengths[i - 1] + Vector2.Distance(previous, here);
            previous = here;
        }
    }

    public float Length => lengths[^1];

    /// <summary>The place at a fraction 0..1 of the path's length.</summary>
    public Vector2 At(float fraction)
    {
        fraction = Math.Clamp(fraction, 0f, 1f);
        if (Length <= 0f)
            return points[^1];
        float distance = fraction * Length;
        int step = Array.BinarySearch(lengths, distance);
        if (step >= 0)
            return AtParameter((float)step / Resolution);
        step = ~step;
        float before = lengths[step - 1], after = lengths[step];
        float within = after > before ? (distance - before) / (after - before) : 0f;
        return AtParameter((step - 1 + within) / Resolution);
    }

    /// <summary>The curve at a parameter counted in stretches: 0 is the first point, 1 the second …</summary>
    private Vector2 AtParameter(float u)
    {
        int last = points.Length - 1;
        int i = Math.Clamp((int)MathF.Floor(u), 0, last - 1);
        float t = u - i;
        var p0 = points[Math.Max(i - 1, 0)];
        var p1 = points[i];
        var p2 = points[i + 1];
        var p3 = points[Math.Min(i + 2, last)];
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
