/*
 * Turns a monster's numbers into what its gauges, status icons and stat lines show. Init calls
 * these methods to set the first state, and the message handlers call them again with later
 * values. Counts go through UpdateCount, which keeps icon, stat line and particle in agreement.
 * Widgets are optional throughout, so a view lacking one simply shows less.
 */
using System.Globalization;
using Core;
using Engine.Rendering;

using LocalizeStringUtil = global::Util.LocalizeStringUtil;

namespace View.Battle;

public sealed partial class MonsterView
{
    /// <summary>
    /// Takes a message or a monster, since both serve as maps. Absent or null keys leave the
    /// display unchanged, and both gauges jump without a tween or a change event.
    /// </summary>
    public void ApplyHP(IDictionary<string, object?> map)
    {
        if (map.TryGetValue("MaxHP", out var max) && max is not null)
        {
            float m = ToFloat(max);
            if (MaxHpText is not null)
                MaxHpText.Text = Whole(max).ToString(CultureInfo.InvariantCulture);
            // The maximum is set before the HP, so the new value lands on a gauge that already has
            // its new range.
            foreach (var gauge in Gauges())
                gauge.MaxValue = m;
        }
        if (map.TryGetValue("HP", out var hp) && hp is not null)
        {
            if (HpText is not null)
                HpText.Text = Whole(hp).ToString(CultureInfo.InvariantCulture);
            foreach (var gauge in Gauges())
                gauge.SetValueWithoutNotify(ToFloat(hp));
        }
    }

    public void ApplyDef(IDictionary<string, object?> map)
    {
        if (!map.TryGetValue("Def", out var def) || def is null)
            return;
        int v = Whole(def);
        // Zero or less hides both the icon and the line, and the number text keeps its old value
        // while hidden.
        if (v <= 0)
        {
            defIcon?.Show(false);
            armor?.Show(false);
            return;
        }
        defIcon?.Show(true);
        if (DefText is not null)
            DefText.Text = v.ToString(CultureInfo.InvariantCulture);
        armor?.Show((object)v);
    }

    public void ApplyStatInfo(Monster monster)
    {
        // Kept for MonsterDamaged, which slows time when a boss dies.
        isBoss = monster.Boss;
        // Resistances are tested against zero, so negative ones are shown too.
        ShowWhen(poisonResist, monster.PoisonResist != 0, monster.PoisonResist);
        ShowWhen(stunResist, monster.StunResist != 0, monster.StunResist);
        ShowWhen(poison, monster.Poison != 0, monster.Poison);
        ShowWhen(armor, monster.Def != 0, monster.Def);
        ShowWhen(stun, monster.StunCount != 0, monster.StunCount);
        ShowWhen(sleep, monster.Sleep >= 1, monster.Sleep);
    }

    public void UpdatePoison(int n) => UpdateCount(n, poisonIcon, poison, poisonParticle);

    public void UpdateStunCount(int n) => UpdateCount(n, stunIcon, stun, stunParticle);

    public void UpdateSleep(int n) => UpdateCount(n, sleepIcon, sleep, sleepParticle);

    public void UpdateSuperArmor(int n) => UpdateCount(n, superArmorIcon, superArmor, null);

    /// <summary>Shows the attack ratio only when it is more than 1% away from 1.</summary>
    public void UpdateAtkRatio(double r)
    {
        // A ratio of 1.005 counts as unchanged and is hidden; 0.9 and 1.25 are shown.
        bool on = Math.Abs(r - 1) > 0.01;
        if (on)
            atkRatio?.Show((object)r);
        else
            atkRatio?.Show(false);
        atkRatioIcon?.Show(on);
    }

    public void UpdateTaunt(bool on)
    {
        taunt?.Show(on);
        tauntIcon?.Show(on);
    }

    /// <summary>Rebuilds one icon and tooltip per passive; an iconless passive keeps an empty entry so indexes match.</summary>
    public void RebuildPassiveIcons(List<MonsterPassive>? passives)
    {
        // Null means no news and keeps the present icons; an empty list removes them.
        if (passives is null)
            return;
        // The nodes are destroyed before the lists are cleared, because the lists hold the
        // references needed to find them.
        foreach (var icon in passiveIcons)
            icon?.Node.Destroy();
        foreach (var tip in passiveTooltips)
            tip?.Destroy();
        passiveIcons.Clear();
        passiveTooltips.Clear();
        foreach (var passive in passives)
        {
            if (string.IsNullOrEmpty(passive.Icon))
            {
                // Both lists get an entry, so position n in either one belongs to passive n;
                // MonsterPassiveActivated relies on this.
                passiveIcons.Add(null);
                passiveTooltips.Add(null);
                continue;
            }
            var sprite = RequestResource<Sprite>("BattleIcons/" + passive.Icon);
            var values = passive.GetTextValue();
            string label = string.IsNullOrEmpty(passive.IconString) ? "" : SafeFormat(passive.IconString, values);
            passiveIcons.Add(MakePassiveIcon(sprite, label));
            passiveTooltips.Add(MakePassiveTooltip(sprite, LocalizeStringUtil.GetLocalization(passive.Desc, values)));
        }
    }

    private static string SafeFormat(string format, List<object> values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, [.. values]);
        }
        catch (FormatException)
        {
            // A format asking for more values than there are, such as "{1}" with a single value,
            // is shown as it stands instead of stopping the rebuild.
            return format;
        }
    }

    private static void ShowWhen(StatLine? line, bool on, object value)
    {
        if (on)
            line?.Show(value);
        else
            line?.Show(false);
    }

    /// <summary>
    /// Zero and negative counts switch everything off. The particle is null for super armour, which
    /// has no lasting effect.
    /// </summary>
    private static void UpdateCount(int n, StatusIcon? icon, StatLine? line, Engine.Host.Node? particle)
    {
        if (n <= 0)
        {
            icon?.Show(false);
            line?.Show(false);
        }
        else
        {
            icon?.Show(n);
            line?.Show((object)n);
        }
        if (particle is not null)
            particle.Active = n > 0;
    }

    /// <summary>
    /// OfType drops null entries, so callers can loop without checking for a missing gauge.
    /// </summary>
    private IEnumerable<Util.Slider> Gauges() => new[] { hpGauge, hpDelayedGauge }.OfType<Util.Slider>();

    /// <summary>
    /// Fractions round to the nearest whole number and halves to the even one: 2.5 becomes 2 and
    /// 3.5 becomes 4.
    /// </summary>
    private static int Whole(object v) => Convert.ToInt32(v, CultureInfo.InvariantCulture);

    private static float ToFloat(object v) => Convert.ToSingle(v, CultureInfo.InvariantCulture);
}
