namespace Engine.Host;

public sealed partial class PointerRouter
{
    private static bool IsAlive(Node node) => node.State != LifeState.Destroyed && node.ActiveInHierarchy;

    /// <summary>The node, from <paramref name="from"/> up, with the first live component of type T.</summary>
    private static Node? HandlerFor<T>(Node from) where T : class
    {
        for (var node = from; node is not null; node = node.Parent)
            if (HasLive<T>(node))
                return node;
        return null;
    }

    private static bool HasLive<T>(Node node) where T : class
    {
        foreach (var component in node.Components)
            if (component.IsLive && component is T)
                return true;
        return false;
    }

    private void Send<T>(Node from, PointerEvent e, Action<T, PointerEvent> call) where T : class
    {
        if (HandlerFor<T>(from) is { } node)
            SendHere(node, e, call);
    }

    /// <summary>Calls every live handler of type T on the node, in component order; a throwing one is reported.</summary>
    private void SendHere<T>(Node node, PointerEvent e, Action<T, PointerEvent> call) where T : class
    {
        if (!IsAlive(node))
            return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsLive)
                continue;
            try
            {
                call(handler, e);
            }
            catch (Exception error)
            {
                scene.Host.Loop.Report(error);
            }
        }
    }
}
