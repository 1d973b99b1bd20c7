using System.Numerics;
using Engine.Rendering;
using Engine.Resources;

namespace Engine.Art;

/// <summary>
/// The game's pictures by path ("CardCharImg/…", "MonsterCharImg/…/Idle", "BattleIcons/…"), cut from the atlas
/// pages of the art index. The index is read on the first lookup and each page is loaded only when a picture on
/// it is first asked for. A missing name gives a placeholder of its kind and one log line.
/// </summary>
public sealed class SpriteAtlasSet(ResourceCache cache, Func<string, int, int, byte[], TextureHandle> pixelTexture, string indexPath = SpriteAtlasSet.DefaultIndexPath)
{
    public const string DefaultIndexPath = "Art/index";

    private readonly Dictionary<string, Sprite> sprites = [];
    private readonly Dictionary<string, List<string>> sheets = [];
    private readonly Dictionary<PlaceholderKind, Sprite> placeholders = [];
    private readonly HashSet<string> reported = [];
    private readonly Dictionary<string, TextureHandle?> pages = [];
    private SpriteIndex? index;

    /// <summary>Receives one line per missing name or page; none by default.</summary>
    public Action<string>? Log { get; set; }

    public bool Contains(string path) => Index.Sprites.ContainsKey(Normalise(path));

    /// <summary>The picture of that name, or null when the index has none or its page cannot be loaded.</summary>
    public Sprite? TryGet(string path)
    {
        path = Normalise(path);
        if (sprites.TryGetValue(path, out var sprite))
            return sprite;
        if (!Index.Sprites.TryGetValue(path, out var entry) || Page(entry.Atlas) is not { } texture)
            return null;
        var rect = new RectF(entry.Rect[0], entry.Rect[1], entry.Rect[2], entry.Rect[3]);
        int slash = path.LastIndexOf('/');
        sprite = new Sprite(texture, rect) { Name = path[(slash + 1)..], Pivot = new Vector2(entry.Pivot[0], entry.Pivot[1]) };
        sprites[path] = sprite;
        return sprite;
    }

    /// <summary>The picture of that name, or the placeholder of its kind (reported once per name).</summary>
    public Sprite Get(string path) => TryGet(path) ?? Missing(path);

    /// <summary>The pictures named path + "/" + frame, in index order; empty when there are none.</summary>
    public IReadOnlyList<Sprite> TryGetSheet(string path)
    {
        path = Normalise(path);
        _ = Index;
        return sheets.TryGetValue(path, out var names) ? [.. names.Select(TryGet).OfType<Sprite>()] : [];
    }

    /// <summary>The sheet, or one placeholder frame named "Idle" (reported once per name).</summary>
    public IReadOnlyList<Sprite> GetSheet(string path) =>
        TryGetSheet(path) is { Count: > 0 } sheet ? sheet : [Missing(path)];

    /// <summary>The placeholder of a kind, made once.</summary>
    public Sprite Placeholder(PlaceholderKind kind)
    {
        if (placeholders.TryGetValue(kind, out var sprite))
            return sprite;
        var (w, h) = PlaceholderKinds.Size(kind);
        var texture = pixelTexture($"placeholder:{kind}", w, h, PlaceholderKinds.Pixels(kind));
        sprite = new Sprite(texture) { Name = "Idle", Pivot = PlaceholderKinds.Pivot(kind) };
        placeholders[kind] = sprite;
        return sprite;
    }

    private Sprite Missing(string path)
    {
        Report(path, $"no picture named '{path}'; a placeholder is drawn instead");
        return Placeholder(PlaceholderKinds.Of(Normalise(path)));
    }

    private SpriteIndex Index => index ??= ReadIndex();

    private SpriteIndex ReadIndex()
    {
        SpriteIndex read;
        try
        {
            read = cache.TryGet<TextAsset>(indexPath) is { } text ? SpriteIndex.Parse(text.Text) : new SpriteIndex();
        }
        catch (System.Text.Json.JsonException e)
        {
            Report(indexPath, $"the art index '{indexPath}' cannot be read: {e.Message}");
            read = new SpriteIndex();
        }
        foreach (var name in read.Sprites.Keys)
        {
            int slash = name.LastIndexOf('/');
            if (slash <= 0)
                continue;
            var sheet = name[..slash];
            if (!sheets.TryGetValue(sheet, out var list))
                sheets[sheet] = list = [];
            list.Add(name);
        }
        return read;
    }

    private TextureHandle? Page(string atlas)
    {
        if (pages.TryGetValue(atlas, out var texture))
            return texture;
        if (Index.Atlases.TryGetValue(atlas, out var page))
            texture = cache.TryGet<TextureHandle>(page.File);
        if (texture is null)
            Report("atlas:" + atlas, $"the atlas page '{atlas}' is missing");
        pages[atlas] = texture;
        return texture;
    }

    /// <summary>The atlas pages loaded so far.</summary>
    public int LoadedPages => pages.Values.Count(p => p is not null);

    private void Report(string key, string line)
    {
        if (reported.Add(key))
            Log?.Invoke(line);
    }

    private static string Normalise(string path) => path.Replace('\\', '/').Trim('/');
}
