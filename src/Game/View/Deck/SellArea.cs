using Engine.Host;
using Foundation;

namespace View.Deck;

/// <summary>The deck viewer's sell area: the pointer coming over it, leaving it and clicking on it each climb as a message.</summary>
public sealed class SellArea : Foundation.Node, IPointerClickHandler
{
    public override void OnPointerEnter(PointerEvent e)
    {
        base.OnPointerEnter(e);
        Send(MessageEvent.SellAreaHover);
    }

    public override void OnPointerExit(PointerEvent e)
    {
        base.OnPointerExit(e);
        Send(MessageEvent.SellAreaExitHover);
    }

    public void OnPointerClick(PointerEvent e) => Send(MessageEvent.SellAreaClick);

    public override void OnSubmit() => Send(MessageEvent.SellAreaClick);

    private void Send(MessageEvent type) => NotifyUp(new Message { Type = type, Origin = this });
}
