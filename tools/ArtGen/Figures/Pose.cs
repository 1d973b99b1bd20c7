namespace ArtGen.Figures;

/// <summary>
/// How a figure stands, in its own units (feet at the origin, about 100 tall, facing left).
/// Angles in radians: the front arm from straight down (positive swings it forward and up), the weapon from
/// straight up (negative points it forward).
/// </summary>
internal sealed record Pose
{
    public float Lean { get; init; }
    public float Lunge { get; init; }
    public float Crouch { get; init; }
    public float Arm { get; init; } = 0.55f;
    public float Weapon { get; init; } = -0.35f;
    public float BackArm { get; init; } = -0.25f;
    public float Mouth { get; init; }
    public bool Dazed { get; init; }

    public static readonly Pose Idle = new();

    /// <summary>The six frames every monster has, in the order the views number them.</summary>
    public static readonly string[] FrameNames = ["Idle", "Attack", "Attack2", "Stun", "Damage", "Defence"];

    public static Pose Frame(string frame) => frame switch
    {
        "Attack" => new() { Lean = 0.14f, Lunge = 4, Crouch = 0.08f, Arm = 2.7f, Weapon = 0.9f, BackArm = -0.6f, Mouth = 0.6f },
        "Attack2" => new() { Lean = -0.2f, Lunge = -14, Crouch = 0.05f, Arm = 1.45f, Weapon = -1.75f, BackArm = 0.4f, Mouth = 1f },
        "Stun" => new() { Lean = 0.22f, Lunge = 3, Crouch = 0.12f, Arm = 0.15f, Weapon = 0.6f, BackArm = 0.1f, Dazed = true },
        "Damage" => new() { Lean = 0.28f, Lunge = 10, Crouch = 0.04f, Arm = 0.9f, Weapon = 0.3f, BackArm = 0.9f, Mouth = 0.8f },
        "Defence" => new() { Lean = 0.04f, Lunge = 2, Crouch = 0.16f, Arm = 1.5f, Weapon = -0.05f, BackArm = 1.3f },
        _ => Idle,
    };
}
