namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// A potion of the id, or one drawn among the enabled potions, into a free slot. With every slot taken
    /// nothing is given, but the draws are made all the same.
    /// </summary>
    public class AddPotion : EventAction
    {
        public string? Id;

        public override GameMessage Execute(User user, Scene scene)
        {
            var potions = MasterOf(scene).MasterTable.MasterPotions ?? [];
            MasterPotion master;
            if (string.IsNullOrEmpty(Id))
            {
                var enabled = potions.Where(p => p.Enabled).ToList();
                if (enabled.Count == 0)
                    throw new InvalidOperationException("No potion to draw");
                master = FirstOfDrawnKeys(enabled, scene.random)!;
            }
            else
            {
                master = FirstById(potions, p => p.Id, Id, "potion");
            }
            return user.EmptyPotionSlot > 0 ? user.AddPotion(master, scene) : new GameMessage();
        }

        public override bool IsMeaningful(User user, Scene scene) => base.IsMeaningful(user, scene) && user.EmptyPotionSlot > 0;
    }

    /// <summary>Random potions by tier chances, one per free slot; a pass with no free slot draws nothing.</summary>
    public class AddRandomPotion : EventAction
    {
        public List<double> Chances = [0.8];
        public int Amount = 1;

        public override GameMessage Execute(User user, Scene scene)
        {
            var master = MasterOf(scene);
            var answer = new GameMessage();
            for (int i = 0; i < Amount; i++)
            {
                if (user.EmptyPotionSlot == 0)
                    continue;
                var ids = master.GetRandomPotions(Chances, Amount, scene.random.GetUint());
                if (ids.Count == 0)
                    continue;
                answer.AddChild(user.AddPotion(FirstById(master.MasterTable.MasterPotions, p => p.Id, ids[0], "potion"), scene));
            }
            return answer;
        }

        public override List<object> GetValues() => [Amount];
    }

    /// <summary>Adds empty potion slots; potion slots are made only this way.</summary>
    public class AddPotionSlot : EventAction
    {
        public int Amount;

        public override GameMessage Execute(User user, Scene scene)
        {
            for (int i = 0; i < Amount; i++)
                user.Potions.Add(null);
            return new GameMessage(GMEvent.PotionSlotExtended) { [MsgKey.Count] = Amount };
        }
    }
}
