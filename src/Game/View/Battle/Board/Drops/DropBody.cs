using System.Numerics;

namespace View.Battle;

/// <summary>
/// The small 2D physics of a dropped item: it flies under gravity (screen y grows downward), bounces on the
/// ground line losing speed, slides to a stop and then rests. One unit of launch force is
/// <see cref="ForceScale"/> pixels per second.
/// </summary>
public struct DropBody
{
    public const float ForceScale = 300f, Gravity = 1800f, Bounce = 0.45f, Friction = 4f, RestSpeed = 30f;

    public Vector2 Position;
    public Vector2 Velocity;
    public float AngularVelocity;
    public float Rotation;

    /// <summary>The largest impact of the last step (the falling speed when it hit the ground), 0 without a hit.</summary>
    public float LastImpact { get; private set; }

    public readonly float Speed => Velocity.Length();

    /// <summary>Advances the body by <paramref name="dt"/> seconds over the ground at <paramref name="groundY"/>.</summary>
    public void Step(float dt, float groundY)
    {
        LastImpact = 0f;
        if (dt <= 0f)
            return;
        bool resting = Position.Y >= groundY && Velocity.Y == 0f;
        if (!resting)
            Velocity.Y += Gravity * dt;
        Position += Velocity * dt;
        Rotation += AngularVelocity * dt;
        if (Position.Y >= groundY)
        {
            Position.Y = groundY;
            if (Velocity.Y > 0f)
            {
                LastImpact = Velocity.Y;
                Velocity.Y = Velocity.Y * Bounce < RestSpeed ? 0f : -Velocity.Y * Bounce;
                AngularVelocity *= Bounce;
            }
            float slow = Math.Max(0f, 1f - Friction * dt);
            Velocity.X *= slow;
            AngularVelocity *= slow;
            if (Velocity.Y == 0f && Math.Abs(Velocity.X) < 1f)
            {
                Velocity = Vector2.Zero;
                AngularVelocity = 0f;
            }
        }
    }
}
