/*
 * Checks that Util.Zip produces gzip bytes, that ZipBase64 is their base-64 text, and that Unzip
 * turns such text back into the string, including empty and non-ASCII text.
 */
using Core;

namespace Core.Tests;

public class ZipTests
{
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("héllo, wörld ✓ 漢字")]
    public void Unzip_reverses_zip_base_64(string text)
    {
        Assert.Equal(text, Util.Unzip(Util.ZipBase64(text)));
        Assert.Equal(Convert.ToBase64String(Util.Zip(text)), Util.ZipBase64(text));
    }

    [Fact]
    public void Zip_writes_gzip()
    {
        var bytes = Util.Zip("abc");

        // Gzip data starts with these two bytes.
        Assert.Equal(new byte[] { 0x1f, 0x8b }, bytes[..2]);
    }

    [Fact]
    public void Unzip_reads_gzip_made_elsewhere()
    {
        Assert.Equal("héllo, wörld ✓", Util.Unzip("H4sIAAAAAAACA8s4vDInJ19HofzwtqKcFIVHcyYDAOItPPUSAAAA"));
    }

    /// <summary>
    /// The failures differ by stage: text that is not base-64, valid base-64 that is not gzip, and
    /// null.
    /// </summary>
    [Fact]
    public void Unzip_rejects_bad_input()
    {
        Assert.Throws<FormatException>(() => Util.Unzip("not base64!"));
        Assert.Throws<InvalidDataException>(() => Util.Unzip(Convert.ToBase64String("plain text"u8.ToArray())));
        Assert.Throws<ArgumentNullException>(() => Util.Unzip(null!));
    }
}
