/*
 * Checks `ResourceCache` with the headless loaders, which need no window or graphics device. Each
 * test writes files into its own temporary content folder and asks the cache for them by type and
 * by path without extension. Loading happens on the first request, and later requests return the
 * same object until `Clear`. `TryGet` gives null for a missing file, whereas `Get` throws.
 */
using Engine.Rendering;
using Engine.Resources;

namespace Engine.Tests.Resources;

public sealed class ResourceCacheTests : IDisposable
{
    private readonly TempContent content = new();
    private readonly ResourceCache cache;

    public ResourceCacheTests() => cache = StandardLoaders.Headless(content.Root);

    public void Dispose()
    {
        // The cache goes first, while the folder its resources came from still exists.
        cache.Dispose();
        content.Dispose();
    }

    [Fact]
    public void Loads_on_first_use_by_path_without_extension_and_keeps_it()
    {
        // The name itself contains a dot, so ".0" must not be mistaken for an extension and
        // stripped.
        content.Text("MasterTable/Table1.0.json", "{}");
        Assert.Equal(0, cache.Count);
        var first = cache.Get<TextAsset>("MasterTable/Table1.0");
        Assert.Equal("{}", first.Text);
        Assert.Same(first, cache.Get<TextAsset>("MasterTable/Table1.0"));
        Assert.Equal(1, cache.Count);
    }

    [Fact]
    public void Headless_textures_are_stubs_with_the_files_size()
    {
        content.Png("CardCharImg/Knight.png", 256, 384);
        var sprite = cache.Get<Sprite>("CardCharImg/Knight");
        Assert.Equal((256, 384), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Null(sprite.Texture.Native);
        Assert.Equal(new RectF(0, 0, 256, 384), sprite.Source);
        // The sprite and a direct texture request share one handle, so the picture is not loaded
        // twice.
        Assert.Same(sprite.Texture, cache.Get<TextureHandle>("CardCharImg/Knight"));
    }

    [Fact]
    public void A_file_that_is_not_a_png_gives_a_one_pixel_stub()
    {
        // The extension matches but the header does not, so no size can be read and the stub falls
        // back to 1 by 1.
        content.Text("Broken.png", "not a picture");
        var texture = cache.Get<TextureHandle>("Broken");
        Assert.Equal((1, 1), (texture.Width, texture.Height));
    }

    [Fact]
    public void Missing_resources_are_null_or_a_named_error()
    {
        Assert.Null(cache.TryGet<TextAsset>("Nothing/Here"));
        var error = Assert.Throws<ResourceNotFoundException>(() => cache.Get<FontHandle>("Fonts/Missing"));
        Assert.Equal("Fonts/Missing", error.Path);
        Assert.Contains("FontHandle", error.Message);
    }

    /// <summary>
    /// Even `TryGet` throws here: null means a missing file, while an unregistered type is a
    /// mistake in the calling code.
    /// </summary>
    [Fact]
    public void A_type_without_a_loader_is_an_error() =>
        Assert.Contains("no loader", Assert.Throws<InvalidOperationException>(() => cache.TryGet<Uri>("x")).Message);

    /// <summary>
    /// The second path starts inside the folder and climbs out later, so checking only the start of
    /// a path would miss it. The empty path is refused as well.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("a/../../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void Paths_cannot_leave_the_content_folder(string path) =>
        Assert.Throws<ArgumentException>(() => cache.TryGet<TextAsset>(path));

    [Fact]
    public void Clear_forgets_everything()
    {
        content.Text("a.txt", "1");
        var before = cache.Get<TextAsset>("a");
        cache.Clear();
        Assert.Equal(0, cache.Count);
        // The file is unchanged, so a different object proves that it was loaded anew.
        Assert.NotSame(before, cache.Get<TextAsset>("a"));
    }
}
