using System.Runtime.CompilerServices;

namespace Core;

public partial class GameMaster
{
    /// <summary>Opens a scene on top of the chain; its chain runs when the opened scene closes.</summary>
    public class OpenScene : EventAction
    {
        [IntendTo(typeof(Scene))]
        public JsonData? Scene;

        /// <summary>Opens without testing the conditions and hands the chain to the new scene.</summary>
        public override GameMessage Do(User user, Scene scene)
        {
            OnRan();
            return Execute(user, scene);
        }

        public override GameMessage Execute(User user, Scene scene)
        {
            ArgumentNullException.ThrowIfNull(scene);
            var top = scene;
            while (top.Child != null)
                top = top.Child;
            if (top != scene)
                RuleLog.Warning("OpenScene activated on different scene");
            var opened = SceneOf(Scene ?? throw new InvalidOperationException("OpenScene has no scene"));
            opened.Init(top.Master ?? throw new InvalidOperationException("Scene has no game master"), top, top.random.GetUint());
            if (Chain != null)
                opened.Chain = EventAction.Of(Chain);
            var answer = top.PushChild(opened);
            answer.AddChild(opened.GetSceneInfo());
            answer.AddChild(opened.Enter());
            return answer;
        }

        /// <summary>The value that describes the scene to open: a merge's size, an exchange's price, a reward's option count.</summary>
        public override List<object> GetValues()
        {
            if (Scene is not { IsNull: false } json)
                return base.GetValues();
            return SceneOf(json) switch
            {
                CardMergeScene merge => [merge.MaxSelect],
                CardExchangeScene2 exchange => [exchange.Price],
                BattleRewardScene reward => [reward.Options.Count],
                _ => base.GetValues(),
            };
        }
    }

    // The scene class each tree names, found when the tree is first read; trees are never changed.
    private static readonly ConditionalWeakTable<JsonData, Type> SceneTypes = new();

    /// <summary>
    /// A new scene read from the tree. Its raw JSON members are the tree's own entries, never changed, so what is
    /// built once from them is found again; the tree's members are matched to the scene class once.
    /// </summary>
    internal static Scene SceneOf(JsonData json)
    {
        if (SceneTypes.TryGetValue(json, out var type))
            return (Scene)JsonMapper.ReadFixedTree(json, type)!;
        var scene = Util.ToObject<Scene>(json);
        SceneTypes.AddOrUpdate(json, scene.GetType());
        return scene;
    }

    /// <summary>The same as <see cref="OpenScene"/> under a second name.</summary>
    public class AddScene : OpenScene;
}
