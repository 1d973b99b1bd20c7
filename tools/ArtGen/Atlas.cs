/*
 * Lays a page's pictures out left to right in rows, paints each into its own rectangle of one
 * bitmap and encodes the result. Render calls Pack first, because the bitmap's size is known only
 * once the last rectangle is placed. The same list goes into the PageResult, so the reported
 * rectangles match the pixels.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>Packs a page's pictures in shelves, paints them and encodes the page as a PNG.</summary>
internal static class Atlas
{
    private const int Pad = 2;

    public static List<(Art Art, SKRectI Rect)> Pack(PageSpec page, out int width, out int height)
    {
        var placed = new List<(Art, SKRectI)>();
        int x = 0, y = 0, row = 0;
        width = 0;
        foreach (var art in page.Items)
        {
            // The x > 0 test stops a picture wider than MaxWidth from opening an empty row; it
            // sits at the left edge and widens the page.
            if (x > 0 && x + art.Width > page.MaxWidth)
            {
                x = 0;
                y += row + Pad;
                row = 0;
            }
            placed.Add((art, new SKRectI(x, y, x + art.Width, y + art.Height)));
            x += art.Width + Pad;
            row = Math.Max(row, art.Height);
            width = Math.Max(width, x - Pad);
        }
        height = y + row;
        return placed;
    }

    public static PageResult Render(PageSpec page)
    {
        var placed = Pack(page, out int width, out int height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // The canvas is disposed at the end of this block, before Encode reads the pixels.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var (art, rect) in placed)
            {
                canvas.Save();
                canvas.Translate(rect.Left, rect.Top);
                canvas.ClipRect(new SKRect(0, 0, art.Width, art.Height));
                art.Draw(canvas);
                canvas.Restore();
            }
        }
        return new PageResult(page.Name, width, height, Encode(bitmap), placed);
    }

    private static byte[] Encode(SKBitmap bitmap) => IndexedPng.Encode(bitmap.GetPixelSpan(), bitmap.Width, bitmap.Height);
}
