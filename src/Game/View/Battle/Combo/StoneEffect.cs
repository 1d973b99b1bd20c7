using Core;
using Engine.Host;
using Engine.Timing;
using Raylib_cs;
using View.Util;

namespace View.Battle;

/// <summary>
/// The glowing stone of the battle board: its colours follow the gradients of the current combination's preset,
/// blending over <see cref="switchDuration"/> when the preset changes, and it starts and stops that combination's
/// particles.
/// </summary>
public sealed partial class StoneEffect : Component
{
    public const string IdleName = "Empty";
    private static readonly string[] Channels = ["_R_color", "_G_color", "_B_color"];

    public StoneMaterial stoneBody = new(), stoneHead = new();
    public List<StoneColor> presets = [];
    public float switchDuration = 0.5f;
    public List<ParticleSystem?> MidParticles = [], FrontParticles = [];

    private StoneColor? currentPreset;
    private float switchProgress = 2;
    private double startTime = double.NaN;

    public StoneColor? CurrentPreset => currentPreset;

    protected override void OnAwake()
    {
        stoneBody = stoneBody.Copy();
        stoneHead = stoneHead.Copy();
        if (presets.Count == 0)
            presets = DefaultPresets();
        if (bodyRenderer is null)
            Build();
        currentPreset = presets.Count > 0 ? presets[0] : null;
    }

    /// <summary>The combination's preset (kept when it has none) and its particles, front then middle.</summary>
    public void Play(Combination combination)
    {
        string name = combination.ToString();
        if (presets.FirstOrDefault(p => p.combi == name) is { } preset)
        {
            currentPreset = preset;
            switchProgress = 0;
        }
        int index = (int)combination;
        foreach (var list in new[] { FrontParticles, MidParticles })
            if (index >= 0 && index < list.Count && list[index] is { } system)
            {
                system.Node.Active = true;
                system.Play();
            }
    }

    /// <summary>Back to the idle look; a stone without an idle preset keeps its colours and says so once.</summary>
    public void Stop()
    {
        if (presets.FirstOrDefault(p => p.combi == IdleName) is { } idle)
        {
            currentPreset = idle;
            switchProgress = 0;
        }
        else
        {
            Foundation.Log.Warning($"stone {Node.Name}: no \"{IdleName}\" preset among {presets.Count}; its colours stay");
        }
        foreach (var list in new[] { FrontParticles, MidParticles })
            foreach (var system in list)
                system?.Stop();
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (double.IsNaN(startTime))
            startTime = time.Time;
        if (switchProgress <= 1)
            switchProgress += switchDuration > 0 ? time.DeltaTime / switchDuration : 2;
        if (currentPreset is not { } preset)
            return;
        float cycle = preset.cycleTime > 0 ? preset.cycleTime : 2;
        float phase = (float)((time.Time - startTime) % cycle / cycle);
        float blend = Math.Clamp(switchProgress, 0, 1);
        for (int i = 0; i < Channels.Length; i++)
        {
            var target = (i switch { 0 => preset.r, 1 => preset.g, _ => preset.b }).Evaluate(phase);
            var now = Lerp(stoneBody.Get(Channels[i]), target, blend);
            stoneBody.Set(Channels[i], now);
            stoneHead.Set(Channels[i], now);
        }
        Paint();
    }

    private static Color Lerp(Color a, Color b, float t) => new(
        (byte)MathF.Round(a.R + (b.R - a.R) * t), (byte)MathF.Round(a.G + (b.G - a.G) * t),
        (byte)MathF.Round(a.B + (b.B - a.B) * t), (byte)MathF.Round(a.A + (b.A - a.A) * t));
}

/// <summary>A stone preset: the combination it belongs to ("Empty" for the idle look), three gradients and a cycle.</summary>
public sealed class StoneColor
{
    public string combi = StoneEffect.IdleName;
    public Gradient r = new(), g = new(), b = new();
    public float cycleTime = 2;
}

/// <summary>Colour keys over 0..1; between keys the colour is blended, outside them the end key holds.</summary>
public sealed class Gradient
{
    public List<(float Time, Color Color)> keys = [];

    public Gradient(params (float Time, Color Color)[] keys) => this.keys = [.. keys.OrderBy(k => k.Time)];

    public Color Evaluate(float t)
    {
        if (keys.Count == 0)
            return Color.White;
        if (t <= keys[0].Time)
            return keys[0].Color;
        for (int i = 1; i < keys.Count; i++)
            if (t <= keys[i].Time)
            {
                var (t0, c0) = keys[i - 1];
                var (t1, c1) = keys[i];
                float f = t1 > t0 ? (t - t0) / (t1 - t0) : 1;
                return new Color((byte)(c0.R + (c1.R - c0.R) * f), (byte)(c0.G + (c1.G - c0.G) * f),
                    (byte)(c0.B + (c1.B - c0.B) * f), (byte)(c0.A + (c1.A - c0.A) * f));
            }
        return keys[^1].Color;
    }
}

/// <summary>The stone's named colour properties; each stone works on its own copy.</summary>
public sealed class StoneMaterial
{
    private readonly Dictionary<string, Color> colors = [];

    public Color Get(string name) => colors.GetValueOrDefault(name, Color.White);

    public void Set(string name, Color color) => colors[name] = color;

    public StoneMaterial Copy()
    {
        var copy = new StoneMaterial();
        foreach (var (k, v) in colors)
            copy.colors[k] = v;
        return copy;
    }
}
