/*
 * Forwards log lines to standard error from the first Attach call onward.
 */
using Foundation;

namespace Util;

/// <summary>Writes the log's warnings, errors and exceptions to standard error.</summary>
public static class ConsoleLog
{
    private static int attached;

    public static void Attach()
    {
        // The atomic exchange lets only one caller subscribe, so repeated calls print no line
        // twice.
        if (Interlocked.Exchange(ref attached, 1) == 1)
            return;
        Log.Written += line =>
        {
            if (line.Type == LogType.Log)
                return;
            Console.Error.WriteLine($"[{line.Type}] {line.Text}");
            if (line.StackTrace.Length > 0)
                Console.Error.WriteLine(line.StackTrace);
        };
    }
}
