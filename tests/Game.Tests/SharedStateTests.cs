/*
 * Guards the test suite's parallel running by scanning its own source text. It finds the project
 * folder, reads the C# files below it and lists those that contain tests and name a shared-state
 * helper but lack the shared collection attribute. The list must be empty.
 */
using System.Text.RegularExpressions;

namespace Game.Tests;

/// <summary>A test class over what the process shares must not run beside the others.</summary>
public sealed partial class SharedStateTests
{
    /// <summary>
    /// A new fixture or static that touches process-wide state has to be added here, or its users
    /// go unnoticed.
    /// </summary>
    [GeneratedRegex(@"\b(AppFixture|RunFixture|LocaleSetup|WidgetFixture|MouseFixture|CloudFixture|SceneFixture|FileUtil|LocalizeStringUtil|PlayGameCloud|Starter\.|Log\.Written|RuleLog)\b")]
    private static partial Regex SharedUse();

    /// <summary>
    /// Letters before Fact or Theory are allowed, so custom attributes ending in those words count
    /// too.
    /// </summary>
    [GeneratedRegex(@"\[[A-Za-z]*(Fact|Theory)\b")]
    private static partial Regex TestMark();

    private static string TestsRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.Tests.csproj")))
                return dir.FullName;
        throw new DirectoryNotFoundException("Game.Tests.csproj not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void Every_test_file_that_uses_shared_state_runs_in_the_shared_collection()
    {
        var root = TestsRoot();
        // Build folders are skipped, and so is this test's own file, since its pattern spells out
        // the shared names.
        var loose = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(f => (Name: Path.GetRelativePath(root, f), Text: File.ReadAllText(f)))
            .Where(f => f.Name != nameof(SharedStateTests) + ".cs" && TestMark().IsMatch(f.Text) && SharedUse().IsMatch(f.Text)
                && !f.Text.Contains("[Collection(SharedState.Name)]", StringComparison.Ordinal))
            .Select(f => f.Name)
            .ToList();
        Assert.NotEmpty(Directory.EnumerateFiles(root, "*.cs"));
        Assert.Empty(loose);
    }
}
