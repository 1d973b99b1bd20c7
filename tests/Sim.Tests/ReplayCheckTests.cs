using Core;
using Sim;

namespace Sim.Tests;

/// <summary>A run whose live state is changed outside its actions no longer replays to it, and the check says where.</summary>
public class ReplayCheckTests
{
    private static readonly MasterTable Table = TableLoader.Load(null);

    /// <summary>Random play that, once, moves the run's id counter as no action does.</summary>
    private sealed class Tampering(Func<GameMaster.Scene, int, bool> when) : IChooser
    {
        private int _chosen;
        private bool _done;

        public Dictionary<string, object?> Choose(GameMaster gm, GameMaster.Scene top, Candidates candidates, SimpleRNG rng)
        {
            if (!_done && when(top, _chosen))
            {
                gm.nextObjectId += 7;
                _done = true;
            }
            _chosen++;
            return candidates[rng.GetUniform(candidates.Count)];
        }
    }

    // Seeds that are a multiple of four check one of their later saves, then the actions after it; the others replay the
    // whole run from its start.
    [Theory]
    [InlineData(5u, false, "whole run at nextObjectId")]
    [InlineData(8u, false, "saved run at nextObjectId")]
    [InlineData(8u, true, "saved run, then the actions after it, at nextObjectId")]
    public void A_change_outside_the_actions_is_a_mismatch(uint seed, bool afterLastSave, string detail)
    {
        var chooser = new Tampering((top, n) => afterLastSave ? top is GameMaster.ResultScene : n == 3);
        var result = new RunPlayer(Table, seed, 5000, chooser: chooser).Play();
        Assert.Null(result.Crash);
        Assert.True(result.ReplayMismatch);
        Assert.StartsWith(detail, result.MismatchDetail);
    }

    [Fact]
    public void The_starting_record_holds_the_starting_profile_and_leaves_the_live_record_as_it_was()
    {
        var profile = StartingProfiles.For(Table, 0, veteran: true);
        var player = new RunPlayer(Table, 6, 5000, profile: profile, checks: false);
        Assert.True(player.Play().Finished);
        var live = player.Live!.gameSeed;
        var own = live.UserInfo;
        var liveText = Util.SerializeJson(live);
        var start = Util.DeserializeJson<GameSeed>(player.StartRecord());
        Assert.Equal(Util.SerializeJson(profile), Util.SerializeJson(start.UserInfo));
        Assert.NotEqual(Util.SerializeJson(own), Util.SerializeJson(start.UserInfo));
        Assert.Equal(Util.SerializeJson(live.UserActions), Util.SerializeJson(start.UserActions));
        Assert.Same(own, live.UserInfo);
        Assert.Equal(liveText, Util.SerializeJson(live));
    }

    [Theory]
    [InlineData(5u)]
    [InlineData(8u)]
    public void An_untouched_run_replays_to_its_state(uint seed)
    {
        var result = new RunPlayer(Table, seed, 5000).Play();
        Assert.True(result.Finished);
        Assert.False(result.ReplayMismatch, result.MismatchDetail);
    }
}
