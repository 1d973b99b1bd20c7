namespace Core;

public partial class GameMaster
{
    /// <summary>Choose one deck card and promote it to the card it promotes to.</summary>
    public class CardPromoteScene : Scene
    {
        public string Selected = "";
        public string Title = "";
        public string Desc = "";
        public string CheckDesc = "";
        public string ResultDesc = "";
        public bool Confirmed;
        /// <summary>The highest grade that may be promoted.</summary>
        public int GradeLimit;

        /// <summary>Ids of the deck cards with a promoted form and a grade within the limit, in deck order.</summary>
        public List<string> Selectables =>
            DeckCards.Ids(RequiredUser, c => UpgradeCard.CanPromote(c, GradeLimit));

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            var runUser = RequiredUser;
            msg[MsgKey.UserCards] = DeckCards.Deck(runUser);
            msg[MsgKey.Confirmed] = Confirmed;
            msg[MsgKey.Selectables] = Selectables;
            if (Selected.Length > 0)
            {
                msg[MsgKey.Selected] = Selected;
                if (!Confirmed && DeckCards.TryFind(runUser, Selected) is { } card)
                    msg[MsgKey.PreviewCardInfo] = Preview(card, runUser);
            }
            DeckCards.PutTexts(msg, Title, Desc, CheckDesc, ResultDesc);
            return msg;
        }

        [SceneAction]
        public GameMessage PressCard(Dictionary<string, object?> map)
        {
            var id = DeckCards.CardIdArg(map);
            if (Selected.Length > 0 || !Selectables.Contains(id))
                return new GameMessage();
            var runUser = RequiredUser;
            var preview = Preview(DeckCards.Find(runUser, id), runUser);
            Selected = id;
            return new GameMessage(GMEvent.CardPromoteSceneCardSelected)
            {
                [MsgKey.CardId] = id,
                [MsgKey.PreviewCardInfo] = preview,
            };
        }

        [SceneAction]
        public GameMessage CancelSelect()
        {
            if (Selected.Length == 0 || Confirmed)
                return new GameMessage();
            var answer = new GameMessage(GMEvent.CardPromoteSceneCardSelectCanceled) { [MsgKey.CardId] = Selected };
            Selected = "";
            answer[MsgKey.Selectables] = Selectables;
            return answer;
        }

        /// <summary>
        /// Promotes the selected card once, keeping its id, element, buffs and the runes that fit; the upgrade
        /// is told to everything that listens to it. The scene then waits for "Close".
        /// </summary>
        [SceneAction]
        public GameMessage Confirm() => RefusedAnswer.Checked(TryConfirm());

        private GameMessage TryConfirm()
        {
            if (Confirmed)
                return new GameMessage();
            if (Selected.Length == 0)
                return RefusedAnswer.Invalid("No card selected");
            var runUser = RequiredUser;
            var card = DeckCards.Find(runUser, Selected);
            var target = UpgradeCard.PromotedForm(card, this);
            Confirmed = true;
            var answer = new GameMessage(GMEvent.CardPromoteSceneConfirmed) { [MsgKey.CardId] = card.Id };
            answer.AddChild(card.TransformTo(target, runUser));
            runUser.LastUpgradedCard = card.Id;
            runUser.OnEvent(this, answer, User.UserGameEvent.CardUpgraded, 1);
            return answer;
        }

        /// <summary>The card as the promotion would leave it, built on copies and a clone of the user.</summary>
        private Card Preview(Card card, User runUser)
        {
            var copy = DeckCards.WorkCopy(card);
            copy.TransformTo(UpgradeCard.PromotedForm(card, this), runUser.Clone());
            return DeckCards.AsPreview(copy);
        }
    }
}
