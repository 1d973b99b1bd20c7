/*
 * Turns rune, poison and bleed messages into what the HUD shows. The rune handlers first update
 * RuneCountValue, and on equipping also RuneSlotCount; ShowRunes then compares the two to pick the
 * full or the normal display. The poison and bleed handlers keep nothing here and pass an amount
 * to their icon, where 0 hides it.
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
    public void AddRune(GameMessage message)
    {
        RuneCountValue = IntOf(message, MsgKey.Count);
        bool full = ShowRunes();
        if (RuneIndicator is not null)
            SpawnEffect(full ? "FX/UserParticle/User_AddRuneFull" : "FX/UserParticle/User_AddRune", RuneIndicator.WorldPosition);
    }

    public void MyCardsRuneEquipped(GameMessage message)
    {
        // The list has one entry per slot, null where the slot is empty, so two runes in three
        // slots give a count of 2 and a slot count of 3. Without a list both become 0.
        var runes = message.GetValueOrDefault(MsgKey.CandidateRunes) as IList<Core.Rune?>;
        RuneCountValue = runes?.Count(r => r is not null) ?? 0;
        RuneSlotCount = runes?.Count ?? 0;
        ShowRunes();
    }

    public void MyCardsRuneSold(GameMessage message)
    {
        // The message is not read: the count drops by one and the normal display follows without a
        // comparison with the slots.
        RuneCountValue--;
        ShowNormalRunes();
    }

    public void UserPoisoned(GameMessage message) => poisonIcon?.UpdateStatus(IntOf(message, MsgKey.Poison));
    public void UserPoisonRecovered(GameMessage message) => poisonIcon?.UpdateStatus(IntOf(message, MsgKey.Poison));
    public void UserPoisonCleared(GameMessage message) => poisonIcon?.UpdateStatus(0);
    public void UserBleedChanged(GameMessage message) => bleedIcon?.UpdateStatus(IntOf(message, MsgKey.Bleed));
    public void UserBleedRecovered(GameMessage message) => bleedIcon?.UpdateStatus(IntOf(message, MsgKey.Bleed));
    public void UserBleedCleared(GameMessage message) => bleedIcon?.UpdateStatus(0);

    /// <summary>Returns true when the full display shows.</summary>
    private bool ShowRunes()
    {
        // With 4 slots, a count of 3 takes this branch and 4 goes on to the full display.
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
        RuneIndicator?.Active = RuneCountValue > 0;
        if (myCardTooltip is not null)
            LocalizeStringUtil.BindLocaleEntry(myCardTooltip, RuneCountValue > 0 ? DeckTooltipRuneKey : DeckTooltipKey);
        RuneFullIndicator?.Active = false;
    }
}
