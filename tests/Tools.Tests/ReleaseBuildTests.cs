/*
 * Builds the game project in Release into a temporary folder and checks that developer tooling is
 * absent from the result. It looks first at the files in the output, then at the metadata of
 * Game.dll: its assembly references, type names and string literals. The build must succeed before
 * the rest means anything, so its output becomes the failure message.
 */
using System.Diagnostics;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Tools.Tests;

/// <summary>A Release build of the game holds no developer tool: built once, then read without loading it.</summary>
public class ReleaseBuildTests
{
    [Fact]
    public void A_release_game_has_no_tool_types_and_no_tools_library()
    {
        using var dir = new TempDir();
        var root = RepoRoot();
        var build = Process.Start(new ProcessStartInfo("dotnet", ["build", Path.Combine(root, "src", "Game", "Game.csproj"), "-c", "Release", "-o", dir.Path, "--nologo", "-v", "q"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Reading to the end comes before the wait, because a child process blocks once its output
        // pipe is full and would then never exit.
        var output = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        Assert.True(build.ExitCode == 0, output);
        Assert.False(File.Exists(Path.Combine(dir.Path, "Tools.dll")));
        Assert.False(File.Exists(Path.Combine(dir.Path, "ImGui.NET.dll")));
        // GetFiles throws when the folder is missing, so this also requires that the build copied
        // content/Templates.
        Assert.Empty(Directory.GetFiles(Path.Combine(dir.Path, "content", "Templates"), "*CheatScene.json"));

        // Declared after dir, so it is disposed first and Game.dll is closed before the temporary
        // folder is disposed.
        using var pe = new PEReader(File.OpenRead(Path.Combine(dir.Path, "Game.dll")));
        var md = pe.GetMetadataReader();
        var references = md.AssemblyReferences.Select(h => md.GetString(md.GetAssemblyReference(h).Name)).ToList();
        Assert.DoesNotContain("Tools", references);
        Assert.DoesNotContain("ImGui.NET", references);
        var types = md.TypeDefinitions.Select(h => md.GetTypeDefinition(h)).Select(t => $"{md.GetString(t.Namespace)}.{md.GetString(t.Name)}").ToList();
        // The closing dot makes each entry match a whole namespace part: "Tool.Dev." matches
        // Tool.Dev.X and its sub-namespaces, but not Tool.Device.X.
        string[] toolNamespaces = ["Tool.Dev.", "Tool.DataEditor.", "Tool.Windows.", "Tool.JsonEventEditor.", "Tool.ImGuiRendering.", "View.Cheat."];
        Assert.DoesNotContain(types, t => toolNamespaces.Any(n => t.StartsWith(n, StringComparison.Ordinal)));
        var strings = AllUserStrings(md).ToList();
        Assert.DoesNotContain(strings, s => s.Contains("--dev-open", StringComparison.Ordinal));
    }

    /// <summary>
    /// Walks the heap that holds the assembly's string literals. Offset 0 is the heap's reserved
    /// empty entry, so the walk starts at 1 and follows each next handle until it is nil.
    /// </summary>
    private static IEnumerable<string> AllUserStrings(MetadataReader md)
    {
        var handle = MetadataTokens.UserStringHandle(1);
        while (!handle.IsNil)
        {
            yield return md.GetUserString(handle);
            handle = md.GetNextHandle(handle);
        }
    }

    /// <summary>
    /// Climbs from the test output folder to the nearest parent that holds Game.slnx. Parent is
    /// null above the drive root, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Game.slnx")))
                return d.FullName;
        throw new DirectoryNotFoundException("Game.slnx not found above the test folder");
    }
}
