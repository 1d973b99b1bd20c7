/*
 * Runs the game as a child process in its glyph-check mode and judges it by exit code, printed
 * counts and the size of the saved screenshot.
 */
using System.Diagnostics;

namespace Game.Tests.Window;

public sealed class GlyphCheckTests
{
    [WindowFact]
    public void Every_character_on_the_showcase_screen_is_drawn_from_a_face_that_has_it()
    {
        using var dir = new TempDir();
        var png = dir.File("glyphs.png");
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Game.dll"), "--glyph-check", png },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = dir.Path,
        };
        // The game's preferences and saves go to the test's own folder.
        start.Environment["XDG_CONFIG_HOME"] = dir.File("config");
        start.Environment["XDG_DATA_HOME"] = dir.File("data");
        using var game = Process.Start(start)!;
        // Both streams are drained while the game runs, because a full pipe would block it and the
        // wait would time out.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(90)), "the game did not finish its glyph check");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{output.Result}\n{errors.Result}");
        Assert.Contains(", 0 without a glyph", output.Result);
        // The leading [1-9] rejects a run that checked nothing, which could also report 0 missing.
        Assert.Matches(@"glyph check: [1-9]\d* characters in [1-9]\d* texts", output.Result);
        Assert.True(new FileInfo(png).Length > 10_000, "the screenshot is missing or blank");
    }
}
