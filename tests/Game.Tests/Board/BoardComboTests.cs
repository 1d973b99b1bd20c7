/*
 * Sends combination messages to a board with a hand-attached stone effect and reads the stone's
 * preset and sparks. Played runs both handler stages of a message on the frame loop, steps the
 * host until they end and returns the time this took. The stone keeps its look from one message to
 * the next, so the tests about putting it to rest light it first.
 */
using Core;
using View.Battle;
using EngineNode = Engine.Host.Node;

namespace Game.Tests.Board;

/// <summary>The board's stone follows the combination messages: a formed combination lights it, a change or the turn's end puts it to rest.</summary>
[Collection(SharedState.Name)]
public sealed class BoardComboTests : IDisposable
{
    private readonly ViewFixture f = new();
    private readonly BattleScene board;
    private readonly StoneEffect stone;

    public BoardComboTests()
    {
        board = f.Add<BattleScene>("Board");
        var node = new EngineNode("Stone");
        stone = node.AddComponent<StoneEffect>();
        node.SetParent(board.Node);
        board.stoneEffect = stone;
        // Gives the new components a first frame before any message reaches them.
        f.Host.Step();
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The result is the host's own time, which moves with the stepped frames, so it does not
    /// depend on how fast the test machine runs.
    /// </summary>
    private double Played(GameMessage message)
    {
        double start = f.Host.Time.Time;
        var task = f.Host.Loop.Run(async () =>
        {
            await board._HandleMessage(message);
            await board._PostHandleMessage(message);
        });
        Assert.True(f.Host.StepUntil(() => task.IsCompleted, 2000), "the playback did not end");
        return f.Host.Time.Time - start;
    }

    /// <summary>
    /// A null does not match the pattern, so an empty slot counts as not sparking. An emitter under
    /// an inactive node does not count either.
    /// </summary>
    private static bool Sparking(View.Util.ParticleSystem? sparks) => sparks is { Node.ActiveInHierarchy: true, IsEmitting: true };

    private static GameMessage Formed(Combination type) =>
        new(GMEvent.OnCombination) { [MsgKey.Combination] = new CombinationInfo { Type = type, Multiplier = 1.5 } };

    [Theory]
    [InlineData(Combination.Fire)]
    [InlineData(Combination.Water)]
    [InlineData(Combination.Three)]
    public void A_formed_combination_gives_the_stone_its_colours_and_starts_its_sparks(Combination type)
    {
        Played(Formed(type));

        Assert.Equal(type.ToString(), stone.CurrentPreset!.combi);
        // The slot is the number of the combination, and the fixed indexes 0 and 2 in the later
        // tests are the slots of Fire and Earth.
        Assert.True(Sparking(stone.FrontParticles[(int)type]));
        Assert.All(stone.FrontParticles.Where((_, i) => i != (int)type), p => Assert.False(Sparking(p)));
    }

    [Theory]
    [InlineData(false, "Fire")]
    [InlineData(true, StoneEffect.IdleName)]
    public void Only_a_changed_calculation_puts_the_stone_to_rest(bool changed, string preset)
    {
        Played(Formed(Combination.Fire));
        var combos = new List<CombinationInfo> { new() { Type = Combination.Fire, Multiplier = 1.5 } };

        // With Changed false the stone stays lit, but the board takes over the new list in both
        // cases.
        Played(new GameMessage(GMEvent.CalcCombination) { [MsgKey.Combinations] = combos, [MsgKey.Changed] = changed });

        Assert.Equal(preset, stone.CurrentPreset!.combi);
        Assert.Equal(!changed, Sparking(stone.FrontParticles[0]));
        Assert.Same(combos, board.ShownCombos);
    }

    [Fact]
    public void The_end_of_the_turn_holds_half_a_second_then_clears_the_stone()
    {
        Played(Formed(Combination.Earth));

        double held = Played(new GameMessage(GMEvent.EndTurn));

        // The upper limit leaves 0.4 seconds for whole frames and the rest of the handling after
        // the half second hold.
        Assert.InRange(held, 0.5, 0.9);
        Assert.Equal(StoneEffect.IdleName, stone.CurrentPreset!.combi);
        Assert.False(Sparking(stone.FrontParticles[2]));
    }
}
