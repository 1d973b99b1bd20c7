namespace Core;

public partial class GameMaster
{
    /// <summary>Closes the scene it runs in.</summary>
    public class CloseScene : EventAction
    {
        public override GameMessage Execute(User user, Scene scene) => scene.Close();
    }

    /// <summary>Replaces what the scene hands its parent when it closes.</summary>
    public class SetSceneChain : EventAction
    {
        [IntendTo(typeof(EventAction))]
        public JsonData? EventData;

        public override GameMessage Execute(User user, Scene scene)
        {
            scene.Chain = EventData is { IsNull: false } json ? EventAction.Of(json) : null;
            return new GameMessage();
        }
    }

    /// <summary>Does nothing; a choice that ends a scripted page.</summary>
    public class GameOver : EventAction
    {
        public override GameMessage Execute(User user, Scene scene) => new();
    }

    /// <summary>Shows the current world's title; nothing away from a world map.</summary>
    public class OverlayWorldTitle : EventAction
    {
        public override GameMessage Execute(User user, Scene scene)
        {
            var config = scene.GetContext<MapConfig>("MapConfig");
            if (config == null)
                return new GameMessage();
            return new GameMessage(GMEvent.OverlayWorldTitle) { [MsgKey.Index] = config.Level, [MsgKey.Name] = config.Name };
        }
    }

    /// <summary>Shows a line of text; the speaker is not sent.</summary>
    public class TextOverlay : EventAction
    {
        public string? Speaker;
        public string? Text;

        public override GameMessage Execute(User user, Scene scene) =>
            new(GMEvent.TextOverlay) { [MsgKey.Text] = Text };
    }
}
