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
            var copy = new BattleScene();
            CopySceneTo(copy);
            CopyBattleTo(copy);
            copy._user = CopyUser(BattleUser, copy);
            copy.previewTable = Master?.MasterTable ?? previewTable;
            return copy;
        }

        /// <summary>The written members of the battle, as reading them back would give them; action JSON is shared.</summary>
        private void CopyBattleTo(BattleScene copy)
        {
            copy.BattleType = BattleType;
            copy.WildElements = WildElements == null ? null! : [.. WildElements];
            copy.DungeonId = DungeonId;
            (copy.OnWin, copy.OnLose, copy.OnTimeOut, copy.OnStart) =
                (JsonMapper.RawCopy(OnWin), JsonMapper.RawCopy(OnLose), JsonMapper.RawCopy(OnTimeOut), JsonMapper.RawCopy(OnStart));
            copy.SkipAppear = SkipAppear;
            copy.BlockGiveCardAtStart = BlockGiveCardAtStart;
            copy.CurrentCombos = CopyCombos();
            copy.deck = Card.CopyList(deck)!;
            copy.used = Card.CopyList(used)!;
            copy.fields = Card.CopyList(fields)!;
            copy.Hands = Card.CopyList(Hands)!;
            (copy.stageNum, copy.targetMonsterNum, copy.battleTurn) = (stageNum, targetMonsterNum, battleTurn);
            copy.stages = stages?.ConvertAll(s => s == null ? null! : new Stage { Monsters = s.Monsters?.ConvertAll(m => m == null ? null! : Monster.CopyOf(m))! })!;
            copy.state = state;
            copy.DamageInThisTurn = DamageInThisTurn;
            (copy.UsedBlockInThisTurn, copy.KillInThisTurn, copy.BattleWinHP, copy.CritThisTurn) =
                (UsedBlockInThisTurn, KillInThisTurn, BattleWinHP, CritThisTurn);
            copy.mapTheme = mapTheme;
            copy.DroppedPotions = DroppedPotions == null ? null! : [.. DroppedPotions];
            (copy.TurnLimit, copy.DeltaRatio) = (TurnLimit, DeltaRatio);
            copy.LastAttackCard = LastAttackCard == null ? null : Card.CopyOf(LastAttackCard);
            copy.VanishedCards = Card.CopyList(VanishedCards)!;
            copy.DestroyedCards = Card.CopyList(DestroyedCards)!;
        }

        /// <summary>
        /// The user as <see cref="User.Clone"/> copies it, made fit for playing on: abilities and achievements of
        /// its own (a preview ages abilities and counts achievements), and the copied battle's cards
        /// in place of copies of their own, so the user and the piles hold the same card objects as in the live
        /// battle.
        /// </summary>
        private static User CopyUser(User live, BattleScene copy)
        {
            var u = live.CopyMembers();
            u._abilities = live._abilities?.ConvertAll(a => a?.Copy()!)!;
            var known = _knownCards ??= new Dictionary<string, Card>(StringComparer.Ordinal);
            try
            {
                // Ids read from the map itself, so a pile card the preview never touches loads none of its typed entries.
                foreach (var card in copy.AllCards)
                    if (WrittenId(card) is { } id)
                        known.TryAdd(id, card);
                u.Cards = CopyCards(live.Cards, known);
                u.AllCards = CopyCards(live.AllCards, known);
            }
            finally
            {
                known.Clear();
            }
            return u;
        }

        /// <summary>The copy's cards by id while its user is made; emptied after, kept for the thread's next copy.</summary>
        [ThreadStatic]
        private static Dictionary<string, Card>? _knownCards;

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
                card = Card.CopyOf(live);
                cards.Add(card);
                if (id != null)
                    known.TryAdd(id, card);
            }
            return cards;
        }

        /// <summary>The card's id as its copy holds it: null without one, empty when it is null.</summary>
        private static string? WrittenId(Card card) => !card.TryGetValue(nameof(Card.Id), out var id) ? null : id switch
        {
            null => "",
            string s => s,
            _ => JsonMapper.ToTree(id).ToString(),
        };
    }
}
