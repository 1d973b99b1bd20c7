using Engine.Host;

namespace Foundation;

public partial class Node
{
    private double pointerDownTime = double.NegativeInfinity;

    /// <summary>True when less than 0.2 s of real time has passed since this node's last pointer-down.</summary>
    protected bool IsQuickClick() => Host.Time.UnscaledTime - pointerDownTime < 0.2;

    /// <summary>Presses the control and makes it the selection (selecting it again when it already is).</summary>
    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        pointerDownTime = Host.Time.UnscaledTime;
        if (ReferenceEquals(Services.EventSystem.CurrentSelected, Node))
            Services.EventSystem.Reselect();
        else
            Services.EventSystem.SetSelected(Node);
    }

    /// <summary>Releases the control and drops its selected look; the selection itself stays.</summary>
    public override void OnPointerUp(PointerEvent e)
    {
        base.OnPointerUp(e);
        OnDeselect();
    }

    public override void OnPointerEnter(PointerEvent e)
    {
        if (!NoInput)
            base.OnPointerEnter(e);
    }

    public override void OnPointerExit(PointerEvent e)
    {
        if (!NoInput)
            base.OnPointerExit(e);
    }
}
