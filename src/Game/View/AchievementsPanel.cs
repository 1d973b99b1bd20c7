using System.Globalization;
using Engine.Timing;
using Foundation;
using Util;
using View.Util;

namespace View;

/// <summary>
/// The achievements screen: the stars earned of all, the counts, and one row per listed achievement in a
/// scrolling list that the sticks and the d-pad move too. The close button, Cancel and Escape close it.
/// </summary>
public sealed partial class AchievementsPanel : View.Util.ShortcutBlockingPanel
{
    public Label? starsText, countText;
    public Button? closeBtn;
    public ScrollView? list;
    public Engine.Host.Node? content;

    public int EarnedStars { get; private set; }
    public int TotalStars { get; private set; }

    public void Init(IReadOnlyList<string> achievedIds, IReadOnlyDictionary<string, int> progress, int earnedStars, int totalStars)
    {
        (EarnedStars, TotalStars) = (earnedStars, totalStars);
        if (starsText is not null)
            LocalizeStringUtil.BindLocaleEntry(starsText, "LABEL_ACHIEVEMENT_STARS", [Num(earnedStars), Num(totalStars)]);
        if (countText is not null)
            LocalizeStringUtil.BindLocaleEntry(countText, "LABEL_ACHIEVEMENT_COUNTS", [Num(achievedIds.Count), Num(progress.Count)]);
        BuildFilter();
        BuildRows(achievedIds, progress);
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
        if (InputMap is not { } input)
            return;
        if (input.WasPressedThisFrame("Cancel") || input.WasPressedThisFrame("Escape") || input.WasPressedThisFrame("Achievement"))
        {
            Close();
            return;
        }
        StickScroll(input.ReadVector2("RightStick").Y + input.ReadVector2("DPad").Y + input.ReadVector2("LeftStick").Y, time.UnscaledDeltaTime);
    }

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
