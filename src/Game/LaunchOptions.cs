using Engine.Host;
using Tool;

namespace Game;

/// <summary>
/// Command-line modes besides the plain game: "--showcase" opens the shared widgets on top of the menu;
/// "--glyph-check OUT.png" does the same, writes a screenshot and checks that every character drawn has a glyph;
/// "--cards table|grid|promote [LOCALE]" shows the card widget and the card screens.
/// </summary>
public sealed record LaunchOptions(bool Showcase, string? GlyphCheckPath, string? CardsMode = null, string? CardsLocale = null)
{
    public const string Usage = "usage: Game [--showcase] [--glyph-check OUT.png] [--cards table|grid|promote [LOCALE]]";

    public static bool TryParse(string[] args, out LaunchOptions options, out string usage)
    {
        options = new LaunchOptions(false, null);
        usage = Usage;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--showcase":
                    options = options with { Showcase = true };
                    break;
                case "--cards" when i + 1 < args.Length && CardShowcase.Modes.Contains(args[i + 1]):
                    options = options with { CardsMode = args[++i] };
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        options = options with { CardsLocale = args[++i] };
                    break;
                case "--glyph-check" when i + 1 < args.Length:
                    options = options with { Showcase = true, GlyphCheckPath = args[++i] };
                    break;
                default:
                    usage = $"unknown argument \"{args[i]}\"; {Usage}";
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
        return GlyphCheckPath is { } path ? new GlyphCheck(host, path).Session() : new Session(() => true, () => 0);
    }
}

/// <summary>A running game: whether the frame loop goes on, and the exit code once it stops.</summary>
public sealed class Session(Func<bool> keepRunning, Func<int> exitCode)
{
    public bool KeepRunning() => keepRunning();

    public int ExitCode => exitCode();
}
