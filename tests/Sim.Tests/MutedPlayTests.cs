using Core;
using Sim;

namespace Sim.Tests;

/// <summary>
/// The simulator reads no view-only part of an answer, so it plays muted; one checked run in four builds every
/// answer, and its muted replay must still reach the live state.
/// </summary>
public class MutedPlayTests
{
    private static readonly MasterTable Table = TableLoader.Load(null);

    /// <summary>Random play that counts the answers that carry per-card record notes.</summary>
    private sealed class NoteCounter : IChooser
    {
        public int Notes, Answers;

        public Dictionary<string, object?> Choose(GameMaster gm, GameMaster.Scene top, Candidates candidates, SimpleRNG rng) =>
            candidates[rng.GetUniform(candidates.Count)];

        public void Answered(Dictionary<string, object?> action, GameMessage? answer)
        {
            if (answer == null)
                return;
            Answers++;
            if (answer.GetEventTypeMsg(GMEvent.CardRecordChanged) != null)
                Notes++;
        }
    }

    [Theory]
    [InlineData(5u, false, false)]
    [InlineData(5u, true, true)]
    [InlineData(6u, true, false)]
    [InlineData(8u, true, false)]
    public void Only_the_answered_checked_runs_carry_record_notes(uint seed, bool checks, bool notes)
    {
        var chooser = new NoteCounter();
        var result = new RunPlayer(Table, seed, 600, chooser: chooser, checks: checks).Play();
        Assert.Null(result.Crash);
        Assert.False(result.ReplayMismatch, result.MismatchDetail);
        Assert.True(chooser.Answers > 100);
        Assert.Equal(notes, chooser.Notes > 0);
        Assert.False(ViewAnswers.Muted);
    }

    [Fact]
    public void A_muted_scope_outside_the_player_stays_muted()
    {
        using (ViewAnswers.Mute())
        {
            new RunPlayer(Table, 5, 50, checks: true).Play();
            Assert.True(ViewAnswers.Muted);
        }
        Assert.False(ViewAnswers.Muted);
    }
}
