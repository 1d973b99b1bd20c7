namespace Engine.Files;

/// <summary>Turns a path relative to a root directory into a full path that cannot leave the root.</summary>
public static class SavePath
{
    /// <summary>The full path of <paramref name="relative"/> under <paramref name="root"/>.</summary>
    /// <exception cref="ArgumentException">The path is empty, rooted, or climbs out of the root.</exception>
    public static string Resolve(string root, string relative)
    {
        ArgumentNullException.ThrowIfNull(relative);
        var cleaned = relative.Replace('\\', '/');
        if (cleaned.Length == 0 || cleaned.Trim().Length == 0)
            throw new ArgumentException("the path is empty", nameof(relative));
        if (cleaned.Contains('\0'))
            throw new ArgumentException($"the path \"{relative}\" contains a NUL character", nameof(relative));
        if (cleaned.StartsWith('/') || Path.IsPathRooted(cleaned) || (cleaned.Length >= 2 && cleaned[1] == ':'))
            throw new ArgumentException($"the path \"{relative}\" is rooted; save paths are relative", nameof(relative));
        int depth = 0;
        foreach (var part in cleaned.Split('/'))
        {
            if (part is "" or ".")
                continue;
            depth += part == ".." ? -1 : 1;
            if (depth < 0)
                throw new ArgumentException($"the path \"{relative}\" leaves the save directory", nameof(relative));
        }
        var fullRoot = Path.GetFullPath(root);
        var full = Path.GetFullPath(Path.Combine(fullRoot, cleaned.Replace('/', Path.DirectorySeparatorChar)));
        var rootWithSep = Path.EndsInDirectorySeparator(fullRoot) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSep, StringComparison.Ordinal) && full != fullRoot)
            throw new ArgumentException($"the path \"{relative}\" leaves the save directory", nameof(relative));
        return full;
    }

    /// <summary>The path of <paramref name="full"/> relative to <paramref name="root"/>, with "/" separators.</summary>
    public static string ToRelative(string root, string full)
        => Path.GetRelativePath(Path.GetFullPath(root), full).Replace(Path.DirectorySeparatorChar, '/');
}
