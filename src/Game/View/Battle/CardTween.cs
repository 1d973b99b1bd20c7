using Engine.Tweening;

namespace View.Battle;

/// <summary>
/// A tween set up on the card template: playing rebuilds it and plays it from its start (stopping the run
/// before), killing stops it where it is.
/// </summary>
public sealed class CardTween(string name, Func<Tween?> build)
{
    private Tween? running;

    public string Name { get; } = name;

    public bool IsPlaying => running is { IsEnded: false };

    public void Play()
    {
        running?.Kill();
        running = build();
    }

    public void Kill()
    {
        running?.Kill();
        running = null;
    }
}
