namespace Core;

public partial class GameMaster
{
    public partial class UnEquipScene
    {
        /// <summary>Chooses a card, or unchooses a chosen one; a card whose runes would not fit answers NoRuneSlot.</summary>
        [SceneAction]
        public GameMessage OnPressCard(Dictionary<string, object?> map)
        {
            if (state == State.MyCards)
                return new GameMessage();
            var id = ActionArgs.GetString(map, MsgKey.CardId);
            if (selectedCardIds.Remove(id))
                return Choice(GMEvent.UnEquipCardSelectCanceled, id);
            if (!Selectables.Contains(id))
                return new GameMessage();
            int onCard = (DeckCard(id)!.RuneSlots ?? []).Count(r => r != null);
            if (RequiredUser.EmptyRuneSlot - SelectedRunes.Count < onCard)
                return new GameMessage(GMEvent.NoRuneSlot);
            selectedCardIds.Add(id);
            return Choice(GMEvent.UnEquipCardSelected, id);
        }

        /// <summary>Unchooses every card, the last chosen first.</summary>
        [SceneAction]
        public GameMessage CancelAllSelected()
        {
            var answer = new GameMessage();
            if (state == State.MyCards)
                return answer;
            while (selectedCardIds.Count > 0)
            {
                var id = selectedCardIds[^1];
                selectedCardIds.RemoveAt(selectedCardIds.Count - 1);
                answer.AddChild(Choice(GMEvent.UnEquipCardSelectCanceled, id));
            }
            return answer;
        }

        /// <summary>
        /// Pays once and moves every rune of the chosen cards to the inventory, then works as the deck viewer.
        /// Refused before anything changes when the gold is short or the runes no longer fit; with nothing
        /// chosen, or once done, nothing happens.
        /// </summary>
        [SceneAction]
        public GameMessage Confirm() => RefusedAnswer.Checked(TryConfirm());

        private GameMessage TryConfirm()
        {
            var runes = SelectedRunes;
            if (state == State.MyCards || runes.Count == 0)
                return new GameMessage();
            var u = RequiredUser;
            if (u.EmptyRuneSlot < runes.Count)
                return RefusedAnswer.Code(RuleRefusal.RuneInvenFull);
            if (!u.CanSpendGold(this, Price))
                return RefusedAnswer.Code(RuleRefusal.NotEnoughGold);
            var answer = new GameMessage(GMEvent.RuneUnEquipConfirmed);
            answer.AddChild(u.SpendGold(this, Price));
            foreach (var card in selectedCardIds.Select(DeckCard).OfType<Card>())
            {
                var slots = card.RuneSlots ?? [];
                for (int i = slots.Count - 1; i >= 0; i--)
                {
                    if (slots[i] == null)
                        continue;
                    answer.AddChild(card.UnEquipRune(this, i, out _));
                    u.OnEvent(this, answer, User.UserGameEvent.UnequipRune, runes.Count);
                }
            }
            foreach (var rune in runes)
                answer.AddChild(u.AddRune(rune));
            state = State.MyCards;
            return answer;
        }

        /// <summary>Leaving after the removal closes the scene; leaving before it cancels, costing nothing.</summary>
        [SceneAction]
        public GameMessage Leave() => state == State.MyCards ? Close() : Cancel();

        private GameMessage Choice(GMEvent kind, string id) => new(kind)
        {
            [MsgKey.CardId] = id,
            [MsgKey.SelectedRunes] = SelectedRunes,
        };
    }
}
