/*
 * Checks the actions that open, close or chain scenes, show overlays, or belong to one kind of
 * scene. Where the scene matters, the action is given a child scene directly through Do(run.User,
 * child); otherwise run.Do is used. Chains are observed through food, which starts at 3. The
 * OpenValues rows run nothing and only have their GetValues read.
 */
using Core;

namespace Core.Tests.EventActions;

public class SceneActionTests
{
    /// <summary>The run's scene with a child scene of its own on top.</summary>
    private static (ActionRun run, ActionScene child) WithChild()
    {
        var run = new ActionRun();
        var child = new ActionScene();
        // Init gives the child its parent, and PushChild then makes it the parent's Child; closing
        // is expected to undo the latter.
        child.Init(run.Master, run.Scene, 3);
        run.Scene.PushChild(child);
        return (run, child);
    }

    [Fact]
    public void Close_scene_closes_the_scene_it_runs_in()
    {
        var (run, child) = WithChild();
        var answer = ActionRun.Action("""{"Type":"CloseScene"}""").Do(run.User, child);
        var closing = answer.GetEventTypeMsg(GMEvent.CloseScene)!;
        Assert.Equal(child.SceneId, closing[MsgKey.SceneId]);
        Assert.Null(run.Scene.Child);
        Assert.Contains(child.SceneId, run.Master.closedSceneIds);
    }

    [Fact]
    public void The_scene_chain_runs_in_the_parent_when_the_scene_closes()
    {
        var (run, child) = WithChild();
        // The chain is only stored on the scene here; food goes from 3 to 5 when Close runs it.
        var answer = ActionRun.Action("""{"Type":"SetSceneChain","EventData":{"Type":"AddFood","Amount":2}}""").Do(run.User, child);
        Assert.Equal(0, answer.Type);
        Assert.IsType<GameMaster.AddFood>(child.Chain);
        child.Close();
        Assert.Equal(5, run.User.Food);
    }

    [Fact]
    public void The_world_title_comes_from_the_world_above_the_scene()
    {
        var run = new ActionRun(new ActionScene { World = new GameMaster.MapConfig { Level = 1, Name = "MAP_NAME_WORLD2" } });
        var child = new ActionScene();
        // The child is not pushed and has no World of its own, so the world is reached through the
        // parent handed to Init.
        child.Init(run.Master, run.Scene, 3);
        var answer = ActionRun.Action("""{"Type":"OverlayWorldTitle"}""").Do(run.User, child);
        Assert.Equal((int)GMEvent.OverlayWorldTitle, answer.Type);
        Assert.Equal((1, "MAP_NAME_WORLD2"), (answer[MsgKey.Index], answer[MsgKey.Name]));
    }

    [Fact]
    public void Away_from_a_world_there_is_no_title_to_show()
    {
        var answer = new ActionRun().Do("""{"Type":"OverlayWorldTitle"}""");
        Assert.Equal(0, answer.Type);
        Assert.Empty(answer);
    }

    [Fact]
    public void Text_overlay_sends_only_the_text_and_game_over_nothing()
    {
        var run = new ActionRun();
        var text = run.Do("""{"Type":"TextOverlay","Speaker":"Guide","Text":"HELLO"}""");
        Assert.Equal((int)GMEvent.TextOverlay, text.Type);
        // The Speaker in the JSON does not reach the message.
        Assert.Equal(["Text"], text.Keys);
        Assert.Equal("HELLO", text[MsgKey.Text]);
        var nothing = run.Do("""{"Type":"GameOver"}""");
        Assert.Equal(0, nothing.Type);
        Assert.Empty(nothing);
    }

    /// <summary>
    /// Both run in a scene of another kind. Only the type of the answer differs: in either case it
    /// carries no values, and the chain raises food from 3 to 4.
    /// </summary>
    [Theory]
    [InlineData("""{"Type":"CampActionUsed","Index":1,"Chain":{"Type":"AddFood","Amount":1}}""", (int)GMEvent.SceneNotMatchedButOkay)]
    [InlineData("""{"Type":"GiveRerollChance","Chain":{"Type":"AddFood","Amount":1}}""", 0)]
    public void Outside_their_place_these_answer_harmlessly_and_the_chain_runs(string json, int type)
    {
        var run = new ActionRun();
        var answer = run.Do(json);
        Assert.Equal(type, answer.Type);
        Assert.Empty(answer);
        Assert.Equal((int)GMEvent.FoodAdded, answer.GetChildren()[^1].Type);
        Assert.Equal(4, run.User.Food);
    }

    [Fact]
    public void An_inn_option_counted_outside_an_inn_is_an_error()
    {
        var run = new ActionRun();
        // Unlike CampActionUsed, this throws, and the chain does not run, so food stays at 3.
        var e = Assert.Throws<InvalidOperationException>(() => run.Do("""{"Type":"InnOptionUsed","Index":0,"Chain":{"Type":"AddFood","Amount":1}}"""));
        Assert.Equal("Scene not matched", e.Message);
        Assert.Equal(3, run.User.Food);
    }

    /// <summary>
    /// Ends the outer JSON object, which the rows below leave open.
    /// </summary>
    private const string Cndt = ",\"Cndts\":[{\"Type\":\"ChanceChecker\",\"Chance\":0.5}]}";

    /// <summary>
    /// A scene with a number of its own gives that instead of the condition's 0.5: the price, 100
    /// when none is named, MaxSelect, 3 when none is named, or the count of reward options. With
    /// RootScene, no scene, or the other actions, the 0.5 remains; neither the Index of 2 nor the
    /// chained Amount of 4 is listed.
    /// </summary>
    public static TheoryData<string, object[]> OpenValues => new()
    {
        { """{"Type":"OpenScene","Scene":{"Type":"CardExchangeScene2","Price":100}""" + Cndt, [100] },
        { """{"Type":"OpenScene","Scene":{"Type":"CardExchangeScene2"}""" + Cndt, [100] },
        { """{"Type":"OpenScene","Scene":{"Type":"CardMergeScene"}""" + Cndt, [3] },
        { """{"Type":"AddScene","Scene":{"Type":"CardMergeScene","MaxSelect":4}""" + Cndt, [4] },
        { """{"Type":"OpenScene","Scene":{"Type":"BattleRewardScene","Options":[{},{}]}""" + Cndt, [2] },
        { """{"Type":"OpenScene","Scene":{"Type":"RootScene"}""" + Cndt, [0.5] },
        { "{\"Type\":\"OpenScene\"" + Cndt, [0.5] },
        { "{\"Type\":\"CloseScene\"" + Cndt, [0.5] },
        { """{"Type":"SetSceneChain","EventData":{"Type":"AddFood","Amount":4}""" + Cndt, [0.5] },
        { "{\"Type\":\"CampActionUsed\",\"Index\":2" + Cndt, [0.5] },
    };

    [Theory]
    [MemberData(nameof(OpenValues))]
    public void Values_describe_the_scene_to_open(string json, object[] expected) =>
        Assert.Equal(expected, ActionRun.Action(json).GetValues().ToArray());
}
