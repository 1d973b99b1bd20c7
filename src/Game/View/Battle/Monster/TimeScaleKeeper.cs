using Engine.Host;
using Engine.Tweening;

namespace View.Battle;

/// <summary>
/// Restores the engine's time scale to the game speed after a slow motion. It sits on the widget's parent,
/// which outlives a monster killed mid-slow-motion; several restores run independently until cancelled.
/// </summary>
public sealed class TimeScaleKeeper : Component
{
    private readonly object id = new();

    public void RestoreAfter(float seconds) =>
        Host.Tweens.Sequence().AppendInterval(seconds).AppendCallback(Restore).SetId(id).SetLink(Node);

    public void CancelRestores() => Host.Tweens.KillById(id);

    private void Restore() => Host.Time.TimeScale = (Host.Services as Foundation.ViewServices)?.GameSpeed ?? 1f;
}
