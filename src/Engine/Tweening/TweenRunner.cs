using System.Numerics;
using Engine.Host;
using Raylib_cs;

namespace Engine.Tweening;

/// <summary>
/// Plays tweens. A tween made here starts with the next update; each update moves it on by the frame's scaled
/// or real delta. Ended tweens drop out; a tween whose <see cref="Tween.Link"/> node is destroyed is killed.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> playing = [];
    private readonly List<Tween> incoming = [];
    private readonly Predicate<Tween> gone;

    // The test that drops ended tweens is made once, so a steady frame allocates nothing.
    public TweenRunner() => gone = t => t.IsEnded || t.Runner != this;

    /// <summary>Tweens playing or waiting to start.</summary>
    public int Count => Find(_ => true).Count();

    public Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp) =>
        Add(new Tweener<T>(getter, setter, endValue, duration, lerp));

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        To(getter, setter, endValue, duration, Lerp.Float);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        To(getter, setter, endValue, duration, Vector2.Lerp);

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        To(getter, setter, endValue, duration, Lerp.Color);

    /// <summary>Drives a plain number from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onValue"/>.</summary>
    public Tweener<float> Float(float from, float to, float duration, Action<float> onValue) =>
        To(() => from, onValue, to, duration).From(from);

    public Sequence Sequence() => Add(new Sequence());

    public void Update(float scaledDelta, float unscaledDelta)
    {
        if (incoming.Count > 0)
        {
            playing.AddRange(incoming.Where(t => t.Runner == this));
            incoming.Clear();
        }
        int count = playing.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = playing[i];
            if (tween.IsEnded || tween.Runner != this)
                continue;
            if (tween.Link is { State: LifeState.Destroyed })
                tween.Kill();
            else
                tween.Advance(tween.Unscaled ? unscaledDelta : scaledDelta);
        }
        playing.RemoveAll(gone);
    }

    /// <summary>Kills the tweens with this target (completing them first when asked); returns how many.</summary>
    public int Kill(object target, bool complete = false) => Each(t => Equals(t.Target, target), t => t.Kill(complete));

    public int KillById(object id, bool complete = false) => Each(t => Equals(t.Id, id), t => t.Kill(complete));

    public int Complete(object target) => Kill(target, complete: true);

    public int CompleteById(object id) => KillById(id, complete: true);

    public int KillAll(bool complete = false) => Each(_ => true, t => t.Kill(complete));

    public bool IsTweening(object target) => Find(t => Equals(t.Target, target)).Any();

    internal void Forget(Tween tween) => tween.Runner = null;

    private T Add<T>(T tween) where T : Tween
    {
        tween.Runner = this;
        incoming.Add(tween);
        return tween;
    }

    private IEnumerable<Tween> Find(Func<Tween, bool> match) =>
        playing.Concat(incoming).Where(t => !t.IsEnded && t.Runner == this && match(t));

    private int Each(Func<Tween, bool> match, Action<Tween> action)
    {
        var found = Find(match).ToArray();
        foreach (var tween in found)
            action(tween);
        return found.Length;
    }
}
