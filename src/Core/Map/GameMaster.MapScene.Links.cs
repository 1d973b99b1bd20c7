namespace Core;

public partial class GameMaster
{
    public partial class MapScene
    {
        private sealed partial class MapGenerator
        {
            /// <summary>
            /// Links every row to the next: each node without a link at its turn links to its nearest node below,
            /// then every node below left without an incoming link is repaired, then block rows get their cross links.
            /// </summary>
            private void LinkRows()
            {
                var content = map.content;
                for (int k = 0; k + 1 < content.Count; k++)
                {
                    var cur = content[k];
                    var next = content[k + 1];
                    if (next.Count == 0)
                        continue;
                    var layout = map.GetBlockData(k);
                    for (int j = 0; j < cur.Count; j++)
                    {
                        if (cur[j].LinkTo.Count > 0)
                            continue;
                        cur[j].AddLink(next[NearestIndices(j, cur.Count, next.Count)[0]], false);
                        Repair(cur, next);
                        if (layout != null)
                            Cross(cur, next, layout.CrossChance);
                    }
                }
            }

            private static void Repair(List<MapToken> cur, List<MapToken> next)
            {
                for (int q = 0; q < next.Count; q++)
                {
                    if (AnyLinksTo(cur, next[q].Id))
                        continue;
                    foreach (int p in NearestIndices(q, next.Count, cur.Count))
                    {
                        if (cur[p].HardLink)
                            continue;
                        cur[p].AddLink(next[q], false);
                        break;
                    }
                }
            }

            /// <summary>Whether a node of the row links to the id; a repair adds links only to the node it repairs.</summary>
            private static bool AnyLinksTo(List<MapToken> row, int id)
            {
                foreach (var token in row)
                    if (token.LinkTo.Contains(id))
                        return true;
                return false;
            }

            private void Cross(List<MapToken> cur, List<MapToken> next, double chance)
            {
                for (int q = 0; q < next.Count; q++)
                {
                    foreach (int p in NearestIndices(q, next.Count, cur.Count))
                    {
                        if (cur[p].HardLink || RelativeDistance(p, cur.Count, q, next.Count) >= 0.5f)
                            continue;
                        if (map.random.GetUniform() < chance)
                            cur[p].AddLink(next[q], false);
                    }
                }
            }
        }

        /// <summary>The indices 0 … bCount − 1, nearest first by relative position to a; ties keep the lower index.</summary>
        internal static List<int> NearestIndices(int a, int aCount, int bCount)
        {
            var order = new List<int>(bCount);
            Span<float> distances = bCount <= 64 ? stackalloc float[bCount] : new float[bCount];
            for (int b = 0; b < bCount; b++)
            {
                float d = RelativeDistance(a, aCount, b, bCount);
                int at = order.Count;
                while (at > 0 && distances[at - 1] > d)
                {
                    distances[at] = distances[at - 1];
                    at--;
                }
                distances[at] = d;
                order.Insert(at, b);
            }
            return order;
        }

        /// <summary>The distance of two relative row positions, in single precision.</summary>
        internal static float RelativeDistance(int a, int aCount, int b, int bCount)
        {
            float x = (float)a / aCount;
            float y = (float)b / bCount;
            return MathF.Abs(x - y);
        }
    }
}
