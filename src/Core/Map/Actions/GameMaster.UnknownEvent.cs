using System.Runtime.CompilerServices;

namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// Runs a random map event: a category drawn by weight among those that offer an eligible event,
    /// then an event of it drawn by its chance in the category.
    /// </summary>
    public class UnknownEvent : EventAction
    {
        public override GameMessage Execute(User user, Scene scene)
        {
            ArgumentNullException.ThrowIfNull(user);
            ArgumentNullException.ThrowIfNull(scene);
            var table = (scene.Master ?? throw new InvalidOperationException("Scene has no game master")).MasterTable;
            var candidates = PickCategory(table.MasterUnknownEvents ?? [], CategoryWeights(table), user, scene);
            var weights = new List<double>(candidates.Count);
            foreach (var candidate in candidates)
                weights.Add(candidate.ChanceInCategory);
            var chosen = candidates[Util.CalcChance(scene.random.GetUniform(), weights)];
            var id = chosen.Id ?? "";
            user.UnkownEventHistory[id] = user.UnkownEventHistory.GetValueOrDefault(id) + 1;
            if (!MapScene.Present(chosen.Event))
                throw new InvalidOperationException($"Unknown event '{id}' has no action");
            var sceneUser = scene.RequiredUser;
            return EventAction.Of(chosen.Event!).Do(sceneUser, scene);
        }

        /// <summary>Whether the event may happen now for this user in this scene.</summary>
        public static bool IsEligible(MasterUnknownEvent ev, User user, Scene scene)
        {
            ArgumentNullException.ThrowIfNull(ev);
            var condition = MapScene.Present(ev.Condition)
                ? Conditions.GetValue(ev.Condition!, Util.ToObject<UnknownEventCondition>)
                : NoCondition;
            return condition.Check(ev.Id, user, scene);
        }

        // Conditions only read what they test, so the one read from a master entry serves every check.
        private static readonly ConditionalWeakTable<JsonData, UnknownEventCondition> Conditions = new();
        private static readonly UnknownEventCondition NoCondition = new();

        private static (List<string> Categories, List<double> Weights) CategoryWeights(MasterTable table)
        {
            var categories = new List<string>();
            var weights = new List<double>();
            foreach (var (category, weight) in table.MasterConfigs?.FirstOrDefault()?.UnknownEventCategoryChance ?? [])
            {
                categories.Add(category);
                weights.Add(weight);
            }
            return (categories, weights);
        }

        /// <summary>
        /// Draws categories until one offers enabled, eligible events (in table order); a category without any is
        /// dropped with its weight.
        /// </summary>
        private static List<MasterUnknownEvent> PickCategory(List<MasterUnknownEvent> events,
            (List<string> Categories, List<double> Weights) drawn, User user, Scene scene)
        {
            var (categories, weights) = drawn;
            var candidates = new List<MasterUnknownEvent>();
            while (categories.Count > 0)
            {
                int i = Util.CalcChance(scene.random.GetUniform(), weights);
                var category = categories[i];
                foreach (var e in events)
                    if (e.Enabled && e.Category == category && IsEligible(e, user, scene))
                        candidates.Add(e);
                if (candidates.Count > 0)
                    return candidates;
                categories.RemoveAt(i);
                weights.RemoveAt(i);
            }
            throw new InvalidOperationException("Not enough UnknownEvent");
        }
    }
}
