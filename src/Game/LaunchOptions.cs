using Engine.Host;
using Tool;

namespace Game;

/// <summary>
/// Command-line modes besides the plain game: "--showcase" opens the shared widgets on top of the menu;
/// "--glyph-check OUT.png" does the same, writes a screenshot and checks that every character drawn has a glyph;
/// "--dev" opens the developer tools (not in a Release build), "--dev-table FILE" edits that table file and
/// "--dev-open WHAT" opens a record list, a cell's editor ("LIST:ROW:FIELD") or "localization" at once;
/// "--cards table|grid|promote|group|reward|event|deck|unequip|merge|exchange [LOCALE]" shows the card widget, the card screens, the battle reward and a scripted event; "--battle-actors" opens
/// a three-monster battle of the shipped content with one monster focused, one poisoned and one struck; "--battle-board" starts a run in its first battle.
/// </summary>
public sealed record LaunchOptions(bool Showcase, string? GlyphCheckPath, bool Dev = false, string? DevTable = null, string? DevOpen = null,
    string? CardsMode = null, string? CardsLocale = null, bool BattleActors = false, bool BattleBoard = false)
{
#if DEVTOOLS
    public const string Usage = "usage: Game [--showcase] [--glyph-check OUT.png] [--cards table|grid|promote|group|reward|event|deck|unequip|merge|exchange [LOCALE]] [--battle-actors] [--battle-board] [--dev [--dev-table FILE] [--dev-open WHAT]] [--help]";

    private const string DevHelp = """

          --dev                  open the developer tools
          --dev-table FILE       with --dev: edit that master-table file
          --dev-open WHAT        with --dev: open a record list, a cell's editor (LIST:ROW:FIELD) or "localization"
        """;
#else
    public const string Usage = "usage: Game [--showcase] [--glyph-check OUT.png] [--cards table|grid|promote|group|reward|event|deck|unequip|merge|exchange [LOCALE]] [--battle-actors] [--battle-board] [--help]";

    private const string DevHelp = "";
#endif

    /// <summary>What "--help" prints: the usage and a line per option.</summary>
    public const string Help = Usage + """

          --showcase             open the shared widgets (toasts, an info popup, every language) over the menu
          --glyph-check OUT.png  the same, then write a screenshot and fail when a character has no glyph
          --cards MODE [LOCALE]  show the card widget (table), the card grid (grid) or the promotion screen (promote)
          --battle-actors        open a three-monster battle: one monster focused, one poisoned, one struck again and again
          --battle-board         start a run in the first battle of its map, with fuller piles and three-hit cards
          --help                 print this and exit
        """ + DevHelp;

    /// <summary>
    /// The options; false with the answer to print instead: the usage for "--help" (exit 0), or the fault naming
    /// its argument followed by the usage (exit 2).
    /// </summary>
    public static bool TryParse(string[] args, out LaunchOptions options, out CommandLineAnswer answer)
    {
        options = new LaunchOptions(false, null);
        answer = new CommandLineAnswer(Help, 0);
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    return false;
                case "--showcase":
                    options = options with { Showcase = true };
                    break;
                case "--cards" when i + 1 < args.Length && CardShowcase.Modes.Contains(args[i + 1]):
                    options = options with { CardsMode = args[++i] };
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        options = options with { CardsLocale = args[++i] };
                    break;
                case "--battle-actors":
                    options = options with { BattleActors = true };
                    break;
                case "--battle-board":
                    options = options with { BattleBoard = true };
                    break;
                case "--glyph-check" when i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal):
                    options = options with { Showcase = true, GlyphCheckPath = args[++i] };
                    break;
                case "--dev":
#if DEVTOOLS
                    options = options with { Dev = true };
                    break;
                case "--dev-table" or "--dev-open" when i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal):
                    options = args[i] == "--dev-table" ? options with { DevTable = args[++i] } : options with { DevOpen = args[++i] };
                    break;
                case "--dev-table" or "--dev-open":
                    answer = CommandLineAnswer.Fault($"{args[i]}: the value is missing");
                    return false;
#else
                    answer = CommandLineAnswer.Fault("--dev: this build has no developer tools");
                    return false;
#endif
                case "--glyph-check":
                    answer = CommandLineAnswer.Fault("--glyph-check: the file to write (OUT.png) is missing");
                    return false;
                default:
                    answer = CommandLineAnswer.Fault($"unknown argument \"{args[i]}\"");
                    return false;
            }
        }
        return true;
    }

    /// <summary>Sets the chosen mode up in the started game.</summary>
    public Session Begin(GameHost host)
    {
        if (Showcase)
            WidgetShowcase.Open(host);
        if (CardsMode is { } mode)
            CardShowcase.Open(host, mode, CardsLocale);
        if (BattleActors)
            BattleActorShowcase.Open(host);
        if (BattleBoard)
            BattleBoardShowcase.Open(host);
#if DEVTOOLS
        if (Dev)
            Tool.Dev.DevToolsHost.Attach(host, DevTable, DevOpen);
#endif
        return GlyphCheckPath is { } path ? new GlyphCheck(host, path).Session() : new Session(() => true, () => 0);
    }
}

/// <summary>What the command line gets instead of a game: the usage (exit 0) or a fault with the usage (exit 2).</summary>
public sealed record CommandLineAnswer(string Text, int ExitCode)
{
    public static CommandLineAnswer Fault(string fault) => new($"{fault}\n{LaunchOptions.Usage}", 2);

    /// <summary>Writes the answer, the usage to standard output and a fault to standard error; the exit code.</summary>
    public int Write(TextWriter output, TextWriter error, string title)
    {
        if (ExitCode == 0)
            output.WriteLine(Text);
        else
            error.WriteLine($"{title}: {Text}");
        return ExitCode;
    }
}

/// <summary>A running game: whether the frame loop goes on, and the exit code once it stops.</summary>
public sealed class Session(Func<bool> keepRunning, Func<int> exitCode)
{
    public bool KeepRunning() => keepRunning();

    public int ExitCode => exitCode();
}
