/*
 * Picks a helper by the first argument and returns that helper's result as the process exit code.
 * A missing or unknown mode prints to standard error and returns 2.
 */
namespace Engine.Tests;

/// <summary>Helper modes started by tests as child processes: <c>dotnet Engine.Tests.dll MODE args…</c>.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: Engine.Tests MODE [args]  (modes: churn, text-snapshot, audio-check, native-capture, audio-probe)");
            return 2;
        }
        // Only churn and text-snapshot receive the remaining arguments, with the mode name cut
        // off; the other modes ignore extras.
        return args[0] switch
        {
            "churn" => Files.ChurnChild.Run(args[1..]),
            "text-snapshot" => Text.SnapshotChild.Run(args[1..]),
            "audio-check" => Audio.AudioChild.Run(),
            "native-capture" => Audio.ProbeChild.Capture(),
            "audio-probe" => Audio.ProbeChild.OpenAudio(),
            _ => Unknown(args[0]),
        };
    }

    private static int Unknown(string mode)
    {
        Console.Error.WriteLine($"unknown mode {mode}");
        return 2;
    }
}
