namespace Engine.Resources;

/// <summary>Resource caches with the engine's loaders for text, textures, sprites and fonts.</summary>
public static class StandardLoaders
{
    public static string DefaultContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Real textures and fonts through Raylib; needs an open window before the first one is asked for.</summary>
    public static ResourceCache Raylib(string? contentRoot = null) =>
        new ResourceCache(contentRoot ?? DefaultContentRoot)
            .Register(new TextLoader())
            .Register(new RaylibTextureLoader())
            .Register(new RaylibFontLoader())
            .Register(new SpriteLoader())
            .Register(new Animation.ClipLoader());

    /// <summary>Stub textures (with their real sizes) and fonts, for hosts without a graphics device.</summary>
    public static ResourceCache Headless(string? contentRoot = null) =>
        new ResourceCache(contentRoot ?? DefaultContentRoot)
            .Register(new TextLoader())
            .Register(new StubTextureLoader())
            .Register(new StubFontLoader())
            .Register(new SpriteLoader())
            .Register(new Animation.ClipLoader());
}
