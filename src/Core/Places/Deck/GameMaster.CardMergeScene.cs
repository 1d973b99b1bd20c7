namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// The merge place: a full group of like cards merges into its first card, which becomes the card of a
    /// higher grade carrying every rune of the group; the others leave the deck.
    /// </summary>
    public partial class CardMergeScene : Scene
    {
        /// <summary>Ids of the picked cards, in the order picked; the first survives the merge.</summary>
        public List<string> SelectedIds = new();
        /// <summary>Id of the merged card once a merge is done.</summary>
        public string Result = "";
        public int MaxSelect = 3;
        /// <summary>Grade step of a merge when <see cref="ToGrade"/> is -1.</summary>
        public int IncGrade = 1;
        /// <summary>Fixed grade of the merged card; -1 for the first card's grade plus <see cref="IncGrade"/>.</summary>
        public int ToGrade = -1;
        /// <summary>Lowest grade of a first card.</summary>
        public int MinGrade;
        public string DescKey = "SCENE_CARDMERGE_SELECT";

        private const int TopGrade = 2;

        /// <summary>Ids of the deck cards that may be pressed next, in deck order.</summary>
        private List<string> Selectables
        {
            get
            {
                var runUser = RequiredUser;
                var first = SelectedIds.Count > 0 ? DeckCards.Find(runUser, SelectedIds[0]) : null;
                var like = new LikeCards(runUser.Cards);
                return DeckCards.Ids(runUser, c => IsSelectable(c, first, like));
            }
        }

        private bool Full => SelectedIds.Count == MaxSelect;

        private bool IsSelectable(Card c, Card? first, LikeCards like)
        {
            if (c.GetRawStat("Hallucination") > 0 || c.Grade == TopGrade)
                return false;
            if (first != null)
                return !Full && c.OriginType == first.OriginType && c.Grade == first.Grade;
            if (string.IsNullOrEmpty(c.PromoteTo) || c.Tier < 0 || c.Grade < MinGrade)
                return false;
            return like.Of(c) >= MaxSelect;
        }

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            // Muted, the preview is not built either: a full group had its preview built when its last card joined.
            if (ViewAnswers.Muted)
                return msg;
            var runUser = RequiredUser;
            msg[MsgKey.UserCards] = DeckCards.Deck(runUser);
            msg[MsgKey.DescKey] = DescKey;
            msg[MsgKey.MaxSelect] = MaxSelect;
            bool intact = DeckCards.AllInDeck(runUser, SelectedIds);
            msg[MsgKey.Selectables] = intact ? Selectables : new List<string>();
            msg[MsgKey.ExceptCardIds] = runUser.Cards.Where(c => c != null && c.Tier < 0).Select(c => c.MasterGuid).Distinct().ToList();
            if (Result.Length > 0)
            {
                msg[MsgKey.Result] = Result;
                return msg;
            }
            msg[MsgKey.Selected] = SelectedIds.ToList();
            msg[MsgKey.Confirmable] = Full;
            if (Full && intact)
                msg[MsgKey.PreviewCardInfo] = Preview(SelectedIds, runUser);
            return msg;
        }

        /// <summary>
        /// The merged card closes the scene; a full group ignores presses; a picked card leaves the group (the
        /// first takes the whole group with it); a selectable card joins.
        /// </summary>
        [SceneAction]
        public GameMessage PressCard(Dictionary<string, object?> map)
        {
            var id = DeckCards.CardIdArg(map);
            if (Result.Length > 0 && id == Result)
                return Close();
            if (Full)
                return new GameMessage();
            int index = SelectedIds.IndexOf(id);
            if (index == 0)
                return CancelSelectAll();
            if (index > 0)
            {
                SelectedIds.RemoveAt(index);
                var canceled = new GameMessage(GMEvent.MergeCardSelectCancel) { [MsgKey.CardId] = id };
                if (!ViewAnswers.Muted)
                {
                    canceled[MsgKey.Selected] = SelectedIds.ToList();
                    canceled[MsgKey.Selectables] = Selectables;
                }
                return canceled;
            }
            if (!Selectables.Contains(id))
                return new GameMessage();
            var group = SelectedIds.Append(id).ToList();
            var preview = group.Count == MaxSelect ? Preview(group, RequiredUser) : null;
            SelectedIds.Add(id);
            var answer = new GameMessage(GMEvent.MergeCardSelect) { [MsgKey.CardId] = id };
            if (ViewAnswers.Muted)
                return answer;
            answer[MsgKey.Selected] = SelectedIds.ToList();
            answer[MsgKey.Selectables] = Selectables;
            answer[MsgKey.Confirmable] = Full;
            if (preview != null)
                answer[MsgKey.PreviewCardInfo] = preview;
            return answer;
        }

        [SceneAction]
        public GameMessage CancelSelectAll()
        {
            SelectedIds.Clear();
            return ViewAnswers.Muted
                ? new GameMessage(GMEvent.MergeCardSelectCancelAll)
                : new GameMessage(GMEvent.MergeCardSelectCancelAll) { [MsgKey.Selectables] = Selectables };
        }
    }
}
