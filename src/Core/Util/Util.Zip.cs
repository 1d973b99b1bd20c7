using System.IO.Compression;
using System.Text;

namespace Core;

public static partial class Util
{
    /// <summary>The text as UTF-8, gzip-compressed.</summary>
    public static byte[] Zip(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var raw = Encoding.UTF8.GetBytes(text);
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionMode.Compress))
            gzip.Write(raw, 0, raw.Length);
        return output.ToArray();
    }

    /// <summary>The Base64 text of <see cref="Zip"/>, the form that <see cref="Unzip"/> reads.</summary>
    public static string ZipBase64(string text) => Convert.ToBase64String(Zip(text));

    /// <summary>
    /// Reverses <see cref="ZipBase64"/>. A text that is not Base64 throws <see cref="FormatException"/>;
    /// bytes that are not gzip throw <see cref="InvalidDataException"/>.
    /// </summary>
    public static string Unzip(string base64)
    {
        ArgumentNullException.ThrowIfNull(base64);
        var packed = Convert.FromBase64String(base64);
        using var input = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        using var output = new MemoryStream();
        input.CopyTo(output);
        return Encoding.UTF8.GetString(output.GetBuffer(), 0, (int)output.Length);
    }
}
