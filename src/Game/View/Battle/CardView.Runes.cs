/*
 * Changes the card when a rune is equipped, removed or tried out. The two async handlers refresh
 * slots, stats, marks and defence look from the message's card and wait out the socket effect
 * before their tasks end. A preview raises the card's parent, opens the info popup and moves the
 * one preview socket onto the affected slot. It ends through the cancel handler, which redraws the
 * given card, or through the post-equip handler, while the popup of an equipped rune is closed by
 * CardRuneEquipped.
 */
using System.Numerics;
using Core;
using Engine.Tweening;
using Raylib_cs;
using View.Cards;
using View.Util;

namespace View.Battle;

public sealed partial class CardView
{
    public async Task CardRuneEquipped(GameMessage message)
    {
        // The open popup finishes its own equip step first, because HideInfo below destroys it.
        if (cardInfoPopup is not null)
            await cardInfoPopup.OnPreviewRuneEquipped();
        var card = (Core.Card)message[MsgKey.Info]!;
        ApplyRuneSlots(card.RuneSlots ?? []);
        if ((EDefenceType)card.DefenceType != DefenceType)
            RefreshDefenceType((EDefenceType)card.DefenceType);
        SetStats(card.Attack, card.Recover, false, 0f);
        ApplySkillMarks(card);
        await DelaySec(0.2f);
        HideInfo();
        ApplyDefenceEffects(card);
        // A missing or empty particle name falls back to the standard equip effect, so equipping a
        // rune plays one even when the message names none.
        string path = TextOf(message, MsgKey.Particle) is { Length: > 0 } given ? given : "FX/UserParticle/User_GetWeapon";
        await DelaySec(SocketEffect(path, Whole(message, MsgKey.Index)));
    }

    public async Task CardRuneRemoved(GameMessage message)
    {
        int index = Whole(message, MsgKey.RuneIndex);
        var card = (Core.Card)message[MsgKey.Info]!;
        // The effect runs to its end before the slot is emptied, so the rune stays visible while
        // it plays. Without a particle name the slot empties at once.
        if (TextOf(message, MsgKey.Particle) is { Length: > 0 } path)
            await DelaySec(SocketEffect(path, index));
        if (index >= 0 && index < cardRuneSlots.Count)
            cardRuneSlots[index].Empty();
        SetStats(card.Attack, card.Recover, false, 0f);
        RefreshSkillMarks(message);
        ApplyDefenceEffects(card);
        if ((EDefenceType)card.DefenceType != DefenceType)
            RefreshDefenceType((EDefenceType)card.DefenceType);
    }

    /// <summary>Lifts the card and shows in its popup what the new rune would change; a rune not in the new card's slots previews no socket.</summary>
    public void MyCardsPreviewRune(GameMessage message)
    {
        var newCard = (Core.Card)message[MsgKey.NewCardInfo]!;
        var oldCard = (Core.Card)message[MsgKey.OldCardInfo]!;
        var rune = message[MsgKey.NewRune] as Core.Rune;
        if (Node.Parent is { } parent)
        {
            parent.SiblingIndex = int.MaxValue;
            parent.ScaleTo(1.2f, 0.1f);
        }
        // The slot is -1 both without a rune and when the new card does not list it; the range
        // check below then skips the socket preview, while stats and defence look are still
        // previewed.
        int slot = rune is null ? -1 : (newCard.RuneSlots ?? []).IndexOf(rune);
        var master = rune is null ? null : (masterTable?.MasterRunes ?? []).FirstOrDefault(m => m.Id == rune.MasterID);
        // Must precede PreviewRune, since ShowInfo creates the popup it is called on.
        ShowInfo();
        if (slot >= 0 && slot < cardRuneSlots.Count && runeSlotPreview is not null)
        {
            runeSlotPreview.Node.SetParent(cardRuneSlots[slot].Node);
            runeSlotPreview.Node.AnchoredPosition = Vector2.Zero;
            runeSlotPreview.Apply(master, this);
            runeSlotPreview.Node.Active = true;
            if (master is not null)
                cardInfoPopup?.PreviewRune(master, slot);
        }
        if ((EDefenceType)newCard.DefenceType != DefenceType)
            ShowDefenceSprites((EDefenceType)newCard.DefenceType);
        SetStats(newCard.Attack, newCard.Recover, false, 0f);
        Compare(atk, (int)oldCard.Attack, (int)newCard.Attack);
        Compare(rcv, (int)oldCard.Recover, (int)newCard.Recover);
    }

    public void MyCardsPreviewRuneCancel(GameMessage message)
    {
        if (Node.Parent is { } parent)
        {
            // Stops a lift still running toward 1.2, which would otherwise compete with the return
            // to 1.
            Host.Tweens.Kill(parent);
            parent.ScaleTo(1f, 0.1f);
        }
        Apply((Core.Card)message[MsgKey.CardInfo]!);
        if (runeSlotPreview is not null)
            runeSlotPreview.Node.Active = false;
        HideInfo();
    }

    public void MyCardsRuneEquipped_Post(GameMessage message)
    {
        Node.Parent?.ScaleTo(1f, 0.1f);
        if (runeSlotPreview is not null)
            runeSlotPreview.Node.Active = false;
    }

    /// <summary>
    /// Returns the seconds the caller has to wait, 0 when there is no front effect node. An index
    /// outside the slots still plays the effect, just without moving it to a socket.
    /// </summary>
    private float SocketEffect(string path, int index)
    {
        if (EffFront is null)
            return 0f;
        var effect = ParticleEffects.Create(Host, path, EffFront);
        if (index >= 0 && index < cardRuneSlots.Count)
            effect.WorldPosition3 = cardRuneSlots[index].Node.WorldPosition3;
        effect.SiblingIndex = int.MaxValue;
        return ParticleEffects.Duration(effect);
    }

    private void Compare(View.Util.Label? text, int before, int after)
    {
        if (text is null)
            return;
        // For example 5 to 7 gives green and 7 to 5 red. The zero check is reached only by equal
        // values, so 0 to 0 is disabled and 5 to 5 white.
        text.Color = before < after ? new Color(0, 255, 0, 255)
            : before > after ? new Color(255, 0, 0, 255)
            : after <= 0 ? disabledIcon : Color.White;
    }
}
