/*
 * Gives the user made by CopyMembers its own records, so that events counted on one of the two
 * leave the other's lists and maps alone. A collection that is null here stays null in the copy.
 */
namespace Core;

public partial class User
{
    /// <summary>
    /// Copies the run statistics, histories and achievements in progress onto <paramref name="copy"/>, as new
    /// collections and objects.
    /// </summary>
    internal void CopyCountsTo(User copy)
    {
        copy.GameStat = GameStat == null ? null! : new GameStats(GameStat);
        // TryAdvance changes curRepeat and Complete in place, so each achievement needs an object
        // of its own.
        copy.OnGoingAchievements = OnGoingAchievements?.ConvertAll(a => a == null ? null! : new Achievement
        {
            MasterId = a.MasterId,
            IncValue = a.IncValue,
            Repeat = a.Repeat,
            curRepeat = a.curRepeat,
            Accum = a.Accum,
            Complete = a.Complete,
            Condition = a.Condition?.Copy(),
        })!;
        // Must follow the assignment of OnGoingAchievements, since the index is tied to the copy's
        // own list, its count and its version.
        ShareAchievementIndex(copy);
        copy.AchievedAchievements = CopyOf(AchievedAchievements);
        copy.UnkownEventHistory = CopyOf(UnkownEventHistory);
        copy.BattleHistory = CopyOf(BattleHistory);
        copy.BlockedSkills = CopyOf(BlockedSkills);
        copy.ExtraArtifacts = CopyOf(ExtraArtifacts);
        copy.JustAchieved = CopyOf(JustAchieved);
    }

    private static List<T> CopyOf<T>(List<T> list) => list == null ? null! : new List<T>(list);

    private static Dictionary<string, int> CopyOf(Dictionary<string, int> map) => map == null ? null! : new Dictionary<string, int>(map);
}
