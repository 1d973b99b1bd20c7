using System.Globalization;

namespace Core;

public partial class GameMaster
{
    public partial class PubScene
    {
        /// <summary>
        /// Pays and draws the offered cards anew into the same positions; a position the draw leaves without
        /// a card keeps its card. Potions, food and the sold list stay.
        /// </summary>
        [SceneAction]
        public GameMessage ReRoll() => RefusedAnswer.Checked(TryReRoll());

        private GameMessage TryReRoll()
        {
            if (!RequiredUser.CanSpendGold(this, ReRollPrice))
                return RefusedAnswer.Code(RuleRefusal.NotEnoughGold);
            var answer = RequiredUser.SpendGold(this, ReRollPrice);
            var master = Master!;
            var drawn = master.GetRandomCards(CardAmount, random, CardTierChances, CardGradeChances, false, EElement.Wild, false, null);
            ReElement(drawn);
            for (int i = 0; i < drawn.Count; i++)
            {
                if (i < newCards.Count)
                    newCards[i] = drawn[i];
                else
                    newCards.Add(drawn[i]);
            }
            answer.AddChild(new GameMessage(GMEvent.PubSceneReRolled)
            {
                [MsgKey.NewCards] = newCards.ToList(),
                [MsgKey.UserGold] = RequiredUser.Gold,
            });
            return answer;
        }

        /// <summary>
        /// Opens the card selection that dismisses one deck card; its fee is taken when the selection closes
        /// uncancelled, and only when the gold covers it then.
        /// </summary>
        [SceneAction]
        public GameMessage PressDismiss() => RefusedAnswer.Checked(TryPressDismiss());

        private GameMessage TryPressDismiss()
        {
            if (RequiredUser.Gold < DismissPrice && !HoldsUnusedTicket)
                return RefusedAnswer.Code(RuleRefusal.NotEnoughGold);
            if (Child != null)
                return RefusedAnswer.Invalid("Child kill");
            var select = new CardSelectScene
            {
                OnConfirmInstance = new DismissCard(),
                Chain = new DecreaseGold { Fixed = DismissPrice },
            };
            select.Init(Master!, this, random.GetUint());
            var answer = new GameMessage();
            ShowChild(select, answer);
            return answer;
        }
    
        /// <summary>A dismissal closed before a card was dismissed takes no fee.</summary>
        public override GameMessage ChildClosed(Scene child)
        {
            if (child is CardSelectScene { Confirmed: false } select)
                OnChildClosed.Remove(select.SceneId.ToString(CultureInfo.InvariantCulture));
            return base.ChildClosed(child);
        }
    }
}
