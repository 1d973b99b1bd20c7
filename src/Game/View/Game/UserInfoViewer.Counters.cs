/*
 * Turns the run's messages into the HUD's numbers, bars and status icons. The handlers read their
 * values by key through IntOf and Text, write HP and mana labels at once and let the bars follow
 * through TweenBar, while gold and spent food count towards their new totals. SetValues puts the
 * same widgets in place from a User without motion when the HUD is rebuilt. RuneCountValue and
 * RuneSlotCount live on between messages, and ShowRunes chooses the rune display from them.
 * Recovery bars take their length from RecoverDuration, which the rest handlers lengthen.
 */
using System.Globalization;
using Core;
using Engine.Host;
using Engine.Tweening;
using Util;
using View.Util;

namespace View.Game;

public sealed partial class UserInfoViewer
{
    private const float BarTime = 0.25f;
    private const float CountTime = 0.4f;

    /// <summary>
    /// These four go through SetHp because it also takes a new OriginalHP, the scale of both HP
    /// bars; the damage and recovery handlers below leave that scale alone.
    /// </summary>
    public void UpdateUserHP(GameMessage message) => SetHp(message);
    public void UserMaxHPDamaged(GameMessage message) => SetHp(message);
    public void UserMaxHPIncreased(GameMessage message) => SetHp(message);
    public void UserMaxHPRecovered(GameMessage message) => SetHp(message);

    public void UserDamaged(GameMessage message)
    {
        ShowHpTexts(message);
        // The maximum jumps to its value while only the HP bar moves, so the eye follows the loss
        // itself.
        maxHpSlider?.SetValueWithoutNotify(IntOf(message, MsgKey.MaxHP));
        TweenBar(hpSlider, IntOf(message, MsgKey.HP), BarTime, Ease.OutExpo);
    }

    public void UserPoisonDamaged(GameMessage message)
    {
        HpText?.Text = Text(message, MsgKey.HP);
        TweenBar(hpSlider, IntOf(message, MsgKey.HP), BarTime, Ease.OutExpo);
    }

    public void UserHPRecovered(GameMessage message)
    {
        Glow(hpBarGlow);
        ShowHpTexts(message);
        maxHpSlider?.SetValueWithoutNotify(IntOf(message, MsgKey.MaxHP));
        // Ends 0.05 s before the recovery's length: a RecoverDuration of 0.4 gives 0.35 s, a
        // rest's 1.5 gives 1.45 s.
        TweenBar(hpSlider, IntOf(message, MsgKey.HP), RecoverDuration - 0.05f, DefaultEase);
    }

    public void UserMPRecovered(GameMessage message)
    {
        Glow(mpBarGlow);
        UpdateMana(message, RecoverDuration - 0.05f);
    }

    public void UserMaxMPIncreased(GameMessage message) => UpdateMana(message, 0.35f);
    public void SpendMana(GameMessage message) => UpdateMana(message, 0.35f);

    public void GoldAdded(GameMessage message) => CountGold(message);

    public void GoldSpent(GameMessage message)
    {
        CountGold(message);
        if (goldIcon is not null)
            SpawnEffect(goldSpentEff, goldIcon.Node.WorldPosition);
    }

    /// <summary>
    /// The label and effect appear at once; the returned task lasts 0.2 s more, so a caller that
    /// awaits it pauses there.
    /// </summary>
    public async Task FoodAdded(GameMessage message)
    {
        food?.Text = $"{Text(message, MsgKey.Total)}/{Text(message, MsgKey.Max)}";
        if (foodIcon is not null)
            SpawnEffect(addFoodEff, foodIcon.Node.WorldPosition);
        await DelaySec(0.2f);
    }

    public void FoodUsed(GameMessage message)
    {
        int total = IntOf(message, MsgKey.Total);
        string max = Text(message, MsgKey.Max);
        if (food is not { } text)
            return;
        var label = text;
        // The message carries the total after the spending, so the start is rebuilt by adding
        // "Used": a total of 3 with 2 used counts from 5 down to 3. Floor keeps the label on whole
        // numbers on the way.
        Host.Tweens.Float(total + IntOf(message, MsgKey.Used), total, CountTime, v => label.Text = $"{(int)MathF.Floor(v)}/{max}")
            .SetEase(Ease.Linear).SetLink(Node);
    }

