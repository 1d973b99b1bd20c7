/*
 * Keeps the shield gauge, its text and the looping particle in step with the shield messages.
 * Gains and preserved shields go through ShieldStep, which rescales the HP and shield gauges
 * together; a shield at 0 or below, or a disabled one, ends in BreakShield.
 */
using System.Globalization;
using Core;

namespace View.Battle;

public sealed partial class UserInfoViewer
{
    public void UserShieldAdded(GameMessage m)
    {
        ShieldStep(Int(m, "Def"));
        // The check avoids restarting a loop that already emits. A missing particle passes it too,
        // and ShieldLoop then returns.
        if (Int(m, "Def") > 0 && shieldLoopParticle is not { IsEmitting: true })
            ShieldLoop(true);
        PlaySound(Engine.Audio.SoundSynth.PlayerBlock);
    }

    public void UserShieldPreserved(GameMessage m) => ShieldStep(Int(m, "Def"));

    public void UserShieldDamaged(GameMessage m)
    {
        int shield = Int(m, "Shield");
        // Nothing left to show: the break resets the scale and stops the loop as well.
        if (shield <= 0)
        {
            BreakShield();
            return;
        }
        SetShieldText(shield);
        float max = CommonMaximum(originalHp, hpGauge?.Value ?? 0, shield);
        SetMax(hpGauge, max);
        SetMax(shieldGauge, max);
        shieldGauge?.SetValueWithoutNotify(shield);
    }

    public async Task UserShieldDisabled(GameMessage m)
    {
        BreakShield();
        await Delay(500);
    }

    private void ShieldStep(int def)
    {
        // "Def" is used as the new total, not added to the old: original HP 70, HP 60 and 20 give
        // a maximum of 80.
        float max = CommonMaximum(originalHp, hpGauge?.Value ?? 0, def);
        SetMax(hpGauge, max);
        SetMax(shieldGauge, max);
        shieldGauge?.SetValueWithoutNotify(def);
        SetShieldText(def);
    }

    private void BreakShield()
    {
        SetMax(hpGauge, originalHp);
        SetMax(shieldGauge, originalHp);
        shieldGauge?.SetValueWithoutNotify(0);
        SetShieldText(0);
        ShieldLoop(false);
    }

    private void ShieldLoop(bool on)
    {
        if (shieldLoopParticle is not { } loop)
            return;
        if (!on)
        {
            loop.Stop();
            return;
        }
        loop.Node.Active = true;
        loop.Play();
    }

    private void SetShieldText(int shield)
    {
        if (DefText is not null)
            DefText.Text = shield > 0 ? string.Create(CultureInfo.InvariantCulture, $"({shield})") : "";
    }

    private readonly NumberStack numberStack = new();

    private void ShowNumber(int amount, Raylib_cs.Color color)
    {
        var node = new Engine.Host.Node("Damage");
        // The node joins the panel first, so its world position is set with the parent in place.
        Node.AddChild(node);
        node.WorldPosition = (hpGauge?.Node.WorldPosition ?? Node.WorldPosition) + numberStack.Next(Host.Time.Time);
        node.AddComponent<UserDamageViewer>().Play(amount, color);
    }
}
