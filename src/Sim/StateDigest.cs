using System.Text;
using Core;

namespace Sim;

/// <summary>
/// The written state of a run, kept in a builder this digest reuses, so no state text is made as a string.
/// Two digests are compared text to text, and the first differing path is named from the same texts.
/// </summary>
public sealed class StateDigest
{
    private readonly StringBuilder _text = new(1 << 16);

    /// <summary>Characters of the state's text.</summary>
    public int Length => _text.Length;

    /// <summary>Writes the game master's state, each card object once: a card shared where it is met again is marked.</summary>
    public StateDigest Take(GameMaster gm)
    {
        _text.Clear();
        gm.WriteStateForComparing(_text);
        return this;
    }

    /// <summary>Null when both states are written the same; otherwise where they first differ, with both texts around it.</summary>
    public static string? Difference(StateDigest a, StateDigest b, string aName = "live", string bName = "replay") =>
        SameText(a._text, b._text) ? null : StateText.FirstDifference(a._text.ToString(), b._text.ToString(), aName, bName);

    /// <summary>Chunk by chunk, as the two builders may hold their texts in chunks of different lengths.</summary>
    internal static bool SameText(StringBuilder a, StringBuilder b)
    {
        if (a.Length != b.Length)
            return false;
        var left = a.GetChunks();
        var right = b.GetChunks();
        ReadOnlySpan<char> x = default, y = default;
        while (true)
        {
            if (x.IsEmpty)
            {
                if (!left.MoveNext())
                    return true;
                x = left.Current.Span;
                continue;
            }
            if (y.IsEmpty)
            {
                if (!right.MoveNext())
                    return true;
                y = right.Current.Span;
                continue;
            }
            int n = Math.Min(x.Length, y.Length);
            if (!x[..n].SequenceEqual(y[..n]))
                return false;
            x = x[n..];
            y = y[n..];
        }
    }
}
