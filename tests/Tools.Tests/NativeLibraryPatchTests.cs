using System.Text;
using Tool.ImGuiRendering;

namespace Tools.Tests;

public class NativeLibraryPatchTests
{
    private static readonly string Packaged = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libcimgui.so");

    /// <summary>The patched copy names no version newer than the older C library has, and asks for plain sscanf.</summary>
    [Fact]
    public void ThePatchedLibraryAsksForNoNewerCLibrary()
    {
        var bytes = File.ReadAllBytes(Packaged);
        Assert.True(Needs(bytes, "GLIBC_2.38"), "the packaged library no longer needs the newer C library; the patch can go");
        var patched = (byte[])bytes.Clone();
        NativeLibraryPatch.Patch(patched);
        Assert.Equal(bytes.Length, patched.Length);
        Assert.False(Needs(patched, "GLIBC_2.38"));
        Assert.True(Needs(patched, "GLIBC_2.2.5"));
        var changed = Enumerable.Range(0, bytes.Length).Count(i => bytes[i] != patched[i]);
        Assert.InRange(changed, 1, 32);
    }

    // Whether a version need names the version: its hash appears in the needs (the name stays in the string table).
    private static bool Needs(byte[] elf, string version)
    {
        uint hash = 0;
        foreach (byte c in Encoding.ASCII.GetBytes(version))
        {
            hash = (hash << 4) + c;
            uint g = hash & 0xf0000000;
            if (g != 0)
                hash ^= g >> 24;
            hash &= ~g;
        }
        var pattern = BitConverter.GetBytes(hash);
        for (int i = 0; i + 4 <= elf.Length; i += 4)
            if (elf.AsSpan(i, 4).SequenceEqual(pattern))
                return true;
        return false;
    }
}
