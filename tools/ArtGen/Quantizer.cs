/*
 * Reduces an RGBA image to a limited set of colours and rewrites its pixels as indexes into that
 * set. Palette counts the distinct colours and splits them into boxes until there are enough,
 * averaging each box into one entry; Map then finds the nearest entry for each pixel. Call Palette
 * first and pass its result to Map, with at most 256 entries, because indexes are stored as bytes.
 */
namespace ArtGen;

/// <summary>Median-cut colour reduction over RGBA (colours packed as 0xRRGGBBAA), deterministic for the same pixels.</summary>
internal static class Quantizer
{
    public static uint[] Palette(ReadOnlySpan<byte> rgba, int max)
    {
        var counts = new Dictionary<uint, int>();
        for (int i = 0; i < rgba.Length; i += 4)
        {
            uint key = Pack(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        // Sorting by colour value makes the result independent of dictionary order.
        var colours = counts.OrderBy(kv => kv.Key).Select(kv => (Colour: kv.Key, Count: kv.Value)).ToList();
        // Few enough colours are returned exactly, in ascending order, with no averaging.
        if (colours.Count <= max)
            return [.. colours.Select(c => c.Colour)];
        var boxes = new List<Box> { new(colours) };
        while (boxes.Count < max)
        {
            int pick = -1;
            // Picks the box with the highest score among those that can still be split; on a tie
            // the earlier box wins.
            for (int i = 0; i < boxes.Count; i++)
                if (boxes[i].Items.Count > 1 && (pick < 0 || boxes[i].Score > boxes[pick].Score))
                    pick = i;
            if (pick < 0 || boxes[pick].Score == 0)
                break;
            var box = boxes[pick].Items;
            int channel = boxes[pick].Channel;
            // List.Sort isn't stable, so equal channel values are ordered by the full colour to
            // keep the cut repeatable.
            box.Sort((a, b) => Channel(a.Colour, channel).CompareTo(Channel(b.Colour, channel)) is var o and not 0 ? o : a.Colour.CompareTo(b.Colour));
            long half = boxes[pick].Total / 2, run = 0;
            int cut = 1;
            // Stops once the colours before the cut hold half the pixels. The bounds leave at
            // least one colour on both sides: counts 1, 1, 6 have a half of 4, which is never
            // reached, so the cut ends at 2.
            for (; cut < box.Count - 1; cut++)
            {
                run += box[cut - 1].Count;
                if (run >= half)
                    break;
            }
            boxes[pick] = new Box(box[..cut]);
            boxes.Add(new Box(box[cut..]));
        }
        return [.. boxes.Select(b => Average(b.Items))];
    }

    public static byte[] Map(ReadOnlySpan<byte> rgba, uint[] palette)
    {
        var result = new byte[rgba.Length / 4];
        // Repeated colours are common, so the palette search runs once per distinct colour.
        var cache = new Dictionary<uint, byte>();
        for (int i = 0; i < result.Length; i++)
        {
            uint key = Pack(rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]);
            if (!cache.TryGetValue(key, out byte index))
                cache[key] = index = Nearest(key, palette);
            result[i] = index;
        }
        return result;
    }

    private static byte Nearest(uint colour, uint[] palette)
    {
        int best = 0;
        long bestDistance = long.MaxValue;
        for (int i = 0; i < palette.Length; i++)
        {
            long d = 0;
            for (int ch = 0; ch < 4; ch++)
            {
                long diff = Channel(colour, ch) - Channel(palette[i], ch);
                // Alpha differences count double: a gap of 10 adds 200 instead of 100. Ties go to
                // the lower index.
                d += diff * diff * (ch == 3 ? 2 : 1);
            }
            if (d < bestDistance)
                (bestDistance, best) = (d, i);
        }
        return (byte)best;
    }

    private sealed class Box
    {
        public Box(List<(uint Colour, int Count)> items)
        {
            Items = items;
            Total = items.Sum(c => (long)c.Count);
            // Widest channel range times the whole part of the root of the pixel count: a range of
            // 10 over 50 pixels scores 70. The root keeps large, nearly uniform areas from taking
            // up all the splits.
            Score = Spread(items, out int channel) * (long)Math.Sqrt(Total);
            Channel = channel;
        }

        public List<(uint Colour, int Count)> Items { get; }
        public long Total { get; }
        public long Score { get; }
        public int Channel { get; }
    }

    private static long Spread(List<(uint Colour, int Count)> box, out int channel)
    {
        channel = 0;
        long widest = -1;
        for (int ch = 0; ch < 4; ch++)
        {
            int lo = 255, hi = 0;
            foreach (var (colour, _) in box)
            {
                int v = Channel(colour, ch);
                lo = Math.Min(lo, v);
                hi = Math.Max(hi, v);
            }
            // On equal ranges the earlier channel is kept, in the order red, green, blue, alpha.
            if (hi - lo > widest)
                (widest, channel) = (hi - lo, ch);
        }
        return widest;
    }

    private static uint Average(List<(uint Colour, int Count)> box)
    {
        long total = box.Sum(c => (long)c.Count);
        uint result = 0;
        for (int ch = 0; ch < 4; ch++)
        {
            long sum = box.Sum(c => (long)Channel(c.Colour, ch) * c.Count);
            // Pixel-weighted mean, where adding half the total rounds to nearest: 10 and 11 once
            // each give 11.
            result |= (uint)((sum + total / 2) / total) << (24 - ch * 8);
        }
        return result;
    }

    private static int Channel(uint colour, int ch) => (int)(colour >> (24 - ch * 8)) & 0xFF;

    /// <summary>
    /// Fully transparent pixels all pack to 0 whatever their hidden colour, so they take up one
    /// entry.
    /// </summary>
    private static uint Pack(byte r, byte g, byte b, byte a) => a == 0 ? 0 : (uint)(r << 24 | g << 16 | b << 8 | a);
}
