using System.IO.Compression;
using System.Text;
using Core;

namespace Game.Tests.Reports;

public sealed partial class ParseServerTests
{
    /// <summary>A run record of its own for each test, so runs against a long-lived server never meet.</summary>
    private static GameSeed Record() => new()
    {
        AppVersion = CoreInfo.AppVersion,
        StartedAt = DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffffff", System.Globalization.CultureInfo.InvariantCulture),
        MasterTableName = "MasterTable" + CoreInfo.AppVersion,
        Seed = (uint)Random.Shared.NextInt64(uint.MaxValue),
        UserInfo = new UserInfo { PlayTime = 1234.5, Achievements = ["FirstWin"], AccumAchievements = { ["Kills"] = 42 } },
        PlayTime = 33.25f,
        CardSort = "Cost",
        UserActions =
        [
            new() { ["SceneId"] = 1, ["Action"] = "StartGame" },
            new() { ["SceneId"] = 7, ["Action"] = "OnOptionSelected", ["Index"] = 2, ["Cards"] = new List<object?> { 3, 1 } },
        ],
    };

    private static string Gunzip(string base64)
    {
        using var gzip = new GZipStream(new MemoryStream(Convert.FromBase64String(base64)), CompressionMode.Decompress);
        using var text = new StreamReader(gzip, Encoding.UTF8);
        return text.ReadToEnd();
    }

    /// <summary>The same JSON with object keys in order and every number a double: PostgreSQL keeps neither.</summary>
    private static JsonData Canonical(JsonData json)
    {
        switch (json.Kind)
        {
            case JsonKind.Object:
                var sorted = JsonData.NewObject();
                foreach (var (key, value) in json.Properties.OrderBy(p => p.Key, StringComparer.Ordinal))
                    sorted[key] = Canonical(value);
                return sorted;
            case JsonKind.Array:
                var items = JsonData.NewArray();
                foreach (var item in json.Items)
                    items.Add(Canonical(item));
                return items;
            default:
                return json.IsNumber ? new JsonData(json.GetDouble()) : json;
        }
    }
}
