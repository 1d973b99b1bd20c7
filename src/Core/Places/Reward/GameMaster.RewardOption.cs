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
    }
}
