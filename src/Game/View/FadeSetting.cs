using System.Text.Json.Serialization;
using Engine.Tweening;

namespace View;

/// <summary>The parameters of one screen fade, set on view templates.</summary>
public sealed class FadeSetting
{
    /// <summary>When false, users of the setting take the effector's default fade instead.</summary>
    public bool Enabled { get; set; }

    /// <summary>Seconds of scaled game time.</summary>
    public float Duration { get; set; }

    /// <summary>Progress curve of the fade and of its action.</summary>
    public AnimationCurve? FadeEase { get; set; }

    /// <summary>Driven along with the fade: 0 to 1 during a fade-out, 1 to 0 during a fade-in.</summary>
    [JsonIgnore]
    public Action<float>? Action { get; set; }

    /// <summary>Carried with the setting; the fades do not read it.</summary>
    public AnimationCurve? ActionEase { get; set; }

    /// <summary>The setting when it is enabled; null (the effector's default) otherwise.</summary>
    public static FadeSetting? IfEnabled(FadeSetting? setting) => setting is { Enabled: true } ? setting : null;
}
