/*
 * Checks how SpriteAtlasSet finds pictures by path in a JSON index, cuts them from atlas pages and
 * falls back to placeholders. Each test writes its index and page images into a temporary content
 * folder and reads them through headless loaders and stub textures. The log list collects what the
 * set reports, so the tests can check both the returned picture and how often a problem is
 * mentioned.
 */
using System.Numerics;
using Engine.Art;
using Engine.Resources;
using Engine.Tests.Resources;

namespace Engine.Tests.Art;

public sealed class SpriteAtlasSetTests : IDisposable
{
    /// <summary>
    /// In a sprite entry, a names the page, r becomes the source rectangle and p the pivot. The
    /// page "gone" is listed but no image is written for it, which gives the missing-page case.
    /// </summary>
    private const string Index = """
        {"atlases":{"cards0":{"file":"Art/cards0","w":512,"h":512},"mon0":{"file":"Art/mon0","w":1024,"h":256},"gone":{"file":"Art/gone","w":8,"h":8}},
         "sprites":{
           "CardCharImg/card_knight":{"a":"cards0","r":[10,20,180,250],"p":[90,125]},
           "MonsterCharImg/mon_slime":{"a":"mon0","r":[0,0,200,220],"p":[100,220]},
           "MonsterCharImg/mon_slime/Idle":{"a":"mon0","r":[0,0,200,220],"p":[100,220]},
           "MonsterCharImg/mon_slime/Attack":{"a":"mon0","r":[200,0,200,220],"p":[100,220]},
           "MonsterCharImg/mon_slime/Stun":{"a":"mon0","r":[400,0,200,220],"p":[100,220]},
           "BattleIcons/Lost":{"a":"gone","r":[0,0,8,8],"p":[4,4]}}}
        """;

    private readonly TempContent content = new();
    private readonly List<string> log = [];

    private SpriteAtlasSet Art(bool withIndex = true)
    {
        if (withIndex)
            content.Text("Art/index.json", Index);
        content.Png("Art/cards0.png", 512, 512).Png("Art/mon0.png", 1024, 256);
        return new SpriteAtlasSet(StandardLoaders.Headless(content.Root), PixelTextures.Stub) { Log = log.Add };
    }

    /// <summary>
    /// xUnit calls this after each test case, so the temporary content does not outlive it.
    /// </summary>
    public void Dispose() => content.Dispose();

    /// <summary>
    /// Contains answers from the index alone, so no page is loaded until Get. A leading slash is
    /// ignored, and the second lookup returns the same object without another load.
    /// </summary>
    [Fact]
    public void A_picture_comes_from_its_page_with_its_rectangle_and_pivot_and_pages_load_when_first_needed()
    {
        var art = Art();
        Assert.True(art.Contains("CardCharImg/card_knight"));
        Assert.Equal(0, art.LoadedPages);
        var card = art.Get("/CardCharImg/card_knight");
        Assert.Equal("Art/cards0", card.Texture.Path);
        Assert.Equal(new Engine.Rendering.RectF(10, 20, 180, 250), card.Source);
        Assert.Equal(new Vector2(90, 125), card.Pivot);
        Assert.Equal("card_knight", card.Name);
        Assert.Equal(1, art.LoadedPages);
        Assert.Same(card, art.TryGet("CardCharImg/card_knight"));
        Assert.Equal(1, art.LoadedPages);
        Assert.Empty(log);
    }

    /// <summary>
    /// The expected order is that of the index; alphabetical order would put Attack first. The
    /// entry without a frame name is left out, and an unknown sheet gives an empty list.
    /// </summary>
    [Fact]
    public void A_sheet_is_its_frames_in_index_order_without_the_lone_picture_of_the_same_name()
    {
        var art = Art();
        var frames = art.GetSheet("MonsterCharImg/mon_slime");
        Assert.Equal(["Idle", "Attack", "Stun"], frames.Select(f => f.Name));
        Assert.Equal(new Vector2(100, 220), frames[1].Pivot);
        Assert.Equal(new Engine.Rendering.RectF(200, 0, 200, 220), frames[1].Source);
        Assert.Empty(art.TryGetSheet("MonsterCharImg/mon_bat"));
    }

    /// <summary>
    /// The folder at the start of the path decides the placeholder's size, and a path with no
    /// folder gets 64 by 64. TryGet returns null without logging, and the repeated Get reuses the
    /// first placeholder, which leaves a single log line. A missing sheet still yields one frame,
    /// named Idle.
    /// </summary>
    [Theory]
    [InlineData("CardCharImg/card_nobody", 180, 250)]
    [InlineData("MonsterCharImg/mon_nobody", 200, 220)]
    [InlineData("BattleIcons/Nothing", 64, 64)]
    [InlineData("Background/bg_nowhere", 320, 180)]
    [InlineData("NpcCharImg/Pub_World9_Back", 240, 360)]
    [InlineData("art_nothing", 64, 64)]
    public void A_missing_name_gives_the_placeholder_of_its_kind_and_one_log_line(string path, int width, int height)
    {
        var art = Art();
        Assert.Null(art.TryGet(path));
        var first = art.Get(path);
        var again = art.Get(path);
        Assert.Same(first, again);
        Assert.Equal((width, height), (first.Texture.Width, first.Texture.Height));
        Assert.Equal([$"no picture named '{path}'; a placeholder is drawn instead"], log);
        var sheet = art.GetSheet(path + "/x");
        Assert.Equal("Idle", Assert.Single(sheet).Name);
    }

    [Fact]
    public void Without_an_index_or_a_page_every_name_gives_a_placeholder()
    {
        var art = Art(withIndex: false);
        Assert.False(art.Contains("CardCharImg/card_knight"));
        Assert.Equal(180, art.Get("CardCharImg/card_knight").Texture.Width);

        var indexed = new SpriteAtlasSet(StandardLoaders.Headless(content.Text("Art/index.json", Index).Root), PixelTextures.Stub) { Log = log.Add };
        // Removes the line logged by the set without an index, so the comparison below covers the
        // second set alone.
        log.Clear();
        Assert.Null(indexed.TryGet("BattleIcons/Lost"));
        Assert.Equal(64, indexed.Get("BattleIcons/Lost").Texture.Width);
        // TryGet reports the missing page, and the following Get adds only the placeholder line
        // without repeating the first.
        Assert.Equal(["the atlas page 'gone' is missing", "no picture named 'BattleIcons/Lost'; a placeholder is drawn instead"], log);
    }

    [Fact]
    public void Placeholder_pixels_show_a_border_and_a_cross_on_a_dark_panel()
    {
        var pixels = PlaceholderKinds.Pixels(PlaceholderKind.Icon);
        Assert.Equal(64 * 64 * 4, pixels.Length);
        // Pixels are four bytes each in rows of 64, and only the first byte is compared. The
        // samples are the left edge, the centre where the cross meets, and a point off both
        // diagonals.
        int Pixel(int x, int y) => pixels[(y * 64 + x) * 4];
        Assert.Equal(0xFF, Pixel(0, 30));
        Assert.Equal(0xFF, Pixel(32, 32));
        Assert.Equal(0x18, Pixel(32, 10));
    }
}
