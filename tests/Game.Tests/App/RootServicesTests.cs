/*
 * Checks what the root component does for the views below it: music kept per requesting scene, and
 * sprites, templates, palettes and master tables looked up by type and key. Each test starts the
 * application through AppFixture, mostly hangs small views under the root and sends requests or
 * messages from them. Time-based effects such as fades move on when the test steps the host. Tests
 * that need their own files let Pictures add them to a copied content folder.
 */
using System.Buffers.Binary;
using Core;
using Engine.Rendering;
using Engine.Resources;
using Engine.Templates;
using Foundation;
using Util;
using View;
using EngineNode = Engine.Host.Node;

namespace Game.Tests.App;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters because the fixture sets
/// static state such as the save directory and the localization table.
/// </summary>
[Collection(SharedState.Name)]
public sealed class RootServicesTests
{
    /// <summary>
    /// Makes an engine node with a view component on it and hangs it under the root, so that what
    /// the view asks or reports can travel up to the root.
    /// </summary>
    private static Node View(Root root, string name)
    {
        var node = new EngineNode(name);
        var view = node.AddComponent<Node>();
        node.SetParent(root.Node);
        return view;
    }

    /// <summary>
    /// Drops the answer of the request. The origin matters, because the root files the music under
    /// the view that asked.
    /// </summary>
    private static void Ask(Node origin, RequestAction type, string? clip = null) =>
        origin.Request(new Request { Type = type, Origin = origin, ["Clip"] = clip });

    private static void Closed(Node origin) =>
        origin.NotifyUp(new Message { Type = MessageEvent.SceneClosed, Origin = origin });

    [Fact]
    public void Closing_the_newer_scene_fades_the_older_music_back_in_from_where_it_stopped()
    {
        using var app = new AppFixture();
        var root = app.Started();
        var backend = app.Services.Audio.Backend;
        // Empty data is enough to make the clip names known to the fixture's silent backend.
        backend.LoadMusic("menu", [], ".ogg");
        backend.LoadMusic("battle", [], ".ogg");
        var player = app.Services.Audio.Music;
        var menu = View(root, "Menu");
        var battle = View(root, "Battle");

        Ask(menu, RequestAction.PlayMusic, "menu");
        backend.SeekMusic("menu", 12.5f);
        Ask(battle, RequestAction.PlayMusic, "battle");
        Assert.Equal("battle", player.Clip);
        // Asking for other music stores how far the older clip had come, which is what lets it
        // resume later.
        Assert.Equal(12.5f, root.bgmStack[menu].time);

        // The change back takes time. The player stops at once but still names the old clip at
        // 0.05 s; by 0.15 s the menu clip is in at its stored 12.5 s and still quiet, and a second
        // later it is at full volume.
        Closed(battle);
        Assert.False(player.IsPlaying);
        app.Host.StepSeconds(0.05);
        Assert.Equal("battle", player.Clip);
        app.Host.StepSeconds(0.1);
        Assert.Equal(("menu", 12.5f), (player.Clip, player.Time));
        Assert.InRange(player.Volume, 0.001f, 0.3f);
        app.Host.StepSeconds(1.0);
        Assert.Equal(1f, player.Volume);
        // The closed scene's entry is gone, and the menu's is again the last, the place of the
        // music now playing.
        Assert.Equal(menu, root.bgmStack.Keys.Last());
        Assert.DoesNotContain(battle, root.bgmStack.Keys);
    }

    [Fact]
    public void Closing_a_scene_whose_music_still_plays_changes_nothing()
    {
        using var app = new AppFixture();
        var root = app.Started();
        app.Services.Audio.Backend.LoadMusic("menu", [], ".ogg");
        var first = View(root, "First");
        var second = View(root, "Second");
        // Both scenes ask for the same clip, so closing the second leaves the right music running;
        // a stop or a new fade would be heard as a break.
        Ask(first, RequestAction.PlayMusic, "menu");
        Ask(second, RequestAction.PlayMusic, "menu");
        Closed(second);
        Assert.True(app.Services.Audio.Music.IsPlaying);
        Assert.False(app.Services.Audio.Music.IsFading);
        Assert.Equal(1f, app.Services.Audio.Music.Volume);
    }

