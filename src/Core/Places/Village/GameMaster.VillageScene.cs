namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// The village: one store and one pub made with it and kept while it lasts. Leaving a shop by "Cancel"
    /// goes over to the other one; leaving either by "Close" leaves the village.
    /// </summary>
    public class VillageScene : Scene
    {
        public StoreScene? StoreScene;
        public PubScene? PubScene;

        /// <summary>The store and then the pub draw their offers now, each from the village's own seed.</summary>
        public override void Init(GameMaster master, Scene? parent, uint seed)
        {
            base.Init(master, parent, seed);
            var store = StoreScene ?? throw new InvalidOperationException("The village has no store");
            var pub = PubScene ?? throw new InvalidOperationException("The village has no pub");
            store.Init(master, this, seed);
            pub.Init(master, this, seed);
        }

        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            msg[MsgKey.UserGold] = user?.Gold ?? 0;
            msg[MsgKey.Background] = GetContext<string>("Background");
            return msg;
        }

        /// <summary>A village always opens on its pub.</summary>
        public override GameMessage Enter()
        {
            var msg = base.Enter();
            msg.AddChild(EnterPub());
            return msg;
        }

        [SceneAction]
        public GameMessage EnterPub() => EnterShop(PubScene ?? throw new InvalidOperationException("The village has no pub"));

        [SceneAction]
        public GameMessage EnterStore() => EnterShop(StoreScene ?? throw new InvalidOperationException("The village has no store"));

        /// <summary>Attaches the shop and shows it; a shop entered before is not entered again.</summary>
        private GameMessage EnterShop(Scene shop)
        {
            var answer = PushChild(shop);
            answer.AddChild(shop.GetSceneInfo());
            if (!shop.Started)
                answer.AddChild(shop.Enter());
            return answer;
        }

        public override GameMessage ChildClosed(Scene child)
        {
            var answer = base.ChildClosed(child);
            if (Expired || Master == null || Master.closedSceneIds.Contains(SceneId))
                return answer;
            if (!child.Canceled)
                answer.AddChild(Close());
            else if (ReferenceEquals(child, PubScene))
                answer.AddChild(EnterStore());
            else if (ReferenceEquals(child, StoreScene))
                answer.AddChild(EnterPub());
            return answer;
        }

        /// <summary>A shop attached as the child is the village's own object; both shops get the village's game master again.</summary>
        public override GameMessage GameLoaded()
        {
            if (Child is StoreScene store && store.SceneId == StoreScene?.SceneId)
                StoreScene = store;
            if (Child is PubScene pub && pub.SceneId == PubScene?.SceneId)
                PubScene = pub;
            if (StoreScene != null)
                StoreScene.Master = Master;
            if (PubScene != null)
                PubScene.Master = Master;
            return base.GameLoaded();
        }
    }
}
