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

    /// <summary>Room for the longest clock text, whatever the hours.</summary>
    public const int MaxLength = 24;

    private readonly char[] shown = new char[MaxLength];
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

    public void TimerUpdate() => timeText?.SetText(shown.AsSpan(0, Format(curTime, shown)));

    /// <summary>"mm : ss" below an hour, "hh : mm : ss" from then on, each part at least two digits.</summary>
    public static string Format(float seconds)
    {
        Span<char> into = stackalloc char[MaxLength];
        return new string(into[..Format(seconds, into)]);
    }

    /// <summary>Writes the clock text of <see cref="Format(float)"/> into a buffer of <see cref="MaxLength"/>; its length.</summary>
    public static int Format(float seconds, Span<char> into)
    {
        int s = (int)seconds;
        var invariant = CultureInfo.InvariantCulture;
        bool written = s < 3600
            ? into.TryWrite(invariant, $"{s / 60:D2} : {s % 60:D2}", out int length)
            : into.TryWrite(invariant, $"{s / 3600:D2} : {s / 60 % 60:D2} : {s % 60:D2}", out length);
        return written ? length : 0;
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
