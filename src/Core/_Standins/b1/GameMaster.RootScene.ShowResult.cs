namespace Core;

public partial class GameMaster
{
    public partial class RootScene
    {
        /// <summary>Stand-in for the run's result step: the chain expires and the result scene opens below it.</summary>
        public GameMessage ShowResult()
        {
            var master = Master ?? throw new InvalidOperationException("Scene has no game master");
            Scene last = this;
            for (Scene? s = this; s != null; s = s.Child)
            {
                s.Expired = true;
                last = s;
            }
            var result = new ResultScene();
            result.Init(master, this, 0);
            var msg = new GameMessage();
            var push = last.PushChild(result);
            msg.AddChild(push);
            msg.AddChild(result.GetSceneInfo());
            msg.AddChild(result.Enter());
            return msg;
        }
    }

    /// <summary>Stand-in for the scene that ends a run.</summary>
    public class ResultScene : Scene
    {
    }
}
