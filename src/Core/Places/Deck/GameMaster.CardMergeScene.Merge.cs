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
        public GameMessage Confirm() => RefusedAnswer.Checked(TryConfirm());

        private GameMessage TryConfirm()
        {
            if (SelectedIds.Count == 0)
                return RefusedAnswer.Invalid("No card selected");
            if (!Full)
                return RefusedAnswer.Invalid("The merge group is not full");
            var runUser = RequiredUser;
            var cards = DeckCards.FindAll(runUser, SelectedIds);
            var merged = BuildMergedCard(cards, runUser);
            var answer = new GameMessage(GMEvent.CardMerged)
            {
                [MsgKey.Selected] = SelectedIds.ToList(),
                [MsgKey.CardId] = merged.Id,
            };
            CardMerge.Conclude(answer, cards, runUser, this, silent: true);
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

        /// <summary>Rebuilds the first card as the target, its element kept through the rebuild, with every rune of the group.</summary>
        private Card BuildMergedCard(List<Card> cards, User runUser) =>
            CardMerge.Rebuild(cards, TargetOf(cards[0]), runUser, CardMerge.Element.KeptThrough);

        /// <summary>The merged card as a confirmation would leave it, built on copies and a clone of the user.</summary>
        private Card Preview(List<string> group, User runUser)
        {
            var copies = DeckCards.FindAll(runUser, group).Select(DeckCards.WorkCopy).ToList();
            return DeckCards.AsPreview(BuildMergedCard(copies, runUser.Clone()));
        }
    }
}
