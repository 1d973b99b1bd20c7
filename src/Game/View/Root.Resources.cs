using Core;
using Engine.Rendering;
using Engine.Templates;

namespace View;

public partial class Root
{
    /// <summary>
    /// The shared objects of the application: master tables by name, sprites (also from the "Weapons",
    /// "Artifacts" and "Runes" atlases), the sprites of a map decoration atlas, view templates by path, the
    /// screen effector and the colour palette. An answer of another type than the one asked for counts as none.
    /// </summary>
    public override T? ProvideResource<T>(string key) where T : class
    {
        if (base.ProvideResource<T>(key) is { } found)
            return found;
        try
        {
            return Provide(typeof(T), key) as T;
        }
        catch (ArgumentException)
        {
            // A key that is no resource path names nothing.
            return null;
        }
    }

    private object? Provide(Type type, string key)
    {
        if (type == typeof(MasterTable))
            return MasterTableNamed(key);
        if (type == typeof(Sprite))
            return SpriteNamed(key);
        if (type == typeof(List<Sprite>))
            return AtlasSprites(key);
        if (type == typeof(ColorPalette))
            return colorPalette;
        if (type == typeof(ScreenEffector))
            return screenEffector;
        if (type == typeof(NodeTemplate))
            return key.Length > 0 && Host.Templates.Exists(key) ? Host.Templates.Get(key) : null;
        return null;
    }

    /// <summary>The current table for its own name, an unknown one or one that names no file of the folder; a fresh table for another shipped name, built again on every query.</summary>
    private MasterTable? MasterTableNamed(string name)
    {
        if (masterTable is null || name == masterTable.TableName || !IsMasterTableName(name))
            return masterTable;
        return MasterTableResource(name) is { } other ? CreateMasterTable(other) : masterTable;
    }

    private Sprite? SpriteNamed(string key)
    {
        if (key.Length == 0)
            return null;
        if (key.StartsWith("Weapon/", StringComparison.Ordinal))
            return AtlasSprite("Weapons", key.Replace("Weapon/", "", StringComparison.Ordinal));
        var parts = key.Split('_');
        if (parts.Length > 1 && parts[0] is "Artifacts" or "Runes")
            return AtlasSprite(parts[0], parts[1]);
        return Host.Resources.TryGet<Sprite>(key);
    }

    // An atlas is a folder of pictures under the content folder: the atlas name, then the sprite name.
    private Sprite? AtlasSprite(string atlas, string name) =>
        name.Length == 0 ? null : Host.Resources.TryGet<Sprite>($"{atlas}/{name}");

    private List<Sprite>? AtlasSprites(string key)
    {
        if (key.Split('_')[0] != "MapDeco")
            return null;
        var folder = Path.Combine(Host.Resources.ContentRoot, key);
        if (!Directory.Exists(folder))
            return [];
        return Directory.EnumerateFiles(folder, "*.png")
            .Order(StringComparer.Ordinal)
            .Select(f => Host.Resources.TryGet<Sprite>($"{key}/{Path.GetFileNameWithoutExtension(f)}"))
            .OfType<Sprite>()
            .ToList();
    }
}
