namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// A paid exchange: the player picks a deck card, pays for an offer of random cards whose chances grow with
    /// the world level and the progress through the map, then trades the pick for one of them or refuses.
    /// </summary>
    public partial class CardExchangeScene2 : Scene
    {
        public enum State
        {
            SelectUserCard = 0,
            OfferNewCard = 1,
        }

        /// <summary>Gold paid for each offer.</summary>
        public int Price = 100;
        public int NewCardAmount = 3;
        /// <summary>Raised in place at every offer, so each later offer starts from the raised weights.</summary>
        public List<double> TierChances = [0, 9, 0.2, 0];
        public List<double> GradeChances = [10, 0];
        public string SelectedUserCard = "";
        /// <summary>The cards of the current offer; none before the first offer.</summary>
        public List<Card>? NewCards;
        public State state = State.SelectUserCard;

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            msg[MsgKey.UserCards] = RequiredUser.Cards.ToList();
            msg[MsgKey.Price] = Price;
            msg[MsgKey.State] = (int)state;
            if (state == State.OfferNewCard)
            {
                msg[MsgKey.SelectedUserCard] = SelectedUserCard;
                msg[MsgKey.NewCard] = (NewCards ?? []).ToList();
            }
            else if (SelectedUserCard.Length > 0)
            {
                msg[MsgKey.SelectedUserCard] = SelectedUserCard;
            }
            return msg;
        }

        /// <summary>Raises the weights for one offer: tier 2 by level plus progress, tier 3 and grade 1 by level.</summary>
        private void RaiseChances()
        {
            int level = (GetContext<MapConfig>("MapConfig")
                         ?? throw new InvalidOperationException("The exchange finds no map configuration")).Level;
            float progress = GetContext<float>("MapProgress");
            float factor = progress + level;
            TierChances[2] *= factor;
            TierChances[3] = level * 2.5 + TierChances[3];
            GradeChances[1] = level;
        }

        private GameMaster RunMaster => Master ?? throw new InvalidOperationException("Scene has no game master");
    }
}
