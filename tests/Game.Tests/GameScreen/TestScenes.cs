using Core;

namespace Game.Tests.GameScreen;

/// <summary>A model scene of the tests: its operations refuse with a given code or answer a plain event.</summary>
public sealed class TestShopScene : GameMaster.Scene
{
    /// <summary>Opens a test scene under the top scene of the run.</summary>
    public static TestShopScene OpenOn(GameMaster master)
    {
        var scene = new TestShopScene();
        var top = master.GetTopScene();
        scene.Init(master, top, 7);
        top.PushChild(scene);
        return scene;
    }

    [SceneAction]
    public GameMessage Refuse(Dictionary<string, object?> map) => throw new RuleRefusal(ActionArgs.GetString(map, "Code"));

    [SceneAction]
    public GameMessage Buy() => new(GMEvent.GoldSpent) { [MsgKey.Total] = 5 };
}
