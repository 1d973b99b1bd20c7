/*
 * Times MasterTable.Load on a large generated text. Setup parses the shipped table, adds behaviour
 * JSON if asked, then replicates the records until the text reaches about the target size. Load
 * reads only the finished string, so none of the preparation is timed.
 */
using BenchmarkDotNet.Attributes;
using Core;

namespace Bench;

/// <summary>
/// Load and completion of a master table of about 1 MB, made by replicating the shipped records under new ids.
/// With <see cref="Behaviour"/>, every artifact, potion, map node and power-up also carries behaviour JSON to validate.
/// </summary>
[MemoryDiagnoser]
public class MasterTableBench
{
    private const int TargetSize = 1 << 20;
    private const string Action = """{"Blocking":false,"Cndts":[],"Chain":{"Chain":{"Blocking":true}}}""";
    private string _text = "";

    [Params(false, true)]
    public bool Behaviour;

    [GlobalSetup]
    public void Setup()
    {
        Util.InitJsonMapper();
        var table = JsonData.Parse(File.ReadAllText(BenchContent.ShippedTablePath()));
        // Added before the length is measured, so the heavier records need fewer copies and both
        // variants end up near the same size.
        if (Behaviour)
            AddBehaviour(table);
        var single = table.ToJson();
        // Rounds up: a text of 300,000 characters gives (1,048,576 + 299,999) / 300,000 = 4
        // copies, about 1.2 million characters.
        int copies = (TargetSize + single.Length - 1) / single.Length;
        _text = Replicate(table, copies).ToJson();
    }

    [Benchmark]
    public MasterTable Load() => MasterTable.Load(_text, "Bench");

    private static void AddBehaviour(JsonData table)
    {
        // With the $$ prefix only double braces interpolate, so the single braces stay literal
        // JSON.
        foreach (var a in table["MasterArtifacts"].Items)
            a["TriggeredActions"] = JsonData.Parse($$"""[{"Trigger":"BattleStarted","EventAction":{{Action}}},{"EventAction":{{Action}}}]""");
        foreach (var p in table["MasterPotions"].Items)
            p["Skills"] = JsonData.Parse($"[{Action},{Action}]");
        foreach (var n in table["MasterMapNodes"].Items)
        {
            n["OnSelect"] = JsonData.Parse(Action);
            n["OnClear"] = JsonData.Parse(Action);
        }
        foreach (var u in table["MasterPowerUps"].Items)
            u["Extension"] = JsonData.Parse($"[{Action}]");
    }

    private static JsonData Replicate(JsonData table, int copies)
    {
        var result = JsonData.NewObject();
        foreach (var list in table.Properties)
        {
            // Values that aren't arrays hold no records to multiply and are carried over once.
            if (!list.Value.IsArray)
            {
                result[list.Key] = list.Value;
                continue;
            }
            var grown = JsonData.NewArray();
            for (int copy = 0; copy < copies; copy++)
                foreach (var record in list.Value.Items)
                    grown.Add(Renamed(record, copy));
            result[list.Key] = grown;
        }
        return result;
    }

    private static JsonData Renamed(JsonData record, int copy)
    {
        var clone = record.Clone();
        // The first copy keeps its ids, so references to the shipped ids still find their records.
        if (copy == 0)
            return clone;
        // PromoteTo gets the same suffix as Id, so a promotion stays inside its own copy: in copy
        // 2, "A" promoting to "B" becomes "A_2" promoting to "B_2". Missing or non-string values
        // are left alone.
        foreach (var key in new[] { "Id", "guid", "PromoteTo" })
            if (clone.TryGetValue(key, out var id) && id.IsString)
                clone[key] = $"{id.GetString()}_{copy}";
        return clone;
    }
}
