namespace Sim;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Sim: no rules to play yet.");
        return 0;
    }
}
