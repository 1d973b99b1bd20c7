using Engine.Host;
using View.Util;

namespace Util;

/// <summary>Makes its particle systems draw one random sequence: each time it is enabled, all take the first one's seed.</summary>
public sealed class AlignSeedRandom : Component
{
    public List<ParticleSystem> particles = [];

    protected override void OnEnable()
    {
        if (particles.Count == 0)
            return;
        int seed = particles[0].RandomSeed;
        foreach (var system in particles)
        {
            bool playing = system.IsEmitting;
            if (playing)
                system.Stop(withChildren: false);
            system.RandomSeed = seed;
            if (playing)
                system.Play();
        }
    }
}
