using Engine.Host;
using View.Util;

namespace Util;

/// <summary>Scales the start speed of an effect's particles, no more than <see cref="maxSpeed"/> times at once.</summary>
public sealed class ParticleSpeedChange : Component
{
    public float maxSpeed = 2f;
    public float ratio = 1f;

    /// <summary>The systems to change; those on its node and below when none are given.</summary>
    public List<ParticleSystem> particles = [];

    /// <summary>Multiplies the start speeds by min(<see cref="maxSpeed"/>, <see cref="ratio"/> × r); each call multiplies again.</summary>
    public void SetSpeedRatio(float r)
    {
        float factor = MathF.Min(maxSpeed, ratio * r);
        var systems = particles.Count > 0 ? particles : Node.GetComponentsInChildren<ParticleSystem>(includeInactive: true).ToList();
        foreach (var system in systems)
            system.ScaleStartSpeed(factor);
    }
}
