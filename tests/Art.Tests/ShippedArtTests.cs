/*
 * Checks the art in content/Art against the data that names it, the pages it points to, the
 * generator that makes it and the loader that reads it. NamedPictures supplies the required names,
 * and index.json supplies the sprites and atlas pages. The tests read the repository's own files,
 * so a change to tables, templates or generator can fail them without any change to this code.
 * Only the generator test writes, and it does so in a temporary folder.
 */
using System.Security.Cryptography;
using ArtGen;
using Engine.Art;
using Engine.Resources;

namespace Art.Tests;

public sealed class ShippedArtTests
{
    private static readonly string Root = Generator.FindRepoRoot(AppContext.BaseDirectory);
    private static readonly string ArtDir = Path.Combine(Root, "content", "Art");

    private static SpriteIndex Index() => SpriteIndex.Parse(File.ReadAllText(Path.Combine(ArtDir, "index.json")));

    [Fact]
    public void Every_picture_the_shipped_table_and_the_templates_name_is_in_the_art_index()
    {
        var index = Index();
        var named = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var table in Directory.GetFiles(Path.Combine(Root, "content", "MasterTable"), "*.json"))
            named.UnionWith(NamedPictures.InTable(table));
        named.UnionWith(NamedPictures.InTemplates(Path.Combine(Root, "content", "Templates")));
        // Names added by hand, so they are required even if neither walk comes across them.
        named.UnionWith(["Elements/Fire", "Elements/Water", "Elements/Earth", "Elements/Wild", "Elements/Dark", "CardChrome/Back",
            "CardChrome/Def_Block", "CardChrome/Def_Shield", "CardChrome/Def_Heal", "Markers/Lock", "Piles/Draw", "PotionButton/Normal"]);
        // Guards against an empty pass: if the walks found next to nothing, the check for missing
        // names below would succeed without testing much.
        Assert.True(named.Count > 400, $"only {named.Count} names were found; the walk of the table is broken");
        var missing = named.Where(n => !index.Sprites.ContainsKey(n)).ToList();
        Assert.True(missing.Count == 0, "no picture for: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_page_is_there_and_every_rectangle_lies_inside_its_page()
    {
        var index = Index();
        foreach (var (name, page) in index.Atlases)
        {
            var file = Path.Combine(Root, "content", page.File + ".png");
            Assert.True(File.Exists(file), $"page '{name}' is missing");
            // Compares the size recorded in the index with the size the loader reads from the PNG,
            // since the rectangle check below relies on the recorded one.
            Assert.Equal((page.Width, page.Height), StubTextureLoaderSize(file));
        }
        foreach (var (name, entry) in index.Sprites)
        {
            var page = index.Atlases[entry.Atlas];
            var r = entry.Rect;
            // The rectangle is x, y, width, height. Touching the far edge is allowed: x 96 with
            // width 32 fits a page 128 wide, while x 97 does not.
            Assert.True(r[0] >= 0 && r[1] >= 0 && r[2] > 0 && r[3] > 0 && r[0] + r[2] <= page.Width && r[1] + r[3] <= page.Height, $"'{name}' lies outside its page");
        }
    }

    [Fact]
    public void A_fresh_run_of_the_generator_gives_the_committed_files_byte_for_byte()
    {
        // A fresh GUID in the name keeps parallel or repeated runs from sharing a folder.
        var fresh = Path.Combine(Path.GetTempPath(), "artgen-" + Guid.NewGuid().ToString("N"));
        try
        {
            Generator.Run(Root, fresh, sheetDir: null);
            var committed = Hashes(ArtDir);
            var again = Hashes(fresh);
            // Comparing the file names first reports added or dropped files, and guarantees that
            // the lookup by key below finds an entry.
            Assert.Equal(committed.Keys, again.Keys);
            var changed = committed.Where(kv => again[kv.Key] != kv.Value).Select(kv => kv.Key).ToList();
            Assert.True(changed.Count == 0, "regenerated files differ (run `dotnet run --project tools/ArtGen`): " + string.Join(", ", changed));
        }
        finally
        {
            Directory.Delete(fresh, recursive: true);
        }
    }

    [Fact]
    public void The_game_finds_monster_frames_in_order_and_portraits_with_their_element_variants()
    {
        var art = new SpriteAtlasSet(StandardLoaders.Headless(Path.Combine(Root, "content")), PixelTextures.Stub);
        var frames = art.GetSheet("MonsterCharImg/mon_slime");
        // The sheet must list its frames in exactly the order of NamedPictures.Frames.
        Assert.Equal(NamedPictures.Frames, frames.Select(f => f.Name));
        // Asking for the monster without a frame gives the same rectangle as its first frame,
        // Idle.
        Assert.Equal(frames[0].Source, art.Get("MonsterCharImg/mon_slime").Source);
        // The pivot sits 10 pixels short of the frame's full height: a frame 100 high has its
        // pivot at Y 90.
        Assert.Equal(frames[0].Source.Height, frames[0].Pivot.Y + 10);
        // The name with the _3 suffix must resolve to the same rectangle as the plain portrait.
        Assert.Equal(art.Get("CardCharImg/card_fireknight").Source, art.Get("CardCharImg/card_fireknight_3").Source);
        // Must stay after the lookups, as it counts the pages loaded by then: two for everything
        // requested above.
        Assert.Equal(2, art.LoadedPages);
    }

    private static (int, int) StubTextureLoaderSize(string file)
    {
        var texture = new StubTextureLoader().Load(file, "page", null!);
        return (texture.Width, texture.Height);
    }

    /// <summary>
    /// Maps file name to SHA-256 for the PNG and JSON files directly in the folder, leaving
    /// subfolders out. Ordinal sorting gives both sides the same key order, which the comparison of
    /// keys needs.
    /// </summary>
    private static SortedDictionary<string, string> Hashes(string dir) =>
        new(Directory.GetFiles(dir).Where(f => f.EndsWith(".png", StringComparison.Ordinal) || f.EndsWith(".json", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetFileName(f), f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f)))), StringComparer.Ordinal);
}
