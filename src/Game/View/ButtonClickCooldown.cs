using Engine.Host;
using View.Util;

namespace View;

/// <summary>After a click, holds its button off for <see cref="CoolDown"/> seconds of real time; clicks meanwhile do nothing.</summary>
public sealed class ButtonClickCooldown : Component, IPointerClickHandler
{
    public Button? button;

    public float CoolDown { get; set; } = 0.5f;

    public void OnPointerClick(PointerEvent e)
    {
        if (button is not { IsInteractable: true } held)
            return;
        // After this frame's click has reached the button, whichever component hears it first.
        Host.Loop.Post(() => held.IsInteractable = false);
        _ = Host.Loop.Run(async () =>
        {
            await Host.Loop.WaitFor((int)(CoolDown * 1000));
            if (held.State != LifeState.Destroyed)
                held.IsInteractable = true;
        });
    }
}
