using Engine.Host;
using Engine.Timing;
using Raylib_cs;
using EngineNode = Engine.Host.Node;

namespace View.Util;

/// <summary>
/// Particle effects by resource path: the view template of that path (under Templates/) when there is one,
/// otherwise a burst made here, tinted by the element or kind its name ends with. Every effect made here ends
/// itself once its emitters have run out.
/// </summary>
public static class ParticleEffects
{
    private static readonly (string Suffix, Color Color)[] Tints =
    [
        ("Fire", new Color(240, 110, 50, 255)), ("Water", new Color(80, 160, 240, 255)), ("Earth", new Color(120, 180, 70, 255)),
        ("Wild", new Color(240, 190, 70, 255)), ("Dark", new Color(160, 100, 230, 255)), ("Upgrade", new Color(255, 210, 110, 255)),
        ("Added", new Color(255, 236, 190, 255)), ("Revive", new Color(190, 240, 255, 255)), ("Weapon", new Color(255, 200, 120, 255)),
    ];

    /// <summary>Creates the effect of the path under <paramref name="parent"/> and starts it.</summary>
    public static EngineNode Create(GameHost host, string path, EngineNode parent)
    {
        var name = path.Length == 0 ? "FX" : path;
        EngineNode node;
        if (host.Templates.Exists(name))
        {
            node = host.Templates.Instantiate(name, parent);
        }
        else
        {
            node = new EngineNode(name) { Size = System.Numerics.Vector2.Zero };
            parent.AddChild(node);
            Burst(node, TintOf(name), name.Contains("Loop", StringComparison.Ordinal));
        }
        node.Name = name;
        if (node.GetComponent<SelfDestroy>() is null)
            node.AddComponent<SelfDestroy>();
        return node;
    }

    /// <summary>The longest main duration among the effect's emitters, in seconds.</summary>
    public static float Duration(EngineNode effect) =>
        effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true).Select(p => p.duration).DefaultIfEmpty(0f).Max();

    /// <summary>True when one of the effect's emitters loops.</summary>
    public static bool Loops(EngineNode effect) =>
        effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true).Any(p => p.looping);

    /// <summary>Stops every emitter of the effect, children too, so that it ends by itself.</summary>
    public static void StopAll(EngineNode effect)
    {
        foreach (var system in effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            system.looping = false;
            system.Stop(withChildren: true);
        }
    }

    /// <summary>Gives every emitter of the effect the colour, keeping each one's alpha.</summary>
    public static void Tint(EngineNode effect, Color color)
    {
        foreach (var system in effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            system.startColor = color with { A = system.startColor.A };
            system.endColor = color with { A = system.endColor.A };
        }
    }

    private static Color TintOf(string name)
    {
        foreach (var (suffix, color) in Tints)
            if (name.Contains(suffix, StringComparison.Ordinal))
                return color;
        return new Color(255, 230, 180, 255);
    }

    private static void Burst(EngineNode node, Color color, bool looping)
    {
        var system = node.AddComponent<ParticleSystem>();
        system.looping = looping;
        system.duration = looping ? 1f : 0.6f;
        system.burst = looping ? 0 : 24;
        system.rateOverTime = looping ? 14 : 30;
        system.startLifetime = 0.6f;
        system.startSpeedMin = 60;
        system.startSpeedMax = 180;
        system.startSize = 9;
        system.drag = 2.5f;
        system.startColor = color;
        system.endColor = color with { A = 0 };
    }
}

/// <summary>Destroys its node once every emitter under it has stopped and its particles are gone.</summary>
public sealed class SelfDestroy : Component
{
    private float age;
    private List<ParticleSystem>? systems;

    protected override void OnUpdate(FrameTime time)
    {
        age += time.DeltaTime;
        if (age < 0.05f)
            return;
        // The effect's emitters are all there once it plays; looking them up once keeps the frames free of garbage.
        systems ??= [.. Node.GetComponentsInChildren<ParticleSystem>(includeInactive: true)];
        foreach (var system in systems)
            if (system.Node.ActiveInHierarchy && system.IsAlive)
                return;
        Node.Destroy();
    }
}
