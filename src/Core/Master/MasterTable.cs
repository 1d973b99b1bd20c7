namespace Core;

/// <summary>All game content, read from one document and completed by <see cref="Load"/>. The rules never change it.</summary>
public partial class MasterTable
{
    /// <summary>Name of the text resource the table came from.</summary>
    public string? TableName;
    public List<MasterConfig> MasterConfigs = new();
    [EditorFeatured]
    public List<MasterCard>? MasterCards1;
    public List<MasterCard>? MasterCards2;
    public List<MasterCard>? MasterCards3;
    /// <summary>The enabled cards of the three grade lists, built by the loader.</summary>
    [NoUseEditor]
    public List<MasterCard>? MasterCards;
    [EditorFeatured]
    public List<MasterMonster>? MasterMonsters;
    public List<MasterDungeon>? MasterDungeons;
    public List<MasterDungeon>? MasterDungeonsExtra;
    [EditorFeatured]
    public List<MasterArtifact>? MasterArtifacts;
    public List<MasterMapConfig>? MasterMapConfigs;
    public List<MasterLocalMapConfig>? MasterLocalMapConfigs;
    [EditorFeatured]
    public List<MasterMapNode>? MasterMapNodes;
    public List<MasterUnknownEvent>? MasterUnknownEvents;
    public List<MasterUser>? MasterUsers;
    public List<MasterSquad>? MasterSquads;
    public List<MasterPowerUp>? MasterPowerUps;
    public List<MasterAchievement>? MasterAchievements;
    [EditorFeatured]
    public List<MasterRune>? MasterRunes;
    [EditorFeatured]
    public List<MasterPotion>? MasterPotions;
    public List<MasterDifficulty>? MasterDifficulty;

    /// <summary>A new table sharing every list of this one.</summary>
    internal MasterTable ShallowCopy() => (MasterTable)MemberwiseClone();
}
