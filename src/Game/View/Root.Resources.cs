using Core;
using Engine.Rendering;
using Engine.Templates;

namespace View;

public partial class Root
{
    /// <summary>
    /// The shared objects of the application: master tables by name, sprites (from the art atlases by path, also
    /// from the "Weapons", "Artifacts" and "Runes" atlases; a placeholder for a missing one), the sprites of a
    /// monster's sheet or a map decoration, view templates by path, the screen effector and the colour palette. An answer of another type than the one asked for counts as none.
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
        if (SpritePath(key) is not { } path)
            return null;
        return Host.Art.TryGet(path) ?? Host.Resources.TryGet<Sprite>(path) ?? (IsOptionalPicture(path) ? null : Host.Art.Get(path));
    }

    // Keys naming a picture of an atlas: "Weapon/" + name, "Artifacts_" or "Runes_" + name (a further underscore ends it).
    private static string? SpritePath(string key)
    {
        if (key.Length == 0)
            return null;
        if (key.StartsWith("Weapon/", StringComparison.Ordinal))
            return AtlasPath("Weapons", key.Replace("Weapon/", "", StringComparison.Ordinal));
        var parts = key.Split('_');
        if (parts.Length > 1 && parts[0] is "Artifacts" or "Runes")
            return AtlasPath(parts[0], parts[1]);
        return key;
    }

    private static string? AtlasPath(string atlas, string name) => name.Length == 0 ? null : $"{atlas}/{name}";

    /// <summary>
    /// Pictures the views try among others or may lack by design: element variants ("…_3"), card portraits (a
    /// monster portrait may stand in) and shopkeepers (a world may have none). These answer none when missing;
    /// every other missing picture answers its placeholder.
    /// </summary>
    private static bool IsOptionalPicture(string path)
    {
        if (path.StartsWith("CardCharImg/", StringComparison.Ordinal) || path.StartsWith("NpcCharImg/", StringComparison.Ordinal))
            return true;
        int underscore = path.LastIndexOf('_');
        return underscore > 0 && underscore < path.Length - 1 && path[(underscore + 1)..].All(char.IsAsciiDigit);
    }

    private List<Sprite>? AtlasSprites(string key)
    {
        if (key.StartsWith("MonsterCharImg/", StringComparison.Ordinal) || key.StartsWith("MapDeco/", StringComparison.Ordinal))
            return SheetNamed(key);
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

    // A monster's frames or a theme's layers; an element variant may be missing, any other gives a placeholder frame.
    private List<Sprite>? SheetNamed(string key)
    {
        var sheet = Host.Art.TryGetSheet(key);
        if (sheet.Count > 0)
            return [.. sheet];
        return IsOptionalPicture(key) ? null : [.. Host.Art.GetSheet(key)];
    }
}
