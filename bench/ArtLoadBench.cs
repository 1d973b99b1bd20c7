using BenchmarkDotNet.Attributes;
using Engine.Art;
using Engine.Rendering;
using Engine.Resources;
using Raylib_cs;

namespace Bench;

/// <summary>
/// The art the first screen needs: the index, then the card portraits, card chrome and interface pages decoded
/// to pixels as the texture loader does (the GPU upload is left out: it needs a window).
/// </summary>
[MemoryDiagnoser]
public class ArtLoadBench
{
    private static readonly string[] FirstScreen = ["CardCharImg/card_fireknight", "CardChrome/Frame_Fire", "CardChrome/Head_Fire", "CardChrome/Back", "Markers/Lock", "Background/bg_forest"];

    [Benchmark]
    public int FirstScreenAtlases()
    {
        var cache = new ResourceCache(StandardLoaders.DefaultContentRoot).Register(new TextLoader()).Register(new DecodingLoader());
        var art = new SpriteAtlasSet(cache, PixelTextures.Stub);
        foreach (var name in FirstScreen)
            art.Get(name);
        cache.Clear();
        return art.LoadedPages;
    }

    /// <summary>Decodes the PNG into pixels like Raylib's texture loading does, then keeps only its size.</summary>
    private sealed class DecodingLoader : ResourceLoader<TextureHandle>
    {
        public override IReadOnlyList<string> Extensions { get; } = [".png"];

        public override TextureHandle Load(string file, string path, ResourceCache cache)
        {
            var image = Raylib.LoadImage(file);
            var texture = TextureHandle.Stub(path, image.Width, image.Height);
            Raylib.UnloadImage(image);
            return texture;
        }
    }
}
