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
        public readonly Dictionary<Dictionary<string, object?>, Dictionary<string, object?>> Chosen = new(ReferenceEqualityComparer.Instance);

        public Dictionary<string, object?> Choose(GameMaster gm, GameMaster.Scene top, Candidates candidates, SimpleRNG rng)
        {
            var action = candidates[rng.GetUniform(candidates.Count)];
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
        Assert.Equal(recorded.Count, recorded.Distinct(ReferenceEqualityComparer.Instance).Count());
        foreach (var action in recorded)
            Assert.Equal(chooser.Chosen[action], action);
    }
}
