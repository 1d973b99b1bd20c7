using System.Diagnostics;
using Engine.Art;

namespace ArtGen;

/// <summary>Paints every page, writes the PNGs and the index under the output folder, and the contact sheets.</summary>
public static class Generator
{
    public sealed record Result(int Pages, int Pictures, long Bytes, TimeSpan Paint, TimeSpan Total);

    /// <param name="repoRoot">The checkout, whose content/MasterTable is read.</param>
    /// <param name="outDir">Where the pages and "index.json" go; stale pages there are removed.</param>
    /// <param name="sheetDir">Where the contact sheets go, or null for none.</param>
    public static Result Run(string repoRoot, string outDir, string? sheetDir)
    {
        var total = Stopwatch.StartNew();
        var tables = Directory.GetFiles(Path.Combine(repoRoot, "content", "MasterTable"), "*.json").Order(StringComparer.Ordinal);
        var inventory = Inventory.Read(tables);
        var pages = Catalog.Pages(inventory);
        var results = new PageResult[pages.Count];
        var paint = Stopwatch.StartNew();
        Parallel.For(0, pages.Count, i => results[i] = Atlas.Render(pages[i]));
        paint.Stop();

        Directory.CreateDirectory(outDir);
        foreach (var stale in Directory.GetFiles(outDir, "*.png"))
            File.Delete(stale);
        var index = new SpriteIndex();
        long bytes = 0;
        foreach (var page in results.OrderBy(p => p.Name, StringComparer.Ordinal))
        {
            File.WriteAllBytes(Path.Combine(outDir, page.Name + ".png"), page.Png);
            bytes += page.Png.Length;
            index.Atlases[page.Name] = new AtlasPage("Art/" + page.Name, page.Width, page.Height);
        }
        // Pages by name, pictures in the order painted, so a sheet's frames keep their order.
        var entries = new Dictionary<string, SpriteEntry>(StringComparer.Ordinal);
        foreach (var page in results.OrderBy(p => p.Name, StringComparer.Ordinal))
        {
            foreach (var (art, rect) in page.Placed)
            {
                var entry = new SpriteEntry(page.Name, [rect.Left, rect.Top, rect.Width, rect.Height], [Round(art.Pivot.X), Round(art.Pivot.Y)]);
                foreach (var name in art.Aliases.Prepend(art.Name))
                    if (!entries.TryAdd(name, entry))
                        throw new InvalidOperationException($"the picture name '{name}' is painted twice");
            }
        }
        foreach (var (name, entry) in entries)
            index.Sprites[name] = entry;
        var json = index.ToJson();
        File.WriteAllText(Path.Combine(outDir, "index.json"), json);
        bytes += json.Length;

        if (sheetDir is not null)
            Sheets.Write(sheetDir, inventory, results);
        return new Result(results.Length, entries.Count, bytes, paint.Elapsed, total.Elapsed);
    }

    private static float Round(float v) => MathF.Round(v, 1);

    /// <summary>The checkout that holds the running program (the folder with Game.slnx).</summary>
    public static string FindRepoRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
                return dir.FullName;
        throw new DirectoryNotFoundException($"no Game.slnx above '{start}'");
    }
}
