namespace Core.Tests.Skills;

/// <summary>
/// Collects the rule log lines written on the calling test's flow while it is open; lines from elsewhere
/// still go to the standard output.
/// </summary>
internal sealed class RuleLogCapture : IDisposable
{
    private static readonly AsyncLocal<RuleLogCapture?> Current = new();

    static RuleLogCapture() => RuleLog.SetSink((level, text) =>
    {
        if (Current.Value is { } capture)
            capture.Lines.Add((level, text));
        else
            Console.Out.WriteLine(text);
    });

    public readonly List<(RuleLog.Level Level, string Text)> Lines = new();

    public RuleLogCapture() => Current.Value = this;

    public List<string> Errors => Lines.Where(l => l.Level == RuleLog.Level.Error).Select(l => l.Text).ToList();

    public void Dispose() => Current.Value = null;
}
