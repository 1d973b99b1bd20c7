namespace Core;

public partial class GameMaster
{
    /// <summary>A line spoken by a speaker.</summary>
    public class Talk : EventAction
    {
        public string? Speaker;
        public string? Text;

        public override GameMessage Execute(User user, Scene scene) =>
            new(GMEvent.Talk) { [MsgKey.Speaker] = Speaker, [MsgKey.Text] = Text };
    }

    /// <summary>The scene's user recovers a fixed amount plus a share of its maximum mana.</summary>
    public class RecoverMP : EventAction
    {
        public double Ratio;
        public int Fixed;

        public override GameMessage Execute(User user, Scene scene)
        {
            var u = SceneUser(scene);
            return u.RecoverMP(Fixed + Util.DoubleToInt(Ratio * u.MaxMP));
        }

        public override bool IsMeaningful(User user, Scene scene)
        {
            if (!base.IsMeaningful(user, scene))
                return false;
            var u = SceneUser(scene);
            return u.MP < u.MaxMP;
        }

        public override List<object> GetValues() => [Fixed, Ratio];

        private static User SceneUser(Scene scene)
        {
            ArgumentNullException.ThrowIfNull(scene);
            return scene.RequiredUser;
        }
    }

    /// <summary>
    /// Moves the map's hero by the block's height less one row, to a random column; the new node is cleared when the
    /// scene that ran the action closes. Off a block, without a map, or where the move leaves the map, nothing happens.
    /// </summary>
    public class SkipBlock : EventAction
    {
        public override GameMessage Execute(User user, Scene scene)
        {
            ArgumentNullException.ThrowIfNull(scene);
            var map = scene.Master?.GetSceneByType<MapScene>();
            var layout = map?.GetBlockData(map.step);
            if (map == null || layout == null)
                return new GameMessage();
            int target = map.step + layout.Height - 1;
            // A move that would leave the map, or land on a row too narrow for the block, is not made.
            if (target >= map.content.Count || map.content[target].Count < layout.Width)
                return new GameMessage();
            int origin = map.CurrentNode.Id;
            map.step = target;
            map.xIndex = scene.random.GetUniform(layout.Width);
            return new GameMessage(GMEvent.MapBlockSkipped)
            {
                [MsgKey.OriginNode] = origin,
                [MsgKey.MovedNode] = map.CurrentNode.Id,
            };
        }
    }
}
