/*
 * Runs the game as a child process on one data directory, kills it after a random delay, and
 * compares the state it reports after a restart with one computed here. The child prints a line
 * with the number of resumed actions and the state, then a line for each saved action. After a
 * kill the test reads the run file, replays its actions with FixtureRun.LiveState and keeps the
 * result as the expectation for the next round. The last child is left to finish by itself.
 */
using System.Diagnostics;
using Core;
using View;

namespace Game.Tests.Resume;

/// <summary>
/// Starts the game headlessly as a child process, kills it at random moments while it plays a fixture run,
/// and checks after each restart that the run resumed exactly as its last saved action left it.
/// </summary>
public sealed class KillResumeTests
{
    /// <summary>
    /// Also passed to the child, which must play the same actions as the fixture here: 3 to start
    /// and 6 per block, so 51 for 8 blocks.
    /// </summary>
    private const int Blocks = 8;
    /// <summary>
    /// The loop runs once more than this, as the last round resumes and ends without a kill.
    /// </summary>
    private const int Kills = 5;

    [Fact]
    public async Task A_game_killed_at_any_moment_resumes_at_its_last_saved_action_and_never_loses_or_tears_its_file()
    {
        // Printed in the failure messages, because it determines the sequence of delays.
        int seed = Environment.TickCount;
        var random = new Random(seed);
        using var dir = new TempDir();
        var table = ShippedTable();
        var fixture = FixtureRun.Actions(Blocks);
        // Null while there is no run file to resume, as in the first round; the state is then not
        // compared.
        string? expected = null;
        int expectedCount = 0;

        for (int round = 0; round <= Kills; round++)
        {
            var why = $"(kill seed {seed}, round {round})";
            using var child = Start(dir.Path);
            // Declared after the child and so disposed before it, while the process object can
            // still be asked whether it has exited.
            using var reaper = new Reaper(child);
            var lines = new List<string>();
            var resumed = await ReadLine(child, why);
            // The limit of three parts keeps spaces inside the state intact.
            var parts = resumed.Split(' ', 3);
            Assert.True(parts[0] == "resumed", $"the child said \"{resumed}\" {why}: {await Errors(child)}");
            Assert.Equal(expectedCount, int.Parse(parts[1]));
            if (expected is not null)
                Assert.True(expected == parts[2], $"the resumed state differs from the state after the last saved action {why}");

            if (round == Kills)
            {
                Assert.True(child.WaitForExit(TimeSpan.FromSeconds(60)), $"the last child did not finish {why}");
                Assert.Equal(0, child.ExitCode);
                break;
            }
            var reading = Collect(child, lines);
            await Task.Delay(random.Next(0, 120));
            child.Kill();
            await child.WaitForExitAsync();
            // The output ends with the process, so after this the list is complete and no longer
            // being written.
            await reading;

            // "saved 12" gives 12. A child killed before it saved anything prints no such line,
            // and the count from the previous round still holds.
            int acknowledged = lines.Where(l => l.StartsWith("saved ", StringComparison.Ordinal)).Select(l => int.Parse(l[6..])).DefaultIfEmpty(expectedCount).Max();
            var file = Path.Combine(dir.Path, "SavesDir", "PlayingSession_HotFix.sav");
            if (!File.Exists(file))
            {
                Assert.True(acknowledged == 0, $"the run file is lost after {acknowledged} saved actions {why}");
                (expected, expectedCount) = (null, 0);
                continue;
            }
            var record = Core.Util.DeserializeJson<GameSeed>(File.ReadAllText(file));
            var actions = record.UserActions!;
            // The file may be ahead of the output, as a kill can fall between the save and its
            // line, but it must not be behind.
            Assert.True(actions.Count >= acknowledged, $"the run file holds {actions.Count} actions but {acknowledged} were saved {why}");
            Assert.True(actions.Count <= fixture.Count, $"the run file holds more actions than were sent {why}");
            // What was saved must be the start of the fixture in the same order, without gaps.
            for (int i = 0; i < actions.Count; i++)
                Assert.True(FixtureRun.Same(fixture[i], actions[i]), $"recorded action {i} is not the one sent {why}");
            // Uses the seed from the file, since the child chose it.
            expected = FixtureRun.LiveState(table, record.Seed, actions);
            expectedCount = actions.Count;
        }
    }

    /// <summary>Kills the child when a failed check leaves it running.</summary>
    private sealed class Reaper(Process child) : IDisposable
    {
        public void Dispose()
        {
            if (!child.HasExited)
                child.Kill();
        }
    }

    private static MasterTable ShippedTable()
    {
        // Must come first: the table and the run files are read as JSON in this process too.
        Core.Util.InitJsonMapper();
        var name = Root.CurrentMasterTableName;
        return MasterTable.Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "MasterTable", name + ".json")), name);
    }

    private static Process Start(string data) =>
        TestProcess.StartSelf(typeof(KillResumeTests).Assembly, AppContext.BaseDirectory,
            "run", data, Blocks.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// A null line means the output ended, so the child's errors go into the exception. A child
    /// that stays silent for 60 seconds ends in a time-out.
    /// </summary>
    private static async Task<string> ReadLine(Process child, string why) =>
        await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60))
            ?? throw new InvalidOperationException($"the child ended without a word {why}: {await Errors(child)}");

    private static async Task Collect(Process child, List<string> lines)
    {
        while (await child.StandardOutput.ReadLineAsync() is { } line)
            lines.Add(line);
    }

    /// <summary>
    /// Reading to the end would wait for a child that is still running, so a live one gives an
    /// empty text.
    /// </summary>
    private static async Task<string> Errors(Process child) =>
        child.HasExited ? await child.StandardError.ReadToEndAsync() : "";
}
