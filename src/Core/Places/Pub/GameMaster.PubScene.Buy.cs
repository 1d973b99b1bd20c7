/*
 * Sells what the pub offers: cards, potions, HP, MP and food. Each scene action hands its Try
 * method's answer to RefusedAnswer.Checked; the Try method makes its tests first, then spends
 * gold, then grants the goods, gathering the results in one message tree. Cards and potions are
 * sold once and marked in SoldIds, while HP, MP and food carry no such mark and can be bought
 * again.
 */
using System.Globalization;

namespace Core;

public partial class GameMaster
{
    public partial class PubScene
    {
        /// <summary>Recruits the offered card "CardId"; an unknown or sold card answers empty.</summary>
        [SceneAction]
        public GameMessage PressCard(Dictionary<string, object?> map) => RefusedAnswer.Checked(TryPressCard(map));

        private GameMessage TryPressCard(Dictionary<string, object?> map)
        {
            var id = ActionArgs.GetString(map, MsgKey.CardId);
            var card = newCards.FirstOrDefault(c => c.Id == id);
            // SoldIds holds ints, so an offered id that is not an integer cannot be tracked and is
            // answered like an unknown card, before any gold moves.
            if (card == null || !int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int numeric)
                || SoldIds.Contains(numeric))
                return new GameMessage();
            // A card without a master row or price costs 0, whereas a potion without a master row
            // throws.
            int price = MasterTableOf().MasterCards?.FirstOrDefault(m => m.Id == card.MasterGuid)?.Price ?? 0;
            if (!RequiredUser.CanSpendGold(this, price))
                return RefusedAnswer.Code(RuleRefusal.NotEnoughGold);
            var answer = RequiredUser.SpendGold(this, price);
            answer.AddChild(RequiredUser.AddCard(this, card, false, false));
            answer.AddChild(new GameMessage(GMEvent.CardPurchased) { [MsgKey.CardId] = id });
            // The sold card stays in newCards and only this mark stops a second purchase, so the
            // offer's positions do not shift.
            SoldIds.Add(numeric);
            return answer;
        }

        /// <summary>Buys the potion at "Index": sold, then gold (unless the ticket may pay), then a free slot.</summary>
        [SceneAction]
        public GameMessage PressPotion(Dictionary<string, object?> map) => RefusedAnswer.Checked(TryPressPotion(map));

        private GameMessage TryPressPotion(Dictionary<string, object?> map)
        {
            int index = ActionArgs.GetInt(map, MsgKey.Index);
            // The index is a position in newPotions. Sold potions are not removed, so the other
            // indexes stay valid; an index outside the list throws before anything is paid.
            var potion = newPotions[index];
            if (SoldIds.Contains(potion.Id))
                return RefusedAnswer.Invalid("Already sold");
            var master = MasterTableOf().MasterPotions?.FirstOrDefault(p => p.Id == potion.MasterID)
                ?? throw new KeyNotFoundException($"No master potion {potion.MasterID}");
            // This early test decides which refusal wins. With 30 gold, a price of 50 and no
            // unused ticket, the answer is NotEnoughGold even if the slots are also full; with the
            // ticket the slot test comes next.
            if (RequiredUser.Gold < master.Price && !HoldsUnusedTicket)
                return RefusedAnswer.Code(RuleRefusal.NotEnoughGold);
            if (RequiredUser.EmptyPotionSlot == 0)
                return RefusedAnswer.Code(RuleRefusal.NoPotionSlot);
            if (!RequiredUser.CanSpendGold(this, master.Price))
                return RefusedAnswer.Code(RuleRefusal.NotEnoughGold);
            var answer = RequiredUser.SpendGold(this, master.Price);
            answer.AddChild(RequiredUser.AddPotion(master, this));
            answer.AddChild(new GameMessage(GMEvent.PotionPurchased) { [MsgKey.Index] = index });
            SoldIds.Add(potion.Id);
            return answer;
        }

        /// <summary>Restores HPPotionPoint HP; the gold is tested first, so the ticket does not lift a shortage.</summary>
        [SceneAction]
        public GameMessage PressHPPotion() => RefusedAnswer.Checked(TryPressHPPotion());

        private GameMessage TryPressHPPotion()
        {
            if (RequiredUser.Gold < HPPotionPrice)
                return RefusedAnswer.Code(RuleRefusal.NotEnoughGold);
            var answer = PayPoint(GMEvent.PubHPPotionPurchased, HPPotionPrice);
            answer.AddChild(RequiredUser.RecoverHP(HPPotionPoint));
            return answer;
        }

        /// <summary>
        /// Restores MPPotionPoint MP by the same rule as HP: at the default price 40 gold is
        /// enough, 39 is refused even with an unused ticket.
        /// </summary>
        [SceneAction]
        public GameMessage PressMPPotion() => RefusedAnswer.Checked(TryPressMPPotion());

        private GameMessage TryPressMPPotion()
        {
            if (RequiredUser.Gold < MPPotionPrice)
                return RefusedAnswer.Code(RuleRefusal.NotEnoughGold);
            var answer = PayPoint(GMEvent.PubMPPotionPurchased, MPPotionPrice);
            answer.AddChild(RequiredUser.RecoverMP(MPPotionPoint));
            return answer;
        }

        /// <summary>Buys FoodAmount food; with full food it answers empty and takes nothing.</summary>
        [SceneAction]
        public GameMessage PressFood() => RefusedAnswer.Checked(TryPressFood());

        private GameMessage TryPressFood()
        {
            if (RequiredUser.Gold < FoodPrice)
                return RefusedAnswer.Code(RuleRefusal.NotEnoughGold);
            // Gold is tested before this, so a user with full food and too little gold gets the
            // refusal, not the empty answer.
            if (RequiredUser.Food >= RequiredUser.MaxFood)
                return new GameMessage();
            var answer = PayPoint(GMEvent.PubSceneFoodPurchased, FoodPrice);
            answer.AddChild(RequiredUser.AddFood(FoodAmount, this));
            // Read after AddFood, so the flag tells whether this purchase filled the food.
            answer[MsgKey.Full] = RequiredUser.Food >= RequiredUser.MaxFood;
            return answer;
        }

        /// <summary>Pays a price whose gold the caller has tested.</summary>
        private GameMessage PayPoint(GMEvent kind, int price)
        {
            // Here the purchase event is the root and the spending its child; for cards and
            // potions the spending answer is the root.
            var answer = new GameMessage(kind);
            answer.AddChild(RequiredUser.SpendGold(this, price));
            return answer;
        }

        private MasterTable MasterTableOf() =>
            (Master ?? throw new InvalidOperationException("The pub has no game master")).MasterTable;
    }
}
