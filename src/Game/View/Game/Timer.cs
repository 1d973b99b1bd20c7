using System.Globalization;
using Engine.Timing;
using View.Util;

namespace View.Game;

/// <summary>
/// The run's play-time clock. It counts real seconds whatever the game speed, and shows them as minutes and
/// seconds (hours too from the first full hour), refreshed every 0.2 s.
/// </summary>
public sealed class Timer : Foundation.Node
{
    public const float UpdatePeriod = 0.2f;

    private float sinceUpdate;

    /// <summary>Shows the play time.</summary>
    public Label? timeText;

    /// <summary>Seconds of play counted so far.</summary>
    public float curTime;

    public bool Running { get; private set; }

    /// <summary>Shows the clock and counts on from <paramref name="seconds"/>.</summary>
    public void TimerStart(float seconds)
    {
        Node.Active = true;
        curTime = seconds;
        Running = true;
        sinceUpdate = 0f;
        TimerUpdate();
    }

    /// <summary>Stops counting; the text keeps its last value.</summary>
    public void TimerEnd() => Running = false;

    public void TimerUpdate()
    {
        if (timeText is not null)
            timeText.Text = Format(curTime);
    }

    /// <summary>"mm : ss" below an hour, "hh : mm : ss" from then on, each part at least two digits.</summary>
    public static string Format(float seconds)
    {
        int s = (int)seconds;
        return s < 3600
            ? string.Create(CultureInfo.InvariantCulture, $"{s / 60:D2} : {s % 60:D2}")
            : string.Create(CultureInfo.InvariantCulture, $"{s / 3600:D2} : {s / 60 - 60 * (s / 3600):D2} : {s % 60:D2}");
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (!Running)
            return;
        curTime += time.UnscaledDeltaTime;
        sinceUpdate += time.UnscaledDeltaTime;
        if (sinceUpdate < UpdatePeriod)
            return;
        sinceUpdate -= UpdatePeriod;
        TimerUpdate();
    }
}
