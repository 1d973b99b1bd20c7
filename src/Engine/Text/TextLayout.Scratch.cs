/*
 * Keeps layout's working buffers alive between calls, one set per thread, so they need no locking.
 * Callers on the same thread share that set, so a later use overwrites an earlier one.
 */
using Raylib_cs;

namespace Engine.Text;

public static partial class TextLayout
{
    // One thread's working buffers; they only grow, to the longest text laid out on that thread.
    private sealed class Scratch
    {
        /// <summary>
        /// Created on demand because a field initializer would run for only one thread.
        /// </summary>
        [ThreadStatic]
        private static Scratch? forThread;

        private Item[] items = [];
        private float[] widths = [];
        private (float Ascent, float Height)[] lineBoxes = [];

        public static Scratch ForThread => forThread ??= new Scratch();

        public List<StyledChar> Chars { get; } = [];
        public Stack<float> Sizes { get; } = new();
        public Stack<Color> Colors { get; } = new();
        public List<LineRange> Ranges { get; } = [];

        public Span<Item> ItemsFor(int count) => Grown(ref items, count).AsSpan(0, count);

        public Span<float> WidthsFor(int count) => Grown(ref widths, count).AsSpan(0, count);

        public Span<(float Ascent, float Height)> LineBoxesFor(int count) => Grown(ref lineBoxes, count).AsSpan(0, count);

        /// <summary>
        /// Growing discards the old contents, and reused buffers keep stale values, so callers must
        /// write before reading.
        /// </summary>
        private static T[] Grown<T>(ref T[] buffer, int count)
        {
            if (buffer.Length < count)
                buffer = new T[Math.Max(count, buffer.Length * 2)];
            return buffer;
        }
    }
}
