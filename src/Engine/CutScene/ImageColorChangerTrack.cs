using System.Numerics;
using Engine.Host;

namespace Engine.CutScene;

/// <summary>
/// The custom track that fades a UI image's colour: each clip goes from its "startColor" to its "endColor" by its
/// weight; the strongest clip wins, ties going to the earlier one; with no clip the image is transparent black.
/// </summary>
public static class ImageColorChangerTrack
{
    /// <summary>The track's type name in assets; its mixer is made with one input per clip.</summary>
    public const string Type = "ImageColorChangerTrack";
}

/// <summary>The mixer of <see cref="ImageColorChangerTrack"/>, with one input per clip.</summary>
public sealed class ImageColorChangerMixerBehaviour(int inputCount) : ITrackMixer
{
    public int InputCount { get; } = inputCount;

    public Graphic? trackBinding;

    public void Process(object? binding, IReadOnlyList<ClipInput> inputs)
    {
        trackBinding = binding as Graphic;
        if (trackBinding is null)
            return;
        var color = Vector4.Zero;
        float strongest = 0;
        foreach (var input in inputs)
        {
            if (input.Weight <= strongest)
                continue;
            var start = ColorValues.Read(input.Clip.Values, "startColor", Vector4.One);
            var end = ColorValues.Read(input.Clip.Values, "endColor", Vector4.One);
            color = start + (end - start) * Math.Clamp(input.Weight, 0, 1);
            strongest = input.Weight;
        }
        trackBinding.Color = ColorValues.ToColor(color);
    }

    public void Destroy(object? binding)
    {
    }
}
