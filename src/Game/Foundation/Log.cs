namespace Foundation;

public enum LogType
{
    Log,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the log.</summary>
public readonly record struct LogLine(string Text, string StackTrace, LogType Type);

/// <summary>The game's log: a stream of lines that listeners (console, crash reports) subscribe to.</summary>
public static class Log
{
    public static event Action<LogLine>? Written;

    public static void Info(string text) => Write(new LogLine(text, "", LogType.Log));

    public static void Warning(string text) => Write(new LogLine(text, "", LogType.Warning));

    public static void Error(string text) => Write(new LogLine(text, "", LogType.Error));

    public static void Exception(Exception error) =>
        Write(new LogLine($"{error.GetType().Name}: {error.Message}", error.StackTrace ?? "", LogType.Exception));

    private static void Write(LogLine line) => Written?.Invoke(line);
}
