using System.Numerics;
using Core;
using Engine.Tweening;
using Raylib_cs;
using View.Util;

namespace View.Battle;

public sealed partial class MonsterView
{
    /// <summary>
    /// The hit effect's index: elements above 3 their own number, Wild 3, and elements 0 to 2 their big-hit
    /// effect (element + 5) above <paramref name="bigDamage"/>; null for a negative element.
    /// </summary>
    public static int? HitEffectIndex(int element, int damage, int bigDamage) => element switch
    {
        < 0 => null,
        > 3 => element,
        3 => 3,
        _ => damage > bigDamage ? element + 5 : element,
    };

    /// <summary>The damage clip: "Poisoned" for poison, "BigDamaged" from 30% of the maximum HP, else "Damaged".</summary>
    public static string DamageClip(int element, int damage, int maxHp) =>
        element == 4 ? "Poisoned" : damage < (int)(maxHp * 0.3) ? "Damaged" : "BigDamaged";

    public void MonsterDamaged(GameMessage m)
    {
        int element = Int(m, "Element"), damage = Int(m, "Damage");
        lastDamageElement = element;
        if (Has(m, "DamageParticle"))
            Effect("FX/AttackParticle/" + m["DamageParticle"], hitParticlePos?.WorldPosition ?? Node.WorldPosition, Node);
        if (element >= 0)
        {
            if (element <= 3 && Has(m, "Critical"))
            {
                Host.Time.TimeScale = GameSpeed * 0.4f;
                Effect(criticalParticle, HitPoint, Parent);
                ParentView?.RestoreAfter(0.15f);
            }
            int index = HitEffectIndex(element, damage, bigSmallstd)!.Value;
            if (index < damagedParticles.Length)
                Effect(damagedParticles[index], HitPoint, Parent);
            else
                Foundation.Log.Info($"monster {Node.Name}: no hit effect for element {element}");
        }
        ShowNumber(damage, element);
        int hp = Int(m, "HP");
        // A killing blow takes the HP below 0 in the rules; the number stops at 0.
        if (HpText is not null)
            HpText.Text = Math.Max(0, hp).ToString(System.Globalization.CultureInfo.InvariantCulture);
        hpGauge?.SetValueWithoutNotify(hp);
        if (hpDelayedGauge is { } trail)
        {
            Host.Tweens.Kill(trail);
            Host.Tweens.To(() => trail.Value, trail.SetValueWithoutNotify, hp, damageHPEaseTime).SetDelay(0.7f).SetEase(damageHPEase).SetTarget(trail).SetLink(Node);
        }
        if (damage > 0 && !flying)
            PlayDamage(DamageClip(element, damage, Has(m, "MaxHP") ? Int(m, "MaxHP") : (int)(hpGauge?.MaxValue ?? 0)), true);
        if (damage > 0)
            PlaySound(Engine.Audio.SoundSynth.MonsterHurt);
        if (Flag(m, "Dead") && isBoss && ParentView is { } parent)
        {
            parent.CancelRestores();
            Host.Time.TimeScale = GameSpeed * 0.3f;
            parent.RestoreAfter(0.6f);
        }
    }

    public void MonsterDamaged_Post(GameMessage m) => flashing = new Color(0, 0, 0, 0);

    private Vector2 HitPoint => hitBox?.WorldPosition ?? Node.WorldPosition;

    private Engine.Host.Node Parent => Node.Parent ?? Node;

    /// <summary>The view node that outlives this widget and owns the time-scale restores.</summary>
    private TimeScaleKeeper? ParentView => Node.Parent is { } p ? p.GetComponent<TimeScaleKeeper>() ?? p.AddComponent<TimeScaleKeeper>() : null;

    private Engine.Host.Node Effect(string path, Vector2 at, Engine.Host.Node parent)
    {
        var fx = ParticleEffects.Create(Host, path, parent);
        fx.WorldPosition = at;
        return fx;
    }

    private readonly NumberStack numberStack = new();

    private void ShowNumber(int amount, int element, Color? colour = null)
    {
        // Numbers float on the screen itself, full size and over the cards, however small the monster row is drawn.
        var node = new Engine.Host.Node("Damage");
        (Node.Parent?.GetComponentInParent<SceneView>()?.Node ?? Parent).AddChild(node);
        node.DrawOrder = LiftWhileShown.Top + 1;
        // A little under the hit, so that its rise ends below the intent.
        node.WorldPosition = (hitParticlePos?.WorldPosition ?? Node.WorldPosition + new Vector2(0, -100)) + new Vector2(0, 24)
            + numberStack.Next(Host.Time.Time);
        var number = node.AddComponent<MonsterDamageViewer>();
        number.Play(amount, element);
        if (colour is { } c && number.textUGUI is not null)
            number.textUGUI.Color = c;
    }

    private void PlaySound(string clip)
    {
        if (audioSource is null)
            return;
        audioSource.Clip = clip;
        audioSource.Play();
    }
}
