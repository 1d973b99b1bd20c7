/*
 * Walks up from the test binaries' folder to the first parent with a content/Templates folder, and
 * throws if there is none.
 */
namespace Engine.Tests.Templates;

/// <summary>Finds the repository's content folder from the test binaries.</summary>
internal static class RepoContent
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            // Testing for Templates skips unrelated folders that merely happen to be called
            // content.
            if (Directory.Exists(Path.Combine(candidate, "Templates")))
                return candidate;
        }
        throw new DirectoryNotFoundException($"no content/Templates folder above {AppContext.BaseDirectory}");
    }
}
