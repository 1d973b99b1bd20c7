using ArtGen;

// Paints the game's art into content/Art (or the folder given) and contact sheets into tools/ArtGen/bin/sheets.
var root = Generator.FindRepoRoot(AppContext.BaseDirectory);
var outDir = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? Path.Combine(root, "content", "Art");
string? sheets = args.Contains("--no-sheets") ? null : Path.Combine(root, "tools", "ArtGen", "bin", "sheets");
var result = Generator.Run(root, Path.GetFullPath(outDir), sheets);
Console.WriteLine($"{result.Pictures} pictures on {result.Pages} pages, {result.Bytes / 1024.0 / 1024.0:F2} MiB, " +
    $"painted in {result.Paint.TotalSeconds:F2} s, {result.Total.TotalSeconds:F2} s in all ({Environment.ProcessorCount} cores)");
if (sheets is not null)
    Console.WriteLine($"contact sheets: {sheets}");
