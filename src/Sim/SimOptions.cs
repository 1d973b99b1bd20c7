using System.Globalization;

namespace Sim;

public sealed class SimOptions
{
    public int Runs { get; private set; } = 10;
    public uint Seed { get; private set; } = 1;
    public int MaxActions { get; private set; } = 5000;
    public string? TablePath { get; private set; }
    public bool Verbose { get; private set; }
    /// <summary>"random" (the default) or "greedy".</summary>
    public string Policy { get; private set; } = "random";
    /// <summary>Difficulty the greedy policy picks; the starting profile has every lower one cleared.</summary>
    public int Difficulty { get; private set; }
    public int Threads { get; private set; } = 1;
    /// <summary>Runs before this index are left out, to play one run of a larger batch again.</summary>
    public int Skip { get; private set; }

    public static SimOptions? Parse(string[] args)
    {
        var o = new SimOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--runs" when int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0:
                    o.Runs = n;
                    break;
                case "--seed" when uint.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s):
                    o.Seed = s;
                    break;
                case "--max-actions" when int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var m) && m > 0:
                    o.MaxActions = m;
                    break;
                case "--table":
                    o.TablePath = Next();
                    if (o.TablePath == null)
                        return null;
                    break;
                case "--policy" when Next() is "random" or "greedy":
                    o.Policy = args[i];
                    break;
                case "--difficulty" when int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var d) && d >= 0:
                    o.Difficulty = d;
                    break;
                case "--threads" when int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var t) && t > 0:
                    o.Threads = t;
                    break;
                case "--skip" when int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var k) && k >= 0:
                    o.Skip = k;
                    break;
                case "--verbose":
                    o.Verbose = true;
                    break;
                default:
                    return null;
            }
        }
        return o;
    }
}
