using System.Numerics;
using Engine.Host;

namespace Engine.CutScene;

/// <summary>Shows the bound node while any clip is under the play head and hides it otherwise.</summary>
internal sealed class ActivationMixer : ITrackMixer
{
    public void Process(object? binding, IReadOnlyList<ClipInput> inputs)
    {
        if (binding is Node node)
            node.Active = inputs.Any(i => i.Weight > 0);
    }

    public void Destroy(object? binding)
    {
    }
}

/// <summary>
/// Moves, scales and fades the bound node: each clip goes from its "from" values to its "to" values ("x", "y",
/// "scale", "alpha") over its length, and overlapping clips mix by weight over the node's own values.
/// </summary>
internal sealed class AnimationMixer : ITrackMixer
{
    private (Vector2 Position, Vector2 Scale, float Alpha)? rest;

    public void Process(object? binding, IReadOnlyList<ClipInput> inputs)
    {
        if (binding is not Node node)
            return;
        var (position, scale, alpha) = rest ??= (node.AnchoredPosition, node.Scale, node.Alpha);
        float total = 0;
        Vector2 p = Vector2.Zero, s = Vector2.Zero;
        float a = 0;
        foreach (var input in inputs)
        {
            if (input.Weight <= 0)
                continue;
            var clip = input.Clip;
            double t = clip.Duration > 0 ? Math.Clamp(input.LocalTime / clip.Duration, 0, 1) : 1;
            t = t * t * (3 - 2 * t);
            float Value(string key, float own) => (float)Lerp(clip.Number("from" + key, own), clip.Number("to" + key, clip.Number("from" + key, own)), t);
            p += input.Weight * new Vector2(Value("X", position.X), Value("Y", position.Y));
            s += input.Weight * new Vector2(Value("Scale", scale.X), Value("Scale", scale.Y));
            a += input.Weight * Value("Alpha", alpha);
            total += input.Weight;
        }
        float own = Math.Max(0, 1 - total);
        float sum = total + own;
        node.AnchoredPosition = (p + own * position) / sum;
        node.Scale = (s + own * scale) / sum;
        node.Alpha = (a + own * alpha) / sum;
    }

    public void Destroy(object? binding)
    {
        if (binding is Node node && rest is { } r)
            (node.AnchoredPosition, node.Scale, node.Alpha) = r;
        rest = null;
    }

    private static double Lerp(double a, double b, double t) => a + (b - a) * t;
}
