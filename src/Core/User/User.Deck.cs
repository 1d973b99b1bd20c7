namespace Core;

public partial class User
{
    /// <summary>
    /// Adds the card to the deck and to the run's cards and raises CardAdded; then, unless told to skip them,
    /// lays the user card buffs on it (their answers marked "NoEffect" when the card comes without effect).
    /// </summary>
    public GameMessage AddCard(GameMaster.Scene scene, Card card, bool noEffect, bool skipBuffs)
    {
        Cards.Add(card);
        AllCards.Add(card);
        addedCardIds.Add(card.MasterGuid);
        var answer = new GameMessage(GMEvent.AddCard) { [MsgKey.Card] = card, [MsgKey.CardId] = card.Id };
        if (noEffect)
            answer[MsgKey.NoEffect] = true;
        OnEvent(scene, answer, UserGameEvent.CardAdded, 1);
        if (!skipBuffs)
        {
            var buffs = ApplyUserCardBuff(card);
            if (noEffect)
                foreach (var child in buffs.GetChildren())
                    child[MsgKey.NoEffect] = true;
            answer.AddChild(buffs);
        }
        return answer;
    }

    /// <summary>A container of what every user card buff lays on the card.</summary>
    public GameMessage ApplyUserCardBuff(Card card)
    {
        var msg = new GameMessage();
        foreach (var buff in CardBuffs)
            buff.Apply(msg, card);
        return msg;
    }

    /// <summary>
    /// Takes the card out of the deck (the run's cards keep it), raising CardRemoved first unless silent.
    /// A card already removed answers an empty message.
    /// </summary>
    public GameMessage RemoveCard(Card card, GameMaster.Scene scene, bool silent)
    {
        if (card.Removed)
            return new GameMessage();
        var answer = new GameMessage(GMEvent.RemoveCard) { [MsgKey.Card] = card, [MsgKey.CardId] = card.Id };
        if (!silent)
            OnEvent(scene, answer, UserGameEvent.CardRemoved, 1);
        card.ClearHandler();
        card.Removed = true;
        Cards.Remove(card);
        return answer;
    }

    /// <summary>The cursed cards of the deck; the target does not narrow the result.</summary>
    public List<Card> GetCards(string? target) => Cards.Where(c => c != null && c.GetRawStat("Cursed") != 0).ToList();
}
