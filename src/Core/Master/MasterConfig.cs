namespace Core;

/// <summary>Global drop settings.</summary>
public class MasterConfig
{
    public double NormalBattleRuneDropChance;
    public double NormalBattlePotionDropChance;
    public double NormalBattleArtifactDropChance;
    public double NormalBattleArtifactDropDelta;
    public double MonsterGoldDropRandomRatio;
    public double BossBattleBossGoldMultiplier;
    /// <summary>Weight of each category of random map events, in record order.</summary>
    public Dictionary<string, double>? UnknownEventCategoryChance;
}

/// <summary>A popup named by kind and id.</summary>
public class MasterPopup
{
    public string? Type;
    public string? Id;
}
