namespace Core.Tests;

/// <summary>
/// Collects the rule log lines written by the test that made it, until disposed; lines of other tests
/// running at the same time go to the console as before.
/// </summary>
internal sealed class RuleLogCapture : IDisposable
{
    private static readonly AsyncLocal<RuleLogCapture?> Current = new();
    private readonly RuleLogCapture? _outer;
    private readonly List<(RuleLog.Level Level, string Text)> _lines = new();

    static RuleLogCapture() => RuleLog.SetSink(Write);

    public RuleLogCapture()
    {
        _outer = Current.Value;
        Current.Value = this;
    }

    public List<string> Errors
    {
        get
        {
            lock (_lines)
                return _lines.Where(l => l.Level == RuleLog.Level.Error).Select(l => l.Text).ToList();
        }
    }

    public List<string> Warnings
    {
        get
        {
            lock (_lines)
                return _lines.Where(l => l.Level == RuleLog.Level.Warning).Select(l => l.Text).ToList();
        }
    }

    public void Dispose() => Current.Value = _outer;

    private static void Write(RuleLog.Level level, string text)
    {
        if (Current.Value is not { } capture)
        {
            Console.Out.WriteLine(text);
            return;
        }
        lock (capture._lines)
            capture._lines.Add((level, text));
    }
}
