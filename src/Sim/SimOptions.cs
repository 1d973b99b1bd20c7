/*
 * Turns the command line into the settings of a batch of runs. Parse starts from the defaults and
 * walks the arguments once, left to right, checking each value with Number, Seed32 or OneOf. These
 * throw OptionFault, which Parse turns into a null result and an answer for Program.Main to write
 * and exit with. The setters are private and used only by Parse, so the worker threads read the
 * options without a lock.
 */
using System.Globalization;

namespace Sim;

public sealed class SimOptions
{
    /// <summary>
    /// Also printed with each fault and as the head of Help, so a new option needs an entry here, a
    /// line in Help and a case in Parse.
    /// </summary>
    public const string Usage = "usage: Sim [--runs N] [--seed S] [--max-actions A] [--table PATH] [--policy random|greedy] [--difficulty D] [--threads T] [--skip K] [--verbose] [--help]";

    /// <summary>What "--help" prints: the usage and a line per option.</summary>
    public const string Help = Usage + """

          --runs N          runs to play (10)
          --seed S          seed of the first run; run i uses S + i (1)
          --max-actions A   actions after which a run counts as unfinished (5000)
          --table PATH      master table to play (the shipped one)
          --policy P        random legal actions, or a plain sensible greedy player (random)
          --difficulty D    difficulty the greedy player picks (0)
          --threads T       runs played at once (1)
          --skip K          leave out the first K runs, to play one run of a batch again (0)
          --verbose         print every run and the rules' log lines
          --help            print this and exit
        """;

    /// <summary>
    /// Program.Main compares against these names as literals: a name added only here would be
    /// accepted but played by the RandomChooser.
    /// </summary>
    public static readonly IReadOnlyList<string> Policies = ["random", "greedy"];

    /// <summary>
    /// Zero is accepted: Main then starts one worker, which finds no run to play.
    /// </summary>
    public int Runs { get; private set; } = 10;
    /// <summary>
    /// The sum with the run's index wraps around: from 4294967295, run 1 gets seed 0.
    /// </summary>
    public uint Seed { get; private set; } = 1;
    /// <summary>
    /// Refused actions count towards this limit too.
    /// </summary>
    public int MaxActions { get; private set; } = 5000;
    /// <summary>
    /// Null makes Main read the table at TableLoader.DefaultPath.
    /// </summary>
    public string? TablePath { get; private set; }
    public bool Verbose { get; private set; }
    /// <summary>"random" (the default) or "greedy".</summary>
    public string Policy { get; private set; } = "random";
    /// <summary>Difficulty the greedy policy picks; the starting profile has every lower one cleared.</summary>
    public int Difficulty { get; private set; }
    /// <summary>
    /// Main starts no more workers than runs: 8 threads for 3 runs gives 3 workers.
    /// </summary>
    public int Threads { get; private set; } = 1;
    /// <summary>Runs before this index are left out, to play one run of a larger batch again.</summary>
    public int Skip { get; private set; }

    /// <summary>The options; null with the answer to print instead for "--help" and for a wrong argument.</summary>
    public static SimOptions? Parse(string[] args, out CommandLineAnswer? answer)
    {
        // A repeated option overwrites the earlier value, so the last one counts.
        var o = new SimOptions();
        answer = null;
        try
        {
            for (int i = 0; i < args.Length; i++)
            {
                string name = args[i];
                // Moves the loop's own index on to the value, so the loop's i++ then lands on the
                // next option. The value is taken whatever it looks like: "--table --verbose" sets
                // the path to "--verbose".
                string Next() => i + 1 < args.Length ? args[++i] : throw new OptionFault($"{name}: a value is missing");
                switch (name)
                {
                    case "--help" or "-h":
                        // Returns at once, so arguments after "--help" go unchecked, while a fault
                        // before it is reported instead.
                        answer = CommandLineAnswer.Help(Help);
                        return null;
                    case "--runs":
                        o.Runs = Number(name, Next(), 0);
                        break;
                    case "--seed":
                        o.Seed = Seed32(name, Next());
                        break;
                    case "--max-actions":
                        o.MaxActions = Number(name, Next(), 1);
                        break;
                    case "--table":
                        o.TablePath = Next();
                        break;
                    case "--policy":
                        o.Policy = OneOf(name, Next(), Policies);
                        break;
                    case "--difficulty":
                        o.Difficulty = Number(name, Next(), 0);
                        break;
                    case "--threads":
                        o.Threads = Number(name, Next(), 1);
                        break;
                    case "--skip":
                        o.Skip = Number(name, Next(), 0);
                        break;
                    case "--verbose":
                        o.Verbose = true;
                        break;
                    default:
                        throw new OptionFault($"unknown argument \"{name}\"");
                }
            }
        }
        catch (OptionFault fault)
        {
            answer = CommandLineAnswer.Fault(fault.Message, Usage);
            return null;
        }
        return o;
    }

    /// <summary>
    /// The bound is inclusive. A sign is allowed so that "-3" is reported as too small;
    /// "3000000000" overflows an int and is reported as not a number.
    /// </summary>
    private static int Number(string name, string text, int least)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            throw new OptionFault($"{name}: \"{text}\" is not a number");
        return n >= least ? n : throw new OptionFault($"{name}: {n} is less than {least}");
    }

    /// <summary>
    /// Only digits are accepted, so "-1", "+1" and 4294967296 are all refused.
    /// </summary>
    private static uint Seed32(string name, string text) =>
        uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out uint s)
            ? s
            : throw new OptionFault($"{name}: \"{text}\" is not a number from 0 to {uint.MaxValue}");

    /// <summary>
    /// The comparison is case-sensitive: "Greedy" is refused.
    /// </summary>
    private static string OneOf(string name, string text, IReadOnlyList<string> allowed) =>
        allowed.Contains(text) ? text : throw new OptionFault($"{name}: \"{text}\" is not one of {string.Join(", ", allowed)}");

    /// <summary>
    /// A type of its own lets Parse catch just the faults of the command line; other exceptions
    /// pass through.
    /// </summary>
    private sealed class OptionFault(string message) : Exception(message);
}
