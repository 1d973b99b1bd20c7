using Engine.Templates;

namespace View;

/// <summary>A scene view's template by name; each build is a new view, built outside the scene.</summary>
public sealed class SceneViewTemplate(TemplateLibrary library, string name)
{
    public string Name { get; } = name;

    /// <summary>
    /// Builds the view's tree outside the scene, named after the template; it wakes when it is placed in the
    /// scene. The template's top object must carry a scene view.
    /// </summary>
    public SceneView Build()
    {
        var node = library.Instantiate(Name);
        node.Name = Name;
        return node.GetComponent<SceneView>()
            ?? throw new TemplateException(Name, "", "the top object of a scene-view template needs a SceneView component");
    }
}
