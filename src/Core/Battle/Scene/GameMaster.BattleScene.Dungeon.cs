/*
 * Chooses the dungeon a battle is fought in and reads the Wild elements that a map node gives its
 * battle. A set DungeonId decides the dungeon outright; otherwise table filters, the user's battle
 * history and one random draw do. The Wild elements come from the map node that best fits the
 * theme and world, through a cache shared by all battles. Both paths compare against mapTheme, so
 * it must be set before they run.
 */
using System.Runtime.CompilerServices;

namespace Core;

public partial class GameMaster
{
    public partial class BattleScene
    {
        private MasterDungeon ChooseDungeon(MasterTable table, MapConfig? config, User u)
        {
            var dungeons = table.MasterDungeons ?? [];
            if (!string.IsNullOrEmpty(DungeonId))
                return DungeonOfGuid(dungeons, DungeonId) ?? throw new InvalidOperationException($"No dungeon \"{DungeonId}\"");
            var world = config?.World;
            var candidates = DungeonsOfType(dungeons, world, byWorld: true, byTheme: true);
            // The filter widens until something matches: type, world and theme, then type and
            // world, then type alone. The battle type is never given up.
            if (candidates.Count == 0)
                candidates = DungeonsOfType(dungeons, world, byWorld: true, byTheme: false);
            if (candidates.Count == 0)
                candidates = DungeonsOfType(dungeons, world, byWorld: false, byTheme: false);
            // Dungeons whose boss the user has met are passed over. With bosses A and B and only A
            // met, just B's dungeon is drawn from; once both are met, both return to the pool.
            var preferred = new List<MasterDungeon>(candidates.Count);
            foreach (var d in candidates)
                if (string.IsNullOrEmpty(d.BossId) || !BossMet(dungeons, u, d.BossId))
                    preferred.Add(d);
            var pool = preferred.Count > 0 ? preferred : candidates;
            int index = random.GetUniform(pool.Count);
            // An empty pool leaves no valid index, so a battle type without dungeons ends in this
            // error rather than in an indexing failure.
            if (index < 0 || index >= pool.Count)
                throw new InvalidOperationException($"No dungeon for battle type \"{BattleType}\"");
            return pool[index];
        }

        /// <summary>The dungeons of the battle's type, of the world and of the map's theme where asked, in table order.</summary>
        private List<MasterDungeon> DungeonsOfType(List<MasterDungeon> dungeons, string? world, bool byWorld, bool byTheme)
        {
            var found = new List<MasterDungeon>();
            foreach (var d in dungeons)
                if (d.BattleType == BattleType && (!byWorld || d.World == world) && (!byTheme || d.Theme == mapTheme))
                    found.Add(d);
            return found;
        }

        private static MasterDungeon? DungeonOfGuid(List<MasterDungeon> dungeons, string? guid)
        {
            foreach (var d in dungeons)
                if (d.guid == guid)
                    return d;
            return null;
        }

        /// <summary>Whether a dungeon in the user's battle history had this boss.</summary>
        private static bool BossMet(List<MasterDungeon> dungeons, User u, string bossId)
        {
            // The search stops at the first match, so an unknown guid throws only when it is
            // reached before one.
            foreach (var guid in u.BattleHistory)
            {
                var met = DungeonOfGuid(dungeons, guid)
                    ?? throw new InvalidOperationException($"No dungeon \"{guid}\" in the battle history");
                if (met.BossId == bossId)
                    return true;
            }
            return false;
        }

        /// <summary>The Wild elements of the map's first battle node for this theme and world, when it opens a battle.</summary>
        private List<EElement>? WildElementsOfNode(MasterTable table, MapConfig? config)
        {
            MasterMapNode? ofWorld = null, noWorld = null, any = null;
            foreach (var n in table.MasterMapNodes ?? [])
            {
                if (n.Type != "Battle1" || n.Theme != mapTheme || !n.Enabled)
                    continue;
                // First in table order wins within each rank: a node of the map's own world, then
                // one with no world, then any other.
                any ??= n;
                if (ofWorld == null && n.World == config?.World)
                    ofWorld = n;
                if (noWorld == null && string.IsNullOrEmpty(n.World))
                    noWorld = n;
            }
            var node = ofWorld ?? noWorld ?? any;
            // A chosen node without an action gives null; lower-ranked nodes are not tried in its
            // place.
            if (node?.OnSelect == null)
                return null;
            // The caller gets its own list, so changing it cannot alter the cached one.
            return NodeWildElements.GetValue(node.OnSelect, ReadWildElements).Elements is { } elements
                ? new List<EElement>(elements)
                : null;
        }

        /// <summary>
        /// The wrapper lets a null result be cached too, so an action that opens no battle is not
        /// parsed again.
        /// </summary>
        private sealed record WildElementsOfAction(List<EElement>? Elements);

        // The elements a node's action gives its battle, read once from the master entry, which never changes.
        private static readonly ConditionalWeakTable<JsonData, WildElementsOfAction> NodeWildElements = new();

        private static WildElementsOfAction ReadWildElements(JsonData onSelect) => new(
            Util.ToObject<EventAction>(onSelect) is OpenScene { Scene: { } sceneJson }
            && Util.ToObject<Scene>(sceneJson) is BattleScene battle
                ? battle.WildElements
                : null);
    }
}
