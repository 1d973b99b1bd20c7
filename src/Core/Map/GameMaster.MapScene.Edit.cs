/*
 * Edits a node map that is already laid out: a node gets another record, a hidden one is shown, or
 * a new one is inserted and linked. Each public method changes the scene's own nodes and returns a
 * message telling of it, with new links as child messages. InsertMapToken and LinkMapTokens do the
 * shared work of both inserting methods, and random choices draw from the scene's generator.
 */
namespace Core;

public partial class GameMaster
{
    public partial class MapScene
    {
        /// <summary>Gives the node another record's id and icon; its type, texts and looks stay.</summary>
        public GameMessage ChangeMapNode(MapToken node, string? masterId, double focusTime)
        {
            ArgumentNullException.ThrowIfNull(node);
            // Looked up first, so an unknown id throws before the node is touched.
            var record = NodeRecord(masterId);
            node.MasterId = record.Id;
            node.Image = record.IconImage;
            return new GameMessage(GMEvent.MapNodeChanged)
            {
                [MsgKey.IdNumber] = Boxed.Int(node.Id),
                [MsgKey.Image] = node.Image,
                [MsgKey.FocusTime] = focusTime,
            };
        }

        /// <summary>Shows a hidden node as the given type, filled by a random record of that type that fits it.</summary>
        public GameMessage RevealHidden(MapToken node, string? type)
        {
            ArgumentNullException.ThrowIfNull(node);
            // Set before the search, so a generation condition that reads this node through the
            // map meets its new type.
            node.Type = type;
            node.Hidden = false;
            var records = (RunMaster.MasterTable.MasterMapNodes ?? []).Where(n => n.Enabled && n.Type == type).ToList();
            var record = SortByDrawnKeys(records, random, highestFirst: false).FirstOrDefault(r => GenerateConditionHolds(r, node.Id))
                ?? throw new InvalidOperationException($"No map node record of type '{type}' fits node {node.Id}");
            node.MasterId = record.Id;
            node.Image = record.IconImage;
            node.Background = record.Background;
            node.Theme = record.Theme;
            return new GameMessage(GMEvent.HiddenMapNodeRevealed)
            {
                [MsgKey.MapNodeId] = node.Id,
                [MsgKey.Info] = node,
            };
        }

        /// <summary>Inserts a random node at the block's first row, linked from the row above and on into the next block.</summary>
        public GameMessage GenerateDungeon(int block)
        {
            // The first node tells the row's block; inserted nodes are appended, so they do not
            // displace it.
            int row = content.FindIndex(r => r.Count > 0 && r[0].Block == block);
            if (row < 0)
                row = content.Count;
            var enabled = (RunMaster.MasterTable.MasterMapNodes ?? []).Where(n => n.Enabled).ToList();
            if (enabled.Count == 0)
                throw new InvalidOperationException("No enabled map node record");
            var record = SortByDrawnKeys(enabled, random, highestFirst: false)[0];
            var msg = InsertMapToken(record, ref row, out var node);
            var onward = content.Find(r => r.Count > 0 && r[0].Block > block);
            if (onward != null)
                msg.AddChild(LinkMapTokens(node, onward[random.GetUniform(onward.Count)]));
            // InsertMapToken has set row to the node's real index; row 0 has nothing above to link
            // from.
            if (row > 0)
                foreach (var above in content[row - 1])
                    msg.AddChild(LinkMapTokens(above, node));
            return msg;
        }

        /// <summary>Inserts a node of that record into the next row, reachable from the current node.</summary>
        public GameMessage AddMapToken(string? masterId, out MapToken node)
        {
            var record = NodeRecord(masterId);
            // From the last row this is one past the end, so a new row is appended: with 5 rows
            // and step 4, row 5 becomes the sixth.
            int row = step + 1;
            var msg = InsertMapToken(record, ref row, out node);
            msg.AddChild(LinkMapTokens(CurrentNode, node));
            return msg;
        }

        /// <summary>
        /// Appends the node to its row, so the columns of existing nodes, and with them xIndex,
        /// stay valid. Type stays null and Block 0, and the looks come straight from the record,
        /// without a theme draw. A row past the end becomes a new last row, whose index is handed
        /// back in row.
        /// </summary>
        private GameMessage InsertMapToken(MasterMapNode record, ref int row, out MapToken node)
        {
            node = new MapToken
            {
                Id = RunMaster.NextObjectId(),
                HardLink = true,
                Hidden = false,
                MasterId = record.Id,
                Image = record.IconImage,
                Name = record.Name,
                Desc = record.Desc,
                Background = record.Background,
                Theme = record.Theme,
                IconDeco = record.IconDeco,
            };
            if (row < content.Count)
            {
                content[row].Add(node);
            }
            else
            {
                content.Add([node]);
                row = content.Count - 1;
            }
            // The message holds a copy of the node as inserted; links added afterwards are told by
            // messages of their own.
            return new GameMessage(GMEvent.MapNodeAdded)
            {
                [MsgKey.Info] = node.Copy(),
                [MsgKey.Row] = row,
                [MsgKey.Column] = content[row].Count - 1,
            };
        }

        /// <summary>
        /// Adds without AddLink's duplicate check; the callers here link a node just inserted, so
        /// the link cannot exist yet.
        /// </summary>
        private static GameMessage LinkMapTokens(MapToken from, MapToken to)
        {
            from.LinkTo.Add(to.Id);
            return new GameMessage(GMEvent.MapNodeLinked) { [MsgKey.From] = Boxed.Int(from.Id), [MsgKey.To] = Boxed.Int(to.Id) };
        }

        /// <summary>Whether the record may fill the node: it has no generation condition, or the condition holds.</summary>
        internal bool GenerateConditionHolds(MasterMapNode record, int nodeId) =>
            !Present(record.GenerateCndt) || MapNodeGenConditionChecker.OfMaster(record.GenerateCndt!).Check(this, nodeId);
    }
}
