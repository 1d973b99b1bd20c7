using Engine.Host;
using EngineNode = Engine.Host.Node;

namespace View.Util;

/// <summary>Shows a tip object while the pointer is over this node.</summary>
public sealed class HoverTip : Component, IPointerEnterHandler, IPointerExitHandler
{
    public EngineNode? tip;

    public void OnPointerEnter(PointerEvent e) => tip?.Active = true;

    public void OnPointerExit(PointerEvent e) => tip?.Active = false;

    protected override void OnDisable() => tip?.Active = false;
}
