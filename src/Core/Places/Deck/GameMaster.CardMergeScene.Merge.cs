namespace Core;

public partial class GameMaster
{
    public partial class CardMergeScene
    {
        /// <summary>
        /// Merges a full group into its first card; the others leave the deck without telling anyone. Draws
        /// nothing and raises no upgrade event.
        /// </summary>
        [SceneAction]
        public GameMessage Confirm()
        {
            if (SelectedIds.Count == 0)
                throw new InvalidOperationException("No card selected");
            if (!Full)
                throw new InvalidOperationException("The merge group is not full");
            var runUser = RequiredUser;
            var cards = DeckCards.FindAll(runUser, SelectedIds);
            var merged = BuildMergedCard(cards, runUser);
            var answer = new GameMessage(GMEvent.CardMerged)
            {
                [MsgKey.Selected] = SelectedIds.ToList(),
                [MsgKey.CardId] = merged.Id,
            };
            answer.AddChild(new GameMessage(GMEvent.CardUpgraded)
            {
                [MsgKey.CardId] = merged.Id,
                [MsgKey.Info] = new Card(merged),
            });
            runUser.LastUpgradedCard = merged.Id;
            foreach (var other in cards.Skip(1))
                answer.AddChild(runUser.RemoveCard(other, this, true));
            Result = merged.Id;
            SelectedIds.Clear();
            return answer;
        }

        /// <summary>The master card a group merges into: its first card's origin type at the merged grade.</summary>
        private MasterCard TargetOf(Card first)
        {
            int grade = ToGrade == -1 ? first.Grade + IncGrade : ToGrade;
            var masters = (Master ?? throw new InvalidOperationException("Scene has no game master")).MasterTable.MasterCards ?? [];
            return masters.Find(m => m.OriginType == first.OriginType && m.Grade == grade)
                ?? throw new InvalidOperationException($"No {first.OriginType} card of grade {grade} to merge into");
        }

        /// <summary>
        /// Rebuilds the first card as the target, keeping its element, with every rune of the group in group
        /// and slot order; the card gets more slots when the runes outnumber the target's.
        /// </summary>
        private Card BuildMergedCard(List<Card> cards, User runUser)
        {
            var first = cards[0];
            var target = TargetOf(first);
            var runes = cards.SelectMany(c => c.RuneSlots ?? []).OfType<Rune>().ToList();
            first.SetupFromMaster(target, runUser, first.Element);
            if (runes.Count > target.RuneCount)
            {
                first.SetMaxRuneCount(runes.Count);
                first.RuneSlots = Enumerable.Repeat<Rune?>(null, runes.Count).ToList();
            }
            foreach (var rune in runes)
                first.EquipRune(rune, runUser);
            return first;
        }

        /// <summary>The merged card as a confirmation would leave it, built on copies and a clone of the user.</summary>
        private Card Preview(List<string> group, User runUser)
        {
            var copies = DeckCards.FindAll(runUser, group).Select(DeckCards.WorkCopy).ToList();
            return DeckCards.AsPreview(BuildMergedCard(copies, runUser.Clone()));
        }
    }
}
