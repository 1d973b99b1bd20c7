/*
 * Builds a scene's node map from its configuration and block layouts. Generate first appends all
 * rows, because linking and filling work on the finished grid, and opens the start node last. Ids
 * come from the game master's run-wide counter and draws from the map's generator, so reordering
 * steps changes the map a seed gives. The scene needs its master, generator and configuration
 * before a MapGenerator is created, which is why Init calls its base first.
 */
namespace Core;

public partial class GameMaster
{
    public partial class MapScene
    {
        /// <summary>
        /// Lays out a level's node map: start rows, one block of rows per layout, end rows; then the links,
        /// the records, themes and hidden flags, and the start node. Every draw comes from the map's generator.
        /// </summary>
        private sealed partial class MapGenerator
        {
            private const string DragonType = "CheckDragon";
            private const string DragonArtifact = "HiddenMap";

            private readonly MapScene map;
            private readonly GameMaster master;
            private readonly MapConfig config;
            private readonly List<MasterLocalMapConfig> layouts;

            public MapGenerator(MapScene map)
            {
                this.map = map;
                master = map.RunMaster;
                config = map.Config;
                layouts = map.Layouts();
            }

            public void Generate()
            {
                map.content = new List<List<MapToken>>();
                AddFixedRows(config.StartContents);
                for (int i = 0; i < layouts.Count; i++)
                    AddBlock(i, layouts[i]);
                AddFixedRows(config.EndContents);
                LinkRows();
                FillContents();
                if (map.content.Count == 0 || map.content[0].Count == 0)
                    throw new InvalidOperationException($"World level '{config.Id}' has no start node");
                var start = map.content[0][0];
                // Filling may have hidden this node, so the flag is cleared only afterwards. Enter
                // later selects the same node, the first of the top row.
                start.Visited = true;
                start.Hidden = false;
            }

            private void AddFixedRows(List<List<NodeInfo>>? rows)
            {
                if (rows == null)
                    return;
                foreach (var row in rows)
                {
                    var tokens = new List<MapToken>(row.Count);
                    foreach (var info in row)
                        tokens.Add(new MapToken(master, info.Type));
                    // Even an empty row is added, because GetBlockData subtracts the number of
                    // configured start rows to find a row's block.
                    map.content.Add(tokens);
                }
            }

            private void AddBlock(int index, MasterLocalMapConfig layout)
            {
                var rowFixed = SortByDrawnKeys(layout.RowFixed ?? [], map.random, highestFirst: false);
                int extra = 0;
                // This type acts as a marker: with the artifact one entry is taken out and the
                // block gains a column, so Width 4 gives 5; without it the block places no
                // row-fixed types at all.
                if (rowFixed.Contains(DragonType))
                {
                    if (HoldsDragonArtifact())
                    {
                        rowFixed.Remove(DragonType);
                        extra = 1;
                    }
                    else
                    {
                        rowFixed = new List<string>();
                    }
                }
                int width = layout.Width + extra;
                var rows = new List<List<MapToken>>();
                for (int r = 0; r < layout.Height; r++)
                {
                    var row = new List<MapToken>(width);
                    for (int c = 0; c < width; c++)
                        row.Add(new MapToken());
                    rows.Add(row);
                }
                // Filled by column, as ColumnTypes deals out a whole column; ids therefore run
                // downwards, and with Height 3 the fourth goes to the top of the second column.
                for (int c = 0; c < width; c++)
                {
                    var types = ColumnTypes(layout, rowFixed);
                    for (int r = 0; r < layout.Height; r++)
                    {
                        var node = rows[r][c];
                        node.Type = types[r];
                        node.Id = master.NextObjectId();
                        node.Block = index;
                    }
                }
                map.content.AddRange(rows);
            }

            /// <summary>The column's fixed types, one row-fixed type while any is left, weighted picks up to the height; shuffled.</summary>
            private List<string> ColumnTypes(MasterLocalMapConfig layout, List<string> rowFixed)
            {
                // A copy, since types are added below and the table's own list must not grow.
                var types = new List<string>(layout.ColumnFixed ?? []);
                if (rowFixed.Count > 0)
                {
                    // AddBlock passes the same list for each column, so every entry is used once:
                    // two types land in columns 0 and 1.
                    types.Add(rowFixed[0]);
                    rowFixed.RemoveAt(0);
                }
                while (types.Count < layout.Height)
                {
                    var weights = layout.Chance
                        ?? throw new InvalidOperationException($"Block layout {layout.Index} has no node type chances");
                    types.Add(map.PickWeighted(weights));
                }
                // If the fixed types outnumber Height, AddBlock reads only the first Height
                // entries, so this shuffle decides which ones drop out.
                return SortByDrawnKeys(types, map.random, highestFirst: false);
            }

            private bool HoldsDragonArtifact() => map.user?.Artifacts.Exists(a => a.MasterID == DragonArtifact) == true;
        }

        /// <summary>A key chosen by weight, by one draw; the empty text when the draw falls past every key.</summary>
        internal string PickWeighted(IReadOnlyDictionary<string, double> weights)
        {
            // Weights need not add up to 1: for 1 and 3 the bounds are 0.25 and 1, so a draw of
            // 0.3 takes the second key. If all are zero, 0/0 is not a number, no comparison holds
            // and no key is chosen.
            double sum = 0;
            foreach (var (_, weight) in weights)
                sum += weight;
            double u = random.GetUniform();
            double running = 0;
            foreach (var (key, weight) in weights)
            {
                running += weight;
                if (u < running / sum)
                    return key;
            }
            return "";
        }
    }
}
