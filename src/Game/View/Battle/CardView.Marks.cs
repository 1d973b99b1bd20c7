using Core;
using View.Rune;

namespace View.Battle;

public sealed partial class CardView
{
    public void ApplySkillMarks(Core.Card card)
    {
        var skills = card.Skills ?? [];
        if (leaderMark is not null)
            leaderMark.Active = card.HasLeaderSkill();
        if (drawMark is not null)
            drawMark.Active = skills.Any(s => s.Trigger == GameMaster.CardEvent.Draw);
        if (handMark is not null)
            handMark.Active = skills.Any(s => s.Trigger is GameMaster.CardEvent.WaitingInHand or GameMaster.CardEvent.ConfirmedInHand);
    }

    public void RefreshSkillMarks(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Info) is Core.Card card)
            ApplySkillMarks(card);
    }

    /// <summary>Shows one socket per slot; slot widgets are copied from the first when the card has more slots.</summary>
    public void ApplyRuneSlots(IReadOnlyList<Core.Rune?> runes)
    {
        foreach (var slot in cardRuneSlots)
            slot.Node.Active = false;
        for (int i = 0; i < runes.Count; i++)
        {
            var master = runes[i] is { } rune ? (masterTable?.MasterRunes ?? []).FirstOrDefault(m => m.Id == rune.MasterID) : null;
            if (i >= cardRuneSlots.Count)
                cardRuneSlots.Add(CardRuneSlot.CopyOf(cardRuneSlots[0]));
            var widget = cardRuneSlots[i];
            widget.Node.Active = true;
            widget.Apply(master, this);
        }
        CardRuneSlot.Stack(cardRuneSlots);
    }

    public void ApplyRune(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.RuneSlots) is IEnumerable<Core.Rune?> runes)
            ApplyRuneSlots([.. runes]);
    }

    /// <summary>Writes the grade as plus signs after the name, with an invisible copy before it so the name stays centred.</summary>
    public void AppendGradeText()
    {
        if (grade <= 0 || cardName is null)
            return;
        var plus = new string('+', grade);
        cardName.Text = "<color=#00000000>" + plus + "</color>" + cardName.Text + plus;
    }
}
