namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// A rune of the id, or one drawn by tier, into the inventory. With the inventory full nothing is given,
    /// but the draws are made all the same.
    /// </summary>
    public class AddRune : EventAction
    {
        public string? Id;
        public List<double> TierChances = [7, 3];

        public override GameMessage Execute(User user, Scene scene)
        {
            var runes = MasterOf(scene).MasterTable.MasterRunes ?? [];
            var master = string.IsNullOrEmpty(Id)
                ? PickOfDrawnTier(runes.Where(r => r.Enabled), r => r.Tier, TierChances, scene.random, "rune")
                : FirstById(runes, r => r.Id, Id, "rune");
            if (user.EmptyRuneSlot == 0)
                return new GameMessage();
            return user.AddRune(MasterOf(scene).CreateRune(master.Id!));
        }

        public override bool IsMeaningful(User user, Scene scene) => base.IsMeaningful(user, scene) && user.EmptyRuneSlot > 0;
    }

    /// <summary>Random runes by tier chances; a full inventory grows by one place for each.</summary>
    public class AddRandomRune : EventAction
    {
        public List<double> Chances = [0.8, 0.2];
        public int Amount = 1;

        public override GameMessage Execute(User user, Scene scene)
        {
            var master = MasterOf(scene);
            var answer = new GameMessage();
            for (int i = 0; i < Amount; i++)
            {
                var rune = master.CreateRune(DrawRuneId(master, Chances, scene));
                if (user.EmptyRuneSlot == 0)
                    user.IncreaseMaxRuneCount(1);
                answer.AddChild(user.AddRune(rune));
            }
            return answer;
        }

        public override List<object> GetValues() => [Amount];
    }

    /// <summary>One 32-bit draw of the scene's generator seeds the rune offer; an empty offer is an error.</summary>
    private static string DrawRuneId(GameMaster master, IReadOnlyList<double> chances, Scene scene)
    {
        var ids = master.GetRandomRunes(chances, 1, scene.random.GetUint());
        return ids.Count > 0 ? ids[0] : throw new InvalidOperationException("No rune to draw for those tier chances");
    }

    /// <summary>
    /// A rune of the id on a random card that has a free slot and is no hallucination. With no such card the
    /// rune is made and the draw spent, and nothing is equipped.
    /// </summary>
    public class RandomCardEquipRune : EventAction
    {
        public string? Id;

        public override GameMessage Execute(User user, Scene scene)
        {
            var master = MasterOf(scene);
            var record = FirstById(master.MasterTable.MasterRunes, r => r.Id, Id, "rune");
            var rune = master.CreateRune(record.Id!);
            user.addedRuneIds.Add(record.Id!);
            var candidates = user.Cards
                .Where(c => c != null && c.RuneSlots?.Contains(null) == true && c.GetRawStat("Hallucination") <= 0)
                .ToList();
            int index = Util.DoubleToInt(scene.random.GetUniform() * candidates.Count);
            return index < candidates.Count ? candidates[index].EquipRune(rune, user) : new GameMessage();
        }
    }

    /// <summary>A random rune on the card upgraded last; nothing, and no draw, when that card is gone.</summary>
    public class EquipRandomEquipment : EventAction
    {
        public List<double> Chances = [0.9, 0.1];

        public override GameMessage Execute(User user, Scene scene)
        {
            var card = user.Cards.FirstOrDefault(c => c != null && c.Id == user.LastUpgradedCard);
            if (card == null)
                return new GameMessage();
            var master = MasterOf(scene);
            var answer = new GameMessage();
            answer.AddChild(card.EquipRune(master.CreateRune(DrawRuneId(master, Chances, scene)), user));
            return answer;
        }
    }
}
