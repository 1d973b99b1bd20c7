namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// A shop of fixed shelves: the potions its data lists, each place sold once. Whatever keeps a potion from
    /// being sold answers an empty message; the shop raises no refusal.
    /// </summary>
    public class PotionShopScene : Scene
    {
        /// <summary>Carried with the record; the shelves come from <see cref="Potions"/>.</summary>
        public List<double> TierChances = [5, 3];
        /// <summary>Master potion ids by shelf place; an empty text is an empty place.</summary>
        public List<string> Potions = new();
        public List<int> SoldIndexes = new();

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            if (ViewAnswers.Muted)
                return msg;
            msg[MsgKey.Background] = GetContext<string>("Background");
            msg[MsgKey.Potions] = Potions.ToList();
            msg[MsgKey.SoldIndexes] = SoldIndexes.ToList();
            msg[MsgKey.UserGold] = user?.Gold ?? 0;
            return msg;
        }

        /// <summary>Sells the potion at "PotionIndex": the grant comes before the payment in the answer.</summary>
        [SceneAction]
        public GameMessage BuyPotion(Dictionary<string, object?> map)
        {
            int index = ActionArgs.GetInt(map, MsgKey.PotionIndex);
            var id = Potions[index];
            if (SoldIndexes.Contains(index) || string.IsNullOrEmpty(id))
                return new GameMessage();
            var master = (Master ?? throw new InvalidOperationException("The potion shop has no game master"))
                .MasterTable.MasterPotions?.FirstOrDefault(p => p.Id == id)
                ?? throw new KeyNotFoundException($"No master potion {id}");
            var runUser = RequiredUser;
            if (runUser.Gold < master.Price || runUser.EmptyPotionSlot == 0)
                return new GameMessage();
            SoldIndexes.Add(index);
            var answer = new GameMessage(GMEvent.PotionPurchased) { [MsgKey.Info] = master, [MsgKey.Index] = index };
            answer.AddChild(runUser.AddPotion(master, this));
            answer.AddChild(runUser.SpendGold(this, master.Price));
            return answer;
        }
    }
}
