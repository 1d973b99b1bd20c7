namespace Engine.Text;

/// <summary>Codepoints an atlas holds, and those asked for since its last build.</summary>
public sealed class CodepointSet
{
    private readonly HashSet<int> built = [];
    private readonly HashSet<int> pending = [];

    /// <summary>The distinct codepoints of some texts (tag letters included), whitespace and controls left out.</summary>
    public static IEnumerable<int> FromTexts(IEnumerable<string> texts)
    {
        var seen = new HashSet<int>();
        foreach (var text in texts)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                int cp = rune.Value;
                if (cp >= 0x20 && !System.Text.Rune.IsWhiteSpace(rune) && !System.Text.Rune.IsControl(rune) && seen.Add(cp))
                    yield return cp;
            }
        }
    }

    public int BuiltCount => built.Count;

    public bool HasPending => pending.Count > 0;

    public bool Contains(int codepoint) => built.Contains(codepoint);

    /// <summary>Asks for a codepoint; true when it is new (neither built nor already pending).</summary>
    public bool Request(int codepoint) => !built.Contains(codepoint) && pending.Add(codepoint);

    /// <summary>Every codepoint the next build must hold (built plus pending), sorted; moves pending into built.</summary>
    public int[] TakeForBuild()
    {
        built.UnionWith(pending);
        pending.Clear();
        var all = built.ToArray();
        Array.Sort(all);
        return all;
    }
}
