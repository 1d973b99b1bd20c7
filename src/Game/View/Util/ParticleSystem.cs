using System.Numerics;
using Engine.Host;
using Engine.Timing;
using Raylib_cs;

namespace View.Util;

/// <summary>
/// A small particle emitter drawn with the engine's renderer: round particles leave the node's pivot in a cone,
/// slow down, fade and shrink over their life. Stopping ends emission; particles already out live out their time.
/// <see cref="RendererScale"/> scales where and how large they are drawn, as a backdrop stretched over a larger
/// screen does.
/// </summary>
public sealed class ParticleSystem : Component
{
    private readonly List<Particle> particles = [];
    private float emitDebt;
    private float playTime;
    private int randomSeed = Random.Shared.Next();
    private Random random;

    public ParticleSystem() => random = new Random(randomSeed);

    /// <summary>The seed of the system's own random draws; setting it starts the sequence again from that seed.</summary>
    public int RandomSeed
    {
        get => randomSeed;
        set
        {
            randomSeed = value;
            random = new Random(value);
        }
    }

    /// <summary>Seconds one loop of emission lasts.</summary>
    public float duration = 1f;
    public bool looping = true;
    public bool playOnAwake = true;

    /// <summary>Particles per second while emitting, and how many leave at once when play starts.</summary>
    public float rateOverTime = 20f;
    public int burst;

    public float startLifetime = 1f;

    /// <summary>The range the start speed (pixels per second) is drawn from.</summary>
    public float startSpeedMin = 50f;
    public float startSpeedMax = 100f;

    public float startSize = 8f;

    /// <summary>Direction of the cone's axis in degrees (0 is right, 90 down the screen) and its full opening.</summary>
    public float direction = -90f;
    public float spread = 360f;

    /// <summary>Speed lost per second, as a fraction of the speed.</summary>
    public float drag;
    public Vector2 gravity;
    public Color startColor = Color.White;
    public Color endColor = new(255, 255, 255, 0);

    /// <summary>Plays on real time instead of the game's scaled time.</summary>
    public bool unscaledTime;

    /// <summary>Scale of the drawn particles: x and y stretch positions and sizes; z is kept for completeness.</summary>
    public Vector3 RendererScale { get; set; } = Vector3.One;

    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or with particles still out.</summary>
    public bool IsAlive => IsEmitting || particles.Count > 0;

    public int ParticleCount => particles.Count;

    public void Play()
    {
        IsEmitting = true;
        playTime = 0;
        emitDebt = 0;
        for (int i = 0; i < burst; i++)
            Emit();
    }

    /// <summary>Ends emission, here and, when asked, on every system below this node.</summary>
    public void Stop(bool withChildren = true)
    {
        IsEmitting = false;
        if (!withChildren)
            return;
        foreach (var system in Node.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            system.IsEmitting = false;
    }

    /// <summary>Multiplies the range of start speeds.</summary>
    public void ScaleStartSpeed(float factor)
    {
        startSpeedMin *= factor;
        startSpeedMax *= factor;
    }

    protected override void OnAwake()
    {
        if (playOnAwake)
            Play();
    }

    protected override void OnUpdate(FrameTime time) => Simulate(unscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);

    /// <summary>Moves the system on by some seconds: emits, moves and ages the particles.</summary>
    public void Simulate(float dt)
    {
        if (IsEmitting)
        {
            playTime += dt;
            emitDebt += rateOverTime * dt;
            for (; emitDebt >= 1f; emitDebt--)
                Emit();
            if (!looping && playTime >= duration)
                IsEmitting = false;
        }
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity = p.Velocity * MathF.Max(0f, 1f - drag * dt) + gravity * dt;
            p.Position += p.Velocity * dt;
            particles[i] = p;
        }
    }

    protected override void OnDraw(in DrawContext context)
    {
        var origin = context.Node.WorldPosition;
        var scale = new Vector2(RendererScale.X, RendererScale.Y);
        float sizeScale = MathF.Sqrt(MathF.Abs(scale.X * scale.Y));
        foreach (var p in particles)
        {
            float t = p.Age / p.Lifetime;
            var color = Engine.Tweening.Lerp.Color(startColor, endColor, t);
            context.Renderer.FillCircle(origin + p.Position * scale, p.Size * (1f - 0.5f * t) * sizeScale / 2, context.Tint(color));
        }
    }

    private void Emit()
    {
        float angle = (direction + (random.NextSingle() - 0.5f) * spread) * (MathF.PI / 180f);
        float speed = startSpeedMin + random.NextSingle() * (startSpeedMax - startSpeedMin);
        particles.Add(new Particle(Vector2.Zero, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed, 0, startLifetime, startSize));
    }

    private record struct Particle(Vector2 Position, Vector2 Velocity, float Age, float Lifetime, float Size);
}
