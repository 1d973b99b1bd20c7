/*
 * Folds a finished run into the lasting profile: collected ids, achievements, hero choices and the
 * cleared difficulty. Init calls MergeRun once it has read the old unlock points, so those still
 * describe the profile before the merge. The collection is merged first, then the achievement
 * events are raised on the user, and only afterwards are the user's achievement lists copied.
 */
namespace Core;

public partial class GameMaster
{
    public partial class ResultScene
    {
        /// <summary>Merges the finished run into the profile.</summary>
        private void MergeRun(GameMaster master, UserInfo profile, User u)
        {
            MergeCollection(master.MasterTable, profile, u);
            var news = profile.NewCollectionInfo;
            // Raised after MergeCollection, so the profile's known lists already hold this run's
            // ids when the user handles the event; the ids kept are those of the achievements that
            // this one event completed.
            news.CardAchIds = CollectAchievementIds(User.UserGameEvent.KnownCardChanged);
            news.ArtifactAchIds = CollectAchievementIds(User.UserGameEvent.KnownArtifactChanged);
            news.RuneAchIds = CollectAchievementIds(User.UserGameEvent.KnownRuneChanged);
            news.PotionAchIds = CollectAchievementIds(User.UserGameEvent.KnownPotionChanged);
            // Copied after the four events so that achievements they complete can be included;
            // ToList gives the profile a list of its own.
            profile.Achievements = u.AchievedAchievements.ToList();
            KeepHeroChoices(master, profile);
            ClearDifficulty(master, profile, u);
            profile.NewlyAchieved = u.JustAchieved.ToList();
            profile.AccumAchievements = new Dictionary<string, int>();
            // Only unfinished accumulating achievements carry their count over. Add throws on a
            // repeated key, so their ids must be unique.
            foreach (var a in u.OnGoingAchievements)
                if (a.Accum && !a.Complete)
                    profile.AccumAchievements.Add(a.MasterId ?? "", a.curRepeat);
        }

        /// <summary>Known ids gain the collectable ids the run added; the ones not known before become news.</summary>
        private static void MergeCollection(MasterTable table, UserInfo profile, User u)
        {
            var known = profile.CollectionInfo;
            var news = profile.NewCollectionInfo;
            // These filters apply to the run's ids alone: a card with Grade 1 picked up in the run
            // is not added, while an id the profile already knows stays whatever its record says.
            var cards = Collectable(table.MasterCards, c => c.Id, c => c.Grade == 0 && c.CollectionShow && c.Tier >= 0);
            var artifacts = Collectable(table.MasterArtifacts, a => a.Id, a => a.Enabled && a.Tier >= 0);
            var runes = Collectable(table.MasterRunes, r => r.Id, r => r.Enabled && r.Tier >= 0);
            var potions = Collectable(table.MasterPotions, p => p.Id, p => p.Enabled && p.Tier >= 0);
            (known.KnownCards, news.Cards) = Merge(known.KnownCards, u.addedCardIds, cards);
            (known.KnownArtifacts, news.Artifacts) = Merge(known.KnownArtifacts, u.addedArtifactIds, artifacts);
            (known.KnownRunes, news.Runes) = Merge(known.KnownRunes, u.addedRuneIds, runes);
            (known.KnownPotions, news.Potions) = Merge(known.KnownPotions, u.addedPotionIds, potions);
        }

        /// <summary>
        /// A missing table gives an empty set, so nothing of that kind is added; records without an
        /// id are dropped.
        /// </summary>
        private static HashSet<string> Collectable<T>(List<T>? records, Func<T, string?> id, Func<T, bool> shown) =>
            (records ?? []).Where(shown).Select(id).OfType<string>().ToHashSet(StringComparer.Ordinal);

        private static (List<string> merged, List<string> added) Merge(List<string> known, IEnumerable<string> runIds,
            HashSet<string> collectable)
        {
            // Known ids come first and keep their order. With known [a, b], run ids [b, c, x] and
            // collectable {b, c}, merged is [a, b, c] and added is [c].
            var merged = known.Concat(runIds.Where(collectable.Contains)).Distinct(StringComparer.Ordinal).ToList();
            var before = known.ToHashSet(StringComparer.Ordinal);
            return (merged, merged.Where(id => !before.Contains(id)).ToList());
        }

        /// <summary>The hero chosen and every hero's difficulty and starting artifacts, as the hero selection left them.</summary>
        private static void KeepHeroChoices(GameMaster master, UserInfo profile)
        {
            var selection = master.GetSceneByType<UserSelectScene>();
            if (selection == null)
                return;
            profile.LastPlayedCharacterIndex = master.SelectedUserSetupIndex;
            // The selection's lists are read by the same index as PlayerSetups, so they must be at
            // least as long.
            for (int i = 0; i < profile.PlayerSetups.Count; i++)
            {
                profile.PlayerSetups[i].Difficulty = selection.selectedDifficulties[i];
                profile.PlayerSetups[i].ArtifactIds = selection.selectedArtifactLists[i].ToList();
            }
        }

        /// <summary>A win, or a death after the final boss, clears the run's difficulty for the hero once.</summary>
        private static void ClearDifficulty(GameMaster master, UserInfo profile, User u)
        {
            int index = master.SelectedUserSetupIndex;
            if (index < 0 || index >= profile.PlayerSetups.Count)
                return;
            var setup = profile.PlayerSetups[index];
            int d = master.Difficulty;
            // With difficulty 2 and [0, 1] cleared, a win gives [0, 1, 2] and
            // JustClearedDifficulty 2; -1 stands for nothing cleared.
            if (u.Dead && !u.RudiviDefeated)
                setup.JustClearedDifficulty = -1;
            else if (!setup.ClearedDifficulties.Contains(d))
            {
                setup.ClearedDifficulties.Add(d);
                setup.JustClearedDifficulty = d;
            }
        }
    }
}
