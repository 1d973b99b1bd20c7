using System.Numerics;
using Core;
using Engine.Host;
using Engine.Tweening;
using Util;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>
/// One row of the result screen: a title and a value, hidden until <see cref="Play"/> runs its clip, a fade and
/// slide in; an achievement row that unlocks contents plays the longer clip with a glow.
/// </summary>
public sealed class ResultStatView : Component
{
    public const string StatAnim = "StatAnim";
    public const string AchieveAnim = "AchieveAnim";
    public const string AchieveUnlockAnim = "AchieveUnlockAnim";

    public Label? Title;
    public Label? Value;

    /// <summary>Lights up while an unlocking row plays.</summary>
    public Picture? Glow;

    /// <summary>The achievement icon, shown on achievement rows only.</summary>
    public EngineNode? Icon;

    public float statDuration = 0.3f;
    public float achieveDuration = 0.45f;
    public float unlockDuration = 0.9f;

    private Tween? playing;

    public string? AchievementId { get; private set; }

    public NewContentsInfo? NewContentsInfo { get; private set; }

    /// <summary>The clip <see cref="Play"/> runs.</summary>
    public string Clip { get; private set; } = StatAnim;

    public void Apply(string titleKey, string valueText)
    {
        if (Title is not null)
            LocalizeStringUtil.BindLocaleEntry(Title, titleKey);
        Value?.Text = valueText;
        Node.Alpha = 0;
    }

    public void Apply(MasterAchievement achievement, NewContentsInfo contents)
    {
        NewContentsInfo = contents;
        AchievementId = achievement.Id;
        Node.Alpha = 0;
        if (Title is not null)
            LocalizeStringUtil.BindLocaleEntry(Title, "LABEL_RESULT_ACHIEVEMENT_FINISH");
        Value?.Text = LocalizeStringUtil.GetLocalization(achievement.Name,
            [(achievement.GroupIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        Icon?.Active = true;
        Clip = contents.Any() ? AchieveUnlockAnim : AchieveAnim;
    }

    public void Play()
    {
        float duration = Clip switch { AchieveUnlockAnim => unlockDuration, AchieveAnim => achieveDuration, _ => statDuration };
        var rest = Node.AnchoredPosition;
        Node.AnchoredPosition = rest + new Vector2(-40, 0);
        Node.MoveTo(rest, duration * 0.8f).SetEase(Ease.OutCubic);
        playing = Node.FadeTo(1, duration).SetEase(Ease.OutQuad);
        if (Glow is not null && Clip == AchieveUnlockAnim)
        {
            Glow.Enabled = true;
            Glow.Color = Glow.Color with { A = 0 };
            Glow.FadeTo(0.9f, duration * 0.4f).SetLoops(2, LoopType.Yoyo);
        }
    }

    public bool IsPlaying() => playing is { IsEnded: false };
}
