namespace Core;

public partial class GameMaster
{
    public partial class Scene
    {
        /// <summary>
        /// Copies the base's written members onto <paramref name="copy"/> as reading their JSON form back would:
        /// the child as a plain scene, the actions as plain event actions, a generator of its own. Action JSON,
        /// never changed, is shared; a missing one reads back as a null node.
        /// </summary>
        protected void CopySceneTo(Scene copy)
        {
            copy.Type = Type;
            copy.PrefabName = PrefabName;
            copy.Background = Background;
            copy.Child = Child == null ? null : PlainCopy(Child);
            copy.SceneId = SceneId;
            copy.OnChildClosed = OnChildClosed == null ? null! : CopyActions(OnChildClosed);
            copy.OnClose = JsonMapper.RawCopy(OnClose);
            copy.Expired = Expired;
            copy.Started = Started;
            copy.random = random?.Copy()!;
            copy.Chain = PlainCopy(Chain);
        }

        private static Scene PlainCopy(Scene scene)
        {
            var copy = new Scene();
            scene.CopySceneTo(copy);
            return copy;
        }

        private static Dictionary<string, EventAction> CopyActions(Dictionary<string, EventAction> actions)
        {
            var copy = new Dictionary<string, EventAction>(actions.Count);
            foreach (var (key, action) in actions)
                copy[key] = PlainCopy(action)!;
            return copy;
        }

        /// <summary>The base members of an action of any kind, as a plain event action.</summary>
        private static EventAction? PlainCopy(EventAction? action) => action == null ? null : new EventAction
        {
            Type = action.Type,
            Chain = JsonMapper.RawCopy(action.Chain),
            Blocking = action.Blocking,
            Cndts = JsonMapper.RawCopy(action.Cndts)!,
        };
    }
}
