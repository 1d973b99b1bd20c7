using System.Numerics;
using Engine.Host;
using EngineNode = Engine.Host.Node;

namespace View.HeroSelect;

/// <summary>
/// Shows a tooltip under its control while the pointer is over it, drawn in the screen's "Tips" layer so that
/// nothing laid out later covers it.
/// </summary>
internal sealed class FloatingTip : Component, IPointerEnterHandler, IPointerExitHandler
{
    public const string LayerName = "Tips";

    /// <summary>The tooltip; none shows nothing.</summary>
    public EngineNode? tip;

    public void OnPointerEnter(PointerEvent e)
    {
        if (tip is null || tip.State == LifeState.Destroyed)
            return;
        if (Layer() is { } layer && tip.Parent != layer)
            tip.SetParent(layer);
        var box = Node.WorldBounds;
        tip.Active = true;
        if (tip.Find("Text")?.GetComponent<View.Util.Label>() is { } label)
        {
            float height = label.TextBounds.Y;
            label.Node.Size = label.Node.Size with { Y = height + 4 };
            tip.Size = tip.Size with { Y = height + 16 };
        }
        tip.WorldPosition = new Vector2(box.X + box.Width / 2, box.Y + box.Height + 8);
    }

    public void OnPointerExit(PointerEvent e) => Hide();

    public void Hide()
    {
        if (tip is not null && tip.State != LifeState.Destroyed)
            tip.Active = false;
    }

    protected override void OnDestroy()
    {
        if (tip is not null && tip.State != LifeState.Destroyed)
            tip.Destroy();
    }

    private EngineNode? Layer()
    {
        for (var node = Node.Parent; node is not null; node = node.Parent)
            if (node.Children.FirstOrDefault(c => c.Name == LayerName) is { } layer)
                return layer;
        return null;
    }
}
