/*
 * Starts a child process that keeps rewriting a 3 MiB save file, kills it after a delay that
 * differs per case, and judges what is left on disk. ChurnChild reports ready once its second save
 * has finished, so the kill falls into a run of replacements of an existing file. WholeGeneration
 * then rebuilds the expected payload and compares the whole text.
 */
using System.Diagnostics;
using Engine.Files;

namespace Engine.Tests.Files;

/// <summary>Kills a child process that keeps rewriting a large file and checks the file is never torn.</summary>
public class KillMidWriteTests
{
    private const int Size = 3 << 20;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(13)]
    [InlineData(15)]
    [InlineData(17)]
    [InlineData(19)]
    [InlineData(23)]
    [InlineData(29)]
    [InlineData(31)]
    [InlineData(37)]
    public async Task A_kill_mid_write_leaves_a_whole_old_or_new_file(int delayMs)
    {
        using var dir = new TempDir();
        using var child = StartChurn(dir.Path);
        try
        {
            var line = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            if (line != "ready")
                Assert.Fail("child did not report ready: " + await child.StandardError.ReadToEndAsync());
            await Task.Delay(delayMs);
        }
        finally
        {
            child.Kill();
            // The file is read only after the child has gone, so it can't change under the check.
            child.WaitForExit(10_000);
        }
        var text = File.ReadAllText(Path.Combine(dir.Path, ChurnChild.FileName));
        var generation = ChurnChild.WholeGeneration(text, Size);
        // A torn text gives null, and null >= 2 is false, so one comparison catches both tearing
        // and a fall back to generation 1.
        Assert.True(generation >= 2, $"file torn or lost: length {text.Length}, start \"{text[..Math.Min(30, text.Length)]}\"");
        // A kill may strand a temp file beside the save; the listing must still show one file.
        Assert.Single(new SaveStore(dir.Path).GetFiles(""));
    }

    private static Process StartChurn(string root) =>
        TestProcess.StartSelf(typeof(KillMidWriteTests).Assembly, null, "churn", root, Size.ToString());
}
