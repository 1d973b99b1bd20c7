/*
 * Builds the user of a new run from the selected hero and the profile. CreateUser sets up the hero
 * and its artifacts and potions, then AddSquad adds the cards and AddAchievements the goals still
 * open. It relies on Master.Difficulty having been set, as StartGame does just before calling it.
 * The result is left in runUser rather than returned.
 */
namespace Core;

public partial class GameMaster
{
    public partial class UserSelectScene
    {
        /// <summary>The run's user from the selected hero, its squad, starting artifacts, potions and achievements.</summary>
        public void CreateUser()
        {
            var master = Master!;
            var table = master.MasterTable;
            var hero = OfferedUsers().ElementAtOrDefault(Selected)
                ?? throw new InvalidOperationException($"No hero at index {Selected}");
            var u = new User();
            runUser = u;
            u.SetupFromMaster(hero);
            u.UserMasterId = hero.Id;
            // A default artifact missing from the master table stops the build with an exception,
            // while the chosen extras below skip an id that is not found.
            foreach (var id in hero.DefaultArtifacts ?? [])
            {
                var artifact = (table.MasterArtifacts ?? []).FirstOrDefault(a => a.Id == id)
                    ?? throw new KeyNotFoundException($"No master artifact {id}");
                u.AddArtifact(this, artifact);
            }
            u.ExtraArtifacts = selectedArtifactLists[Selected];
            foreach (var id in u.ExtraArtifacts)
            {
                var artifact = string.IsNullOrEmpty(id) ? null : (table.MasterArtifacts ?? []).FirstOrDefault(a => a.Id == id);
                if (artifact != null)
                    u.AddArtifact(this, artifact);
            }
            u.Potions = (hero.Potions ?? [])
                .Select(id => master.CreatePotion((table.MasterPotions ?? []).FirstOrDefault(p => p.Id == id)))
                .ToList();
            AddSquad(u, table, hero);
            AddAchievements(u, table);
            u.AchievedAchievements.AddRange(Profile.Achievements);
            u.Difficulty = master.Difficulty;
        }

        /// <summary>The squad paired with the hero; "Id_Element" gives a wild card that element.</summary>
        private void AddSquad(User u, MasterTable table, MasterUser hero)
        {
            // Squads pair with heroes by position in the full user table, not by Selected, which
            // counts offered heroes only. If two heroes earlier in the table are not offered,
            // Selected 2 means table row 4 and squad 4. A row without a squad adds no cards.
            var users = table.MasterUsers ?? [];
            int heroIndex = users.IndexOf(hero);
            var squad = (table.MasterSquads ?? []).ElementAtOrDefault(heroIndex);
            foreach (var entry in squad?.Cards ?? [])
            {
                var parts = entry.Split('_');
                var mc = (table.MasterCards ?? []).FirstOrDefault(c => c.Id == parts[0])
                    ?? throw new KeyNotFoundException($"No master card {parts[0]}");
                var card = Master!.CreateCard(mc);
                // Only a wild card takes the suffix; on other cards it is ignored. TryParse also
                // accepts plain numbers, so IsDefined rejects those that match no element, and the
                // card then keeps the element it was created with.
                if (parts.Length > 1 && mc.Element == EElement.Wild
                    && Enum.TryParse<EElement>(parts[1], ignoreCase: false, out var element) && Enum.IsDefined(element))
                    card["Element"] = (int)element;
                u.AddCard(this, card, false, false);
            }
        }

        private void AddAchievements(User u, MasterTable table)
        {
            var profile = Profile;
            foreach (var m in table.MasterAchievements ?? [])
            {
                // Achievements already in the profile are left out here; CreateUser lists them in
                // AchievedAchievements instead.
                if (!m.Enabled || profile.Achievements.Contains(m.Id!) || m.Condition == null)
                    continue;
                var a = new Achievement
                {
                    MasterId = m.Id,
                    Repeat = m.Repeat,
                    Accum = m.Accum,
                    IncValue = m.IncValue,
                    Condition = AchievementCondition.OfMaster(m.Condition),
                };
                // An accumulating achievement resumes from the profile's count, so a stored 3
                // starts this run at 3; the others get no stored count.
                if (m.Accum && profile.AccumAchievements.TryGetValue(m.Id!, out var count))
                    a.curRepeat = count;
                u.OnGoingAchievements.Add(a);
            }
        }
    }
}