    public void AddRune(GameMessage message)
    {
        RuneCountValue = IntOf(message, MsgKey.Count);
        bool full = ShowRunes();
        // The place is read from RuneIndicator in both cases, even though ShowRunes has just
        // hidden it when the slots are full.
        if (RuneIndicator is not null)
            SpawnEffect(full ? "FX/UserParticle/User_AddRuneFull" : "FX/UserParticle/User_AddRune", RuneIndicator.WorldPosition);
    }

    public void MyCardsRuneEquipped(GameMessage message)
    {
        // The list has one entry per slot, with null for an empty one, so it gives both numbers:
        // three entries with one null mean 2 runes in 3 slots.
        var runes = message.GetValueOrDefault(MsgKey.CandidateRunes) as IList<Core.Rune?>;
        RuneCountValue = runes?.Count(r => r is not null) ?? 0;
        RuneSlotCount = runes?.Count ?? 0;
        ShowRunes();
    }

    public void MyCardsRuneSold(GameMessage message)
    {
        RuneCountValue--;
        // The normal display can be shown without a test: as long as the count was no higher than
        // the slots, one rune less leaves a slot free.
        ShowNormalRunes();
    }

    /// <summary>
    /// The poison and bleed handlers pass on the message's value as the new amount, not as a change
    /// to add; a missing key reads as 0, the same value the cleared handlers send.
    /// </summary>
    public void UserPoisoned(GameMessage message) => poisonIcon?.UpdateStatus(IntOf(message, MsgKey.Poison));
    public void UserPoisonRecovered(GameMessage message) => poisonIcon?.UpdateStatus(IntOf(message, MsgKey.Poison));
    public void UserPoisonCleared(GameMessage message) => poisonIcon?.UpdateStatus(0);
    public void UserBleedChanged(GameMessage message) => bleedIcon?.UpdateStatus(IntOf(message, MsgKey.Bleed));
    public void UserBleedRecovered(GameMessage message) => bleedIcon?.UpdateStatus(IntOf(message, MsgKey.Bleed));
    public void UserBleedCleared(GameMessage message) => bleedIcon?.UpdateStatus(0);

    /// <summary>The rebuild's values, set at once.</summary>
    private void SetValues(User user)
    {
        gold?.Text = Num(user.Gold);
        food?.Text = $"{Num(user.Food)}/{Num(user.MaxFood)}";
        HpText?.Text = Num(user.HP);
        MaxHpText?.Text = Num(user.MaxHP);
        // Both HP bars share OriginalHP as their scale so they can be compared: with 100 original,
        // 80 maximum and 50 HP they stand at 80 and 50 out of 100.
        SetBar(maxHpSlider, user.OriginalHP, user.MaxHP);
        SetBar(hpSlider, user.OriginalHP, user.HP);
        ManaText?.Text = $"{Num(user.MP)}/{Num(user.MaxMP)}";
        SetBar(manaSlider, user.MaxMP, user.MP);
        poisonIcon?.UpdateStatus(user.Poison);
        bleedIcon?.UpdateStatus(user.Bleed);
        foreach (var combo in ComboInfoViews)
        {
            combo.UpdateUserCombo(user.GetAbilities());
            combo.OffActiveCombo();
        }
        RuneCountValue = user.RuneInventory?.Count(r => r is not null) ?? 0;
        RuneSlotCount = user.RuneInventory?.Count ?? 0;
        ShowRunes();
    }

    private void SetHp(GameMessage message)
    {
        ShowHpTexts(message);
        int original = IntOf(message, MsgKey.OriginalHP);
        // Both scales change before the tweens start, so the bars move towards values measured on
        // the new scale.
        if (maxHpSlider is not null)
            maxHpSlider.MaxValue = original;
        if (hpSlider is not null)
            hpSlider.MaxValue = original;
        TweenBar(maxHpSlider, IntOf(message, MsgKey.MaxHP), BarTime, Ease.OutExpo);
        TweenBar(hpSlider, IntOf(message, MsgKey.HP), BarTime, Ease.OutExpo);
    }

