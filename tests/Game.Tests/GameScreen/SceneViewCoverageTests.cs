/*
 * Compares the view templates listed in the shipped GameScene.json with the scenes that can be
 * opened, taken from two sources. One test walks the master table for scenes written in its
 * records and turns each into its model class to find the template name. The other lists the scene
 * classes of the core assembly by reflection. Both collect what is missing, so a failure names the
 * scenes concerned.
 */
using System.Text.Json;
using Core;

namespace Game.Tests.GameScreen;

/// <summary>Every scene the shipped game can open has a view template on the game screen.</summary>
public sealed class SceneViewCoverageTests
{
    private static string Content(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "content", .. parts]);

    private static HashSet<string> Templates()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Content("Templates", "GameScene.json")));
        // The game screen's component is recognised by having popupPrefabs; First throws when no
        // component has it.
        var game = doc.RootElement.GetProperty("components").EnumerateArray()
            .First(c => c.TryGetProperty("popupPrefabs", out _));
        return [.. game.GetProperty("popupPrefabs").EnumerateArray().Select(e => e.GetString()!)];
    }

    /// <summary>Each scene written in the table (under a "Scene" key), with the record it sits in.</summary>
    private static IEnumerable<(string Record, string Json)> TableScenes()
    {
        // The results are strings, so they stay usable after the document is disposed on return.
        using var doc = JsonDocument.Parse(File.ReadAllText(Content("MasterTable", "MasterTable0.1.0.json")));
        var found = new List<(string, string)>();
        // Top-level values that are not arrays are skipped. A record is labelled with list and Id,
        // such as MasterUnknownEvents/UE_Whisper, or with the list name alone when it has no Id.
        foreach (var list in doc.RootElement.EnumerateObject())
            if (list.Value.ValueKind == JsonValueKind.Array)
                foreach (var record in list.Value.EnumerateArray())
                    Walk(record, record.TryGetProperty("Id", out var id) ? $"{list.Name}/{id}" : list.Name, found);
        return found;
    }

    private static void Walk(JsonElement e, string record, List<(string, string)> found)
    {
        if (e.ValueKind == JsonValueKind.Array)
            foreach (var item in e.EnumerateArray())
                Walk(item, record, found);
        // Arrays, whose items have been walked by now, and plain values have no properties to look
        // at.
        if (e.ValueKind != JsonValueKind.Object)
            return;
        foreach (var p in e.EnumerateObject())
        {
            if (p.Name == "Scene" && p.Value.ValueKind == JsonValueKind.Object)
                found.Add((record, p.Value.GetRawText()));
            // A scene just recorded is walked as well, so one nested inside it is found too and
            // carries the same record label.
            Walk(p.Value, record, found);
        }
    }

    /// <summary>The template the game screen looks up for a scene: its prefab name, else its class name.</summary>
    private static string TemplateName(GameMaster.Scene scene) =>
        string.IsNullOrEmpty(scene.PrefabName) ? scene.GetType().Name : scene.PrefabName;

    [Fact]
    public void EveryTableSceneResolvesToAViewTemplate()
    {
        var templates = Templates();
        var scenes = TableScenes().ToList();
        // Proves that the walk reaches a known scene; an empty list would pass the check below
        // without testing anything.
        Assert.Contains(scenes, s => s.Record == "MasterUnknownEvents/UE_Whisper");
        var missing = scenes
            .Select(s => (s.Record, Name: TemplateName(Core.Util.ToObject<GameMaster.Scene>(JsonData.Parse(s.Json)))))
            .Where(s => !templates.Contains(s.Name))
            .Select(s => $"{s.Record} opens {s.Name}")
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryRunSceneClassHasATemplateAndTheBareBaseHasNone()
    {
        var templates = Templates();
        // IsSubclassOf leaves out the base Scene itself, which the last assertion expects to have
        // no template.
        var classes = typeof(GameMaster).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(GameMaster.Scene)) && !t.IsAbstract && t.Namespace != "Core.Tool")
            .Select(t => t.Name)
            .ToList();
        // Guards against a filter that matches nothing.
        Assert.Contains("CutScene", classes);
        Assert.DoesNotContain(classes, c => !templates.Contains(c));
        Assert.DoesNotContain(nameof(GameMaster.Scene), templates);
    }
}
