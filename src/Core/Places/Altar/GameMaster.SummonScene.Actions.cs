namespace Core;

public partial class GameMaster
{
    public partial class SummonScene
    {
        /// <summary>Shows the offered cards and tells the user's abilities that cards were summoned.</summary>
        [SceneAction]
        public GameMessage PressSummon()
        {
            var answer = Summoned();
            RequiredUser.OnEvent(this, answer, User.UserGameEvent.CardSummoned, 1);
            return answer;
        }

        /// <summary>Adds an offered card to the deck; once claimed, or for a card not offered, nothing happens.</summary>
        [SceneAction]
        public GameMessage ClaimCard(Dictionary<string, object?> map)
        {
            var id = ActionArgs.GetString(map, MsgKey.CardId);
            var card = newCards.FirstOrDefault(c => c.Id == id);
            if (Claimed || card == null)
                return new GameMessage();
            Claimed = true;
            var answer = new GameMessage(GMEvent.SummonSceneCardClaimed) { [MsgKey.CardId] = id };
            answer.AddChild(RequiredUser.AddCard(this, card, noEffect: false, skipBuffs: false));
            return answer;
        }

        /// <summary>
        /// Draws both cards anew, none sharing an origin type with the deck or the cards offered before. Costs
        /// nothing; without a granted reroll left it answers empty and changes nothing.
        /// </summary>
        [SceneAction]
        public GameMessage ReRoll()
        {
            if (!_rerollGranted || _rerolled)
                return new GameMessage();
            newCards = DrawOffer(UserOriginTypes().Concat(newCards.Select(c => c.OriginType)));
            _rerolled = true;
            var answer = new GameMessage(GMEvent.SummonSceneRerolled);
            answer.AddChild(Summoned());
            return answer;
        }

        /// <summary>Offers the reroll button while the reroll has not been used.</summary>
        [SceneAction]
        public GameMessage ShowReroll() =>
            _rerolled ? new GameMessage() : new GameMessage(GMEvent.SummonSceneShowReroll);

        /// <summary>Grants the one reroll, unless it was used already, and offers it.</summary>
        public GameMessage GrantReroll()
        {
            if (!_rerolled)
                _rerollGranted = true;
            return ShowReroll();
        }

        [SceneAction]
        public GameMessage ReqClose()
        {
            if (Claimed || Master!.IgnoreUnclaimWarning)
                return Close();
            return new GameMessage(GMEvent.UnClaimedItemWarning);
        }

        private GameMessage Summoned() => new(GMEvent.SummonSceneCardSummon)
        {
            [MsgKey.Cards] = new List<Card>(newCards),
        };
    }
}
