using System.Numerics;
using Core;
using Engine.Host;
using Engine.Rendering;
using Engine.Timing;
using Engine.Tweening;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

/// <summary>
/// A potion a beaten monster dropped: it is thrown out, falls and bounces on the ground line with its shadow
/// under it, blinks once it lies still, and fades away when the battle sweeps the floor. Its object name is
/// the potion's master id, by which the board finds it when the potion is taken.
/// </summary>
public sealed class DropItemView : Foundation.Node
{
    public float fixedForceY = 1.2f, addRandForceY = 0.4f, maxForceX = 14f, maxShadowDist = 20f;
    public float groundY;
    public float shadowAlpha = 0.5f;
    public Picture? itemImg, shadow;
    public Label? nameText;

    /// <summary>The volume of the last bounce sound, from the impact.</summary>
    public float LastBounceVolume { get; private set; }

    private DropBody body;

    public DropBody Body => body;

    /// <summary>Pixels of height per shadow unit: the shadow is gone at <see cref="maxShadowDist"/> units above the ground.</summary>
    public const float ShadowUnit = 10f;

    /// <summary>The view's own random source, never the rules' generator.</summary>
    public static Random Random { get; set; } = Random.Shared;

    public static Vector2 Launch(float maxForceX, float fixedForceY, float addRandForceY) => new Vector2(
        (float)(Random.NextDouble() * 2 - 1) * maxForceX * DropBody.ForceScale / 40f,
        -(fixedForceY + (float)Random.NextDouble() * addRandForceY) * DropBody.ForceScale);

    public static Vector2 RandomInCircle(float radius)
    {
        double a = Random.NextDouble() * Math.PI * 2, r = Math.Sqrt(Random.NextDouble()) * radius;
        return new Vector2((float)(Math.Cos(a) * r), (float)(Math.Sin(a) * r));
    }

    public override void Apply(object item)
    {
        if (item is not MasterPotion potion)
            return;
        Build();
        if (potion.Img is { } img && RequestResource<Sprite>(img) is { } sprite)
            itemImg!.Sprite = sprite;
        nameText!.Text = global::Util.LocalizeStringUtil.GetLocalization(potion.Name ?? "");
        Node.Name = potion.Id ?? "";
    }

    /// <summary>Throws the item out; with <paramref name="sweep"/> it fades away at once.</summary>
    public void Play(bool sweep)
    {
        Build();
        if (Node.Parent is { } parent)
            Node.SetParent(parent, 0);
        body.Position = Node.WorldPosition + RandomInCircle(5f);
        body.Velocity = Launch(maxForceX, fixedForceY, addRandForceY);
        body.AngularVelocity = 100f + (float)Random.NextDouble() * 900f;
        Node.WorldPosition = body.Position;
        if (sweep)
            _ = Sweep();
    }

    /// <summary>Lays the item on the ground at once, as a restored battle shows it.</summary>
    public void Rest()
    {
        Build();
        body.Position = new Vector2(Node.WorldPosition.X, groundY);
        body.Velocity = Vector2.Zero;
        Node.WorldPosition = body.Position;
    }

    /// <summary>Fades the item out (a blinking one first comes back to nearly full) and destroys it; returns once the fade has begun.</summary>
    public async Task Sweep()
    {
        while (Host.Tweens.IsTweening(Node) && Node.Alpha < 0.95f)
            await Delay(1);
        Host.Tweens.Kill(Node);
        Node.FadeTo(0f, 1f).OnComplete(Node.Destroy);
    }

    /// <summary>Starts the endless blink between full and 0.3 alpha.</summary>
    public void Blink()
    {
        Host.Tweens.Kill(Node);
        Node.Alpha = 1f;
        Node.FadeTo(0.3f, 0.3f).SetLoops(-1, LoopType.Yoyo);
    }

    public override void OnSelect()
    {
        base.OnSelect();
        if (nameText is not null)
            nameText.Node.Active = true;
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        if (nameText is not null)
            nameText.Node.Active = false;
    }

    protected override void OnUpdate(FrameTime time)
    {
        body.Step(time.DeltaTime, groundY);
        Node.WorldPosition = body.Position;
        if (itemImg is not null)
            itemImg.Node.Rotation = body.Rotation;
        if (body.LastImpact > 0f)
            LastBounceVolume = Math.Clamp(body.LastImpact / DropBody.ForceScale * 0.2f, 0f, 1f);
        if (shadow is null)
            return;
        float a = Math.Clamp(1f - (groundY - body.Position.Y) / ShadowUnit / maxShadowDist, 0f, 1f);
        shadow.Node.WorldPosition = new Vector2(body.Position.X, groundY + 14f);
        shadow.Node.Scale = new Vector2(a);
        shadow.Color = shadow.Color with { A = (byte)(a * shadowAlpha * 255) };
    }

    protected override void OnLateUpdate(FrameTime time)
    {
        if (body.Speed <= 0.01f && !Host.Tweens.IsTweening(Node))
            Blink();
    }

    private void Build()
    {
        if (itemImg is not null)
            return;
        Node.Size = new Vector2(44f);
        shadow = CardFace.Box(Node, "Shadow", new Vector2(0f, 14f), new Vector2(40f, 10f), new Raylib_cs.Color(0, 0, 0, 128), 5f);
        itemImg = CardFace.Box(Node, "Item", Vector2.Zero, new Vector2(44f), Raylib_cs.Color.White, 0f, hits: true);
        nameText = CardFace.Text(Node, "Name", new Vector2(0f, -40f), new Vector2(200f, 28f), 16f, new Raylib_cs.Color(244, 232, 208, 255));
        nameText.Node.Active = false;
    }
}
