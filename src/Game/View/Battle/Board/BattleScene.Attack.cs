using System.Globalization;
using System.Numerics;
using Core;
using Engine.Templates;
using Engine.Tweening;
using Foundation;
using View.Util;

namespace View.Battle;

public sealed partial class BattleScene : IAttackPacing
{
    public const float DefaultDamageDelay = 0.25f;

    /// <summary>Seconds of the pause after the last damage of each hit of an attack with more than one hit.</summary>
    public float damageDelay = DefaultDamageDelay;

    /// <summary>Real seconds the hit-stop holds time still after a hit; set by the attacking card's clip.</summary>
    public float stuckTime;

    private bool multiHitAttack;
    private GameMessage? lastHitDamageMessage;

    public void SetDamageDelay(float seconds) => damageDelay = seconds;

    public void SetStuckTime(float seconds) => stuckTime = seconds;

    /// <summary>The leader's attack: the damage shows on the card, its clip flies at the target and the particles land.</summary>
    public async Task CardAttack(GameMessage message)
    {
        multiHitAttack = message.GetChildren().Count(c => c.Type == (int)GMEvent.CardAttackHit) > 1;
        if (CardOf(message) is not { } card)
            return;
        int shown = card.atkValue;
        int damage = IntValue(message, MsgKey.Damage) ?? shown;
        if (damage != shown)
            card.SetAttackValue(damage, false, 0f);
        try
        {
            if (card.animator is { } animator)
            {
                double until = Host.Time.UnscaledTime + ClipWaitLimit;
                while (!animator.IsGoodToGo() && Host.Time.UnscaledTime < until)
                    await DelaySecUnScaled(0.001f);
                if (IntValue(message, MsgKey.TargetMonId) is { } target && monsterViews.TryGetValue(target, out var monster))
                {
                    var at = monster.Node.WorldPosition + monster.hitboxRelePos;
                    string clip = message.GetValueOrDefault(Card.PN_AttackMotion) as string is { Length: > 0 } motion ? motion : "Attack";
                    await animator.PlayAttack(clip, Strength(damage, message), new Vector3(at, monster.Node.WorldPosition3.Z));
                    _ = SettleAfterClip(animator);
                }
            }
            await AttackParticles(card, message);
        }
        finally
        {
            card.SetAttackValue(shown, false, 0f);
        }
    }

    // The clip flies on after its hit; once it ends, the card eases back onto its place from wherever it stopped.
    private async Task SettleAfterClip(CardAnimator animator)
    {
        double until = Host.Time.UnscaledTime + ClipWaitLimit;
        while (animator.IsPlaying(true) && Host.Time.UnscaledTime < until)
            await DelaySecUnScaled(0.001f);
        if (animator.Node.Scene is not null)
            SettleClipPose(animator);
    }

    /// <summary>How hard the hit is against the card's base attack; a base of 0 gives NaN, which picks the first clip.</summary>
    public static double Strength(int damage, GameMessage message)
    {
        double baseAtk = message.GetValueOrDefault(MsgKey.BaseAtk) is { } b ? Convert.ToDouble(b, CultureInfo.InvariantCulture) : double.NaN;
        return damage / baseAtk * 0.5;
    }

    // The attack particle at each monster hit; a missing one is logged and skips only itself.
    private async Task AttackParticles(CardView card, GameMessage message)
    {
        if (message.GetValueOrDefault(Card.PN_AttackParticle) is not string { Length: > 0 } name)
            return;
        if (name.EndsWith('_'))
            name += card.Element;
        if (RequestResource<NodeTemplate>("FX/AttackParticle/" + name) is not { } template)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Attack Particle('{0}' is Missing)", name));
            return;
        }
        var flights = new List<Task>();
        float delay = 0f;
        foreach (int id in message.GetValueOrDefault(MsgKey.DamagedMonsters) as IEnumerable<int> ?? [])
        {
            if (!monsterViews.TryGetValue(id, out var monster) || monster.hitParticlePos is not { } point)
                continue;
            var effect = Host.Templates.Instantiate(template, monsterArea ?? Node);
            effect.WorldPosition = point.WorldPosition;
            delay = effect.GetComponent<ParticleExtraData>()?.Delay ?? delay;
            if (effect.GetComponentsInChildren<IProjectile>().FirstOrDefault() is { } projectile)
                flights.Add(projectile.FireTo(card.Node.WorldPosition, point, null));
        }
        await Task.WhenAll(flights);
        if (delay > 0f)
            await DelaySec(delay);
    }

    public void CardAttack_Post(GameMessage message)
    {
        damageDelay = DefaultDamageDelay;
        stuckTime = 0f;
    }

    /// <summary>Remembers the hit's last damage number: the pause of a multi-hit attack follows it.</summary>
    public void CardAttackHit(GameMessage message) => lastHitDamageMessage = LastDamage(message);

    private static GameMessage? LastDamage(GameMessage message)
    {
        var children = message.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (LastDamage(children[i]) is { } inner)
                return inner;
            if (children[i].Type == (int)GMEvent.MonsterDamaged)
                return children[i];
        }
        return null;
    }

    public Task MonsterDamaged_Post(GameMessage message) =>
        multiHitAttack && ReferenceEquals(message, lastHitDamageMessage) ? DelaySec(damageDelay) : Task.CompletedTask;

    /// <summary>The hit-stop: time stands still for the clip's stuck time in real seconds, then runs at the speed it had.</summary>
    public async Task CardAttackHit_Post(GameMessage message)
    {
        if (stuckTime <= 0f)
            return;
        float saved = Host.Time.TimeScale;
        if (saved <= 0f)
            saved = GameSpeed;
        Host.Time.TimeScale = 0f;
        await Host.Loop.WaitFor((int)(stuckTime * 1000f / saved));
        if (Host.Time.TimeScale == 0f)
            Host.Time.TimeScale = saved;
    }

    public Task BonusAttack_Post(GameMessage message) => DelaySec(0.15f);

    /// <summary>The message's card widget; a card this board no longer holds is logged and its handler skipped.</summary>
    private CardView? CardOf(GameMessage message, [System.Runtime.CompilerServices.CallerMemberName] string handler = "")
    {
        if (GetCardView(message) is { } view)
            return view;
        Log.Warning($"{handler}: the board holds no card {message.GetValueOrDefault(MsgKey.CardId)}; skipped");
        return null;
    }
}
