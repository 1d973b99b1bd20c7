using System.Numerics;
using Engine.Host;

namespace View.Battle;

public sealed partial class CardAnimator
{
    private const double PriorClipWaitLimit = 3;

    /// <summary>
    /// Plays the attack variant that the strength ratio picks (up to twice the base attack the first by name,
    /// four times or more the last) toward the monster's point. A clip already playing is cut at the new clip's
    /// "Ready" mark when it has one, or else waited for. Completes at the hit event or the clip's end.
    /// </summary>
    public async Task PlayAttack(string aniName, double strRatio, Vector3 monPos)
    {
        var variants = Variants(aniName);
        if (variants.Count == 0)
        {
            Foundation.Log.Warning($"attack clip \"{aniName}\" is neither held nor under {ClipFolder}; the attack completes at once");
            return;
        }
        variants.Sort(StringComparer.Ordinal);
        string name = variants[VariantIndex(strRatio, variants.Count)];
        float skip = 0f;
        if (Player.IsPlaying)
        {
            if (Player.Get(name)?.FirstEvent("Ready") is { Time: > 0 } ready)
            {
                skip = ready.Time;
                Player.Stop();
            }
            else
            {
                // A looping clip never ends, so it is cut at once; any other is waited for, a few seconds at most.
                double until = Host.Time.UnscaledTime + PriorClipWaitLimit;
                while (Player.IsPlaying && Player.Current is not { Loops: true } && Host.Time.UnscaledTime < until)
                    await Host.Loop.DelaySecUnScaled(0.001f);
            }
        }
        hardCode = true;
        awaitingHit = true;
        goodToGo = false;
        look = -1;
        heading = -1;
        var parent = Node.Parent!;
        originPos = parent.WorldPosition3;
        originRot = parent.WorldRotation3D;
        targetMonPos = monPos;
        Player.Stop();
        Player.Play(name);
        currentClip = name;
        if (skip > 0)
            Player.Time = skip;
        startTime = GameTime;
        float length = Player.Length - skip;
        while (awaitingHit && GameTime <= startTime + length)
            await Host.Loop.DelaySecUnScaled(0.001f);
    }

    /// <summary>The index of the variant for a strength ratio among <paramref name="count"/> variants sorted by name; NaN takes the first.</summary>
    public static int VariantIndex(double strRatio, int count)
    {
        double r = double.IsNaN(strRatio) ? 0 : Math.Clamp(strRatio - 1, 0, 0.9999);
        return (int)Math.Floor(r * count);
    }

    /// <summary>Clip event: the hit lands now; the battle screen above holds the frame for <paramref name="stuckTime"/>.</summary>
    public Task Hit(float stuckTime)
    {
        awaitingHit = false;
        Pacing()?.SetStuckTime(stuckTime);
        return Task.CompletedTask;
    }

    /// <summary>Clip event: the battle screen above waits this long before it shows the damage.</summary>
    public void SetDamageDelay(float delay) => Pacing()?.SetDamageDelay(delay);

    public void SetTargetOffsetX(float offset) => targetMonPos.X += offset;

    public void SetTargetOffsetY(float offset) => targetMonPos.Y += offset;

    public void SetTargetOffsetZ(float offset) => targetMonPos.Z += offset;

    /// <summary>Clip event: the next attacker may start.</summary>
    public void GoodToGo() => goodToGo = true;

    /// <summary>Clip event marking where a following attack may cut in; nothing to do when it passes.</summary>
    public void Ready()
    {
    }

    private IAttackPacing? Pacing()
    {
        for (var n = Node.Parent; n is not null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is IAttackPacing pacing)
                    return pacing;
        return null;
    }

    // Places this node on the line to the monster from the five animated numbers.
    private void Place()
    {
        var d = targetMonPos - originPos;
        var side = Vector3.Transform(d, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2));
        var up = Vector3.Transform(d, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2));
        Node.WorldPosition3 = originPos + d * progress + side * x + up * z;
        if (look >= 0)
            Node.WorldRotation3D = Quaternion.Lerp(originRot, Spatial.LookRotation(d), Math.Min(1, look));
        if (heading >= 0)
        {
            var own = Node.WorldPosition3;
            // Screen y grows downward: the card's top turns toward the monster, never upside down.
            float a = MathF.Atan2(own.Y - targetMonPos.Y, targetMonPos.X - own.X) * 180f / MathF.PI;
            var e = Spatial.ToEuler(originRot);
            var aim = Spatial.FromEuler(new Vector3(Positive(e.X), Positive(e.Y), 90 - a));
            Node.WorldRotation3D = Quaternion.Lerp(originRot, aim, Math.Min(1, heading));
        }
    }

    private static float Positive(float degrees) => degrees < 0 ? degrees + 360 : degrees;
}
