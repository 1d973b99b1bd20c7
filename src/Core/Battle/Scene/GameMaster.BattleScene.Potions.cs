/*
 * Covers a potion's life in battle: drinking, discarding, picking up drops and the clean-up at the
 * end. Slots are positions in the user's Potions list and null marks a free one, so removal writes
 * null and the other indices stay valid. DroppedPotions holds master ids waiting for a slot;
 * GetDroppedPotion takes what fits and keeps the rest, whereas SweepDroppedPotions empties the
 * list.
 */
namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        public const string NoPotion = "NO_POTION";

        /// <summary>Drinks the potion in a slot: one use is spent, its actions run on the top scene.</summary>
        [SceneAction]
        public GameMessage UsePotion(Dictionary<string, object?> action)
        {
            int index = ActionArgs.GetInt(action, MsgKey.Index);
            var u = BattleUser;
            // An empty slot is refused with an exception here, while DiscardPotion answers it with
            // an empty message.
            var potion = u.Potions[index] ?? throw new RuleRefusal(NoPotion);
            u.ActivePotion = potion;
            var master = MasterPotionOf(potion.MasterID);
            // Spent before the actions run, so they and the message see the lowered count: a fresh
            // potion of 3 uses reports 2.
            potion.RemainUseCount -= 1;
            var msg = new GameMessage(GMEvent.PotionUsed)
            {
                [MsgKey.MasterId] = master.Id,
                [MsgKey.Index] = Boxed.Int(index),
                [MsgKey.RemainUseCount] = potion.RemainUseCount,
                [MsgKey.MaxUseCount] = potion.MaxUseCount,
            };
            // Another scene may lie above the battle; the actions, the event and the follow-up
            // then go to that one.
            var top = Master?.GetTopScene() ?? this;
            foreach (var json in master.Skills ?? [])
                msg.AddChild(EventAction.Of(json).Do(u, top));
            u.OnEvent(top, msg, User.UserGameEvent.UsePotion, 1);
            // The slot is read again because the actions or the event may have changed it; only a
            // potion still there with no uses left is removed.
            if (u.Potions[index] is { RemainUseCount: <= 0 })
            {
                u.Potions[index] = null;
                msg.AddChild(new GameMessage(GMEvent.PotionRemoved) { [MsgKey.MasterId] = master.Id, [MsgKey.Index] = Boxed.Int(index) });
            }
            u.ActivePotion = null;
            msg.AddChild(top.OnAfterAction());
            return msg;
        }

        [SceneAction]
        public GameMessage DiscardPotion(Dictionary<string, object?> action)
        {
            int index = ActionArgs.GetInt(action, MsgKey.Index);
            var u = BattleUser;
            if (u.Potions[index] == null)
                return new GameMessage();
            u.Potions[index] = null;
            var msg = new GameMessage(GMEvent.PotionDiscarded) { [MsgKey.Index] = Boxed.Int(index) };
            RaiseUser(msg, User.UserGameEvent.PotionDiscarded);
            return msg;
        }

        /// <summary>Dropped potions fill the free slots, in order, until none is free.</summary>
        public GameMessage GetDroppedPotion()
        {
            var msg = new GameMessage();
            var u = BattleUser;
            // Walks a copy, since the loop removes from DroppedPotions.
            foreach (var id in DroppedPotions.ToList())
            {
                if (!u.Potions.Contains(null))
                    break;
                msg.AddChild(u.AddPotion(MasterPotionOf(id), this));
                DroppedPotions.Remove(id);
            }
            return msg;
        }

        /// <summary>At the confirm every dropped potion is taken or announced as lost for want of a slot.</summary>
        public GameMessage SweepDroppedPotions()
        {
            var msg = Msg(GMEvent.SweepDroppedItem);
            var u = BattleUser;
            // With one free slot and two drops, the first is added and, once it fills the slot,
            // the second is announced as lost. The list is cleared only after the walk.
            foreach (var id in DroppedPotions)
            {
                if (u.Potions.Contains(null))
                    msg.AddChild(u.AddPotion(MasterPotionOf(id), this));
                else
                    msg.AddChild(new GameMessage(GMEvent.PotionDiscardBecauseFull) { [MsgKey.Potion] = id });
            }
            DroppedPotions.Clear();
            return msg;
        }

        /// <summary>Potions started in this battle are used up when it closes.</summary>
        public GameMessage RemoveUsedPotions()
        {
            var msg = new GameMessage();
            var potions = BattleUser.Potions;
            for (int i = 0; i < potions.Count; i++)
            {
                // A potion with 3 of 3 uses left stays; one with 2 of 3 is removed, though uses
                // remain.
                if (potions[i] is not { } potion || potion.RemainUseCount >= potion.MaxUseCount)
                    continue;
                potions[i] = null;
                msg.AddChild(new GameMessage(GMEvent.PotionRemoved) { [MsgKey.MasterId] = potion.MasterID, [MsgKey.Index] = Boxed.Int(i) });
            }
            return msg;
        }

        /// <summary>
        /// Without a master or a potion table the search runs over an empty list, so it ends in the
        /// exception too.
        /// </summary>
        private MasterPotion MasterPotionOf(string? id) =>
            (Master?.MasterTable.MasterPotions ?? []).FirstOrDefault(p => p.Id == id)
            ?? throw new InvalidOperationException($"No master potion \"{id}\"");
    }
}
