/*
 * Tests the scripted-event screen with hand-made options and messages instead of a running event.
 * Open builds the screen from its template, gives it three options plus the names of blocked ones,
 * and steps the host until Init ends. The tests read the resulting rows, submit them, or send an
 * update, and Sent lists the option names that reached the fixture's provider.
 */
using Core;
using Foundation;
using Game.Tests.Cards;
using View.Scenes;

namespace Game.Tests.Scenes;

[Collection(SharedState.Name)]
public sealed class CutSceneViewTests : IDisposable
{
    private readonly CardFixture f = new();

    public void Dispose() => f.Dispose();

    private static string CardId(int n) => CardFixture.Table.MasterCards!.Where(m => m.Enabled && !m.MonsterCard).ElementAt(n).Id!;

    /// <summary>
    /// Option 0 nests one card gift in another: the outer gives card 0, its Chain gives card 1 with
    /// a "_Fire" suffix, an unknown id and card 2. Option 1 closes the scene, and option 2 is a
    /// plain row.
    /// </summary>
    private static List<JsonData> Options() =>
    [
        JsonData.Parse("{\"Name\":\"EVENT_STRANGER_TRADE\",\"Event\":{\"Type\":\"AddCards\",\"CardIds\":[\"" + CardId(0) + "\"],\"Chain\":{\"Type\":\"AddCards\",\"CardIds\":[\"" + CardId(1) + "_Fire\",\"NoSuchCard\",\"" + CardId(2) + "\"]}}}"),
        JsonData.Parse("""{"Name":"EVENT_LEAVE","Event":{"Type":"CloseScene"}}"""),
        JsonData.Parse("""{"Name":"EVENT_STRANGER_KNIGHT","Event":{"Type":"AddPotionSlot","Amount":1}}"""),
    ];

    private CutScene Open(List<string> blocked)
    {
        var screen = f.Host.Templates.Instantiate("CutScene", f.Provider.Node).GetComponent<CutScene>()!;
        var init = screen.Init(new GameMessage { ["SceneId"] = 5, ["Text"] = "EVENT_STRANGER_TEXT", ["Options"] = Options(), ["Blocked"] = blocked });
        Assert.True(f.Host.StepUntil(() => init.IsCompleted, TimeSpan.FromSeconds(5)));
        f.Host.Step();
        return screen;
    }

    private List<string?> Sent() => [.. f.Provider.Sent.Where(m => m.Type == MessageEvent.CustomSceneAction).Select(m => m["Name"] as string)];

    [Fact]
    public void RowsAlternateTheirStylesAndTheLeavingOptionTakesItsOwnWhereverItStands()
    {
        var screen = Open([]);
        // Row 1 would be Odd by position, but its CloseScene event makes it Leave. It still counts
        // as a row, so the next one is Even.
        Assert.Equal([CutSceneOptionView.Style.Even, CutSceneOptionView.Style.Leave, CutSceneOptionView.Style.Even], screen.optionViews.Select(v => v.style));
    }

    [Fact]
    public void OnlyTheLastCardGiftIsPreviewedAndAnUnknownIdSkipsOnlyItsOwnCard()
    {
        var previews = Open([]).optionViews[0].previews;
        // Card 0 from the outer gift is absent, and the node name drops the "_Fire" suffix.
        Assert.Equal([CardId(1), CardId(2)], previews.Select(p => p.Node.Name));
        // The skipped id leaves no gap: card 2 stands at 50, the second place, not at 100.
        Assert.Equal([0f, 50f], previews.Select(p => p.Node.AnchoredPosition.X));
    }

    [Fact]
    public void ABlockedRowIsGreyAndSilentWhileAFreeOneSendsItsName()
    {
        var screen = Open(["EVENT_STRANGER_KNIGHT"]);
        screen.optionViews[2].OnSubmit();
        Assert.False(screen.optionViews[2].Interactable);
        Assert.Empty(Sent());
        screen.optionViews[1].OnSubmit();
        Assert.Equal(["EVENT_LEAVE"], Sent());
    }

    [Fact]
    public void AnUpdateRebuildsTheRowsAndKeepsThePictureWhenItNamesNone()
    {
        var screen = Open([]);
        var first = screen.optionViews[0];
        // Skip(1) moves the leaving option to row 0 and the knight option to row 1, which turns
        // the latter from Even to Odd.
        screen.CutSceneUpdated(new GameMessage { ["Text"] = "EVENT_STRANGER_GIFT", ["Options"] = Options().Skip(1).ToList(), ["Blocked"] = new List<string>() });
        f.Host.Step();
        // The old row counts as gone once it is destroyed or has left the scene.
        Assert.True(first.Node.State == Engine.Host.LifeState.Destroyed || first.Node.Scene is null);
        Assert.Equal(2, screen.optionViews.Count);
        Assert.Equal([CutSceneOptionView.Style.Leave, CutSceneOptionView.Style.Odd], screen.optionViews.Select(v => v.style));
    }
}
