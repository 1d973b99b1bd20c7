/*
 * Checks how SavePath.Resolve turns a relative save name into a full path under a root, and how
 * ToRelative turns it back. Both slash styles separate segments, and a ".." is accepted as long as
 * the result stays inside the root.
 */
using Engine.Files;

namespace Engine.Tests.Files;

public class SavePathTests
{
    private const string Root = "/tmp/save-root";

    /// <summary>
    /// For example, "a/b/../../../c" goes down two levels and up three, so it would land beside the
    /// root.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("/etc/passwd")]
    [InlineData("\\etc\\passwd")]
    [InlineData("C:\\Windows\\win.ini")]
    [InlineData("C:relative")]
    [InlineData("..")]
    [InlineData("../outside.sav")]
    [InlineData("Records/../../outside.sav")]
    [InlineData("..\\outside.sav")]
    [InlineData("a/b/../../../c")]
    [InlineData("bad\0name")]
    public void Rejects_paths_that_are_empty_rooted_or_leave_the_root(string relative)
    {
        Assert.Throws<ArgumentException>(() => SavePath.Resolve(Root, relative));
    }

    [Theory]
    [InlineData("UserInfo.sav", "UserInfo.sav")]
    [InlineData("Records/Log1.sav", "Records/Log1.sav")]
    [InlineData("Records\\Log1.sav", "Records/Log1.sav")]
    [InlineData("./a/./b.sav", "a/b.sav")]
    [InlineData("a/../b.sav", "b.sav")]
    [InlineData("..name.sav", "..name.sav")]
    public void Resolves_paths_inside_the_root(string relative, string expected)
    {
        var full = SavePath.Resolve(Root, relative);
        Assert.Equal(Path.Combine(Root, expected.Replace('/', Path.DirectorySeparatorChar)), full);
        Assert.Equal(expected, SavePath.ToRelative(Root, full));
    }

    [Fact]
    public void A_root_sharing_a_prefix_with_a_sibling_is_not_escaped_by_name_tricks()
    {
        // The target /tmp/save-other/x.sav begins with the text "/tmp/save", so a bare string
        // prefix test would let it through.
        Assert.Throws<ArgumentException>(() => SavePath.Resolve("/tmp/save", "../save-other/x.sav"));
    }
}
