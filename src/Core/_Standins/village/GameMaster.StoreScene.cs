namespace Core;

public partial class GameMaster
{
    /// <summary>Stand-in for the village's store: a gold-ticket scene with no offer yet.</summary>
    public class StoreScene : Scene, IGoldTicket
    {
        public List<int> SoldIds = new();

        public bool _goldCouponUsed { get; set; }

        public override GameMessage GetSceneInfo()
        {
            Canceled = false;
            var msg = base.GetSceneInfo();
            msg["UserGold"] = user?.Gold ?? 0;
            return msg;
        }
    }
}
