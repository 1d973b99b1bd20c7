using EngineNode = Engine.Host.Node;

namespace View.Util;

/// <summary>A component that sizes or places nodes and can be asked to do it again at once.</summary>
public interface ILayoutController
{
    void RebuildLayout();
}

/// <summary>Runs the layout components of a subtree, children before their parents, so a parent measures settled children.</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuild(EngineNode root)
    {
        foreach (var child in root.Children.ToArray())
            ForceRebuild(child);
        foreach (var controller in root.GetComponents<ILayoutController>().ToArray())
            controller.RebuildLayout();
    }
}
