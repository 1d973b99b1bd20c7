namespace Core;

public partial class GameMaster
{
    public partial class UserSelectScene
    {
        /// <summary>The refusal of a run with a hero that the profile has not unlocked yet.</summary>
        public const string LockedHero = "Hero locked";

        /// <summary>The offered heroes that the profile has not unlocked yet; they can be looked at but not played.</summary>
        public List<string> LockedUsers() => Profile.LockedUsers(Master!.MasterTable, OfferedUsers());

        private bool IsSelectedLocked() =>
            OfferedUsers().ElementAtOrDefault(Selected) is { } hero && Profile.IsUserLocked(Master!.MasterTable, hero.Id);
    }
}
