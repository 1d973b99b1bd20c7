/*
 * Checks how the command line becomes launch options or an answer with an exit code. Most cases
 * call the parser in this process, and the last test starts the built game as a child process to
 * see the same answers from outside. Help goes to standard output with code 0, and faults go to
 * standard error with code 2.
 */
using System.Diagnostics;

namespace Game.Tests.App;

public sealed class CommandLineTests
{
    /// <summary>
    /// An option that needs a value does not take a following option as that value: in "--dev-table
    /// --dev-open x" the fault is the missing table, not an unknown "x".
    /// </summary>
    [Theory]
    [InlineData("--glyph-check", "--glyph-check: the file to write (OUT.png) is missing")]
    [InlineData("--glyph-check --showcase", "--glyph-check: the file to write (OUT.png) is missing")]
    [InlineData("--fullscreen", "unknown argument \"--fullscreen\"")]
    [InlineData("--showcase extra", "unknown argument \"extra\"")]
    [InlineData("--dev --dev-open", "--dev-open: the value is missing")]
    [InlineData("--dev --dev-table --dev-open x", "--dev-table: the value is missing")]
    public void A_wrong_argument_names_itself_and_exits_2(string line, string fault)
    {
        Assert.False(LaunchOptions.TryParse(line.Split(' '), out _, out var answer));
        var (output, error) = (new StringWriter(), new StringWriter());
        Assert.Equal(2, answer.Write(output, error, "Game"));
        Assert.Equal("", output.ToString());
        Assert.Equal($"Game: {fault}\n{LaunchOptions.Usage}{Environment.NewLine}", error.ToString());
    }

    [Theory]
    [InlineData("", false, null)]
    [InlineData("--showcase", true, null)]
    [InlineData("--glyph-check out.png", true, "out.png")]
    public void Good_arguments_choose_the_mode(string line, bool showcase, string? glyphFile)
    {
        // Without RemoveEmptyEntries the empty line would split into one empty argument instead of
        // none. Asking for a glyph file also turns the showcase on.
        Assert.True(LaunchOptions.TryParse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), out var options, out _));
        Assert.Equal(new LaunchOptions(showcase, glyphFile), options);
    }

    [Fact]
    public void A_developer_build_takes_the_tool_options()
    {
        Assert.True(LaunchOptions.TryParse(["--dev", "--dev-table", "t.json", "--dev-open", "MasterCards1:0:LeaderSkill"], out var options, out _));
        // The value of --dev-open stays one string here; the parser does not split it at the
        // colons.
        Assert.Equal(new LaunchOptions(false, null, true, "t.json", "MasterCards1:0:LeaderSkill"), options);
    }

    [Theory]
    [InlineData(0, "--help")]
    [InlineData(0, "-h")]
    [InlineData(2, "--glyph-check")]
    [InlineData(2, "--nosuch")]
    public async Task The_game_answers_its_command_line_before_opening_a_window(int exitCode, string argument)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Game.dll"), argument },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // With no X display named, a game that went on to open a window there would not give the
        // clean answer expected below.
        start.Environment["DISPLAY"] = "";
        using var game = Process.Start(start)!;
        // Both streams are read before the wait, since a child that fills an unread pipe would
        // block and never exit.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not answer");
        // The stream that should carry the usage text depends on the exit code, and the other must
        // stay empty.
        var (said, other) = exitCode == 0 ? (await output, await errors) : (await errors, await output);
        Assert.Equal(exitCode, game.ExitCode);
        Assert.Contains(LaunchOptions.Usage, said);
        Assert.Equal("", other);
    }
}
