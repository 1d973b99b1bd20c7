using BenchmarkDotNet.Attributes;
using Core;

namespace Bench;

/// <summary>
/// The stat reads the battle rules make of a card, eight for each card of a shipped battle in its third turn (the
/// mean time of one round over all its cards), the answer a card gives when a buff's life runs down, and a turn's
/// buff laid afresh, aged and removed again (each answer carrying a snapshot of the card).
/// </summary>
[MemoryDiagnoser]
public class CardStatBench
{
    private List<Card> _cards = new();
    private Card _buffed = new();
    private Buff _watched = new();

    [GlobalSetup]
    public void Setup()
    {
        RuleLog.SetSink((_, _) => { });
        var table = BenchContent.LoadShippedTable();
        _cards = BattlePlay.FirstBattleAtTurn(table, 3).Battle.AllCards;
        // Every other card carries the ratio buffs battles give most.
        for (int i = 0; i < _cards.Count; i += 2)
        {
            var buff = new Buff { Life = 2 };
            buff.Stat["AtkRatio"] = 0.5;
            buff.Stat["RcvRatio"] = 0.25;
            _cards[i].AddBuff(buff);
        }
        _buffed = _cards[0];
        _watched = _buffed.Buffs![^1];
    }

    [Benchmark]
    public double ReadStats()
    {
        double sum = 0;
        foreach (var card in _cards)
        {
            sum += card.GetStat(Card.PN_Attack) + card.GetStat(Card.PN_Recover) + card.GetStat(Card.PN_Block)
                + card.GetStat("MissChance") + card.Element;
            if (card.Paralyzed || card.HasTag("Idiot") || card.HasTag("FreeDiscard"))
                sum++;
        }
        return sum;
    }

    [Benchmark]
    public GameMessage BuffLifeDecreased() => _buffed.DecreaseBuffLife(_watched);

    [Benchmark]
    public GameMessage BuffLaidAgedAndRemoved()
    {
        var card = _cards[1];
        var buff = new Buff { Life = 1 };
        buff.Stat["AtkRatio"] = 0.5;
        var answer = card.AddBuff(buff);
        answer.AddChild(card.DecreaseBuffLife(buff));
        answer.AddChild(card.RemoveBuff(buff));
        return answer;
    }
}
