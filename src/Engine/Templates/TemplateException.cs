namespace Engine.Templates;

/// <summary>A view template that cannot be read or built, naming the template and the node at fault.</summary>
public sealed class TemplateException : Exception
{
    public TemplateException(string template, string node, string problem, Exception? inner = null)
        : base(node.Length == 0 ? $"template '{template}': {problem}" : $"template '{template}', node '{node}': {problem}", inner)
    {
        Template = template;
        NodePath = node;
    }

    public string Template { get; }
    public string NodePath { get; }
}
