namespace Engine.Tweening;

/// <summary>
/// Tweens one value through a setter: from the value the getter gives when play begins (or the one set with
/// <see cref="From"/>) to <see cref="EndValue"/>. Incremental loops carry on by the same change each loop.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private bool hasFrom;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        EndValue = endValue;
        StartValue = default!;
    }

    public T StartValue { get; private set; }
    public T EndValue { get; }

    /// <summary>Starts from this value instead of the current one; it is shown as soon as play begins.</summary>
    public Tweener<T> From(T value)
    {
        StartValue = value;
        hasFrom = true;
        return this;
    }

    private protected override void Begin()
    {
        if (!hasFrom)
            StartValue = getter();
    }

    private protected override void Apply(float eased, int loop)
    {
        float t = LoopType == LoopType.Incremental ? loop + eased : eased;
        setter(lerp(StartValue, EndValue, t));
    }
}
