using System.Numerics;

namespace Engine.CutScene;

/// <summary>A caption a <see cref="TMPSwitcherTrack"/> can drive: its colour, size and localised text.</summary>
public interface ICaptionBinding
{
    Vector4 CaptionColor { get; set; }

    float CaptionFontSize { get; set; }

    /// <summary>The text as shown; set it to show a plain text.</summary>
    string CaptionText { get; set; }

    /// <summary>Binds the caption to a localisation key, so it shows that key's entry in the current language.</summary>
    void ShowKey(string key);
}

/// <summary>
/// The custom track that switches a caption: the clip with the greatest weight (ties to the earlier) sets the
/// text key, size and colour, and the colour is scaled by that weight so captions fade with their clips.
/// </summary>
public static class TMPSwitcherTrack
{
    /// <summary>The track's type name in assets; its mixer is made with one input per clip.</summary>
    public const string Type = "TMPSwitcherTrack";
}

/// <summary>The mixer of <see cref="TMPSwitcherTrack"/>, with one input per clip.</summary>
public sealed class TMPSwitcherMixerBehaviour(int inputCount) : ITrackMixer
{
    public int InputCount { get; } = inputCount;

    public ICaptionBinding? trackBinding;
    public Vector4 defaultColor;
    public float defaultFontSize;
    public string defaultText = "";
    public bool firstFrameHappened;

    public void Process(object? binding, IReadOnlyList<ClipInput> inputs)
    {
        trackBinding = binding as ICaptionBinding;
        if (trackBinding is null)
            return;
        if (!firstFrameHappened)
        {
            defaultColor = trackBinding.CaptionColor;
            defaultFontSize = trackBinding.CaptionFontSize;
            defaultText = "";
            firstFrameHappened = true;
        }
        var color = Vector4.Zero;
        float strongest = 0;
        foreach (var input in inputs)
        {
            if (input.Weight <= strongest)
                continue;
            if (input.Clip.Text("textKey") is { } key)
                trackBinding.ShowKey(key);
            trackBinding.CaptionFontSize = (float)input.Clip.Number("fontSize", 32);
            color = ColorValues.Read(input.Clip.Values, "color", Vector4.One);
            strongest = input.Weight;
        }
        trackBinding.CaptionColor = color * strongest;
        if (strongest <= 0)
            trackBinding.CaptionText = defaultText;
    }

    public void Destroy(object? binding)
    {
        firstFrameHappened = false;
        if (binding is not ICaptionBinding text)
            return;
        text.CaptionColor = defaultColor;
        text.CaptionFontSize = defaultFontSize;
        text.CaptionText = defaultText;
    }
}
