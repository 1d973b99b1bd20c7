/*
 * Feeds argument lines to SimOptions.Parse and checks which of its two results comes back. Good
 * arguments give options and a null answer; a fault or a call for help gives null options and an
 * answer that holds text and an exit code. Write then sends that text to one of two streams and
 * returns the code.
 */
using Sim;

namespace Sim.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// A value that parses but is out of range is quoted bare, as -3 for --runs; one that does not
    /// parse is put in quotes, as "-1" for --seed, whose range starts at 0.
    /// </summary>
    [Theory]
    [InlineData("--runs abc", "--runs: \"abc\" is not a number")]
    [InlineData("--runs", "--runs: a value is missing")]
    [InlineData("--runs -3", "--runs: -3 is less than 0")]
    [InlineData("--threads 0", "--threads: 0 is less than 1")]
    [InlineData("--seed -1", "--seed: \"-1\" is not a number from 0 to 4294967295")]
    [InlineData("--policy nosuch", "--policy: \"nosuch\" is not one of random, greedy")]
    [InlineData("--difficulty 1.5", "--difficulty: \"1.5\" is not a number")]
    [InlineData("--runs 5 --frobnicate", "unknown argument \"--frobnicate\"")]
    [InlineData("--table", "--table: a value is missing")]
    public void A_wrong_argument_names_itself_and_exits_2(string line, string fault)
    {
        Assert.Null(SimOptions.Parse(line.Split(' '), out var answer));
        Assert.Equal(2, answer!.ExitCode);
        // The text is exactly two lines, the fault and then the usage.
        Assert.Equal([fault, SimOptions.Usage], answer.Text.Split('\n'));
        var (output, error) = (new StringWriter(), new StringWriter());
        Assert.Equal(2, answer.Write(output, error));
        Assert.Equal("", output.ToString());
        Assert.StartsWith(fault, error.ToString());
    }

    /// <summary>
    /// The second case shows that help wins even after a valid option.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("--runs 3 -h")]
    public void Help_prints_the_usage_on_standard_output_and_exits_0(string line)
    {
        Assert.Null(SimOptions.Parse(line.Split(' '), out var answer));
        var (output, error) = (new StringWriter(), new StringWriter());
        Assert.Equal(0, answer!.Write(output, error));
        Assert.StartsWith(SimOptions.Usage + "\n", output.ToString());
        Assert.Contains("  --policy P ", output.ToString());
        Assert.Equal("", error.ToString());
    }

    [Fact]
    public void Good_arguments_set_every_option()
    {
        // Values differ between the numeric options, so a value stored under the wrong option
        // would fail the comparison.
        var o = SimOptions.Parse(
            ["--runs", "7", "--seed", "9", "--max-actions", "40", "--table", "t.json", "--policy", "greedy", "--difficulty", "2", "--threads", "3", "--skip", "1", "--verbose"],
            out var answer);
        Assert.Null(answer);
        Assert.Equal((7, 9u, 40, "t.json", "greedy", 2, 3, 1, true),
            (o!.Runs, o.Seed, o.MaxActions, o.TablePath, o.Policy, o.Difficulty, o.Threads, o.Skip, o.Verbose));
    }
}
