/*
 * Starts the Sim executable from the test's output folder and checks its exit code, the last line
 * of its output and its errors. Both streams are redirected and read to the end before the exit
 * code is looked at.
 */
using System.Diagnostics;

namespace Sim.Tests;

/// <summary>The simulator started as its own executable on many threads runs again with its runtime settings; callers see one run.</summary>
public class LaunchTests
{
    [Theory]
    [InlineData("--runs abc", 2, "", "--runs: \"abc\" is not a number")]
    [InlineData("--runs 1 --max-actions 3", 0, "runs=1 finished=0 crashes=0 replay_mismatches=0 actions=3 ", "")]
    [InlineData("--runs 8 --max-actions 3 --threads 8", 0, "runs=8 finished=0 crashes=0 replay_mismatches=0 actions=24 ", "")]
    public async Task The_started_copy_answers_with_its_output_and_exit_code(string line, int exitCode, string lastLine, string error)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Sim"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in line.Split(' '))
            start.ArgumentList.Add(arg);
        // A value inherited from the test process would otherwise reach the simulator and could
        // change how it starts.
        start.Environment.Remove("DOTNET_GCgen0size");
        using var sim = Process.Start(start)!;
        // Reading output begins before errors are awaited; otherwise a full output pipe could
        // block the simulator and hang the test.
        var output = sim.StandardOutput.ReadToEndAsync();
        var errors = await sim.StandardError.ReadToEndAsync();
        await sim.WaitForExitAsync();
        Assert.Equal(exitCode, sim.ExitCode);
        Assert.StartsWith(lastLine, (await output).TrimEnd('\n').Split('\n')[^1]);
        Assert.StartsWith(error, errors);
    }
}
