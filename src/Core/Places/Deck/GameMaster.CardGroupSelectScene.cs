namespace Core;

public partial class GameMaster
{
    /// <summary>Choose a group of deck cards for a group action, which runs as soon as the group is full.</summary>
    public class CardGroupSelectScene : Scene
    {
        /// <summary>Ids of the chosen cards, in the order chosen.</summary>
        public List<string> SelectedIds = new();
        public string Title = "";
        public string Desc = "";
        [IntendTo(typeof(CardGroupEventAction))]
        public JsonData? OnConfirmGroup;
        /// <summary>The group action built from <see cref="OnConfirmGroup"/>; its size is that of a full group.</summary>
        public CardGroupEventAction? onConfirmGroupAction;

        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            onConfirmGroupAction = Util.ToObject<CardGroupEventAction>(
                OnConfirmGroup ?? throw new InvalidOperationException("CardGroupSelectScene has no group action"));
            base.Init(master, parent, seed);
        }

        private CardGroupEventAction GroupAction =>
            onConfirmGroupAction ?? throw new InvalidOperationException("CardGroupSelectScene has no group action");

        /// <summary>Ids of the deck cards the group action lets join the chosen ones, in deck order.</summary>
        private List<string> Selectables => GroupAction.SelectableIds(GetSelectedCards(), RequiredUser);

        private List<Card> GetSelectedCards() => DeckCards.FindAll(RequiredUser, SelectedIds);

        private bool Confirmable => GroupAction.Doable(GetSelectedCards(), RequiredUser);

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            if (ViewAnswers.Muted)
                return msg;
            msg[MsgKey.UserCards] = DeckCards.Deck(RequiredUser);
            bool intact = DeckCards.AllInDeck(RequiredUser, SelectedIds);
            msg[MsgKey.Selected] = SelectedIds.ToList();
            msg[MsgKey.Selectables] = intact ? Selectables : new List<string>();
            msg[MsgKey.MaxSelect] = GroupAction.MaxSelect;
            msg[MsgKey.Type] = GroupAction.GetType().Name;
            msg[MsgKey.Confirmable] = intact && Confirmable;
            DeckCards.PutIfSet(msg, MsgKey.Title, Title);
            DeckCards.PutIfSet(msg, MsgKey.Desc, Desc);
            return msg;
        }

        /// <summary>
        /// Pressing the first chosen card empties the group, a later one leaves it; any other card the action
        /// accepts joins, and a full group is carried out at once.
        /// </summary>
        [SceneAction]
        public GameMessage PressCard(Dictionary<string, object?> map)
        {
            var id = DeckCards.CardIdArg(map);
            int index = SelectedIds.IndexOf(id);
            if (index == 0)
            {
                SelectedIds.Clear();
                return ViewAnswers.Muted
                    ? new GameMessage(GMEvent.CardSelectAllCanceled)
                    : new GameMessage(GMEvent.CardSelectAllCanceled) { [MsgKey.Selectables] = Selectables };
            }
            if (index > 0)
            {
                SelectedIds.RemoveAt(index);
                return GroupMessage(GMEvent.CardSelectCanceled, id);
            }
            if (!Selectables.Contains(id))
                return new GameMessage();
            SelectedIds.Add(id);
            var answer = GroupMessage(GMEvent.CardSelected, id);
            if (SelectedIds.Count == GroupAction.MaxSelect)
                answer.AddChild(RunGroupAction());
            return answer;
        }

        /// <summary>Runs the group action on a group it accepts, then closes the scene.</summary>
        [SceneAction]
        public GameMessage Confirm() => RefusedAnswer.Checked(TryConfirm());

        private GameMessage TryConfirm() =>
            Confirmable ? RunGroupAction() : RefusedAnswer.Invalid("The group cannot be confirmed");

        private GameMessage RunGroupAction()
        {
            var answer = GroupAction.Do(GetSelectedCards(), this);
            answer.AddChild(Close());
            return answer;
        }

        /// <summary>The group as it stands after a press; muted, only the pressed card's id.</summary>
        private GameMessage GroupMessage(GMEvent kind, string id) => ViewAnswers.Muted
            ? new(kind) { [MsgKey.CardId] = id }
            : new(kind)
            {
                [MsgKey.CardId] = id,
                [MsgKey.Selected] = SelectedIds.ToList(),
                [MsgKey.Selectables] = Selectables,
                [MsgKey.Confirmable] = Confirmable,
            };
    }
}
