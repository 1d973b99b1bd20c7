/*
 * Lets the native ImGui library load on x64 Linux with a C library older than 2.38. Install, which
 * ImGuiRaylib calls ahead of its first ImGui call, checks platform and version, has Patch edit the
 * library's bytes in memory, stores them in the temp folder and registers a resolver that loads
 * this copy. Patch overwrites ELF fields in place, so the file's length and offsets stay valid.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Tool.ImGuiRendering;

/// <summary>
/// The packaged native ImGui library for Linux asks for two symbols of a newer C library (sscanf's C23 form and
/// fmodf at 2.38). On an older one, a copy is loaded whose version needs name the older versions of the same
/// functions, so the windows open on the C library the game already runs on.
/// </summary>
internal static partial class NativeLibraryPatch
{
    private const string NewVersion = "GLIBC_2.38";
    private const string OldVersion = "GLIBC_2.2.5";
    private const string C23Scanf = "__isoc23_sscanf";
    private static bool installed;

    [LibraryImport("libc", EntryPoint = "gnu_get_libc_version")]
    private static partial IntPtr LibcVersion();

    public static void Install()
    {
        if (installed || !OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64)
            return;
        // Set ahead of the remaining checks, so later calls return at once; SetDllImportResolver
        // throws when an assembly gets a second resolver.
        installed = true;
        var original = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libcimgui.so");
        if (!File.Exists(original) || !NeedsPatch())
            return;
        var bytes = File.ReadAllBytes(original);
        Patch(bytes);
        var dir = Path.Combine(Path.GetTempPath(), $"ember-cimgui-{bytes.Length}-{Environment.UserName}");
        Directory.CreateDirectory(dir);
        var patched = Path.Combine(dir, "libcimgui.so");
        if (!File.Exists(patched) || !File.ReadAllBytes(patched).AsSpan().SequenceEqual(bytes))
        {
            // Written under a name with the process id, then renamed, so another process starting
            // meanwhile does not find a half-written library at the final path.
            var temp = patched + "." + Environment.ProcessId;
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, patched, overwrite: true);
        }
        // Zero hands other library names back to the normal search.
        NativeLibrary.SetDllImportResolver(typeof(ImGuiNET.ImGui).Assembly, (name, _, _) =>
            name == "cimgui" ? NativeLibrary.Load(patched) : IntPtr.Zero);
    }

    /// <summary>
    /// "2.35" gives 2 and 35 and needs the patch; "2.38" does not, nor does text without two
    /// leading numbers.
    /// </summary>
    private static bool NeedsPatch()
    {
        var text = Marshal.PtrToStringAnsi(LibcVersion()) ?? "";
        var parts = text.Split('.');
        return parts.Length >= 2 && int.TryParse(parts[0], out int major) && int.TryParse(parts[1], out int minor)
            && (major < 2 || (major == 2 && minor < 38));
    }

    /// <summary>Points the needs of the newer version at the older one and the C23 scanf at the plain one.</summary>
    internal static void Patch(byte[] elf)
    {
        long shoff = I64(elf, 0x28);
        int shentsize = U16(elf, 0x3A), shnum = U16(elf, 0x3C);
        long Header(int i) => shoff + (long)i * shentsize;
        int dynsym = Enumerable.Range(0, shnum).First(i => U32(elf, Header(i) + 4) == 11);
        int verneed = Enumerable.Range(0, shnum).First(i => U32(elf, Header(i) + 4) == 0x6ffffffe);
        long symOff = I64(elf, Header(dynsym) + 0x18), symSize = I64(elf, Header(dynsym) + 0x20);
        long strOff = I64(elf, Header((int)U32(elf, Header(dynsym) + 0x28)) + 0x18);
        string Str(long at)
        {
            int from = (int)(strOff + at);
            return Encoding.ASCII.GetString(elf, from, Array.IndexOf(elf, (byte)0, from) - from);
        }

        long vn = I64(elf, Header(verneed) + 0x18);
        uint count = U32(elf, Header(verneed) + 0x2C);
        for (int n = 0; n < count; n++)
        {
            var auxes = new List<long>();
            // The first offset counts from the library's record, each next one from the current
            // entry; 0 ends the chain.
            for (long a = vn + U32(elf, vn + 8); ; a += U32(elf, a + 12))
            {
                auxes.Add(a);
                if (U32(elf, a + 12) == 0)
                    break;
            }
            // The cast to long? makes a missing entry null instead of offset 0; the newer entry
            // then stays unchanged.
            var old = auxes.Where(a => Str(U32(elf, a + 8)) == OldVersion).Select(a => (long?)a).FirstOrDefault();
            foreach (var a in auxes.Where(a => Str(U32(elf, a + 8)) == NewVersion))
                if (old is { } o)
                {
                    // Copies the hash and the name offset only. The bytes between them hold the
                    // version index that symbols refer to, so they must stay.
                    Array.Copy(elf, o, elf, a, 4);
                    Array.Copy(elf, o + 8, elf, a + 8, 4);
                }
            vn += U32(elf, vn + 12);
        }
        for (long s = symOff; s < symOff + symSize; s += 24)
        {
            // Names are offsets into the string table, so moving 15 - 6 = 9 bytes on skips
            // "__isoc23_" and lands on "sscanf" without changing the table.
            uint name = U32(elf, s);
            if (Str(name) == C23Scanf)
                BinaryPrimitives.WriteUInt32LittleEndian(elf.AsSpan((int)s), name + (uint)(C23Scanf.Length - "sscanf".Length));
        }
    }

    private static int U16(byte[] b, long at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan((int)at));

    private static uint U32(byte[] b, long at) => BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan((int)at));

    private static long I64(byte[] b, long at) => BinaryPrimitives.ReadInt64LittleEndian(b.AsSpan((int)at));
}
