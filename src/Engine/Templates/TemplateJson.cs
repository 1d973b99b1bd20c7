/*
 * Supplies the serializer settings for template values whose JSON form differs from their C#
 * shape. Each converter reads one value starting at the token the reader already stands on, and
 * writes it back in a form it can read again. Array forms go through Numbers, which checks the
 * length and leaves the reader on the closing bracket, where System.Text.Json expects a converter
 * to finish. Wrong shapes or lengths raise JsonException with a message describing the expected
 * form.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Tweening;
using Raylib_cs;

namespace Engine.Templates;

/// <summary>
/// How template values are written: numbers, booleans and strings as usual, enums by name, vectors as
/// [x, y], colours as "#RRGGBB", "#RRGGBBAA" or [r, g, b, a] (0..255), curves as [[time, value, in, out], ...]
/// (tangents optional), and plain records as objects with their member names.
/// </summary>
public static class TemplateJson
{
    /// <summary>
    /// One shared instance: the serializer locks its options at first use, so further converters
    /// must be added in this initializer. IncludeFields matters for types that keep their data in
    /// public fields, which are otherwise skipped.
    /// </summary>
    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        Converters = { new Vector2Converter(), new ColorConverter(), new CurveConverter(), new JsonStringEnumConverter() },
    };

    private sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // A bare number fills both components, so 2 reads as (2, 2).
            if (reader.TokenType == JsonTokenType.Number)
                return new Vector2(reader.GetSingle());
            var parts = Numbers(ref reader, 2, 2, "a vector");
            return new Vector2(parts[0], parts[1]);
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteEndArray();
        }
    }

    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.String)
                return ParseHex(reader.GetString()!);
            var parts = Numbers(ref reader, 3, 4, "a colour");
            // With three numbers the alpha defaults to 255, fully opaque.
            return new Color(Channel(parts[0]), Channel(parts[1]), Channel(parts[2]), parts.Count == 4 ? Channel(parts[3]) : (byte)255);
        }

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            writer.WriteStringValue($"#{value.R:X2}{value.G:X2}{value.B:X2}{value.A:X2}");

        /// <summary>
        /// Rounds before clamping, and clamps before the cast, so 300 becomes 255 and -5 becomes 0
        /// instead of wrapping.
        /// </summary>
        private static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value), 0f, 255f);

        private static Color ParseHex(string text)
        {
            // The leading # is optional here, so "FF8000" reads like "#FF8000".
            var hex = text.TrimStart('#');
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
                throw new JsonException($"'{text}' is not a colour: use #RRGGBB or #RRGGBBAA");
            // Six digits carry no alpha, so they move up one byte and 0xFF fills the gap: FF8000
            // becomes 0xFF8000FF, and both lengths unpack alike below.
            if (hex.Length == 6)
                v = (v << 8) | 0xFF;
            return new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        }
    }

    private sealed class CurveConverter : JsonConverter<AnimationCurve>
    {
        public override AnimationCurve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray)
                throw new JsonException("a curve is a list of keyframes [time, value, inTangent, outTangent]");
            var keys = new List<Keyframe>();
            // Numbers consumes each inner list including its closing bracket, so an EndArray seen
            // by this condition is the end of the whole curve.
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                var k = Numbers(ref reader, 2, 4, "a keyframe");
                // Missing tangents become 0: [0.5, 1] gives time 0.5, value 1 and two zero
                // tangents.
                keys.Add(new Keyframe(k[0], k[1], k.Count > 2 ? k[2] : 0f, k.Count > 3 ? k[3] : 0f));
            }
            if (keys.Count == 0)
                throw new JsonException("a curve needs at least one keyframe");
            return new AnimationCurve([.. keys]);
        }

        public override void Write(Utf8JsonWriter writer, AnimationCurve value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (var k in value.Keys)
            {
                writer.WriteStartArray();
                foreach (var n in new[] { k.Time, k.Value, k.InTangent, k.OutTangent })
                    writer.WriteNumberValue(n);
                writer.WriteEndArray();
            }
            writer.WriteEndArray();
        }
    }

    /// <summary>
    /// Expects the reader on the opening bracket. The reader is a struct, so it is passed by ref; a
    /// copy would advance without moving the caller's position. The count is checked after the
    /// whole list is read, which lets the message report the actual number.
    /// </summary>
    private static List<float> Numbers(ref Utf8JsonReader reader, int min, int max, string what)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"{what} is written as a list of {min} to {max} numbers");
        var numbers = new List<float>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            numbers.Add(reader.GetSingle());
        if (numbers.Count < min || numbers.Count > max)
            throw new JsonException($"{what} needs {min} to {max} numbers, not {numbers.Count}");
        return numbers;
    }
}
