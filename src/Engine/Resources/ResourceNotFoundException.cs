/*
 * Reports a failed ResourceCache.Get, keeping the type and path asked for.
 */
namespace Engine.Resources;

public sealed class ResourceNotFoundException(Type type, string path)
    : Exception($"no {type.Name} resource at '{path}'")
{
    public Type ResourceType { get; } = type;
    public string Path { get; } = path;
}
