using System.Globalization;
using Engine.Timing;
using Foundation;
using Util;
using View.Util;

namespace View;

/// <summary>
/// The run's plain achievements screen until the front end's one exists: the stars earned of all, the number
/// of achievements completed and in progress, and a close button. Cancel closes it too.
/// </summary>
public sealed class AchievementsPanel : View.Util.ShortcutBlockingPanel
{
    public Label? starsText, countText;
    public Button? closeBtn;

    public int EarnedStars { get; private set; }
    public int TotalStars { get; private set; }

    public void Init(IReadOnlyList<string> achievedIds, IReadOnlyDictionary<string, int> progress, int earnedStars, int totalStars)
    {
        (EarnedStars, TotalStars) = (earnedStars, totalStars);
        if (starsText is not null)
            LocalizeStringUtil.BindLocaleEntry(starsText, "LABEL_ACHIEVEMENT_STARS", [Num(earnedStars), Num(totalStars)]);
        if (countText is not null)
            LocalizeStringUtil.BindLocaleEntry(countText, "LABEL_ACHIEVEMENT_COUNTS", [Num(achievedIds.Count), Num(progress.Count)]);
    }

    public override void Close()
    {
        if (Node.State != Engine.Host.LifeState.Destroyed && !Node.IsDestroyPending)
            base.Close();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        closeBtn?.AddListener(Close);
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (InputMap is { } input && (input.WasPressedThisFrame("Cancel") || input.WasPressedThisFrame("Achievement")))
            Close();
    }

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