    [Fact]
    public void Stopping_music_removes_the_entry_only_once_its_fade_is_over()
    {
        using var app = new AppFixture();
        var root = app.Started();
        app.Services.Audio.Backend.LoadMusic("menu", [], ".ogg");
        var menu = View(root, "Menu");
        Ask(menu, RequestAction.PlayMusic, "menu");
        // False does not mean that nothing happened: the fade has begun. The entry is still there
        // after 0.1 s and gone by 0.3 s, together with the player's clip.
        Assert.False(menu.Request(new Request { Type = RequestAction.StopMusic, Origin = menu }));
        app.Host.StepSeconds(0.1);
        Assert.True(root.bgmStack.ContainsKey(menu));
        app.Host.StepSeconds(0.2);
        Assert.False(root.bgmStack.ContainsKey(menu));
        Assert.Null(app.Services.Audio.Music.Clip);
    }

    [Fact]
    public void Unknown_music_is_registered_and_reported_but_breaks_nothing()
    {
        using var app = new AppFixture();
        var root = app.Started();
        var menu = View(root, "Menu");
        // The request counts as handled and the entry is filed even though the backend has no such
        // clip. A request the root does not take, such as ReqOpenMap here, returns false.
        Assert.True(menu.Request(new Request { Type = RequestAction.PlayMusic, Origin = menu, ["Clip"] = "none" }));
        Assert.Equal("none", root.bgmStack[menu].clip);
        Assert.False(menu.Request(new Request { Type = RequestAction.ReqOpenMap, Origin = menu }));
    }

