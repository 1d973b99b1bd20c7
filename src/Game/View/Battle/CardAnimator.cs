using System.Numerics;
using Engine.Animation;
using Engine.Host;
using Engine.Timing;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

/// <summary>
/// Plays a card widget's clips: reactions by name and attacks on a monster. An attack clip animates
/// <see cref="progress"/>, <see cref="x"/>, <see cref="z"/>, <see cref="look"/> and <see cref="heading"/>,
/// which each frame place this node on the line from where the card stood to the monster. Clips not held
/// are loaded from "CardAnimation/" on demand.
/// </summary>
public sealed partial class CardAnimator : Component
{
    public const string ClipFolder = "CardAnimation/";

    public Vector3 originPos;
    public Vector3 targetMonPos;
    public EngineNode? body;
    public Quaternion originRot = Quaternion.Identity;
    public float x;
    public float z;
    public float progress;
    public float look = -1;
    public float heading = -1;
    public ClipPlayer? ani;
    public bool awaitingHit;
    public bool goodToGo;
    public bool hardCode;
    public float startTime;
    public string currentClip = "";

    /// <summary>The clips set on the template, by resource name under <see cref="ClipFolder"/>, loaded when the animator wakes.</summary>
    public List<string> templateClips = [];

    /// <summary>The view's own random source for variant choices; never the rules' generator.</summary>
    public static Random Random { get; set; } = Random.Shared;

    public List<string> clipNames => [.. Player.ClipNames];

    private ClipPlayer Player => ani ??= Node.GetComponent<ClipPlayer>() ?? Node.AddComponent<ClipPlayer>();

    private float GameTime => (float)Host.Time.Time;

    protected override void OnAwake()
    {
        foreach (var name in templateClips)
            Load(name);
    }

    /// <summary>Whether a clip plays; with <paramref name="ignoreLooping"/> a looping clip counts as not playing.</summary>
    public bool IsPlaying(bool ignoreLooping) =>
        Player.IsPlaying && !(ignoreLooping && Player.Current is { Loops: true });

    /// <summary>True when nothing plays or the clip playing has raised <see cref="GoodToGo"/>.</summary>
    public bool IsGoodToGo() => !Player.IsPlaying || goodToGo;

    /// <summary>Stops every clip and puts the body back at rest; the animator's own pose and flags stay.</summary>
    public void Stop()
    {
        Player.Stop();
        for (var at = Node; at is not null; at = at.Parent)
        {
            if (at.Material is not { } material)
                continue;
            foreach (var property in Engine.Rendering.Shaders.FloatProperties)
                if (property != "_Hallucination")
                    material.SetFloat(property, 0f);
            break;
        }
        if (body is null)
            return;
        body.AnchoredPosition = Vector2.Zero;
        body.Depth = 0;
        body.Rotation = 0;
        body.Rotation3D = Quaternion.Identity;
        body.Scale = Vector2.One;
    }

    /// <summary>
    /// Plays one clip, a random variant of the name with <paramref name="autoVariation"/>; completes at the
    /// clip's hit event or its end. A clip that can be neither found nor loaded is logged and completes at once.
    /// </summary>
    public async Task Play(string aniName, bool autoVariation)
    {
        string? name = autoVariation ? RandomVariant(aniName) : (Player.Has(aniName) || Load(aniName) ? aniName : null);
        if (name is null)
        {
            Foundation.Log.Warning($"card clip \"{aniName}\" is neither held nor under {ClipFolder}; nothing plays");
            return;
        }
        hardCode = false;
        awaitingHit = true;
        Player.Stop();
        Player.Play(name);
        currentClip = name;
        startTime = GameTime;
        float length = Player.Length;
        while (awaitingHit && GameTime <= startTime + length)
            await Host.Loop.DelaySecUnScaled(0.001f);
    }

    protected override void OnLateUpdate(FrameTime time)
    {
        if (hardCode && Player.IsPlaying)
            Place();
    }

    // The variants of a base name are the held clips whose names begin with it; with none it is loaded.
    private List<string> Variants(string baseName)
    {
        var found = Player.ClipNames.Where(n => n.StartsWith(baseName, StringComparison.Ordinal)).ToList();
        if (found.Count == 0 && Load(baseName))
            found.Add(baseName);
        return found;
    }

    private string? RandomVariant(string baseName)
    {
        var variants = Variants(baseName);
        return variants.Count == 0 ? null : variants[Random.Next(variants.Count)];
    }

    private bool Load(string name)
    {
        if (Player.Has(name))
            return true;
        if (Node.Scene?.Host.Resources.TryGet<AnimationClip>(ClipFolder + name) is not { } clip)
            return false;
        Player.Add(clip, name);
        return true;
    }
}
