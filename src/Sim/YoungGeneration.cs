using System.Diagnostics;

namespace Sim;

/// <summary>
/// The collector's young generation, sized for many workers. Every collection stops every worker, and at 14 threads
/// the default budget collected about every 23 MB a heap; the runtime takes a larger size only from the environment,
/// so the simulator started as its own executable without it starts itself again with it set. A few workers keep
/// the default: a young generation far beyond the caches made one worker about an eighth slower.
/// </summary>
internal static class YoungGeneration
{
    private const string Variable = "DOTNET_GCgen0size";

    /// <summary>128 MiB a heap, in the hexadecimal the runtime reads.</summary>
    private const string Size = "0x8000000";

    /// <summary>Workers from which the larger size pays.</summary>
    public const int ManyWorkers = 8;

    /// <summary>True once a started copy has run with the arguments; its exit code is then the answer.</summary>
    public static bool RanSized(string[] args, int workers, out int exitCode)
    {
        exitCode = 0;
        var self = Environment.ProcessPath;
        if (workers < ManyWorkers || Environment.GetEnvironmentVariable(Variable) != null || self == null
            || !string.Equals(Path.GetFileNameWithoutExtension(self), "Sim", StringComparison.Ordinal))
            return false;
        var start = new ProcessStartInfo(self) { UseShellExecute = false };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment[Variable] = Size;
        using var sized = Process.Start(start);
        if (sized == null)
            return false;
        sized.WaitForExit();
        exitCode = sized.ExitCode;
        return true;
    }
}
