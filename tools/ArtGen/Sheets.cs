using SkiaSharp;

namespace ArtGen;

/// <summary>Contact sheets for review: every picture of a kind laid out with its name.</summary>
internal static class Sheets
{
    public static void Write(string dir, Inventory inventory, IReadOnlyList<PageResult> pages)
    {
        Directory.CreateDirectory(dir);
        foreach (var old in Directory.GetFiles(dir, "*.png"))
            File.Delete(old);
        var all = pages.SelectMany(p => p.Placed.Select(x => (x.Art, Page: p))).ToList();
        Sheet(dir, "cards", all.Where(a => a.Art.Name.StartsWith("CardCharImg/", StringComparison.Ordinal)).ToList(), 8, 0.8f);
        var monsters = all.Where(a => a.Art.Name.StartsWith("MonsterCharImg/", StringComparison.Ordinal)).Chunk(6 * 7).ToList();
        for (int i = 0; i < monsters.Count; i++)
            Sheet(dir, $"monsters{i + 1}", [.. monsters[i]], 6, 0.62f);
        var icons = all.Where(a => a.Page.Name == "icons").ToList();
        Sheet(dir, "icons", icons, 14, 1.25f);
        Sheet(dir, "backgrounds", all.Where(a => a.Art.Name.StartsWith("Background/", StringComparison.Ordinal)).ToList(), 3, 0.33f);
        Sheet(dir, "mapdeco", all.Where(a => a.Art.Name.StartsWith("MapDeco/", StringComparison.Ordinal)).ToList(), 3, 0.33f);
        Sheet(dir, "people", all.Where(a => a.Page.Name == "people").ToList(), 6, 0.7f);
        Sheet(dir, "chrome", all.Where(a => a.Page.Name.StartsWith("chrome", StringComparison.Ordinal)).ToList(), 10, 0.8f);
        Sheet(dir, "cutscenes", all.Where(a => a.Page.Name == "cutscenes").ToList(), 5, 0.5f);
        _ = inventory;
    }

    private static void Sheet(string dir, string name, List<(Art Art, PageResult Page)> items, int columns, float scale)
    {
        if (items.Count == 0)
            return;
        int cellW = (int)(items.Max(i => i.Art.Width) * scale) + 12, cellH = (int)(items.Max(i => i.Art.Height) * scale) + 26;
        int rows = (items.Count + columns - 1) / columns;
        using var bitmap = new SKBitmap(cellW * Math.Min(columns, items.Count), cellH * rows);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColor.Parse("#2A2434"));
        var images = new Dictionary<string, SKBitmap>();
        using var font = new SKFont(SKTypeface.Default, 11);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (int i = 0; i < items.Count; i++)
        {
            var (art, page) = items[i];
            if (!images.TryGetValue(page.Name, out var source))
                images[page.Name] = source = SKBitmap.Decode(page.Png);
            var rect = page.Placed.First(p => p.Art == art).Rect;
            float x = i % columns * cellW + 6, y = i / columns * cellH + 4;
            var dest = new SKRect(x, y, x + art.Width * scale, y + art.Height * scale);
            using var paint = new SKPaint { IsAntialias = true };
            canvas.DrawBitmap(source, new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom), dest, paint);
            canvas.DrawText(art.Name[(art.Name.IndexOf('/') + 1)..], x, y + art.Height * scale + 14, font, text);
        }
        foreach (var image in images.Values)
            image.Dispose();
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(dir, name + ".png"), data.ToArray());
    }
}
