/*
 * Checks the cut scene files that ship with the game, read from the content folder beside the test
 * binaries without starting an app. Each asset is parsed and tested for length, skip points and
 * captions, and its caption keys are then looked up in every listed language table.
 */
using Engine.CutScene;

namespace Game.Tests.CutScenes;

public sealed class ShippedCutSceneTests
{
    public static TheoryData<string> Names => new("Intro", "Ending", "DefeatRudivi", "TrueEnding", "BadEnding");

    private static CutSceneAsset Load(string name) =>
        CutSceneAsset.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "CutScenes", name + ".json")));

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_cut_scene_lasts_20_to_60_seconds_with_skip_points_and_captions_in_every_language(string name)
    {
        var asset = Load(name);
        Assert.InRange(asset.Duration, 20, 60);
        Assert.True(asset.Markers.Count >= 2);
        Assert.All(asset.Markers, m => Assert.Equal("PassSkipPoint", m.Signal));
        // Comparing the list with its sorted self proves that the markers are stored in time
        // order, so the last element used below is also the latest one.
        Assert.Equal(asset.Markers.OrderBy(m => m.Time), asset.Markers);
        // A 30 second scene needs its last marker between 28 and 30, so the final skip lands near
        // the end.
        Assert.InRange(asset.Markers[^1].Time, asset.Duration - 2, asset.Duration);
        var keys = asset.Tracks.Where(t => t.Type == TMPSwitcherTrack.Type).SelectMany(t => t.Clips).Select(c => c.Text("textKey")!).ToList();
        Assert.NotEmpty(keys);
        foreach (var locale in (string[])["en", "ko", "zh-CN"])
        {
            var table = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Localization", locale + ".json")));
            Assert.All(keys, k => Assert.True(table.RootElement.TryGetProperty(k, out var text) && text.GetString()!.Length > 0, $"{k} in {locale}"));
        }
    }
}
