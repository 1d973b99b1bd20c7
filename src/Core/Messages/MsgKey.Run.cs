/*
 * Holds the strings under which values are stored in a GameMessage and looked up again, so that
 * the code writing an entry and the code reading it agree on the spelling. The class has no state
 * or logic; its partial declarations merge into one set of constants. The compiler catches a
 * misspelt constant name but not a wrong string value. GameMessage.GetEntry returns the type's
 * default both for an absent key and for a value of another type, so a mismatch there shows up as
 * null, zero or false instead of an exception.
 */
namespace Core;

/// <summary>
/// Names of the entries a <see cref="GameMessage"/> carries, one constant a key, so a misspelt key fails to
/// compile. Split by the part of the rules that writes them most.
/// </summary>
public static partial class MsgKey
{
    public const string AccumAchievements = "AccumAchievements";
    public const string AchievementId = "AchievementId";
    public const string Achievements = "Achievements";
    public const string Added = "Added";
    public const string AllAbilities = "AllAbilities";
    public const string AllCards = "AllCards";
    public const string Artifact = "Artifact";
    public const string ArtifactId = "ArtifactId";
    public const string ArtifactUnlockPoint = "ArtifactUnlockPoint";
    public const string Bleed = "Bleed";
    public const string Card = "Card";
    public const string CardUnlockPoint = "CardUnlockPoint";
    public const string ChildId = "ChildId";
    public const string ChildSceneType = "ChildSceneType";
    public const string Clear = "Clear";
    public const string CollectionInfo = "CollectionInfo";
    public const string Column = "Column";
    public const string CurrentMapIndex = "CurrentMapIndex";
    public const string DamageParticle = "DamageParticle";
    public const string Difficulty = "Difficulty";
    public const string EndingType = "EndingType";
    public const string Exp = "Exp";
    public const string ExpiredSelf = "ExpiredSelf";
    public const string FocusTime = "FocusTime";
    public const string From = "From";
    public const string FromArtifact = "FromArtifact";
    public const string FromPotion = "FromPotion";
    public const string GameOver = "GameOver";
    public const string GameStat = "GameStat";
    public const string Hidden = "Hidden";
    public const string HP = "HP";
    public const string Id = "Id";
    /// <summary>
    /// The value starts with a small letter, unlike the constant's name, while IdNumberArg holds
    /// "IdNumber". The two strings differ only in case, so pick the constant by what is being read:
    /// a map message's entry or an action's argument.
    /// </summary>
    public const string IdNumber = "idNumber";
    public const string Image = "Image";
    public const string Level = "Level";
    public const string Life = "Life";
    public const string LockedUsers = "LockedUsers";
    public const string MapName = "MapName";
    public const string MapNodeId = "MapNodeId";
    public const string MasterUserId = "MasterUserId";
    public const string MasterUsers = "MasterUsers";
    public const string Max = "Max";
    public const string MaxExp = "MaxExp";
    public const string MaxHP = "MaxHP";
    public const string MaxMP = "MaxMP";
    public const string MovedNode = "MovedNode";
    public const string MP = "MP";
    public const string NewCollectionInfo = "NewCollectionInfo";
    public const string NodeMasterId = "NodeMasterId";
    public const string NoEffect = "NoEffect";
    /// <summary>
    /// The four keys that start with Old each have a twin without the prefix. Being separate
    /// strings, both can stand in one message: writing ArtifactUnlockPoint leaves
    /// OldArtifactUnlockPoint as it was.
    /// </summary>
    public const string OldArtifactUnlockPoint = "OldArtifactUnlockPoint";
    public const string OldCardUnlockPoint = "OldCardUnlockPoint";
    public const string OldPotionUnlockPoint = "OldPotionUnlockPoint";
    public const string OldRuneUnlockPoint = "OldRuneUnlockPoint";
    public const string OriginalHP = "OriginalHP";
    public const string OriginNode = "OriginNode";
    public const string ParentExpired = "ParentExpired";
    public const string ParentId = "ParentId";
    public const string PlayTime = "PlayTime";
    public const string Poison = "Poison";
    public const string PotionUnlockPoint = "PotionUnlockPoint";
    public const string PrefabName = "PrefabName";
    public const string Row = "Row";
    public const string RudiviDefeated = "RudiviDefeated";
    public const string Rune = "Rune";
    public const string Runes = "Runes";
    public const string RuneUnlockPoint = "RuneUnlockPoint";
    /// <summary>
    /// Written in small letters, unlike SceneId and SceneType, so a reader that spells the key out
    /// by hand must use "scene".
    /// </summary>
    public const string Scene = "scene";
    public const string SceneId = "SceneId";
    public const string SceneType = "SceneType";
    public const string Speaker = "Speaker";
    public const string Star = "Star";
    public const string Startable = "Startable";
    public const string Text = "Text";
    public const string Total = "Total";
    public const string TotalStar = "TotalStar";
    public const string UnlockDifficulty = "UnlockDifficulty";
    public const string Unlocked = "Unlocked";
    public const string User = "User";
}
