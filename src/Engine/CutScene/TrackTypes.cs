/*
 * Looks up a track's type string in a table of mixer factories, beside a set of types accepted
 * without a mixer.
 */
namespace Engine.CutScene;

/// <summary>The track types a cut-scene may use and the mixer each makes; signal, marker and audio tracks need none.</summary>
public static class TrackTypes
{
    public const string Activation = "activation";
    public const string Animation = "animation";
    public const string Audio = "audio";
    public const string Signal = "signal";
    public const string Marker = "marker";

    /// <summary>
    /// Holds factories because a mixer such as the caption one keeps state of its own; a track with
    /// 3 clips gets one with 3 inputs.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, Func<TrackData, ITrackMixer>> Mixers = new Dictionary<string, Func<TrackData, ITrackMixer>>
    {
        [Activation] = _ => new ActivationMixer(),
        [Animation] = _ => new AnimationMixer(),
        [ImageColorChangerTrack.Type] = track => new ImageColorChangerMixerBehaviour(track.Clips.Count),
        [TMPSwitcherTrack.Type] = track => new TMPSwitcherMixerBehaviour(track.Clips.Count),
    };

    private static readonly HashSet<string> WithoutMixer = [Audio, Signal, Marker];

    /// <summary>
    /// Matching is case-sensitive: "audio" is known, "Audio" is not.
    /// </summary>
    public static bool IsKnown(string type) => Mixers.ContainsKey(type) || WithoutMixer.Contains(type);

    /// <summary>
    /// Null covers both a type without a mixer and an unknown type; only IsKnown tells them apart.
    /// </summary>
    internal static ITrackMixer? MixerFor(TrackData track) => Mixers.TryGetValue(track.Type, out var make) ? make(track) : null;
}
