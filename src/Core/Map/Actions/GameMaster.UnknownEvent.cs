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
            var events = (table.MasterUnknownEvents ?? []).Where(e => e.Enabled).ToList();
            var candidates = PickCategory(events, CategoryWeights(table), user, scene);
            var weights = candidates.Select(e => e.ChanceInCategory).ToList();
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

        private static List<(string Category, double Weight)> CategoryWeights(MasterTable table)
        {
            var chances = table.MasterConfigs?.FirstOrDefault()?.UnknownEventCategoryChance;
            return chances == null ? new() : chances.Select(c => (c.Key, c.Value)).ToList();
        }

        /// <summary>Draws categories until one offers eligible events; a category without any is dropped with its weight.</summary>
        private static List<MasterUnknownEvent> PickCategory(List<MasterUnknownEvent> events,
            List<(string Category, double Weight)> categories, User user, Scene scene)
        {
            while (categories.Count > 0)
            {
                int i = Util.CalcChance(scene.random.GetUniform(), categories.Select(c => c.Weight).ToList());
                var category = categories[i].Category;
                var candidates = events.Where(e => e.Category == category && IsEligible(e, user, scene)).ToList();
                if (candidates.Count > 0)
                    return candidates;
                categories.RemoveAt(i);
            }
            throw new InvalidOperationException("Not enough UnknownEvent");
        }
    }
}
