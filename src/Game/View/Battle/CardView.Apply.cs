/*
 * Puts a card's data on its face. Apply redraws everything and builds the face first if needed,
 * while RefreshStats, RefreshStatsAnimated and the message methods touch just the numbers, the
 * element and, for the refreshes, a changed defence type. Both numbers end in ShowNumber, which
 * owns the counting tween of its label. The recover icon's colour depends on DefenceType, so that
 * property has to be set before the icon is coloured for a new type.
 */
using System.Globalization;
using Core;
using Engine.Host;
using Engine.Rendering;
using Engine.Tweening;
using Raylib_cs;
using Util;
using View.Cards;
using View.Rune;
using View.Util;

namespace View.Battle;

public sealed partial class CardView
{
    /// <summary>Draws the whole face from the master record and the card as they are now.</summary>
    public void Apply(MasterCard master, Core.Card card)
    {
        // Must come first: it creates the labels and pictures that the lines below write to. Once
        // the body exists it returns at once.
        EnsureFace();
        messageCardId = card.Id;
        // The widget keeps its own counts from here, as the record notes change them.
        recordData = card.RecordData is { } records ? new Dictionary<string, int>(records) : null;
        // Stored before the name is written, so the grade is current when the GradeSuffix, which
        // holds this view, is told to refresh.
        grade = master.Grade;
        if (cardName is not null)
        {
            LocalizeStringUtil.SetLocaleEntry(cardName, master.Name ?? "");
            cardName.Node.GetComponent<GradeSuffix>()?.Refreshed();
        }
        if (nameBG is not null)
            nameBG.Color = CardLook.Of(CardLook.TierPlates, master.Tier);
        Tier = master.Tier;
        // Colours the recover icon by the DefenceType held so far; RefreshDefenceType below
        // colours it again for this card's type.
        SetStats(card.Attack, card.Recover, false, 0f);
        CardArt.ShowPortrait(this, master, card.Element);
        CardId = card.Id;
        MasterCardId = card.MasterGuid;
        RefreshDefenceType((EDefenceType)card.DefenceType);
        // A new list, so later additions to the card's own list do not show up here by themselves.
        Buffs = card.Buffs is { } buffs ? [.. buffs] : [];
        ApplySkillMarks(card);
        ApplyElement((EElement)card.Element);
        ApplyRuneSlots(card.RuneSlots ?? []);
        // The paralysis shown always follows the card applied.
        paralyzed = card.Paralyzed;
        // The clip's task is dropped on purpose of not waiting: Apply goes on while the paralysis
        // clip plays.
        if (paralyzed)
            _ = animator?.Play("Paralysis", false);
        ApplyDefenceEffects(card);
        isHeavy = card.IsHeavy;
        // Particles already held under the same name are skipped, so applying a card twice does
        // not double them.
        AddBuffParticles(Buffs);
        foreach (var selector in Node.GetComponentsInChildren<DefTypeSelector>(includeInactive: true))
            selector.SetDefenceType((int)DefenceType);
        // Clearing the material matters as much as setting it, since the same widget may have
        // shown a hallucinating card before.
        if (mainImage is not null)
            mainImage.Node.Material = card.GetStat("Hallucination") > 0 ? hallusionMat : null;
        HidePromotionMarks();
    }

    /// <summary>
    /// The casts cut toward zero, so 7.9 shows 7, and 0.5 shows 0 in the disabled colour.
    /// </summary>
    public void SetStats(double attack, double recover, bool animate, float delay)
    {
        SetAttackValue((int)attack, animate, delay);
        SetRecoverValue((int)recover, animate, delay);
    }

    /// <summary>
    /// The attack is also kept in atkValue, at its final value even while the label is still
    /// counting; the recover value is only shown.
    /// </summary>
    public void SetAttackValue(int value, bool animate, float delay)
    {
        atkValue = value;
        ShowNumber(atk, atkIcon, value, animate, delay);
    }

    public void SetRecoverValue(int value, bool animate, float delay) => ShowNumber(rcv, rcvIcon, value, animate, delay);

    /// <summary>Shows "Atk" and "Rcv" of the message when present, cut to whole numbers, without delay.</summary>
    public void ApplyStatsFromMessage(GameMessage message, bool animate)
    {
        // A missing or null entry leaves that number as it is. Convert accepts whatever number
        // type the message carries, and the cast then cuts 3.9 to 3.
        if (message.TryGetValue(MsgKey.Atk, out var a) && a is not null)
            SetAttackValue((int)Convert.ToDouble(a, CultureInfo.InvariantCulture), animate, 0f);
        if (message.TryGetValue(MsgKey.Rcv, out var r) && r is not null)
            SetRecoverValue((int)Convert.ToDouble(r, CultureInfo.InvariantCulture), animate, 0f);
    }

