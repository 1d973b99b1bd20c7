/*
 * Carries one reward from its description through drawing to claiming. BattleRewardScene writes it
 * to a tree with ToTree, GenerateOptions fills in the tier, ids or seed, and the claim sets
 * Claimed. The field names are also the tree's keys, so renaming a field changes the data that can
 * be read back.
 */
namespace Core;

public partial class GameMaster
{
    /// <summary>One reward of a won battle: what it is, what was drawn for it and whether it was taken.</summary>
    public class RewardOption
    {
        public string? RewardType;
        public int Tier;
        public int RewardCount = 1;
        public int TakeCount = 1;
        public List<double> TierChances = new();
        /// <summary>
        /// An option that already has ids when GenerateOptions reaches it is skipped, not offered.
        /// </summary>
        public List<string> Ids = new();
        /// <summary>
        /// The option is dropped when a uniform draw exceeds this: 0.25 keeps a draw of 0.2 and
        /// drops 0.6.
        /// </summary>
        public double Chance = 1;
        public bool Generated;
        public uint RandomSeed;
        public bool Claimed;

        public RewardOption()
        {
        }

        public RewardOption(string rewardType, string masterId)
        {
            RewardType = rewardType;
            Ids.Add(masterId);
        }

        /// <summary>The tree its written text reads back as: every member in order, with the same number kinds.</summary>
        public JsonData ToTree()
        {
            var tree = JsonData.NewObject();
            tree.AddNew(nameof(RewardType), Text(RewardType));
            tree.AddNew(nameof(Tier), Tier);
            tree.AddNew(nameof(RewardCount), RewardCount);
            tree.AddNew(nameof(TakeCount), TakeCount);
            tree.AddNew(nameof(TierChances), Array(TierChances, c => c));
            tree.AddNew(nameof(Ids), Array(Ids, Text));
            tree.AddNew(nameof(Chance), Chance);
            tree.AddNew(nameof(Generated), Generated);
            // A seed above 2147483647 does not fit an int: 5 is written as int, 3000000000 as
            // long.
            tree.AddNew(nameof(RandomSeed), RandomSeed <= int.MaxValue ? new JsonData((int)RandomSeed) : new JsonData((long)RandomSeed));
            tree.AddNew(nameof(Claimed), Claimed);
            return tree;
        }

        private static JsonData Text(string? text) => text == null ? JsonData.NewNull() : new JsonData(text);

        private static JsonData Array<T>(List<T>? items, Func<T, JsonData> node)
        {
            if (items == null)
                return JsonData.NewNull();
            var array = JsonData.NewArray();
            foreach (var item in items)
                array.Add(node(item));
            return array;
        }
    }
}
