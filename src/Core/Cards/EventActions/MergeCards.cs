namespace Core;

/// <summary>Merges several like cards into the first one, which becomes a card of higher grade.</summary>
public class MergeCards : CardGroupEventAction
{
    public override bool Selectable(List<Card> chosen, Card candidate, User user) =>
        Selectable(chosen, candidate, new LikeCards(user.Cards));

    /// <summary>The deck's like cards are counted once for the whole list.</summary>
    public override List<string> SelectableIds(List<Card> chosen, User user)
    {
        var like = new LikeCards(user.Cards);
        return DeckCards.Ids(user, c => Selectable(chosen, c, like));
    }

    private bool Selectable(List<Card> chosen, Card candidate, LikeCards like)
    {
        if (chosen.Count >= MaxSelect || Hallucinating(candidate))
            return false;
        if (chosen.Count > 0)
            return candidate.OriginType == chosen[0].OriginType && candidate.Grade == chosen[0].Grade;
        return candidate.Tier > 0 && candidate.Grade <= 1 && like.Of(candidate) >= MaxSelect;
    }

    public override bool Doable(List<Card> cards, User user) =>
        !cards.Any(Hallucinating) && cards.Count == MaxSelect;

    /// <summary>
    /// The first card is rebuilt from the target record, given its element back, takes every rune of the group
    /// (with more slots when needed), and the other cards leave the deck, each telling of it.
    /// </summary>
    public override GameMessage Do(List<Card> cards, GameMaster.Scene scene)
    {
        var user = scene.RequiredUser;
        var first = cards[0];
        var answer = new GameMessage(GMEvent.CardMerged) { [MsgKey.CardId] = first.Id };
        var target = TargetOf(first, scene)
            ?? throw new InvalidOperationException($"No card to merge {first.MasterGuid} into");
        CardMerge.Rebuild(cards, target, user, CardMerge.Element.GivenBack);
        CardMerge.Conclude(answer, cards, user, scene, silent: false);
        return answer;
    }

    /// <summary>
    /// A tier-0 card merges into a random tier-1 card of its grade (one draw per candidate, smallest key);
    /// any other into its own family one grade higher.
    /// </summary>
    private static MasterCard? TargetOf(Card card, GameMaster.Scene scene)
    {
        var masters = scene.Master!.MasterTable.MasterCards ?? [];
        if (card.Tier > 0)
            return masters.Find(m => m.OriginType == card.OriginType && m.Grade == card.Grade + 1);
        var candidates = masters.Where(m => m.Tier == 1 && m.Grade == card.Grade).ToList();
        var keys = candidates.Select(_ => scene.random.GetUniform()).ToList();
        return candidates.Select((m, i) => (m, key: keys[i])).OrderBy(p => p.key).Select(p => p.m).FirstOrDefault();
    }

    private static bool Hallucinating(Card card) => card.GetRawStat("Hallucination") > 0;
}
