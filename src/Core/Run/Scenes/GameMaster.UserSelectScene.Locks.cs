namespace Core;

public partial class GameMaster
{
    public partial class UserSelectScene
    {
        /// <summary>The refusal of a run with a hero that the profile has not unlocked yet.</summary>
        public const string LockedHero = "Hero locked";

        /// <summary>
        /// The heroes on offer, in table order: the enabled ones and those an achievement unlocks, so that a setup
        /// index keeps naming the same hero however many heroes the profile has unlocked.
        /// </summary>
        public List<MasterUser> OfferedUsers()
        {
            var table = Master!.MasterTable;
            return (table.MasterUsers ?? []).Where(u => u.Enabled || UserInfo.IsUnlockable(table, u)).ToList();
        }

        /// <summary>The ids of the offered heroes that the profile has not unlocked yet; they can be looked at but not played.</summary>
        public List<string> LockedUsers() =>
            OfferedUsers().Where(u => Profile.IsUserLocked(Master!.MasterTable, u)).Select(u => u.Id!).ToList();

        private bool IsSelectedLocked() =>
            OfferedUsers().ElementAtOrDefault(Selected) is { } hero && Profile.IsUserLocked(Master!.MasterTable, hero);
    }
}
