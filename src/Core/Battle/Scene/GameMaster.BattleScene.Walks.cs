using System.Runtime.InteropServices;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// Each card of the pile, as it stood when the walk began, hears the event; the cards may move
        /// themselves and others meanwhile. Each card counts the event with a child of the message, unless answers are
        /// muted.
        /// </summary>
        private void TellEach(List<Card?> pile, GameMessage msg, CardEvent ev)
        {
            using var cards = new Snapshot<Card?>(pile);
            if (!ViewAnswers.Muted)
                msg.ReserveChildren(cards.Items.Length);
            foreach (var card in cards.Items)
                card?.OnBattleEvent(msg, this, ev);
        }

        /// <summary>
        /// Every card of the battle, as <see cref="AllCards"/> lists them when the walk begins, hears the event.
        /// </summary>
        private void TellAll(GameMessage msg, CardEvent ev)
        {
            using var cards = AllCardsSnapshot();
            if (!ViewAnswers.Muted)
                msg.ReserveChildren(cards.Items.Length);
            foreach (var card in cards.Items)
                card.OnBattleEvent(msg, this, ev);
        }

        /// <summary>The cards <see cref="AllCards"/> lists, in a pooled copy.</summary>
        private Snapshot<Card> AllCardsSnapshot()
        {
            var piles = Piles();
            var all = new Snapshot<Card>(CardSlots(piles));
            foreach (var pile in piles)
                AddPresent(ref all, pile);
            return all;
        }

        private static void AddPresent(ref Snapshot<Card> all, List<Card?> pile)
        {
            foreach (var held in CollectionsMarshal.AsSpan(pile))
                if (held is { } card)
                    all.Add(card);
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
