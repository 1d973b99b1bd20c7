namespace Core;

public partial class GameMaster
{
    /// <summary>An artifact offer sold at the master prices; the last take closes the shop.</summary>
    public class ArtifactShopScene : NewArtifactAdder
    {
        /// <summary>The price of each candidate by position; 0 for an empty candidate.</summary>
        public List<int> Prices = new();

        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            base.Init(master, parent, seed);
            var artifacts = master.MasterTable.MasterArtifacts ?? [];
            Prices = Candidates.Select(id => string.IsNullOrEmpty(id) ? 0 : artifacts.FirstOrDefault(a => a.Id == id)?.Price ?? 0).ToList();
        }

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            msg[MsgKey.UserGold] = user?.Gold ?? 0;
            msg[MsgKey.Prices] = Prices.ToList();
            return msg;
        }

        /// <summary>
        /// Buys the candidate at "Index": short gold answers ArtifactShopNotEnoughMoney, otherwise the offer's
        /// take and then the payment. A candidate already bought answers empty and is not paid again.
        /// </summary>
        public override GameMessage Press(Dictionary<string, object?> map)
        {
            int index = ActionArgs.GetInt(map, MsgKey.Index);
            int price = Prices[index];
            if (IsTaken(index))
                return new GameMessage();
            var runUser = RequiredUser;
            if (runUser.Gold < price)
                return new GameMessage(GMEvent.ArtifactShopNotEnoughMoney) { [MsgKey.Index] = index };
            var answer = new GameMessage(GMEvent.ArtifactShopPurchased) { [MsgKey.Index] = index };
            answer.AddChild(base.Press(map));
            answer.AddChild(runUser.SpendGold(this, price));
            return answer;
        }
    }
}
