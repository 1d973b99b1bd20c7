using System.Runtime.InteropServices;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// Each card of the pile, as it stood when the walk began, hears the event; the cards may move
        /// themselves and others meanwhile. Each card counts the event with a child of the message, unless answers are
        /// muted. Muted, the cards that only count it are walked in place up to the first that may move cards.
        /// </summary>
        private void TellEach(List<Card?> pile, GameMessage msg, CardEvent ev)
        {
            if (ViewAnswers.Muted)
            {
                int at = 0;
                while (at < pile.Count && (pile[at] is not { } card || card.HeardInPassing(msg, this, ev)))
                    at++;
                if (at == pile.Count)
                    return;
                using var rest = new Snapshot<Card?>(pile.Count - at);
                for (int i = at; i < pile.Count; i++)
                    rest.Add(pile[i]);
                foreach (var card in rest.Items)
                    card?.OnBattleEvent(msg, this, ev);
                return;
            }
            using var cards = new Snapshot<Card?>(pile);
            msg.ReserveChildren(cards.Items.Length);
            foreach (var card in cards.Items)
                card?.OnBattleEvent(msg, this, ev);
        }

        /// <summary>
        /// Every card of the battle, as <see cref="AllCards"/> lists them when the walk begins, hears the event. Muted,
        /// the cards that only count it are walked in place up to the first that may move cards.
        /// </summary>
        private void TellAll(GameMessage msg, CardEvent ev)
        {
            if (ViewAnswers.Muted)
            {
                TellAllMuted(msg, ev);
                return;
            }
            using var cards = AllCardsSnapshot();
            msg.ReserveChildren(cards.Items.Length);
            foreach (var card in cards.Items)
                card.OnBattleEvent(msg, this, ev);
        }

        /// <summary>Until a card may move cards nothing has moved, so the copy of the cards left is the walk's own.</summary>
        private void TellAllMuted(GameMessage msg, CardEvent ev)
        {
            var piles = Piles();
            for (int p = 0; p < PileCount; p++)
            {
                // Counting moves no card, so the pile holds still while it is walked in place.
                var pile = CollectionsMarshal.AsSpan(piles[p]);
                for (int i = 0; i < pile.Length; i++)
                {
                    if (pile[i] is not { } card || card.HeardInPassing(msg, this, ev))
                        continue;
                    using var rest = CardsFrom(piles, p, i);
                    foreach (var left in rest.Items)
                        left.OnBattleEvent(msg, this, ev);
                    return;
                }
            }
        }

        /// <summary>The cards <see cref="AllCards"/> lists, in a pooled copy.</summary>
        private Snapshot<Card> AllCardsSnapshot() => CardsFrom(Piles(), 0, 0);

        /// <summary>The cards of the piles from the pile's card at <paramref name="at"/> on, in a pooled copy.</summary>
        private static Snapshot<Card> CardsFrom(scoped in PileList piles, int pile, int at)
        {
            int slots = -at;
            for (int p = pile; p < PileCount; p++)
                slots += piles[p].Count;
            var rest = new Snapshot<Card>(slots);
            for (int p = pile; p < PileCount; p++)
                foreach (var held in CollectionsMarshal.AsSpan(piles[p])[(p == pile ? at : 0)..])
                    if (held is { } card)
                        rest.Add(card);
            return rest;
        }

        /// <summary>True while a monster of the current stage is alive.</summary>
        private bool AnyLiving()
        {
            foreach (var monster in StageMonsters)
                if (!monster.Dead)
                    return true;
            return false;
        }
    }
}
