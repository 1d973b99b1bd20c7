using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>
/// Holds back what native code prints on standard output and standard error while an action runs (device probes
/// that write straight to the process's streams), and returns it. The game's own console lines are not held:
/// .NET writes them through copies of the streams it made before. On systems other than Linux the action runs
/// with its output shown.
/// </summary>
public static partial class NativeOutput
{
    private const int StdOut = 1;
    private const int StdErr = 2;

    /// <summary>Runs the action with both streams pointed at a temporary file; that file's text.</summary>
    public static string Capture(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!OperatingSystem.IsLinux())
        {
            action();
            return "";
        }
        var path = Path.Combine(Path.GetTempPath(), $"native-output-{Environment.ProcessId}-{Guid.NewGuid():N}.txt");
        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nowhere to hold the text: the action runs as it would without the capture.
            action();
            return "";
        }
        try
        {
            using (file)
                Redirected((int)file.SafeFileHandle.DangerousGetHandle(), action);
            return File.ReadAllText(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static void Redirected(int target, Action action)
    {
        // Touching the console writers makes .NET take its copies of the streams now, before they are pointed away.
        Console.Out.Flush();
        Console.Error.Flush();
        Flush(IntPtr.Zero);
        int savedOut = Dup(StdOut);
        int savedErr = Dup(StdErr);
        if (savedOut < 0 || savedErr < 0)
        {
            Restore(savedOut, savedErr);
            action();
            return;
        }
        try
        {
            Dup2(target, StdOut);
            Dup2(target, StdErr);
            action();
        }
        finally
        {
            Flush(IntPtr.Zero);
            Restore(savedOut, savedErr);
        }
    }

    private static void Restore(int savedOut, int savedErr)
    {
        if (savedOut >= 0)
        {
            Dup2(savedOut, StdOut);
            Close(savedOut);
        }
        if (savedErr >= 0)
        {
            Dup2(savedErr, StdErr);
            Close(savedErr);
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc.so.6", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc.so.6", EntryPoint = "close")]
    private static partial int Close(int fd);

    // fflush(NULL) flushes every C stream, so buffered native text lands before the streams are put back.
    [LibraryImport("libc.so.6", EntryPoint = "fflush")]
    private static partial int Flush(IntPtr stream);
}
