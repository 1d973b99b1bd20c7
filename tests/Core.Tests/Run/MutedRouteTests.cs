using Core;

namespace Core.Tests.Run;

/// <summary>Muted actions answer what their parts say, in order, without the groups around them.</summary>
public class MutedRouteTests
{
    /// <summary>A scene with the hooks every scene has and actions answering something or nothing.</summary>
    public class PlainScene : GameMaster.Scene
    {
        [SceneAction]
        public GameMessage Ping() => new(GMEvent.Talk);

        [SceneAction]
        public GameMessage Nothing() => new();
    }

    [Theory]
    [InlineData(false, "Ping", "Hook,Talk,Hook")]
    [InlineData(true, "Ping", "Talk")]
    [InlineData(true, "Nothing", "")]
    public void Muted_answers_keep_every_part_that_says_something_in_order_and_are_never_empty(bool plain, string action, string expected)
    {
        var master = RunStart.Master(firstId: 100);
        GameMaster.Scene scene = plain ? new PlainScene() : new SceneChainTests.TraceScene();
        RunStart.OnTop(master, scene, 1);
        GameMessage answer;
        using (ViewAnswers.Mute())
            answer = master.CustomSceneAction(new() { ["SceneId"] = scene.SceneId, ["Action"] = action, ["Arg"] = null }, false)!;
        var said = RunStart.All(answer).Where(m => m.Type != 0 || m.Count > 0)
            .Select(m => m.Type != 0 ? ((GMEvent)m.Type).ToString() : "Hook");
        Assert.Equal(expected, string.Join(",", said));
        Assert.False(answer.Type == 0 && answer.ChildCount == 0);
    }
}
