namespace Core;

public partial class GameMaster
{
    /// <summary>Choose one deck card and run a card action on it.</summary>
    public class CardSelectScene : Scene
    {
        public string Selected = "";
        public string Title = "";
        public string Desc = "";
        public string CheckDesc = "";
        public string ResultDesc = "";
        [IntendTo(typeof(CardEventAction))]
        public JsonData? OnConfirm;
        /// <summary>The action run on the chosen card; built from <see cref="OnConfirm"/> or set by the opener.</summary>
        public CardEventAction? OnConfirmInstance;
        public bool Confirmed;
        /// <summary>Set once the action has run without error; later selections and confirmations do nothing.</summary>
        private bool _applied;

        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            if (OnConfirm is { IsNull: false } json)
                OnConfirmInstance = Util.ToObject<CardEventAction>(json);
            if (OnConfirmInstance == null)
                throw new InvalidOperationException("CardSelectScene has no card action");
            base.Init(master, parent, seed);
        }

        /// <summary>Ids of the deck cards the action accepts, in deck order.</summary>
        public List<string> Selectables
        {
            get
            {
                var runUser = RequiredUser;
                return DeckCards.Ids(runUser, c => CardAction.Doable(c, runUser));
            }
        }

        private CardEventAction CardAction => OnConfirmInstance ?? throw new InvalidOperationException("CardSelectScene has no card action");

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            if (ViewAnswers.Muted)
                return msg;
            msg[MsgKey.UserCards] = DeckCards.Deck(RequiredUser);
            msg[MsgKey.Selectables] = Selectables;
            msg[MsgKey.Type] = CardAction.GetType().Name;
            msg[MsgKey.Confirmed] = Confirmed;
            DeckCards.PutIfSet(msg, MsgKey.Selected, Selected);
            DeckCards.PutTexts(msg, Title, Desc, CheckDesc, ResultDesc);
            return msg;
        }

        /// <summary>Selects the card when nothing is selected yet and the action accepts it; a press never unselects.</summary>
        [SceneAction]
        public GameMessage PressCard(Dictionary<string, object?> map)
        {
            var id = DeckCards.CardIdArg(map);
            if (Selected.Length > 0 || _applied)
                return new GameMessage();
            var runUser = RequiredUser;
            if (!CardAction.Doable(DeckCards.Find(runUser, id), runUser))
                return new GameMessage();
            Selected = id;
            return new GameMessage(GMEvent.CardSelectSceneCardSelected) { [MsgKey.CardId] = id };
        }

        [SceneAction]
        public GameMessage CancelSelect()
        {
            if (Selected.Length == 0 || _applied)
                return new GameMessage();
            var answer = new GameMessage(GMEvent.CardSelectSceneCardSelectCanceled) { [MsgKey.CardId] = Selected };
            Selected = "";
            answer[MsgKey.Selectables] = Selectables;
            return answer;
        }

        /// <summary>Runs the action on the selected card; once it has run, the scene only waits for "Close".</summary>
        [SceneAction]
        public GameMessage Confirm() => RefusedAnswer.Checked(TryConfirm());

        private GameMessage TryConfirm()
        {
            if (_applied)
                return new GameMessage();
            if (Selected.Length == 0)
                return RefusedAnswer.Invalid("No card selected");
            var card = DeckCards.Find(RequiredUser, Selected);
            Confirmed = true;
            var answer = new GameMessage(GMEvent.CardSelectSceneConfirmed) { [MsgKey.CardId] = Selected };
            answer.AddChild(CardAction.Do(card, this));
            _applied = true;
            return answer;
        }
    }
}
