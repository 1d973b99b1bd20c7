namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        /// <summary>
        /// A detached copy for previews: the public fields (cards and monsters as separate copies), its own
        /// generator, user and combination list; no parent and no game master. Take it on the rules' thread,
        /// since it reads lists the rules change; only the copy may then be handed to another thread
        /// (<see cref="PreviewAttack"/> does both in that order).
        /// </summary>
        public override Scene Clone()
        {
            var copy = (BattleScene)base.Clone();
            copy._user = CopyUser(BattleUser, copy);
            copy.CurrentCombos = CopyCombos();
            return copy;
        }

        /// <summary>
        /// The user's clone made fit for playing on: abilities and achievement conditions of its own (a preview
        /// ages abilities and tests achievements), and the copied battle's cards in place of the clone's own
        /// copies, so the user and the piles hold the same card objects as in the live battle.
        /// </summary>
        private static User CopyUser(User live, BattleScene copy)
        {
            var u = live.Clone();
            u._abilities = live._abilities.Select(Util.DeepCopy).ToList();
            for (int i = 0; i < u.OnGoingAchievements.Count && i < live.OnGoingAchievements.Count; i++)
                u.OnGoingAchievements[i].Condition = Util.DeepCopy(live.OnGoingAchievements[i].Condition);
            var piles = new Dictionary<string, Card>(StringComparer.Ordinal);
            foreach (var card in copy.AllCards)
                piles.TryAdd(card.Id, card);
            Relink(u.Cards, piles);
            Relink(u.AllCards, piles);
            return u;
        }

        private static void Relink(List<Card> cards, Dictionary<string, Card> piles)
        {
            for (int i = 0; i < cards.Count; i++)
                if (cards[i] is { } card && piles.TryGetValue(card.Id, out var pileCard))
                    cards[i] = pileCard;
        }
    }
}
