namespace Engine.Resources;

/// <summary>
/// Resources by path under one content folder, loaded on first use by the loader registered for their type and
/// kept until <see cref="Clear"/>. Paths use '/' and may leave out the extension; they cannot climb out of the
/// content folder.
/// </summary>
public sealed class ResourceCache : IDisposable
{
    private readonly Dictionary<Type, IResourceLoader> loaders = [];
    private readonly Dictionary<(Type, string), object> loaded = [];

    public ResourceCache(string contentRoot) => ContentRoot = System.IO.Path.GetFullPath(contentRoot);

    public string ContentRoot { get; }

    /// <summary>Resources loaded so far.</summary>
    public int Count => loaded.Count;

    /// <summary>Adds (or replaces) the loader for its type.</summary>
    public ResourceCache Register(IResourceLoader loader)
    {
        loaders[loader.Type] = loader;
        return this;
    }

    public bool CanLoad(Type type) => loaders.ContainsKey(type);

    /// <summary>The resource, or null when no file is there (or the loader cannot use it).</summary>
    public T? TryGet<T>(string path) where T : class => (T?)TryGet(typeof(T), path);

    public T Get<T>(string path) where T : class => TryGet<T>(path) ?? throw new ResourceNotFoundException(typeof(T), path);

    public object? TryGet(Type type, string path)
    {
        path = Normalise(path);
        if (loaded.TryGetValue((type, path), out var found))
            return found;
        if (!loaders.TryGetValue(type, out var loader))
            throw new InvalidOperationException($"no loader is registered for {type.Name} resources (asked for '{path}')");
        if (Find(path, loader.Extensions) is not { } file)
            return null;
        var resource = loader.Load(file, path, this);
        if (resource is not null)
            loaded[(type, path)] = resource;
        return resource;
    }

    /// <summary>The file a path leads to, trying the exact path and then each extension; null when none exists.</summary>
    public string? Find(string path, IReadOnlyList<string> extensions)
    {
        var basePath = System.IO.Path.GetFullPath(System.IO.Path.Combine(ContentRoot, Normalise(path)));
        if (!basePath.StartsWith(ContentRoot + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"resource path '{path}' leads outside the content folder", nameof(path));
        if (File.Exists(basePath))
            return basePath;
        foreach (var extension in extensions)
            if (File.Exists(basePath + extension))
                return basePath + extension;
        return null;
    }

    /// <summary>Forgets every loaded resource, releasing those that hold native memory.</summary>
    public void Clear()
    {
        foreach (var resource in loaded.Values)
            (resource as IDisposable)?.Dispose();
        loaded.Clear();
    }

    public void Dispose() => Clear();

    private static string Normalise(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || System.IO.Path.IsPathRooted(path) || path.Contains('\0'))
            throw new ArgumentException($"'{path}' is not a relative resource path", nameof(path));
        return path.Replace('\\', '/').Trim('/');
    }
}
