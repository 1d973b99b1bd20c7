namespace Core;

public partial class GameMaster
{
    public partial class MyCards
    {
        /// <summary>
        /// Moves the held rune from the inventory into the previewed slot of the target card. Nothing happens
        /// unless that card can still take the rune in that slot, so a repeated or stray call never overwrites a rune.
        /// </summary>
        [SceneAction]
        public GameMessage EquipRune()
        {
            var u = RequiredUser;
            if (HeldRune() is not { } rune || TargetCard() is not { } card || !card.CanEquipRune(MasterOf(rune), u)
                || targetSlotIndex < 0 || targetSlotIndex >= card.RuneSlots!.Count || card.RuneSlots[targetSlotIndex] != null)
                return new GameMessage();
            var inventory = u.RuneInventory!;
            inventory[heldRuneIndex] = null;
            var answer = new GameMessage(GMEvent.MyCardsRuneEquipped)
            {
                [MsgKey.CardId] = card.Id,
                [MsgKey.CardIndex] = targetCardIndex,
                [MsgKey.RuneIndex] = heldRuneIndex,
                [MsgKey.CandidateRunes] = new List<Rune?>(inventory),
            };
            answer.AddChild(card.EquipRune(rune, targetSlotIndex, u));
            heldRuneIndex = -1;
            targetCardIndex = -1;
            targetSlotIndex = -1;
            u.OnEvent(this, answer, User.UserGameEvent.EquipRune, 1);
            return answer;
        }

        /// <summary>Sells the held rune for half its master price; a rune of price 0 goes for nothing.</summary>
        [SceneAction]
        public GameMessage SellRune()
        {
            if (HeldRune() is not { } rune)
                return new GameMessage();
            int price = MasterOf(rune).Price;
            int index = heldRuneIndex;
            overSellArea = false;
            heldRuneIndex = -1;
            RequiredUser.RuneInventory![index] = null;
            var answer = new GameMessage(GMEvent.MyCardsRuneSold) { [MsgKey.RuneIndex] = index };
            if (price > 0)
                answer.AddChild(RequiredUser.AddGold(price / 2, this));
            return answer;
        }

        /// <summary>The held rune is over the sell area: shows half its price, before the gold ratio.</summary>
        [SceneAction]
        public GameMessage OnHoverSell()
        {
            overSellArea = true;
            if (HeldRune() is not { } rune)
                return new GameMessage();
            return new GameMessage(GMEvent.MyCardsHoverSell) { [MsgKey.Price] = MasterOf(rune).Price / 2 };
        }

        [SceneAction]
        public GameMessage OnExitSell()
        {
            overSellArea = false;
            return new GameMessage(GMEvent.MyCardsCancelHoverSell);
        }
    }
}
