namespace Engine.Resources;

/// <summary>Loads one type of resource from a file found under the content root.</summary>
public abstract class ResourceLoader<T> : IResourceLoader where T : class
{
    /// <summary>File extensions tried in order after the exact path (with the dot, e.g. ".png").</summary>
    public abstract IReadOnlyList<string> Extensions { get; }

    public Type Type => typeof(T);

    /// <param name="file">The full path of the file found.</param>
    /// <param name="path">The path the resource was asked for by.</param>
    /// <param name="cache">The cache, for resources made from other resources.</param>
    public abstract T? Load(string file, string path, ResourceCache cache);

    object? IResourceLoader.Load(string file, string path, ResourceCache cache) => Load(file, path, cache);
}

public interface IResourceLoader
{
    Type Type { get; }
    IReadOnlyList<string> Extensions { get; }
    object? Load(string file, string path, ResourceCache cache);
}
