/*
 * Matches the nodes of a laid-out map with master records and copies the records' texts and looks
 * onto them. For each node, Candidates puts the suitable records in drawn order, FirstThatHolds
 * takes the first whose generation condition holds, and Fill writes it to the node. The draws come
 * from the same generator as the other generation steps, so their number and order decide which
 * map a seed gives.
 */
namespace Core;

public partial class GameMaster
{
    public partial class MapScene
    {
        private sealed partial class MapGenerator
        {
            /// <summary>Gives every node, top down and left to right, a record, a theme, looks and its hidden flag.</summary>
            private void FillContents()
            {
                var records = master.MasterTable.MasterMapNodes ?? [];
                // Testing records stand in for every node, whatever their type, world or Enabled
                // flag; only the generation condition still filters them.
                var testing = records.FindAll(r => r.Testing);
                foreach (var row in map.content)
                    foreach (var node in row)
                    {
                        // Called even when testing records replace its result below, so its draws
                        // are spent either way.
                        var candidates = Candidates(records, node.Type);
                        if (testing.Count > 0)
                            candidates = SortByDrawnKeys(testing, map.random, highestFirst: false);
                        Fill(node, FirstThatHolds(candidates, node));
                    }
            }

            private MasterMapNode FirstThatHolds(List<MasterMapNode> candidates, MapToken node)
            {
                foreach (var record in candidates)
                    if (map.GenerateConditionHolds(record, node.Id))
                        return record;
                throw new InvalidOperationException($"No map node record fits node {node.Id} of type '{node.Type}'");
            }

            /// <summary>Records of the type for this world, else for no world, else for any; each list drawn only when needed.</summary>
            private List<MasterMapNode> Candidates(List<MasterMapNode> records, string? type)
            {
                var (world, noWorld, ofType) = RecordsOfType(records, type);
                var sorted = SortByDrawnKeys(world, map.random, highestFirst: false);
                // Only an empty list widens the search: once a world record exists, the broader
                // lists are not tried, even if no generation condition holds later.
                if (sorted.Count == 0)
                    sorted = SortByDrawnKeys(noWorld, map.random, highestFirst: false);
                if (sorted.Count == 0)
                    sorted = SortByDrawnKeys(ofType, map.random, highestFirst: false);
                return sorted;
            }

            /// <summary>
            /// Searched in order; a null type is a valid key here, which a Dictionary would reject.
            /// </summary>
            private readonly List<(string? Type, TypeRecords Records)> _byType = new();

            /// <summary>The enabled records of a type for this world, for no world and for any, in table order; found once per map.</summary>
            private TypeRecords RecordsOfType(List<MasterMapNode> records, string? type)
            {
                foreach (var (known, found) in _byType)
                    if (known == type)
                        return found;
                var ofType = records.FindAll(r => r.Type == type && r.Enabled);
                var world = config.World;
                var typed = new TypeRecords(ofType.FindAll(r => r.World == world), ofType.FindAll(r => string.IsNullOrEmpty(r.World)), ofType);
                _byType.Add((type, typed));
                return typed;
            }

            private readonly record struct TypeRecords(List<MasterMapNode> World, List<MasterMapNode> NoWorld, List<MasterMapNode> Any);

            private void Fill(MapToken node, MasterMapNode record)
            {
                node.MasterId = record.Id;
                node.Name = record.Name;
                node.Desc = record.Desc;
                node.Image = record.IconImage;
                var theme = record.Theme;
                if (theme == Core.Theme.None)
                {
                    var themes = config.NodeThemes;
                    if (themes == null || themes.Count == 0)
                        throw new InvalidOperationException($"World level '{config.Id}' has no node themes");
                    theme = themes[map.random.GetUniform(themes.Count)];
                }
                node.Theme = theme;
                // The theme chosen above, drawn or not, also names the looks that the record
                // leaves empty.
                node.IconDeco = string.IsNullOrEmpty(record.IconDeco) ? theme.ToString() : record.IconDeco;
                node.Background = string.IsNullOrEmpty(record.Background) ? theme.ToString() : record.Background;
                // Start and end rows carry block 0, so they go by the first layout; without
                // layouts nothing is hidden.
                var layout = node.Block < layouts.Count ? layouts[node.Block] : null;
                // The draw comes last in the chain, so a layout without AllowHidden spends none;
                // reordering the tests would shift the later draws.
                node.Hidden = layout != null && layout.AllowHidden && map.random.GetUniform() < record.HideChance;
            }
        }
    }
}
