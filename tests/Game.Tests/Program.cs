namespace Game.Tests;

/// <summary>Helper modes started by tests as child processes: <c>dotnet Game.Tests.dll MODE args…</c>.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: Game.Tests MODE [args]  (modes: run)");
            return 2;
        }
        return args[0] switch
        {
            "run" => Resume.RunChild.Run(args[1..]),
            _ => Unknown(args[0]),
        };
    }

    private static int Unknown(string mode)
    {
        Console.Error.WriteLine($"unknown mode {mode}");
        return 2;
    }
}
