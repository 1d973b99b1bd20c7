using System.Numerics;
using Engine.Host;
using Engine.Tweening;
using EngineNode = Engine.Host.Node;

namespace View.Util;

/// <summary>
/// The flight both projectiles share: along a path through three waypoints on the game's scaled time, turned to
/// look a little ahead along the path, then the end effect, the callback and the projectile's own end.
/// </summary>
public abstract class Projectile : Component, IProjectile
{
    private const float LookAhead = 0.01f;

    /// <summary>Seconds the flight takes.</summary>
    public float duration = 0.5f;

    public Ease homingEase = Ease.Linear;

    /// <summary>The template of the effect made where the projectile lands; none for no effect.</summary>
    public string? endEffect;

    public async Task FireTo(Vector2 from, EngineNode target, Action? onFin)
    {
        Node.WorldPosition = from;
        var path = new CatmullRomPath([from, .. Waypoints(from, target.WorldPosition)]);
        var flight = Host.Tweens.Float(0f, 1f, duration, t => Place(path, t)).SetEase(homingEase).SetLink(Node);
        await flight.Completion;
        if (Node.State == LifeState.Destroyed)
            return;
        if (endEffect is { Length: > 0 } effect && EffectParent() is { } parent)
        {
            var copy = Host.Templates.Instantiate(effect, parent);
            copy.WorldPosition = Node.WorldPosition;
            if (copy.GetComponent<ParticleExtraData>() is { } data)
            {
                try
                {
                    await DelaySec(data.Delay);
                }
                catch (OperationCanceledException)
                {
                    // The projectile went with its parent before the effect landed.
                    return;
                }
            }
        }
        onFin?.Invoke();
        if (Node.State != LifeState.Destroyed && !Node.IsDestroyPending)
            Node.Destroy();
    }

    /// <summary>The three places the flight passes through after its start, the last being the target's place.</summary>
    protected abstract Vector2[] Waypoints(Vector2 from, Vector2 target);

    /// <summary>Where the end effect is placed.</summary>
    protected abstract EngineNode? EffectParent();

    private void Place(CatmullRomPath path, float t)
    {
        var here = path.At(t);
        var ahead = path.At(t + LookAhead);
        Node.WorldPosition = here;
        if (Vector2.DistanceSquared(here, ahead) > 1e-8f)
            Node.Rotation = MathF.Atan2(ahead.Y - here.Y, ahead.X - here.X) * (180f / MathF.PI);
    }
}

/// <summary>A swooping flight: it first dips to a random side, swings wide past the middle and homes in on the target.</summary>
public sealed class Homing : Projectile
{
    public float swoosh = 3f;
    public float minRange;
    public float maxRange;

    protected override Vector2[] Waypoints(Vector2 from, Vector2 target)
    {
        // A direction on the unit sphere seen from the front, always starting down the screen.
        float z = Random.Shared.NextSingle() * 2f - 1f;
        float around = Random.Shared.NextSingle() * MathF.Tau;
        float flat = MathF.Sqrt(1f - z * z);
        float range = minRange + Random.Shared.NextSingle() * (maxRange - minRange);
        var offset = new Vector2(flat * MathF.Cos(around), MathF.Abs(flat * MathF.Sin(around))) * range;
        return [from + offset, (from + target) / 2 + offset * swoosh, target];
    }

    protected override EngineNode? EffectParent() => Node.Parent;
}

/// <summary>An arc: up through a point <see cref="height"/> above the middle and down onto the target.</summary>
public sealed class Throwing : Projectile
{
    public float height = 3f;

    protected override Vector2[] Waypoints(Vector2 from, Vector2 target) =>
        [from, (from + target) / 2 - new Vector2(0, height), target];

    protected override EngineNode? EffectParent() => Node.Parent?.Parent;
}
