using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Audio.Synth;

/// <summary>
/// A looping piece as compact note data: tempo, key, one chord per bar and parts that play patterns over the chords.
/// The whole loop is <see cref="Bars"/> bars; patterns repeat to fill it.
/// </summary>
public sealed class Song
{
    public double Bpm { get; set; } = 90;

    /// <summary>Beats per bar.</summary>
    public int Beats { get; set; } = 4;

    public int Bars { get; set; } = 8;

    /// <summary>The tonic as a note name with octave, e.g. "D3".</summary>
    public string Root { get; set; } = "C3";

    /// <summary>A mode name of <see cref="Theory.Modes"/>.</summary>
    public string Mode { get; set; } = "major";

    /// <summary>One chord per bar as a scale degree from 1, repeated to fill the loop; "5/7" adds the seventh.</summary>
    public List<string> Chords { get; set; } = ["1"];

    /// <summary>How much of the reverb is heard, 0..1.</summary>
    public double Reverb { get; set; } = 0.25;

    /// <summary>Seed of the generated melodies.</summary>
    public int Seed { get; set; } = 1;

    public List<Part> Parts { get; set; } = [];

    public double BeatSeconds => 60.0 / Bpm;

    public double LoopSeconds => Bars * Beats * BeatSeconds;

    /// <summary>The scale degree (from 1) and whether a seventh is added, for bar <paramref name="bar"/>.</summary>
    public (int Degree, bool Seventh) ChordAt(int bar)
    {
        var text = Chords[bar % Chords.Count];
        bool seventh = text.EndsWith("/7", StringComparison.Ordinal);
        return (int.Parse(seventh ? text[..^2] : text, System.Globalization.CultureInfo.InvariantCulture), seventh);
    }

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    /// <exception cref="JsonException">The text is not a song.</exception>
    public static Song Parse(string json) => JsonSerializer.Deserialize<Song>(json, Options) ?? throw new JsonException("empty song");
}

/// <summary>What a part plays.</summary>
public enum PartKind
{
    /// <summary>The bar's chord, struck where the pattern has "x" and held on "-".</summary>
    Chord,

    /// <summary>Chord tones by index (0 root, 1 third, 2 fifth, 3 root an octave up …), "-" holds, "." rests.</summary>
    Arp,

    /// <summary>A melody: scale degrees from 1 with "'" for an octave up and "," down, or "auto" for a generated one.</summary>
    Melody,

    /// <summary>A drum: "x" a full hit, "o" a soft one.</summary>
    Drum,
}

/// <summary>One line of a song.</summary>
public sealed class Part
{
    public PartKind Play { get; set; }

    /// <summary>The instrument or drum, by name of <see cref="Instruments"/>.</summary>
    public string Voice { get; set; } = "pad";

    /// <summary>Pattern steps per beat.</summary>
    public int Steps { get; set; } = 2;

    /// <summary>Whitespace-separated tokens for melodies, one character per step otherwise; "|" is ignored.</summary>
    public string Pattern { get; set; } = "x";

    public double Gain { get; set; } = 0.3;

    /// <summary>Octaves above the song's root.</summary>
    public int Octave { get; set; }

    /// <summary>Bars of the loop this part sits out, from 0.</summary>
    public List<int> Rests { get; set; } = [];
}
