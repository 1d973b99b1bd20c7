using Engine.Host;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

/// <summary>
/// While its node is shown, the branch holding it draws over its siblings up to the screen, so a tooltip of a
/// monster is not hidden by the cards laid out after the monsters; the old order comes back when it hides.
/// </summary>
public sealed class LiftWhileShown : Component
{
    public const int Top = 1000;
    private readonly List<(EngineNode Node, int Order)> lifted = [];

    protected override void OnEnable()
    {
        Restore();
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
