namespace Core;

public partial class GameMaster
{
    /// <summary>Stand-in for the event action that closes the scene it runs in.</summary>
    public class CloseScene : EventAction
    {
        public override GameMessage Execute(User user, Scene scene)
        {
            ArgumentNullException.ThrowIfNull(scene);
            return scene.Close();
        }
    }
}
