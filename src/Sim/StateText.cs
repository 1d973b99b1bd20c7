using System.Globalization;
using System.Text;

namespace Sim;

/// <summary>Where two compact JSON texts of a state first differ: the path of keys and indices, and the texts around it.</summary>
public static class StateText
{
    public static string FirstDifference(string a, string b, string aName = "live", string bName = "replay")
    {
        int i = 0;
        while (i < a.Length && i < b.Length && a[i] == b[i])
            i++;
        int from = Math.Max(0, i - 60);
        string Slice(string s) => s.Substring(from, Math.Min(140, Math.Max(0, s.Length - from)));
        return $"at {PathAt(a, i)} ({i}): {aName} …{Slice(a)}… {bName} …{Slice(b)}…";
    }

    /// <summary>The path of the value that holds the character at the offset, as in "scene.Child.user.Gold" or "deck[3]".</summary>
    public static string PathAt(string json, int offset)
    {
        // One frame per open container: the index read in an array, the key read in an object.
        var frames = new List<(bool Array, int Index, string? Key)>();
        for (int i = 0; i < offset && i < json.Length; i++)
        {
            switch (json[i])
            {
                case '"':
                    int end = StringEnd(json, i);
                    if (frames.Count > 0 && !frames[^1].Array && end + 1 < json.Length && json[end + 1] == ':')
                        frames[^1] = (false, 0, json.Substring(i + 1, end - i - 1));
                    i = end;
                    break;
                case '{':
                    frames.Add((false, 0, null));
                    break;
                case '[':
                    frames.Add((true, 0, null));
                    break;
                case '}' or ']' when frames.Count > 0:
                    frames.RemoveAt(frames.Count - 1);
                    break;
                case ',' when frames.Count > 0:
                    frames[^1] = frames[^1].Array ? (true, frames[^1].Index + 1, null) : (false, 0, null);
                    break;
            }
        }
        var sb = new StringBuilder();
        foreach (var (array, index, key) in frames)
        {
            if (array)
                sb.Append('[').Append(index.ToString(CultureInfo.InvariantCulture)).Append(']');
            else if (key != null)
                sb.Append(sb.Length > 0 ? "." : "").Append(key);
        }
        return sb.Length == 0 ? "(top)" : sb.ToString();
    }

    private static int StringEnd(string json, int start)
    {
        for (int i = start + 1; i < json.Length; i++)
        {
            if (json[i] == '\\')
                i++;
            else if (json[i] == '"')
                return i;
        }
        return json.Length - 1;
    }
}
