namespace Core;

public partial class GameMaster
{
    public partial class MyCards
    {
        /// <summary>Picks up the rune of an inventory slot and names the deck cards that can take it.</summary>
        [SceneAction]
        public virtual GameMessage PressRune(Dictionary<string, object?> map)
        {
            int index = ActionArgs.GetInt(map, MsgKey.RuneIndex);
            var u = RequiredUser;
            var inventory = u.RuneInventory ?? [];
            if (index < 0 || index >= inventory.Count)
                throw new ArgumentOutOfRangeException(nameof(map), index, "No such rune inventory slot");
            if (inventory[index] is not { } rune)
                return new GameMessage();
            var master = MasterOf(rune);
            var equipable = u.Cards.Where(c => c.CanEquipRune(master, u)).Select(c => c.Id).ToList();
            heldRuneIndex = index;
            return new GameMessage(GMEvent.RunePressed)
            {
                [MsgKey.RuneIndex] = index,
                [MsgKey.EquipableCardIds] = equipable,
            };
        }

        /// <summary>Previews the held rune in the first empty slot of a card that can take it.</summary>
        [SceneAction]
        public GameMessage OnCardEnter(Dictionary<string, object?> map)
        {
            if (HeldRune() is not { } rune)
                return new GameMessage();
            var id = ActionArgs.GetString(map, MsgKey.CardId);
            var u = RequiredUser;
            int k = u.Cards.FindIndex(c => c.Id == id);
            if (k < 0)
                throw new KeyNotFoundException($"No deck card {id}");
            var card = u.Cards[k];
            if (card.GetMaxRuneCount() == 0 || !card.CanEquipRune(MasterOf(rune), u))
                return new GameMessage();
            targetCardIndex = k;
            targetSlotIndex = card.RuneSlots!.IndexOf(null);
            var oldCopy = new Card(card);
            var newCopy = new Card(card);
            newCopy.EquipRune(PreviewCopy(rune), targetSlotIndex, u);
            return new GameMessage(GMEvent.MyCardsPreviewRune)
            {
                [MsgKey.CardId] = id,
                [MsgKey.NewRune] = rune,
                [MsgKey.NewCardInfo] = newCopy,
                [MsgKey.OldCardInfo] = oldCopy,
                [MsgKey.CardRuneIndex] = targetSlotIndex,
            };
        }

        /// <summary>The preview always uses the first empty slot, so moving over the slots changes nothing.</summary>
        [SceneAction]
        public GameMessage OnCardMove(Dictionary<string, object?> map) => new();

        /// <summary>Ends the preview on the target card, whichever card the screen names.</summary>
        [SceneAction]
        public GameMessage OnCardExit()
        {
            if (TargetCard() is not { } card)
                return new GameMessage();
            targetCardIndex = -1;
            targetSlotIndex = -1;
            return new GameMessage(GMEvent.MyCardsPreviewRuneCancel)
            {
                [MsgKey.CardId] = card.Id,
                [MsgKey.CardInfo] = new Card(card),
            };
        }

        /// <summary>
        /// Drops the held rune: on the previewed card it is equipped, over the sell area it is sold, elsewhere
        /// it goes back. A card that cannot take the rune (a later press changed it) ends the preview with a notice.
        /// </summary>
        [SceneAction]
        public virtual GameMessage ReleaseRune()
        {
            if (TargetCard() is not { } card)
                return overSellArea ? SellRune() : DragCancel();
            if (HeldRune() is { } rune && card.CanEquipRune(MasterOf(rune), RequiredUser))
                return EquipRune();
            var answer = OnCardExit();
            answer.AddChild(DragCancel());
            answer.AddChild(new GameMessage(GMEvent.TextOverlay) { [MsgKey.Text] = "TOAST_CAN_NOT_EQUIP_RUNE" });
            return answer;
        }

        [SceneAction]
        public GameMessage DragCancel()
        {
            if (heldRuneIndex < 0)
                return new GameMessage();
            heldRuneIndex = -1;
            return new GameMessage(GMEvent.RuneDragReleased);
        }

        /// <summary>A rune to equip on a preview card: its own stat map, so derived stats never reach the real rune.</summary>
        private static Rune PreviewCopy(Rune rune) => new()
        {
            MasterID = rune.MasterID,
            Id = rune.Id,
            Tier = rune.Tier,
            RuneStat = new Dictionary<string, object?>(rune.RuneStat),
            RuneSkills = rune.RuneSkills,
            ExtraValue = rune.ExtraValue,
        };
    }
}
