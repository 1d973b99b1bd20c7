namespace Core;

internal static partial class JsonText
{
    /// <summary>
    /// Parses <paramref name="text"/> as <see cref="Parse"/> does, except that a member of the top object named
    /// <paramref name="key"/> holding a list of objects comes back as plain maps, each as the mapper reads such an
    /// object as a text-keyed map of plain values; the tree holds an empty list in its place. None when the member
    /// is missing or holds anything else, and then the tree holds it as it is.
    /// </summary>
    public static JsonData Parse(string text, string key, out List<Dictionary<string, object?>>? maps)
    {
        ArgumentNullException.ThrowIfNull(text);
        var reader = new Reader(text) { PlainKey = key };
        reader.SkipSpace();
        var value = reader.ReadValue(0);
        reader.SkipSpace();
        if (!reader.AtEnd)
            throw reader.Error("unexpected text after the JSON value");
        maps = reader.PlainMaps;
        return value;
    }

    private sealed partial class Reader
    {
        private string? _plainKey;

        /// <summary>The key of the top object whose list is read as plain maps.</summary>
        public string PlainKey
        {
            init => _plainKey = value;
        }

        /// <summary>The maps of the last member named by the key, when it was a list of objects.</summary>
        public List<Dictionary<string, object?>>? PlainMaps { get; private set; }

        /// <summary>The member as plain maps when it is a list of objects only, and an empty list in the tree; else the member as it is.</summary>
        private JsonData ReadPlainMember(int depth)
        {
            int start = _pos;
            PlainMaps = ReadPlainMaps(depth);
            if (PlainMaps != null)
                return JsonData.NewArray();
            _pos = start;
            return ReadValue(depth);
        }

        /// <summary>A list read as <see cref="ReadArray"/> reads it, each object as a plain map; null at the first item that is no object.</summary>
        private List<Dictionary<string, object?>>? ReadPlainMaps(int depth)
        {
            if (depth > MaxDepth || AtEnd || text[_pos] != '[')
                return null;
            var maps = new List<Dictionary<string, object?>>();
            if (Opens(']'))
                return maps;
            do
            {
                SkipSpace();
                if (depth + 1 > MaxDepth || AtEnd || text[_pos] != '{')
                    return null;
                maps.Add(ReadPlainMap(depth + 1));
            }
            while (GoesOn(']'));
            return maps;
        }

        /// <summary>An object read as <see cref="ReadObject"/> reads it, into a map of the values as the mapper makes them plain.</summary>
        private Dictionary<string, object?> ReadPlainMap(int depth)
        {
            var map = new Dictionary<string, object?>();
            if (Opens('}'))
                return map;
            do
            {
                var key = ReadKey();
                map[key] = JsonMapper.ToPlain(ReadValue(depth + 1));
            }
            while (GoesOn('}'));
            return map;
        }
    }
}
