namespace Core;

public partial class GameMaster
{
    public partial class CardExchangeScene2
    {
        /// <summary>Picks or unpicks a deck card; while an offer stands, takes the offered card in trade.</summary>
        [SceneAction]
        public GameMessage PressCard(Dictionary<string, object?> map)
        {
            var id = ActionArgs.GetString(map, MsgKey.CardId);
            if (state == State.OfferNewCard)
                return Trade(id);
            if (SelectedUserCard.Length > 0)
                return id == SelectedUserCard ? CancelTempSelect() : new GameMessage();
            var runUser = RequiredUser;
            if (!CardExchangeScene.IsDeckCard(runUser, id))
                return new GameMessage();
            SelectedUserCard = id;
            return new GameMessage(GMEvent.ExchangeScene2TempSelect)
            {
                [MsgKey.CardId] = id,
                [MsgKey.Confirmable] = runUser.Gold >= Price,
            };
        }

        [SceneAction]
        public GameMessage CancelTempSelect()
        {
            if (state != State.SelectUserCard || SelectedUserCard.Length == 0)
                return new GameMessage();
            var msg = new GameMessage(GMEvent.ExchangeScene2TempSelectCancel) { [MsgKey.CardId] = SelectedUserCard };
            SelectedUserCard = "";
            return msg;
        }

        /// <summary>
        /// Pays the price and draws an offer for the picked card. Short of gold it answers NotEnoughGold and
        /// draws nothing; while an offer stands it answers empty, so an offer is never paid twice.
        /// </summary>
        [SceneAction]
        public GameMessage ConfirmSelect()
        {
            if (SelectedUserCard.Length == 0 || state == State.OfferNewCard)
                return new GameMessage();
            var runUser = RequiredUser;
            if (runUser.Gold < Price)
                return new GameMessage(GMEvent.NotEnoughGold);
            RaiseChances();
            NewCards = RunMaster.GetRandomCards(NewCardAmount, random, TierChances, GradeChances, false, EElement.Wild, false, null);
            foreach (var card in NewCards)
            {
                if (card.Element > (int)EElement.Earth)
                    card.Element = random.GetUniform(3);
            }
            state = State.OfferNewCard;
            var msg = new GameMessage(GMEvent.ExchangeScene2ConfirmSelect) { [MsgKey.CardId] = SelectedUserCard };
            msg.AddChild(runUser.SpendGold(this, Price));
            msg.AddChild(new GameMessage(GMEvent.ExchangeScene2OfferNewCard) { [MsgKey.NewCards] = NewCards.ToList() });
            return msg;
        }

        /// <summary>Drops the standing offer (the price stays paid) and the pick. Refusing before any offer is an error.</summary>
        [SceneAction]
        public GameMessage RefuseOffer() => RefusedAnswer.Checked(TryRefuseOffer());

        private GameMessage TryRefuseOffer()
        {
            if (NewCards == null)
                return RefusedAnswer.Invalid("No card offer to refuse");
            if (state != State.OfferNewCard)
                return new GameMessage();
            var msg = new GameMessage(GMEvent.ExchangeScene2OfferRefused)
            {
                [MsgKey.CardId] = SelectedUserCard,
                [MsgKey.NewCards] = NewCards.ToList(),
            };
            SelectedUserCard = "";
            NewCards.Clear();
            state = State.SelectUserCard;
            return msg;
        }

        /// <summary>Gives up the picked deck card for the offered one and leaves.</summary>
        private GameMessage Trade(string id)
        {
            var offered = (NewCards ?? []).FirstOrDefault(c => c.Id == id);
            if (offered == null)
                return new GameMessage();
            var runUser = RequiredUser;
            var given = CardExchangeScene.DeckCard(runUser, SelectedUserCard);
            var msg = new GameMessage(GMEvent.ExchangeScene2NewCardSelect) { [MsgKey.CardId] = id };
            msg.AddChild(runUser.RemoveCard(given, this, false));
            msg.AddChild(runUser.AddCard(this, offered, false, false));
            msg.AddChild(Close());
            return msg;
        }
    }
}
