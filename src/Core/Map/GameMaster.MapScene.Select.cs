/*
 * Moves the player across the node map and settles the node they stand on. The scene's OnSelect
 * checks the link, sets the position and hands over to the node's own OnSelect, which calls
 * ClearCurrentNode if no place was opened; otherwise ChildClosed calls it once the place has
 * closed.
 */
using System.Globalization;

namespace Core;

public partial class GameMaster
{
    public partial class MapScene
    {
        /// <summary>Moves to the chosen node and enters it; nothing happens while a place is open.</summary>
        [SceneAction]
        public GameMessage OnSelect(Dictionary<string, object?> map)
        {
            int id = ActionArgs.GetInt(map, MsgKey.IdNumberArg);
            bool force = ActionArgs.GetBool(map, MsgKey.Force);
            if (Child != null)
                return new GameMessage();
            if (!force && !CurrentNode.LinkTo.Contains(id))
                throw new InvalidOperationException("No Link To Map Token: " + id.ToString(CultureInfo.InvariantCulture));
            for (int row = 0; row < content.Count; row++)
            {
                int column = content[row].FindIndex(t => t.Id == id);
                if (column < 0)
                    continue;
                // Both are set before the node is entered, since its actions and ClearCurrentNode
                // work on CurrentNode, which reads them.
                xIndex = column;
                step = row;
                break;
            }
            return CurrentNode.OnSelect(this);
        }

        /// <summary>
        /// Runs the node's clearing action; unless that opened a place, marks the node cleared and offers its links.
        /// Clearing the last row closes the level.
        /// </summary>
        private GameMessage ClearCurrentNode()
        {
            var msg = new GameMessage();
            var node = CurrentNode;
            var record = NodeRecord(node.MasterId);
            if (Present(record.OnClear))
                msg.AddChild(EventAction.Of(record.OnClear!).Do(RequiredUser, this));
            // Cleared is still false here, so ChildClosed runs this method again after the place
            // closes, unless the hero died.
            if (Child != null)
                return msg;
            node.Cleared = true;
            msg.AddChild(new GameMessage(GMEvent.MapNodeCleared)
            {
                [MsgKey.SceneId] = Boxed.Int(SceneId),
                [MsgKey.IdNumber] = Boxed.Int(node.Id),
            });
            // Read after the clearing action, so a node which that action linked through
            // AddMapToken is offered too.
            foreach (var id in node.LinkTo)
            {
                msg.AddChild(new GameMessage(GMEvent.MapNodeReachable)
                {
                    [MsgKey.SceneId] = Boxed.Int(SceneId),
                    [MsgKey.IdNumber] = Boxed.Int(id),
                    [MsgKey.From] = Boxed.Int(node.Id),
                });
            }
            // A row appended by the clearing action keeps the level open: with 10 rows step 9 is
            // the last, with 11 it is not.
            if (step == content.Count - 1)
            {
                msg.AddChild(new GameMessage(GMEvent.MapCleared));
                msg.AddChild(Close());
            }
            return msg;
        }
    }
}
