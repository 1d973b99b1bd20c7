using Engine.Host;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

/// <summary>
/// While its node is shown, the branch holding it draws over its siblings up to the screen, so a tooltip of a
/// monster is not hidden by the cards laid out after the monsters; the old order comes back when it hides.
/// A tooltip under a shrunken branch is drawn at full size, so its text stays readable.
/// </summary>
public sealed class LiftWhileShown : Component
{
    public const int Top = 1000;
    private readonly List<(EngineNode Node, int Order)> lifted = [];

    protected override void OnEnable()
    {
        Restore();
        float scale = 1;
        // Only the shrinking inside the screen counts; the canvas's own fit to the window stays.
        for (var node = Node.Parent; node is not null && node.GetComponent<SceneView>() is null; node = node.Parent)
            scale *= node.Scale.X;
        if (scale > 0.01f)
            Node.Scale = new System.Numerics.Vector2(1 / scale);
        for (var node = Node.Parent; node?.Parent is not null && node.GetComponent<SceneView>() is null; node = node.Parent)
        {
            lifted.Add((node, node.DrawOrder));
            node.DrawOrder = Top;
        }
    }

    protected override void OnDisable() => Restore();

    private void Restore()
    {
        foreach (var (node, order) in lifted)
            node.DrawOrder = order;
        lifted.Clear();
    }
}
