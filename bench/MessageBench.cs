using BenchmarkDotNet.Attributes;
using Core;

namespace Bench;

/// <summary>
/// Building and walking answers shaped like a battle turn's: card record messages under each card's event,
/// events of one to seven entries, groups of two to twelve children. Each operation is one message.
/// </summary>
[MemoryDiagnoser]
public class MessageBench
{
    private const int Turns = 200;
    private static readonly int[] GroupSizes = [2, 3, 5, 2, 4, 12, 3, 8];

    /// <summary>The root, a group a turn and four messages a card event: 25 rounds of the eight groups' 39 events.</summary>
    private const int Messages = 1 + Turns + 4 * 25 * 39;

    private readonly GameMessage _answer;

    public MessageBench()
    {
        _answer = BuildTurns(out var messages);
        if (messages != Messages)
            throw new InvalidOperationException($"An answer holds {messages} messages, not {Messages}");
    }

    [Benchmark(OperationsPerInvoke = Messages)]
    public GameMessage Build() => BuildTurns(out _);

    [Benchmark(OperationsPerInvoke = Messages)]
    public long Walk() => Sum(_answer);

    private static GameMessage BuildTurns(out int messages)
    {
        var root = new GameMessage();
        messages = 1;
        for (var turn = 0; turn < Turns; turn++)
        {
            var group = new GameMessage();
            var size = GroupSizes[turn % GroupSizes.Length];
            for (var i = 0; i < size; i++)
                group.AddChild(CardEvent(turn, i, ref messages));
            root.AddChild(group);
            messages++;
        }
        return root;
    }

    private static GameMessage CardEvent(int turn, int i, ref int messages)
    {
        var hit = new GameMessage(GMEvent.MonsterDamaged)
        {
            [MsgKey.MonsterId] = Boxed.Int(i),
            [MsgKey.Damage] = Boxed.Int(turn % 40),
            [MsgKey.Dead] = Boxed.False,
        };
        if (i % 2 == 0)
        {
            hit[MsgKey.HP] = Boxed.Int(100 - turn % 100);
            hit[MsgKey.CardId] = "c";
        }
        messages++;
        for (var r = 0; r < 3; r++, messages++)
            hit.AddChild(new GameMessage(GMEvent.CardRecordChanged) { [MsgKey.CardId] = "c", [MsgKey.Key] = "HIT", [MsgKey.Value] = Boxed.Int(r) });
        return hit;
    }

    private static long Sum(GameMessage message)
    {
        long sum = message.Type + message.Count;
        var n = message.ChildCount;
        for (var i = 0; i < n; i++)
            sum += Sum(message.ChildAt(i));
        return sum;
    }
}
