using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Store.StoreFixture;

namespace Core.Tests.Places.Store;

/// <summary>The non-throwing action path answers the same refusals the throwing one raises.</summary>
public class StoreRefusalPathTests
{
    [Theory]
    [InlineData("PressRune", true, RuleRefusal.NotEnoughGold)]
    [InlineData("PressArtifact", true, RuleRefusal.NotEnoughGold)]
    [InlineData("PressRune", false, "Already sold")]
    [InlineData("PressArtifact", false, "Already sold")]
    public void A_refusal_comes_back_recorded_and_unchanged_and_the_throwing_path_raises_the_same(string action, bool code, string text)
    {
        var table = Table();
        table.MasterUsers![0].Gold = code ? 0 : 1000;
        var (gm, store, _) = Open(table);
        if (!code)
            Act(gm, store, action, 0);
        var before = gm.StateJson();
        int recorded = gm.gameSeed.UserActions!.Count;

        var answer = gm.TryCustomSceneAction(RunFixture.Act(store, action, (MsgKey.Index, 0)), true, out var refused);

        Assert.Null(answer);
        Assert.NotNull(refused);
        Assert.Equal((text, code, action), (refused.Text, refused.IsCode, refused.Action));
        Assert.Equal(recorded + 1, gm.gameSeed.UserActions.Count);
        Assert.Equal(before, gm.StateJson());
        var thrown = Assert.Throws<SceneActionException>(() => Act(gm, store, action, 0));
        Assert.Equal($"Action {action} failed: {text}", thrown.Message);
        Assert.IsType(code ? typeof(RuleRefusal) : typeof(InvalidOperationException), thrown.InnerException);
        var direct = Assert.ThrowsAny<Exception>(() => action == "PressRune"
            ? store.PressRune(new() { [MsgKey.Index] = 0 })
            : store.PressArtifact(new() { [MsgKey.Index] = 0 }));
        Assert.Equal((text, thrown.InnerException!.GetType()), (direct.Message, direct.GetType()));
    }
}
