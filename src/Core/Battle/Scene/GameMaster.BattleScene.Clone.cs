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
            var copy = (BattleScene)CloneLeaving(CardMembers);
            copy.deck = Card.CopyList(deck)!;
            copy.used = Card.CopyList(used)!;
            copy.fields = Card.CopyList(fields)!;
            copy.Hands = Card.CopyList(Hands)!;
            copy.LastAttackCard = LastAttackCard == null ? null : Card.CopyOf(LastAttackCard);
            copy.VanishedCards = Card.CopyList(VanishedCards)!;
            copy.DestroyedCards = Card.CopyList(DestroyedCards)!;
            copy.stages = stages?.ConvertAll(s => s == null ? null! : new Stage { Monsters = s.Monsters?.ConvertAll(m => m == null ? null! : Monster.CopyOf(m))! })!;
            copy._user = CopyUser(BattleUser, copy);
            copy.CurrentCombos = CopyCombos();
            copy.previewTable = Master?.MasterTable ?? previewTable;
            return copy;
        }

        private static readonly string[] UserLeftOut = [nameof(User.Cards), nameof(User.AllCards), .. User.CountMembers];

        private static readonly string[] CardMembers =
            [nameof(deck), nameof(used), nameof(fields), nameof(Hands), nameof(LastAttackCard), nameof(VanishedCards), nameof(DestroyedCards),
                nameof(stages)];

        /// <summary>
        /// The user as <see cref="User.Clone"/> copies it, made fit for playing on: abilities and achievements of
        /// its own (a preview ages abilities and counts achievements), and the copied battle's cards
        /// in place of copies of their own, so the user and the piles hold the same card objects as in the live
        /// battle. Statistics and achievements are copied by hand; cards outside the piles through their JSON form.
        /// </summary>
        private static User CopyUser(User live, BattleScene copy)
        {
            var tree = JsonMapper.ToTreeExcept(live, UserLeftOut);
            var u = JsonMapper.Read<User>(tree);
            u.RestoreFromJson(tree);
            live.CopyCountsTo(u);
            var known = new Dictionary<string, Card>(StringComparer.Ordinal);
            foreach (var card in copy.AllCards)
                known.TryAdd(card.Id, card);
            u.Cards = CopyCards(live.Cards, known);
            u.AllCards = CopyCards(live.AllCards, known);
            return u;
        }

        /// <summary>The copies of a list of cards: one already known by its id is taken, any other copied and then known.</summary>
        private static List<Card> CopyCards(List<Card>? list, Dictionary<string, Card> known)
        {
            var cards = new List<Card>();
            if (list == null)
                return cards;
            foreach (var live in list)
            {
                if (live == null)
                {
                    cards.Add(null!);
                    continue;
                }
                var id = WrittenId(live);
                if (id != null && known.TryGetValue(id, out var card))
                {
                    cards.Add(card);
                    continue;
                }
                card = JsonMapper.Read<Card>(JsonMapper.ToTree(live));
                cards.Add(card);
                if (id != null)
                    known.TryAdd(id, card);
            }
            return cards;
        }

        /// <summary>The card's id as its JSON form reads back: null without one, empty when it is null.</summary>
        private static string? WrittenId(Card card) => !card.TryGetValue(nameof(Card.Id), out var id) ? null : id switch
        {
            null => "",
            string s => s,
            _ => JsonMapper.ToTree(id).ToString(),
        };
    }
}
