/*
 * Throws a coin along a DropBody path: OnStart seeds the body from the node's place and queues the
 * fade that ends by destroying the node, while OnUpdate steps the body and copies its position
 * back.
 */
using System.Numerics;
using Engine.Host;
using Engine.Timing;
using Engine.Tweening;

namespace View.Battle;

/// <summary>A coin that a beaten monster throws out: it flies, bounces, fades after 3 s and goes.</summary>
public sealed class GoldDrop : Component
{
    /// <summary>
    /// With these values Launch gives 360 to 480 pixels per second upward and at most 105 to either
    /// side.
    /// </summary>
    public float fixedForceY = 1.2f, addRandForceY = 0.4f, maxForceX = 14f;
    /// <summary>
    /// Needed before the first update: left at 0, a coin at y 300 would jump to 0.
    /// </summary>
    public float groundY;
    public Picture? img;

    private DropBody body;

    public DropBody Body => body;

    protected override void OnStart()
    {
        if (img is null)
        {
            img = Node.AddComponent<Picture>();
            img.Color = new Raylib_cs.Color(246, 196, 64, 255);
            img.CornerRadius = 9f;
            img.RaycastTarget = false;
            Node.Size = new Vector2(18f);
        }
        body.Position = Node.WorldPosition + DropItemView.RandomInCircle(5f);
        body.Velocity = DropItemView.Launch(maxForceX, fixedForceY, addRandForceY);
        Node.WorldPosition = body.Position;
        var picture = img;
        Host.Tweens.To(() => picture.Color.A / 255f, a => picture.Color = picture.Color with { A = (byte)(a * 255) }, 0f, 0.5f)
            .SetDelay(3f).OnComplete(Node.Destroy).SetLink(Node);
    }

    protected override void OnUpdate(FrameTime time)
    {
        body.Step(time.DeltaTime, groundY);
        Node.WorldPosition = body.Position;
    }
}
