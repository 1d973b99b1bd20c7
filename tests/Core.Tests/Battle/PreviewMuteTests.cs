/*
 * Plays one attack on two copies of a battle, once through PreviewAttack and Run, once through
 * PreviewHard and CheckCrisis on a clone. Both outcomes are compared as JSON text, so a difference
 * in written state fails the test.
 */
using Core;
using Core.Tests.Run;

namespace Core.Tests.Battle;

/// <summary>A preview's own steps answer nothing anyone reads, so they run muted; the copy and the forecast are as heard steps leave them.</summary>
public class PreviewMuteTests
{
    private static readonly MasterTable Shipped = ShippedContent.Load();

    [Theory]
    [InlineData(41u, 0)]
    [InlineData(42u, 1)]
    [InlineData(43u, 2)]
    public void A_muted_preview_leaves_the_copy_and_forecast_of_a_heard_one(uint seed, int turns)
    {
        var gm = RunStart.AtSelection(Shipped, seed);
        RunStart.Do(gm, gm.GetTopScene(), "StartGame");
        var battle = RunStart.WalkToBattle(gm);
        // Leaders cycle through 0, 1 and 2; the loop stops early once the battle is no longer the
        // top scene.
        for (int turn = 0; turn < turns && gm.GetTopScene() == battle; turn++)
            RunStart.Do(gm, battle, "AutoAttack", (MsgKey.LeaderIndex, turn % 3));
        int leader = battle.fields.FindIndex(c => c != null);

        var preview = battle.PreviewAttack(leader);
        var forecast = preview.Run();
        // Cloned after the preview ran, so a preview that altered the battle itself would also
        // show here.
        var heard = (GameMaster.BattleScene)battle.Clone();
        heard.PreviewHard(heard.fields[leader]!);
        var heardForecast = heard.CheckCrisis(true);

        Assert.False(ViewAnswers.Muted);
        Assert.Equal(JsonMapper.Write(heard), JsonMapper.Write(preview.Copy));
        Assert.Equal(JsonMapper.Write(heard.user), JsonMapper.Write(preview.Copy.user));
        Assert.Equal(JsonMapper.Write(heardForecast), JsonMapper.Write(forecast));
    }
}
