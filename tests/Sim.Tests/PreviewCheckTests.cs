/*
 * Plays a random run and, at its first attack, calls BattleWatch.PreviewBefore with a preview that
 * is either real or spoiled on purpose. Watching, the run's chooser, makes that call and keeps the
 * findings in its own RunResult. The test then compares the recorded failure with the damage that
 * was planted.
 */
using Core;
using Sim;

namespace Sim.Tests;

/// <summary>The attack preview the simulator runs before an attack must leave the live run as it was.</summary>
public class PreviewCheckTests
{
    private static readonly MasterTable Table = TableLoader.Load(null);

    /// <summary>Random play that, at the first attack it chooses, runs the watch with the given preview.</summary>
    private sealed class Watching(Func<GameMaster, GameMaster.BattleScene, int, GameMessage> preview) : IChooser
    {
        /// <summary>
        /// Null until the first attack is chosen; being set also stops any second watch.
        /// </summary>
        public RunResult? Watched;

        public Dictionary<string, object?> Choose(GameMaster gm, GameMaster.Scene top, Candidates candidates, SimpleRNG rng)
        {
            var action = candidates[rng.GetUniform(candidates.Count)];
            // A preview needs a battle in its Swapping state and an AutoAttack about to be made.
            if (Watched == null && top is GameMaster.BattleScene { state: GameMaster.BattleScene.GameState.Swapping }
                && action[MsgKey.Action] as string == "AutoAttack")
            {
                // A result apart from the player's own, so its preview count covers this one call.
                Watched = new RunResult(0);
                BattleWatch.PreviewBefore(gm, action, Watched, (battle, leader) => preview(gm, battle, leader));
            }
            // The action is returned whatever the watch found, so the run plays on.
            return action;
        }
    }

    private static GameMessage Real(GameMaster.BattleScene battle, int leader) => battle.PreviewAttack(leader).Run();

    /// <summary>
    /// Each kind is matched by the switch in the test; a null failure means none may be recorded.
    /// The battle's path runs through three Child links because it lies that deep below the top
    /// scene.
    /// </summary>
    public static TheoryData<string, string?> Previews => new()
    {
        { "real", null },
        { "moves the id counter", "preview changed the run at nextObjectId" },
        { "moves the battle's turn", "preview changed the run at scene.Child.Child.Child.battleTurn" },
        { "throws", "preview failed: InvalidOperationException: planted" },
    };

    [Theory]
    [MemberData(nameof(Previews))]
    public void A_preview_that_changes_the_run_or_fails_is_recorded(string kind, string? failure)
    {
        var chooser = new Watching((gm, battle, leader) =>
        {
            switch (kind)
            {
                case "moves the id counter":
                    gm.nextObjectId++;
                    break;
                case "moves the battle's turn":
                    battle.battleTurn++;
                    break;
                case "throws":
                    throw new InvalidOperationException("planted");
            }
            // Planted changes come before a genuine preview, so the answer itself is a normal one
            // and only the changed state can give them away.
            return Real(battle, leader);
        });
        new RunPlayer(Table, 3, 400, chooser: chooser, checks: false).Play();
        // Also fails when the run never reached an attack, since Watched is then null.
        var watched = Assert.IsType<RunResult>(chooser.Watched);
        // A preview that throws is counted too.
        Assert.Equal(1, watched.Previews);
        if (failure == null)
            Assert.Null(watched.PreviewFailure);
        else
            Assert.StartsWith(failure, watched.PreviewFailure);
    }
}
