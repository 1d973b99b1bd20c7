using Core;
using Foundation;
using Util;

namespace View.Game;

public partial class GameScene
{
    private int taskFailureReported;
    private int exceptionLogSeen;
    private bool listening;

    /// <summary>Starts a crash report with the run record as it is now; nothing waits for it.</summary>
    public void ReportCrash(string logText, string stackTrace, GameSeed seed) => _ = Services.Backend.ReportCrash(logText, stackTrace, seed);

    /// <summary>Starts a game-result report with the run record as it is now; nothing waits for it.</summary>
    public void ReportGameResult(GameSeed seed) => _ = Services.Backend.ReportGameResult(seed);

    /// <summary>The first exception line in the life of the screen is reported, when a run exists then; error and warning lines never.</summary>
    public void OnLogMessage(string logText, string stackTrace, LogType type)
    {
        if (type != LogType.Exception || Interlocked.Exchange(ref exceptionLogSeen, 1) == 1)
            return;
        if (gm is not { } master)
            return;
        try
        {
            ReportCrash(logText, stackTrace, master.gameSeed);
        }
        catch (Exception)
        {
            // A report that cannot even be started is no reason to fail the line that was logged.
        }
    }

    /// <summary>The first unobserved task failure after the run has started is reported.</summary>
    public void OnUnobservedTaskException(object? sender, UnobservedTaskExceptionEventArgs e)
    {
        if (gm is not { } master || Interlocked.Exchange(ref taskFailureReported, 1) == 1)
            return;
        try
        {
            var inner = e.Exception.InnerException ?? throw new InvalidOperationException("the failure carries no error");
            ReportCrash(inner.Message, inner.StackTrace ?? "", master.gameSeed);
        }
        catch (Exception)
        {
            // The event's failure stays with the root's handler, which logs it.
        }
    }

    private void AttachListeners()
    {
        if (listening)
            return;
        listening = true;
        Log.Written += OnLogLine;
        TaskScheduler.UnobservedTaskException += OnUnobservedTaskException;
    }

    private void DetachListeners()
    {
        if (!listening)
            return;
        listening = false;
        Log.Written -= OnLogLine;
        TaskScheduler.UnobservedTaskException -= OnUnobservedTaskException;
    }

    private void OnLogLine(LogLine line) => OnLogMessage(line.Text, line.StackTrace, line.Type);
}
