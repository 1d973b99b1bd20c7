/*
 * Runs the audio start-up checks in child processes, because native code writes to the process's
 * own output streams, and compares the exact text that comes out. Child starts this assembly in a
 * given mode, requires exit code 0 and returns both streams. The last test needs no child: it
 * feeds sample probe text straight to AudioProbe.Reason.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class QuietProbeTests
{
    private static async Task<(string Out, string Err)> Child(string mode)
    {
        using var child = TestProcess.StartSelf(typeof(QuietProbeTests).Assembly, null, mode);
        // Both reads start before the wait; otherwise a child that filled a pipe would block, and
        // the wait would time out.
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        Assert.True(child.WaitForExit(TimeSpan.FromSeconds(60)), $"the {mode} child did not finish");
        Assert.Equal(0, child.ExitCode);
        return (await output, await errors);
    }

    [Fact]
    public async Task Native_writes_inside_the_capture_are_held_back_and_the_game_lines_still_show()
    {
        var (output, errors) = await Child("native-capture");
        Assert.Equal("before\nmanaged err\nafter\n", errors);
        Assert.Equal("held: native out|native err|\n", output);
    }

    [Fact]
    public async Task Opening_the_audio_device_prints_nothing_of_the_probe_and_gives_one_reason_when_off()
    {
        var (output, errors) = await Child("audio-probe");
        Assert.Equal("", errors);
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Either result passes, so the test also works on a machine with no sound card, but "off"
        // must carry a reason.
        Assert.Matches(@"^sound (on|off: \S.*)$", line);
    }

    [Theory]
    [InlineData("ALSA lib confmisc.c:855:(parse_card) cannot find card '0'\nWARNING: AUDIO: Failed to initialize playback device\n",
        "failed to initialize playback device (no sound card was found)")]
    [InlineData("WARNING: AUDIO: Failed to initialize context\n", "failed to initialize context")]
    [InlineData("", "the audio device could not be opened")]
    public void The_reason_is_the_audio_library_complaint_with_the_cause(string probe, string reason)
    {
        Assert.Equal(reason, AudioProbe.Reason(probe));
    }
}
