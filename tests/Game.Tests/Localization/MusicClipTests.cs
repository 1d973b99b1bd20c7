/*
 * Collects music clip names from the public static fields of MusicClips, from its map themes and
 * from quoted "Music/..." paths in the content templates, then checks that each has a JSON file in
 * the content output folder.
 */
using System.Reflection;
using View;

namespace Game.Tests.Localization;

public sealed class MusicClipTests
{
    private static bool HasSong(string clip) =>
        File.Exists(Path.Combine(AppContext.BaseDirectory, "content", clip + ".json"));

    [Fact]
    public void Every_clip_the_screens_name_is_a_shipped_song()
    {
        // Templates whose file name starts with "Test" are left out, so their clips need no song.
        var named = typeof(MusicClips).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetValue(null)!)
            .Concat(MusicClips.MapThemes.Select(MusicClips.Map))
            .Concat(Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "Templates"), "*.json", SearchOption.AllDirectories)
                .Where(f => !Path.GetFileName(f).StartsWith("Test", StringComparison.Ordinal))
                .SelectMany(f => System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(f), "\"Music/[A-Za-z_]+\"").Select(m => m.Value.Trim('"'))));
        Assert.All(named, clip => Assert.True(HasSong(clip), clip));
        // An unknown theme falls back to the forest clip.
        Assert.Equal("Music/Map_Forest", MusicClips.Map("Nowhere"));
    }
}