    /// <summary>
    /// Runs on the fixture's copy of the shipped content, so the files it adds never touch the real
    /// folder.
    /// </summary>
    private static void Pictures(string content)
    {
        foreach (var path in (string[])["Artifacts/Sword", "Runes/Fire", "Weapons/Axe", "MapDeco_Forest/Tree1", "MapDeco_Forest/Tree2", "Icons/Gold"])
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(content, path))!);
            // A header is all these files hold, which suffices because the tests look at paths and
            // not at pixels.
            File.WriteAllBytes(Path.Combine(content, path + ".png"), Png(32, 16));
        }
        // The same table under a second name, so tests can tell the two apart by name or instance
        // but not by content.
        var table = Path.Combine(content, "MasterTable", $"MasterTable{CoreInfo.AppVersion}.json");
        File.Copy(table, Path.Combine(content, "MasterTable", "MasterTableOld.json"));
    }

    /// <summary>
    /// An atlas prefix before the underscore becomes a folder, "_Broken" falls back to the whole
    /// item's picture, and "Weapon/" is looked up in "Weapons/". Other keys are used as paths. A
    /// bare prefix and a path that climbs out of the content folder give null.
    /// </summary>
    [Theory]
    [InlineData("Artifacts_Sword", "Artifacts/Sword")]
    [InlineData("Artifacts_Sword_Broken", "Artifacts/Sword")]
    [InlineData("Runes_Fire", "Runes/Fire")]
    [InlineData("Weapon/Axe", "Weapons/Axe")]
    [InlineData("Icons/Gold", "Icons/Gold")]
    [InlineData("", null)]
    [InlineData("Artifacts_", null)]
    [InlineData("../outside", null)]
    public void Sprites_come_from_their_atlas_or_their_path(string key, string? expectedPath)
    {
        using var app = new AppFixture(content: Pictures);
        var root = app.Started();
        var child = View(root, "Asker");
        Assert.Equal(expectedPath, child.RequestResource<Sprite>(key)?.Texture.Path);
    }

    /// <summary>
    /// A placeholder stands in where nothing else will be tried. Null is kept for keys whose
    /// absence the caller must notice: "mon_nobody" gets a placeholder, but the numbered
    /// "mon_nobody_3" does not.
    /// </summary>
    [Theory]
    [InlineData("BattleIcons/NoSuchIcon", "placeholder:Icon")]
    [InlineData("MonsterCharImg/mon_nobody", "placeholder:Monster")]
    [InlineData("Background/bg_nowhere", "placeholder:Background")]
    [InlineData("CardCharImg/card_nobody", null)]
    [InlineData("MonsterCharImg/mon_nobody_3", null)]
    [InlineData("NpcCharImg/Pub_World9_Back", null)]
    public void A_missing_picture_is_a_placeholder_unless_the_views_try_others_or_may_lack_it(string key, string? expectedPath)
    {
        using var app = new AppFixture();
        var root = app.Started();
        var child = View(root, "Asker");
        Assert.Equal(expectedPath, child.RequestResource<Sprite>(key)?.Texture.Path);
    }

    [Fact]
    public void A_missing_monster_sheet_is_one_placeholder_frame_and_a_missing_element_variant_is_none()
    {
        using var app = new AppFixture();
        var root = app.Started();
        // A missing sheet still yields one frame named "Idle", so a caller that looks for that
        // name finds it.
        Assert.Equal("Idle", Assert.Single(root.RequestResource<List<Sprite>>("MonsterCharImg/mon_nobody")!).Name);
        Assert.Null(root.RequestResource<List<Sprite>>("MonsterCharImg/mon_nobody_2"));
    }

    [Fact]
    public void Map_decorations_come_as_the_whole_atlas_and_other_kinds_as_none()
    {
        using var app = new AppFixture(content: Pictures);
        var root = app.Started();
        var sprites = root.RequestResource<List<Sprite>>("MapDeco_Forest")!;
        // The order is part of the check, as Assert.Equal compares the sequences item by item.
        Assert.Equal(["MapDeco_Forest/Tree1", "MapDeco_Forest/Tree2"], sprites.Select(s => s.Texture.Path));
        Assert.Null(root.RequestResource<List<Sprite>>("Forest"));
        // For the palette and the screen effector the type alone decides, and the key is ignored.
        Assert.Same(root.colorPalette, root.RequestResource<ColorPalette>("anything"));
        Assert.NotNull(root.screenEffector);
        Assert.Same(root.screenEffector, root.RequestResource<ScreenEffector>(""));
        Assert.Equal(5, root.colorPalette!.TierColors.Count);
        Assert.Equal("Toast", root.RequestResource<NodeTemplate>("Toast")!.Name);
        Assert.Null(root.RequestResource<NodeTemplate>("NoSuchTemplate"));
        // A template called "Toast" exists, but string is not a type the root serves, so the
        // answer is null.
        Assert.Null(root.RequestResource<string>("Toast"));
    }

    [Fact]
    public void Master_tables_by_name_give_the_current_table_unless_another_is_shipped_under_that_name()
    {
        using var app = new AppFixture(content: Pictures);
        var root = app.Started();
        var current = root.masterTable;
        Assert.Same(current, root.RequestResource<MasterTable>(current!.TableName!));
        // A name with no file behind it falls back to the current table instead of null.
        Assert.Same(current, root.RequestResource<MasterTable>("MasterTableNobodyShipped"));
        var old = root.RequestResource<MasterTable>("MasterTableOld")!;
        Assert.NotSame(current, old);
        Assert.Equal("MasterTableOld", old.TableName);
        // A table other than the current one is built anew at each request, so callers must not
        // compare such tables by reference.
        Assert.NotSame(old, root.RequestResource<MasterTable>("MasterTableOld"));

        // The message carries the table as a text asset; the root then replaces its current table,
        // and the name follows the asset.
        root.NotifyUp(new Message { Type = MessageEvent.ChangeMasterTable, ["Data"] = app.Host.Resources.Get<TextAsset>("MasterTable/MasterTableOld") });
        Assert.Equal("MasterTableOld", root.masterTable!.TableName);
    }

    [Fact]
    public void Run_seeds_are_fresh_and_cover_the_whole_unsigned_range()
    {
        using var app = new AppFixture();
        var root = app.Started();
        var seeds = Enumerable.Range(0, 400).Select(_ => Root.GetRandomSeed(root)).ToList();
        Assert.True(seeds.Distinct().Count() > 390);
        // The border is 2147483648. A generator limited to non-negative signed integers would
        // never reach the upper half, while 400 even draws over the full range practically cannot
        // miss either half.
        Assert.Contains(seeds, s => s >= 1u << 31);
        Assert.Contains(seeds, s => s < 1u << 31);
    }

    /// <summary>The start of a PNG file, as far as its size.</summary>
    private static byte[] Png(int width, int height)
    {
        // 33 bytes are the signature (8), the chunk's length (4) and type (4), its data (13) and
        // its checksum (4).
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        // PNG stores numbers big-endian. Bytes 24 to 32 after the size stay zero, so the result
        // can tell its size but cannot be decoded as a picture.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