    public void RefreshStats(Core.Card card) => Refresh(card, false);

    public void RefreshStatsAnimated(Core.Card card) => Refresh(card, true);

    /// <summary>
    /// Element is stored and the selectors are told even when the index has no colour; only the
    /// recolouring is limited to the indexes of ElementFrames, 0 to 4.
    /// </summary>
    public void ApplyElement(EElement element)
    {
        Element = element;
        int i = (int)element;
        if (i >= 0 && i < CardLook.ElementFrames.Length)
        {
            if (elementFrame is not null)
                elementFrame.Color = CardLook.ElementFrames[i];
            if (elementHead is not null)
                elementHead.Color = CardLook.ElementHeads[i];
            if (elementBG is not null)
                elementBG.Color = CardLook.ElementBacks[i];
            CardArt.TintEmblem(this, element);
        }
        foreach (var selector in Node.GetComponentsInChildren<ElementSelector>(includeInactive: true))
            selector.SetElement(i);
    }

    public void ApplyElement(GameMessage message)
    {
        if (message.TryGetValue(MsgKey.Element, out var e) && e is not null)
            ApplyElement((EElement)Convert.ToInt32(e, CultureInfo.InvariantCulture));
    }

    private void Refresh(Core.Card card, bool animate)
    {
        SetStats(card.Attack, card.Recover, animate, 0f);
        ApplyElement((EElement)card.Element);
        // The defence type is redrawn only on a change, which spares the icon and glyph work on
        // plain stat updates.
        if ((EDefenceType)card.DefenceType != DefenceType)
            RefreshDefenceType((EDefenceType)card.DefenceType);
    }

    /// <summary>
    /// Sets the property before drawing, because IconColor reads it the next time the recover
    /// number is shown.
    /// </summary>
    private void RefreshDefenceType(EDefenceType type)
    {
        DefenceType = type;
        ShowDefenceSprites(type);
    }

    private void ShowDefenceSprites(EDefenceType type)
    {
        // Only the hue changes; alpha is carried over, so a glow that is faded out stays
        // invisible.
        if (rcvIcon is not null)
            rcvIcon.Color = CardLook.Of(CardLook.DefenceColors, (int)type) with { A = rcvIcon.Color.A };
        if (rcvGlow is not null)
            rcvGlow.Color = CardLook.Of(CardLook.DefenceColors, (int)type) with { A = rcvGlow.Color.A };
        CardArt.ShowDefenceGlyph(this, type);
    }

    /// <summary>
    /// Exactly one of the two effects is on: a BlockReflect of 0 shows the normal one, 1 the
    /// reflecting one.
    /// </summary>
    private void ApplyDefenceEffects(Core.Card card)
    {
        if (normalDefenceEff is not null)
            normalDefenceEff.Active = card.BlockReflect <= 0;
        if (reflectDefenceEff is not null)
            reflectDefenceEff.Active = card.BlockReflect > 0;
    }

    private void HidePromotionMarks()
    {
        if (atkPreviewGreen is not null)
            atkPreviewGreen.Active = false;
        if (rcvPreviewGreen is not null)
            rcvPreviewGreen.Active = false;
        foreach (var slot in cardRuneSlots)
            slot.ShowPreviewGlow(false);
    }

    /// <summary>
    /// Writes the value at once or counts to it over 0.2 seconds after the delay. The icon and text
    /// colours switch immediately in both cases, by the final value rather than the number on
    /// screen.
    /// </summary>
    private void ShowNumber(Label? text, Picture? icon, int value, bool animate, float delay)
    {
        if (text is null)
            return;
        var tweens = Host.Tweens;
        // The label is the tween's id, so an earlier count on it ends here and cannot overwrite
        // the new number later.
        tweens.KillById(text);
        if (animate)
        {
            // Counting starts from the number now on screen, even one caught mid-count; text that
            // is not a whole number counts from 0. Going from 5 to 8, a tween value of 5.9 still
            // shows 5.
            int start = int.TryParse(text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : 0;
            tweens.Float(start, value, 0.2f, v => text.Text = ((int)MathF.Floor(v)).ToString(CultureInfo.InvariantCulture))
                .SetEase(Ease.Linear).SetDelay(delay).SetId(text).SetLink(Node);
        }
        else
        {
            text.Text = value.ToString(CultureInfo.InvariantCulture);
        }
        if (icon is not null)
            icon.Color = value <= 0 ? disabledIcon : IconColor(icon);
        text.Color = value > 0 ? Color.White : disabledIcon;
    }

    private Color IconColor(Picture icon) => icon == rcvIcon ? CardLook.Of(CardLook.DefenceColors, (int)DefenceType) : CardLook.Ember;
}
