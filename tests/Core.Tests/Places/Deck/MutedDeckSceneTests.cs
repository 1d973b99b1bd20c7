/*
 * Plays the same presses twice, once normally and once inside ViewAnswers.Mute, and compares the
 * two runs: the muted answers must lack the list keys, yet carry the same message types and end in
 * the same state.
 */
using Core;
using Core.Tests.Run;
using static Core.Tests.Places.Deck.DeckRun;

namespace Core.Tests.Places.Deck;

/// <summary>Deck scenes played muted leave the selectable lists out of their answers and reach the live state.</summary>
public class MutedDeckSceneTests
{
    [Theory]
    [InlineData("""{"Type": "CardMergeScene"}""")]
    [InlineData("""{"Type": "CardGroupSelectScene", "OnConfirmGroup": {"Type": "MergeCards", "MaxSelect": 3}}""")]
    public void Presses_muted_reach_the_live_state_without_the_lists_a_view_shows(string sceneJson)
    {
        var (live, liveAnswers) = Play(sceneJson);
        GameMaster muted;
        List<GameMessage> mutedAnswers;
        // The whole play, opening included, runs before the mute is disposed, so the GetSceneInfo
        // answer is muted too.
        using (ViewAnswers.Mute())
            (muted, mutedAnswers) = Play(sceneJson);

        // The live run has to show Selectables, or their absence in the muted run would prove
        // nothing.
        Assert.Contains(liveAnswers.SelectMany(RunStart.All), m => m.ContainsKey(MsgKey.Selectables));
        Assert.DoesNotContain(mutedAnswers.SelectMany(RunStart.All), m => m.ContainsKey(MsgKey.Selectables) || m.ContainsKey(MsgKey.Selected));
        // Messages of type 0 are left out; the rest must match answer by answer and in order.
        Assert.Equal(
            liveAnswers.Select(a => RunStart.All(a).Where(m => m.Type != 0).Select(m => m.Type)),
            mutedAnswers.Select(a => RunStart.All(a).Where(m => m.Type != 0).Select(m => m.Type)));
        Assert.Equal(live.StateJson(), muted.StateJson());
    }

    /// <summary>Picks, a pick taken back, the whole group taken back, then a full group.</summary>
    private static (GameMaster Gm, List<GameMessage> Answers) Play(string sceneJson)
    {
        var table = Table(sceneJson);
        var (gm, scene) = sceneJson.Contains("CardMergeScene")
            ? ((GameMaster, GameMaster.Scene))Open<GameMaster.CardMergeScene>(table)
            : Open<GameMaster.CardGroupSelectScene>(table);
        var knights = Ids(gm, "K0");
        var answers = new List<GameMessage> { scene.GetSceneInfo() };
        // Cards 0 and 1 are picked, 1 and 0 taken back, then 3, 1 and 2 make a full group that is
        // not in deck order.
        foreach (var i in new[] { 0, 1, 1, 0, 3, 1, 2 })
            answers.Add(Press(gm, scene, knights[i]));
        return (gm, answers);
    }
}
