using System.Text;
using Engine.Files;

namespace Engine.Tests.Files;

/// <summary>Child process body: rewrites one large save file forever through the writer until killed.</summary>
public static class ChurnChild
{
    public const string FileName = "big.sav";

    public static int Run(string[] args)
    {
        var root = args[0];
        int size = int.Parse(args[1]);
        using var writer = new SaveWriter(new SaveStore(root));
        for (int generation = 1; ; generation++)
        {
            writer.Save(FileName, Payload(generation, size)).Wait();
            if (generation == 2)
                Console.WriteLine("ready");
        }
    }

    /// <summary>A text whose every character depends on its generation, so any mix of two generations shows.</summary>
    public static string Payload(int generation, int size)
    {
        var header = $"gen={generation};len={size};";
        var sb = new StringBuilder(size);
        sb.Append(header);
        for (int i = sb.Length; i < size - 1; i++)
            sb.Append((char)('a' + (i * 7 + generation) % 26));
        sb.Append('#');
        return sb.ToString();
    }

    /// <summary>The generation of a complete payload, or null when the text is torn or foreign.</summary>
    public static int? WholeGeneration(string text, int size)
    {
        if (!text.StartsWith("gen=", StringComparison.Ordinal))
            return null;
        int semi = text.IndexOf(';');
        if (semi < 0 || !int.TryParse(text.AsSpan(4, semi - 4), out int generation))
            return null;
        return text == Payload(generation, size) ? generation : null;
    }
}
