/*
 * Checks that a saved run, when loaded again, shows the same place in the same state. RecordInto
 * plays a run on a bare GameMaster and returns its text. Resumes loads that text into a fixture,
 * plays the steps through the views, takes a snapshot and reads the run file back. A second
 * fixture then loads the file, and its snapshot must equal the first. Deepest finds the open view
 * for both Play and Snapshot.
 */
using Core;
using Game.Tests.GameScreen;
using Game.Tests.Map;
using View;
using View.Altar;
using View.ArtifactAdder;
using View.Battle;
using View.Camp;

namespace Game.Tests.Places;

/// <summary>A run recorded into a place and through its first steps, replayed from its saved text, reopens the place as it was left.</summary>
[Collection(SharedState.Name)]
public sealed partial class PlaceResumeTests
{
    /// <summary>
    /// Steps are separated by commas and played in order. An empty text means the place is left as
    /// soon as it has been entered.
    /// </summary>
    [Theory]
    [InlineData("Node_Camp", "")]
    [InlineData("Node_Altar", "PressSummon,Claim")]
    [InlineData("Node_Offer_Cards", "")]
    [InlineData("Node_Offer_Artifact", "")]
    [InlineData("Node_ArtifactShop", "Buy")]
    public void A_replayed_run_reopens_the_place_in_the_state_it_was_left(string node, string steps) => Resumes(RecordInto(node), steps);

    /// <summary>
    /// The longer step lists extend the shorter ones, so a place is resumed both halfway through a
    /// choice and after it has been confirmed.
    /// </summary>
    [Theory]
    [InlineData("Deck", "Hold,Equip")]
    [InlineData("Deck", "Hold,Sell")]
    [InlineData("UnEquip", "Choose")]
    [InlineData("UnEquip", "Choose,Confirm")]
    [InlineData("Merge", "Pick,Pick")]
    [InlineData("Merge", "Pick,Pick,Pick")]
    [InlineData("Merge", "Pick,Pick,Pick,Confirm")]
    [InlineData("Swap", "Pick")]
    [InlineData("Swap", "Pick,Confirm")]
    [InlineData("Exchange", "Pick,Offer")]
    [InlineData("Exchange", "Pick,Offer,Refuse")]
    public void A_replayed_run_reopens_the_deck_place_in_the_state_it_was_left(string place, string steps)
    {
        // What a place needs, such as gold, runes or cards, is recorded before the walk, so it is
        // there when the place opens. Actions that open something further, such as the removal
        // inside the camp, come after it.
        var record = place switch
        {
            "Deck" => RecordInto(null, r => r.Rune(), r => r.Act(r.Root, "OpenDeck")),
            "UnEquip" => RecordInto("Node_Camp", r => { r.Gold(); r.Equip(); }, r => r.Act(r.M.GetTopScene(), "PressUnEquip")),
            "Merge" => RecordInto("Node_Forge_Merge", r => r.Cards()),
            "Swap" => RecordInto("Node_Exchange_Swap"),
            _ => RecordInto("Node_Exchange", r => r.Gold()),
        };
        Resumes(record, steps);
    }

    private static void Resumes(string record, string steps)
    {
        string live;
        // The first fixture is disposed at the end of this block, so the two runs are never open
        // at the same time.
        using (var f = new RunFixture(saves: dir => RunFiles.Write(dir, record)))
        {
            f.StartRun();
            PlaceRun.Wait(f, 4);
            // Splitting an empty text yields one empty entry; without the option that entry would
            // be played as a step.
            foreach (var step in steps.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                Play(f, step);
                PlaceRun.Wait(f, 3);
            }
            live = Snapshot(f);
            // Flushed before the file is read, so that the text includes the steps just played.
            f.Flush();
            record = File.ReadAllText(f.RunFile);
        }
        using var again = new RunFixture(saves: dir => RunFiles.Write(dir, record));
        again.StartRun();
        PlaceRun.Wait(again, 4);
        Assert.Equal(live, Snapshot(again));
        Assert.Empty(again.Exceptions);
    }

