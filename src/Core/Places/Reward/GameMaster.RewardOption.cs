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
        public List<string> Ids = new();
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
            tree[nameof(RewardType)] = Text(RewardType);
            tree[nameof(Tier)] = Tier;
            tree[nameof(RewardCount)] = RewardCount;
            tree[nameof(TakeCount)] = TakeCount;
            tree[nameof(TierChances)] = Array(TierChances, c => c);
            tree[nameof(Ids)] = Array(Ids, Text);
            tree[nameof(Chance)] = Chance;
            tree[nameof(Generated)] = Generated;
            tree[nameof(RandomSeed)] = RandomSeed <= int.MaxValue ? new JsonData((int)RandomSeed) : new JsonData((long)RandomSeed);
            tree[nameof(Claimed)] = Claimed;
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
