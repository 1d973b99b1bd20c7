using System.Diagnostics;

namespace Sim;

/// <summary>
/// The runtime settings that pay only with many workers, which the runtime takes only from the environment, so the
/// simulator started as its own executable without them starts itself again with them set. A few workers keep the
/// defaults: a young generation far beyond the caches made one worker about an eighth slower.
/// </summary>
internal static class ManyWorkers
{
    /// <summary>Set in the started copy; its presence tells a copy from the first start.</summary>
    private const string YoungGeneration = "DOTNET_GCgen0size";

    private static readonly (string Variable, string Value)[] Settings =
    [
        // Every collection stops every worker, and at 14 threads the default budget collected about every 23 MB a
        // heap: 128 MiB a heap, in the hexadecimal the runtime reads.
        (YoungGeneration, "0x8000000"),
        // The ahead-of-time code is compiled again, optimised, once its methods are counted hot; counting waits for
        // a pause in new compilations by default, which many workers keep putting off, so a 14-thread batch ran
        // its first seconds on the slower code.
        ("DOTNET_TC_CallCountingDelayMs", "0"),
    ];

    /// <summary>Workers from which the settings pay.</summary>
    public const int From = 8;

    /// <summary>True once a started copy has run with the arguments; its exit code is then the answer.</summary>
    public static bool RanSet(string[] args, int workers, out int exitCode)
    {
        exitCode = 0;
        var self = Environment.ProcessPath;
        if (workers < From || Environment.GetEnvironmentVariable(YoungGeneration) != null || self == null
            || !string.Equals(Path.GetFileNameWithoutExtension(self), "Sim", StringComparison.Ordinal))
            return false;
        var start = new ProcessStartInfo(self) { UseShellExecute = false };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        foreach (var (variable, value) in Settings)
            start.Environment[variable] = value;
        using var started = Process.Start(start);
        if (started == null)
            return false;
        started.WaitForExit();
        exitCode = started.ExitCode;
        return true;
    }
}
