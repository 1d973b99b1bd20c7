/*
 * Lays finished pictures out in labelled grids and writes them as PNG files, so that they can be
 * looked over together. Write flattens the pages into a list of pictures with their page, filters
 * it by name prefix or page name, and passes each group to Sheet. Framed instead stacks several
 * pictures per card to show the assembled result. Both cut pictures out of the encoded page
 * images, so the pages must already be packed and encoded.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>Contact sheets for review: every picture of a kind laid out with its name.</summary>
internal static class Sheets
{
    public static void Write(string dir, Inventory inventory, IReadOnlyList<PageResult> pages)
    {
        Directory.CreateDirectory(dir);
        // Clears earlier output first, or sheets that are no longer produced, such as a surplus
        // monsters file, would linger. It removes any PNG directly in this folder, so dir must not
        // hold other pictures.
        foreach (var old in Directory.GetFiles(dir, "*.png"))
            File.Delete(old);
        var all = pages.SelectMany(p => p.Placed.Select(x => (x.Art, Page: p))).ToList();
        Sheet(dir, "cards", all.Where(a => a.Art.Name.StartsWith("CardCharImg/", StringComparison.Ordinal)).ToList(), 8, 0.8f);
        // Splits into groups of 42, six columns by seven rows; 43 monsters would give monsters1
        // and a monsters2 with one picture.
        var monsters = all.Where(a => a.Art.Name.StartsWith("MonsterCharImg/", StringComparison.Ordinal)).Chunk(6 * 7).ToList();
        for (int i = 0; i < monsters.Count; i++)
            Sheet(dir, $"monsters{i + 1}", [.. monsters[i]], 6, 0.62f);
        Framed(dir, inventory, all);
        var icons = all.Where(a => a.Page.Name == "icons").ToList();
        Sheet(dir, "icons", icons, 14, 1.25f);
        Sheet(dir, "backgrounds", all.Where(a => a.Art.Name.StartsWith("Background/", StringComparison.Ordinal)).ToList(), 3, 0.33f);
        Sheet(dir, "mapdeco", all.Where(a => a.Art.Name.StartsWith("MapDeco/", StringComparison.Ordinal)).ToList(), 3, 0.33f);
        Sheet(dir, "people", all.Where(a => a.Page.Name == "people").ToList(), 6, 0.7f);
        Sheet(dir, "chrome", all.Where(a => a.Page.Name.StartsWith("chrome", StringComparison.Ordinal)).ToList(), 10, 0.8f);
        Sheet(dir, "cutscenes", all.Where(a => a.Page.Name == "cutscenes").ToList(), 5, 0.5f);
        _ = inventory;
    }

    /// <summary>Every portrait as the card shows it: its element's plate, the portrait in the window, the frame and the head.</summary>
    private static void Framed(string dir, Inventory inventory, List<(Art Art, PageResult Page)> all)
    {
        // If a name occurs more than once, the first picture is used.
        var byName = all.GroupBy(a => a.Art.Name).ToDictionary(g => g.Key, g => g.First());
        var decoded = new Dictionary<string, SKBitmap>();
        // Decodes a page on first use and keeps it, since many cards draw from the same pages. The
        // bitmaps are disposed after the loop below.
        SKBitmap Page(PageResult page) => decoded.TryGetValue(page.Name, out var b) ? b : decoded[page.Name] = SKBitmap.Decode(page.Png);
        void Put(SKCanvas c, string name, SKRect dest)
        {
            // A name without a picture throws here, so each card image needs its art and each
            // element its background, frame and head.
            var (art, page) = byName[name];
            var rect = page.Placed.First(p => p.Art == art).Rect;
            using var paint = new SKPaint { IsAntialias = true };
            c.DrawBitmap(Page(page), new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom), dest, paint);
        }
        const int columns = 9, w = ChromeArt.CardW, h = ChromeArt.CardH;
        var cards = inventory.CardImages.ToList();
        // The row count is rounded up: 20 cards in 9 columns need 3 rows. The 8 extra pixels per
        // cell leave a gap of 4 on each side of a card.
        using var bitmap = new SKBitmap(columns * (w + 8), (cards.Count + columns - 1) / columns * (h + 8));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColor.Parse("#2A2434"));
            for (int i = 0; i < cards.Count; i++)
            {
                var (image, element) = cards[i];
                float x = i % columns * (w + 8) + 4, y = i / columns * (h + 8) + 4;
                // Order sets the layering: plate, then the portrait inset by 16, then the frame
                // over its edges, then the 44 high head strip on top.
                Put(canvas, $"CardChrome/BG_{element}", new SKRect(x, y, x + w, y + h));
                Put(canvas, $"CardCharImg/{image}", new SKRect(x + 16, y + 16, x + w - 16, y + h - 16));
                Put(canvas, $"CardChrome/Frame_{element}", new SKRect(x, y, x + w, y + h));
                Put(canvas, $"CardChrome/Head_{element}", new SKRect(x + 10, y + 10, x + w - 10, y + 10 + 44));
            }
        }
        foreach (var b in decoded.Values)
            b.Dispose();
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(dir, "cards_framed.png"), data.ToArray());
    }

    private static void Sheet(string dir, string name, List<(Art Art, PageResult Page)> items, int columns, float scale)
    {
        // Without this, Max would throw on an empty group; such a sheet is simply not written.
        if (items.Count == 0)
            return;
        // Cells fit the largest picture in the group, plus a margin and room for the label. A
        // largest size of 256 by 256 at scale 0.62 gives cells of 170 by 184.
        int cellW = (int)(items.Max(i => i.Art.Width) * scale) + 12, cellH = (int)(items.Max(i => i.Art.Height) * scale) + 26;
        int rows = (items.Count + columns - 1) / columns;
        // A group smaller than one row gets a narrower sheet instead of blank columns.
        using var bitmap = new SKBitmap(cellW * Math.Min(columns, items.Count), cellH * rows);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColor.Parse("#2A2434"));
        var images = new Dictionary<string, SKBitmap>();
        using var font = new SKFont(SKTypeface.Default, 11);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (int i = 0; i < items.Count; i++)
        {
            var (art, page) = items[i];
            // One decoded bitmap per page, reused across items and disposed after the loop.
            if (!images.TryGetValue(page.Name, out var source))
                images[page.Name] = source = SKBitmap.Decode(page.Png);
            var rect = page.Placed.First(p => p.Art == art).Rect;
            float x = i % columns * cellW + 6, y = i / columns * cellH + 4;
            var dest = new SKRect(x, y, x + art.Width * scale, y + art.Height * scale);
            using var paint = new SKPaint { IsAntialias = true };
            canvas.DrawBitmap(source, new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom), dest, paint);
            // Drops the folder part up to the first slash. Without a slash IndexOf gives -1, so
            // the slice starts at 0 and the whole name is shown.
            canvas.DrawText(art.Name[(art.Name.IndexOf('/') + 1)..], x, y + art.Height * scale + 14, font, text);
        }
        foreach (var image in images.Values)
            image.Dispose();
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(dir, name + ".png"), data.ToArray());
    }
}