    private void ShowHpTexts(GameMessage message)
    {
        HpText?.Text = Text(message, MsgKey.HP);
        MaxHpText?.Text = Text(message, MsgKey.MaxHP);
    }

    private void UpdateMana(GameMessage message, float seconds)
    {
        ManaText?.Text = $"{Text(message, MsgKey.MP)}/{Text(message, MsgKey.MaxMP)}";
        if (manaSlider is null)
            return;
        // The new maximum must be in place before the tween, or the bar would move against the old
        // scale.
        manaSlider.MaxValue = IntOf(message, MsgKey.MaxMP);
        TweenBar(manaSlider, IntOf(message, MsgKey.MP), seconds, DefaultEase);
    }

    /// <summary>Returns true when the full display shows.</summary>
    private bool ShowRunes()
    {
        // Full means no free slot: 2 runes in 3 slots take the normal display, 3 in 3 the full
        // one. The two indicators are switched together so that only one shows.
        if (RuneCountValue < RuneSlotCount)
        {
            ShowNormalRunes();
            return false;
        }
        runeCountFull?.Text = Num(RuneCountValue);
        RuneFullIndicator?.Active = true;
        RuneIndicator?.Active = false;
        return true;
    }

    private void ShowNormalRunes()
    {
        runeCount?.Text = Num(RuneCountValue);
        // With no runes the indicator is hidden as well, and the tooltip falls back to the text
        // without runes.
        RuneIndicator?.Active = RuneCountValue > 0;
        if (myCardTooltip is not null)
            LocalizeStringUtil.BindLocaleEntry(myCardTooltip, RuneCountValue > 0 ? DeckTooltipRuneKey : DeckTooltipKey);
        RuneFullIndicator?.Active = false;
    }

    /// <summary>Counts from the number shown now to "Total"; earlier counts keep running.</summary>
    private void CountGold(GameMessage message)
    {
        if (gold is not { } text)
            return;
        // The label itself is the record of the shown amount, so it must hold a plain invariant
        // number such as Num writes. A label of 120 and a total of 200 count from 120; text that
        // can't be parsed starts from 0.
        float from = int.TryParse(text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) ? shown : 0;
        text.Color = Raylib_cs.Color.White;
        Host.Tweens.Float(from, IntOf(message, MsgKey.Total), CountTime, v => text.Text = Num((int)MathF.Floor(v)))
            .SetEase(Ease.Linear).SetLink(Node);
    }

    private static void SetBar(Slider? bar, int max, int value)
    {
        if (bar is null)
            return;
        bar.MaxValue = max;
        bar.SetValueWithoutNotify(value);
    }

    private void TweenBar(Slider? bar, int to, float seconds, Ease ease)
    {
        if (bar is null)
            return;
        // Stops the bar's earlier tween so that two don't write it at once; the new one starts
        // from wherever the bar stands. SetTarget(bar) below is what lets the next call find it.
        Host.Tweens.Kill(bar);
        Host.Tweens.To(() => bar.Value, v => bar.SetValueWithoutNotify(v), to, Math.Max(0f, seconds))
            .SetEase(ease).SetTarget(bar).SetLink(Node);
    }

    /// <summary>The tween facility's own default ease.</summary>
    private const Ease DefaultEase = Ease.OutQuad;

    /// <summary>
    /// A boxed number matches only its exact type, hence an arm for each. Fractions are cut towards
    /// zero (2.9 gives 2), and a missing key or another type gives 0, so callers can't tell a
    /// missing value from a real zero.
    /// </summary>
    internal static int IntOf(GameMessage message, string key) => message.GetValueOrDefault(key) switch
    {
        int i => i,
        long l => (int)l,
        double d => (int)d,
        float f => (int)f,
        _ => 0,
    };

    /// <summary>
    /// A missing or null value becomes an empty text, unlike IntOf, which gives 0.
    /// </summary>
    private static string Text(GameMessage message, string key) =>
        message.GetValueOrDefault(key) is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? "" : "";

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