    /// <summary>The record of a run that starts and walks straight onto the first node of that kind, from the first seed that has one.</summary>
    private static string RecordInto(string? node, Action<Recorder>? before = null, Action<Recorder>? after = null)
    {
        var table = Cards.CardFixture.Table;
        // Seeds are tried from 1 upwards until a map holds the wanted node, so the same table
        // always leads to the same run. The loop has no upper limit, so the node must occur on the
        // map of some seed. A null node accepts seed 1.
        for (uint seed = 1; ; seed++)
        {
            var m = new GameMaster();
            m.Init(table, new GameSeed { Seed = seed, UserInfo = new UserInfo(), UserActions = [] });
            var actions = new List<Dictionary<string, object?>>();
            void Do(Dictionary<string, object?> a)
            {
                actions.Add(a);
                // The game gets a copy, so the recorded dictionary keeps its entries even if
                // handling the action changes the one passed in.
                m.CustomSceneAction(new Dictionary<string, object?>(a), true);
            }
            Do(new() { ["SceneId"] = m.GetTopScene().SceneId, ["Action"] = "StartGame" });
            var map = m.GetSceneByType<GameMaster.MapScene>()!;
            // Scenes lying over the map after the start are closed one at a time. The top scene is
            // looked up afresh each round, because every close puts another one on top.
            while (m.GetTopScene() != map)
                Do(new() { ["SceneId"] = m.GetTopScene().SceneId, ["Action"] = "Close" });
            // All rows are searched, so the token need not be next to the starting point.
            var token = map.content.SelectMany(r => r).FirstOrDefault(t => t.MasterId == node);
            if (node is not null && token is null)
                continue;
            var recorder = new Recorder(m, Do);
            before?.Invoke(recorder);
            if (token is not null)
                Do(new() { ["SceneId"] = map.SceneId, ["Action"] = "OnSelect", [MsgKey.IdNumberArg] = token.Id, ["Force"] = true });
            after?.Invoke(recorder);
            return RunFiles.Text(RunFiles.Record(seed, [.. actions]));
        }
    }

    /// <summary>
    /// Handles the altar and shop steps itself and passes other names on to PlayOnDeck. The view is
    /// looked up anew for each step, since the step before may have opened or closed one.
    /// </summary>
    private static void Play(RunFixture f, string step)
    {
        var view = Deepest(f);
        switch (step)
        {
            case "PressSummon":
                ((SummonSceneView)view).OnClickSummon();
                break;
            case "Claim":
                ((SummonSceneView)view).summoned[0].OnSubmit();
                break;
            case "Buy":
                var shop = (ArtifactShopSceneView)view;
                int gold = PlaceRun.User(f).Gold;
                // Takes the first artifact the gold covers, reading the price from the label: with
                // 50 gold and prices 80 and 40 it buys the second. Gaps are skipped, and if
                // nothing is affordable the step does nothing.
                shop.artifactViews.FirstOrDefault(v => v is not null && int.Parse(v.priceText!.Text) <= gold)?.OnSubmit();
                break;
            default:
                PlayOnDeck(f, view, step);
                break;
        }
    }

    /// <summary>
    /// Follows Child from the map view down to the last one open, and answers the map itself when
    /// no place is open.
    /// </summary>
    private static SceneView Deepest(RunFixture f)
    {
        SceneView view = f.Game.Node.GetComponentsInChildren<View.Map.MapScene>().Single();
        while (view.Child is { } child)
            view = child;
        return view;
    }

    /// <summary>What a player sees of the open place: its kind and the state of its widgets.</summary>
    private static string Snapshot(RunFixture f)
    {
        var view = Deepest(f);
        // A claimed altar reopens spent, without the card left on it.
        var held = view is SummonSceneView ? "" : string.Join(",", view.Node.GetComponentsInChildren<CardView>().Select(c => c.Node.Name).Order());
        string state = view switch
        {
            CampScene camp => string.Join(",", camp.campSkillViews.Select(v => v.used)) + $" price {camp.UnEquipPrice!.Text}",
            SummonSceneView altar => $"summon {altar.summonButton!.Node.Active} spent {altar.disabledCircle!.Active} reroll {altar.rerollBtn!.Active}",
            View.NewCardAdder.NewCardAdder offer => string.Join(",", offer.offeredCardIds),
            NewArtifactAdderView artifacts => string.Join(",", artifacts.artifactViews.Select(v => v is null ? "-" : $"{v.Artifact!.Id}:{v.Node.Active}:{v.priceText!.Text}")),
            _ => DeckState(view),
        };
        // The type name is part of the text, so two different kinds of view can't compare equal by
        // having the same state.
        return $"{view.GetType().Name} [{state}] cards [{held}]";
    }
}
