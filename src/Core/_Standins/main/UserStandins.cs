/*
 * Declares the user's stored values, the artifact and the achievement so that code depending on
 * them compiles. The user's state is plain fields with empty lists, while its operations throw
 * NotImplementedException, so a path that reaches one of them stops there.
 */
namespace Core;

// Temporary until the user's own files land.
public partial class User
{
    public void OnEvent(GameMaster.Scene scene, GameMessage msg, UserGameEvent ev, int count) =>
        throw new NotImplementedException();
}

public class Artifact
{
    public int Id;
    /// <summary>
    /// The master record is discarded, so nothing but Id identifies an artifact, and its creator
    /// has to assign that.
    /// </summary>
    public Artifact(MasterArtifact master) => _ = master;
}

public partial class User
{
    public int HP, MaxHP, MP, MaxMP;
    public List<Card> Cards = new();
}

public partial class User
{
    public string? UserMasterId;
    public List<string> ExtraArtifacts = new();
    /// <summary>
    /// Entries may be null, so code that walks the potions must check each one.
    /// </summary>
    public List<Potion?> Potions = new();
    public List<Achievement> OnGoingAchievements = new();
    public List<string> AchievedAchievements = new();
    public int Difficulty;
    public void SetupFromMaster(MasterUser master) => throw new NotImplementedException();
    public GameMessage AddArtifact(GameMaster.Scene scene, MasterArtifact m) => throw new NotImplementedException();
    public GameMessage AddCard(GameMaster.Scene scene, Card card, bool noEffect, bool skipBuffs) => throw new NotImplementedException();
    public void RestoreFromJson(JsonData json) => throw new NotImplementedException();
    public User Clone() => throw new NotImplementedException();
}

public class Achievement
{
    public string? MasterId;
    public int Repeat;
    public bool Accum;
    public string? IncValue;
    public AchievementCondition? Condition;
    public int curRepeat;
}
