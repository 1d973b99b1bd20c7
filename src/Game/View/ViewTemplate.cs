using Engine.Templates;
using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>A view template by name whose top object carries a component of type T; each build is a new copy.</summary>
public sealed class ViewTemplate<T>(TemplateLibrary library, string name) where T : Engine.Host.Component
{
    public string Name { get; } = name;

    /// <summary>Builds a copy under <paramref name="parent"/> and answers its component.</summary>
    public T Build(EngineNode parent)
    {
        var node = library.Instantiate(Name, parent);
        return node.GetComponent<T>()
            ?? throw new TemplateException(Name, "", $"the top object of this template needs a {typeof(T).Name} component");
    }
}
