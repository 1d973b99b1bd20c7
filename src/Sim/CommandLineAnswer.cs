namespace Sim;

/// <summary>What the command line gets instead of a batch: the usage (exit 0) or a fault naming its argument (exit 2).</summary>
public sealed record CommandLineAnswer(string Text, int ExitCode)
{
    public static CommandLineAnswer Help(string usage) => new(usage, 0);

    public static CommandLineAnswer Fault(string fault, string usage) => new($"{fault}\n{usage}", 2);

    /// <summary>Writes the answer: the usage to standard output, a fault to standard error; the exit code.</summary>
    public int Write(TextWriter output, TextWriter error)
    {
        (ExitCode == 0 ? output : error).WriteLine(Text);
        return ExitCode;
    }
}
