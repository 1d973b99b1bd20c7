using System.IO.Hashing;
using System.Runtime.InteropServices;
using System.Text;
using Core;

namespace Sim;

/// <summary>
/// The written state of a run as a 128-bit hash. The text is written into a builder this digest keeps and
/// reuses, so no state text is made as a string; it stays on hand to name the first differing path.
/// </summary>
public sealed class StateDigest
{
    private readonly StringBuilder _text = new(1 << 16);
    private readonly XxHash128 _hasher = new();

    public UInt128 Hash { get; private set; }

    /// <summary>Writes the game master's state and hashes it.</summary>
    public StateDigest Take(GameMaster gm)
    {
        _text.Clear();
        gm.WriteState(_text);
        _hasher.Reset();
        foreach (var chunk in _text.GetChunks())
            _hasher.Append(MemoryMarshal.AsBytes(chunk.Span));
        Hash = _hasher.GetCurrentHashAsUInt128();
        return this;
    }

    /// <summary>Null when both states hash the same; otherwise where they first differ, with both texts around it.</summary>
    public static string? Difference(StateDigest a, StateDigest b, string aName = "live", string bName = "replay") =>
        a.Hash == b.Hash ? null : StateText.FirstDifference(a._text.ToString(), b._text.ToString(), aName, bName);
}
