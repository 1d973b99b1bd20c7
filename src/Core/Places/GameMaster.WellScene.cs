namespace Core;

public partial class GameMaster
{
    /// <summary>A well on the map: only its opening message; "Close" leaves it.</summary>
    public class WellScene : Scene
    {
        public override GameMessage GetSceneInfo()
        {
            var msg = base.GetSceneInfo();
            msg[MsgKey.Background] = GetContext<string>("Background");
            return msg;
        }
    }
}
