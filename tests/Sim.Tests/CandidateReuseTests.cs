/*
 * Plays random runs and fills a candidate list by hand to show that reusing action maps never
 * alters an action that was chosen. Copying picks the action for each step of a RunPlayer and
 * stores a copy beside the map it returns; after the run, the maps in the record are compared with
 * those copies. The second test works on Candidates directly and passes its list through
 * Policies.Recycle.
 */
using Core;
using Sim;

namespace Sim.Tests;

/// <summary>Candidates the chooser passed over are reused for later steps; what the run's record holds is never touched.</summary>
public class CandidateReuseTests
{
    private static readonly MasterTable Table = TableLoader.Load(null);

    /// <summary>Random play that keeps a copy of every action as it was chosen.</summary>
    private sealed class Copying : IChooser
    {
        /// <summary>
        /// Keyed by the map instance, so each recorded map leads back to the copy taken from it.
        /// </summary>
        public readonly Dictionary<Dictionary<string, object?>, Dictionary<string, object?>> Chosen = new(ReferenceEqualityComparer.Instance);

        public Dictionary<string, object?> Choose(GameMaster gm, GameMaster.Scene top, Candidates candidates, SimpleRNG rng)
        {
            var action = candidates[rng.GetUniform(candidates.Count)];
            // The copy is taken before the player gets the action, so a later write to the map
            // shows up as a difference.
            Chosen[action] = new Dictionary<string, object?>(action);
            return action;
        }
    }

    [Theory]
    [InlineData(3u)]
    [InlineData(12u)]
    public void Every_recorded_action_stays_as_it_was_chosen(uint seed)
    {
        var chooser = new Copying();
        var player = new RunPlayer(Table, seed, 5000, chooser: chooser, checks: false);
        Assert.True(player.Play().Finished);
        var recorded = player.Live!.gameSeed.UserActions!;
        Assert.NotEmpty(recorded);
        // A chosen map that was handed out again could be recorded twice; counting by reference
        // would reveal it.
        Assert.Equal(recorded.Count, recorded.Distinct(ReferenceEqualityComparer.Instance).Count());
        foreach (var action in recorded)
            Assert.Equal(chooser.Chosen[action], action);
    }

    [Fact]
    public void A_candidate_builds_one_map_of_its_parts_in_order_and_recycled_maps_come_back_empty()
    {
        var player = new RunPlayer(Table, 3u, 3, checks: false);
        player.Play();
        var scene = player.Live!.GetTopScene();
        var candidates = Policies.LegalActions(player.Live, scene, new SimpleRNG(1));
        // Drops the legal actions first, so the three added next stand at indexes 0 to 2.
        candidates.Clear(null, null);
        candidates.Add(scene, "Swap", "From", "Hand1", "To", "Field0");
        candidates.Add(scene, "Press", "Index", 2);
        candidates.Add(scene, "Close");

        var swap = candidates[0];
        Assert.Same(swap, candidates[0]);
        Assert.Equal([MsgKey.SceneId, MsgKey.Action, "From", "To"], swap.Keys);
        Assert.Equal([scene.SceneId, "Swap", "Hand1", "Field0"], swap.Values);
        Assert.Equal(new Dictionary<string, object?> { [MsgKey.SceneId] = scene.SceneId, [MsgKey.Action] = "Press", ["Index"] = 2 }, candidates[1]);

        var close = candidates[2];
        // Close is passed as the chosen action, so it must keep its contents while the other maps
        // may be filled again.
        Policies.Recycle(candidates, close);
        Assert.Empty(candidates);
        candidates.Add(scene, "Leave");
        var reused = candidates[0];
        Assert.NotSame(close, reused);
        // Exactly two values: nothing of Swap or Press may linger in a map that is used again.
        Assert.Equal([scene.SceneId, "Leave"], reused.Values);
        Assert.Equal([scene.SceneId, "Close"], close.Values);
    }
}
