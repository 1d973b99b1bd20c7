namespace Core;

/// <summary>Where the rules write their warnings and errors; the standard output unless a host redirects it.</summary>
public static class RuleLog
{
    public enum Level
    {
        Info,
        Warning,
        Error,
    }

    private static volatile Action<Level, string> _sink = (_, text) => Console.Out.WriteLine(text);

    public static void SetSink(Action<Level, string> sink) => _sink = sink ?? throw new ArgumentNullException(nameof(sink));

    public static void Info(string text) => _sink(Level.Info, text);
    public static void Warning(string text) => _sink(Level.Warning, text);
    public static void Error(string text) => _sink(Level.Error, text);
}
