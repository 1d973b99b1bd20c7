/*
 * Runs CardRecords and GameStats, the two kinds of OrderedCounts, through scripted steps and
 * compares them with a plain dictionary filled alongside. Count does this work: it applies each
 * step to both maps and checks the running totals that Add returns. The tests then compare
 * entries, written JSON, read-back maps and copies. The last test repeats this with the records
 * held by a Card.
 */
using Core;
using static Core.Tests.Cards.CardFixtures;
using Ev = Core.GameMaster.CardEvent;
using UserEv = Core.User.UserGameEvent;

namespace Core.Tests.Cards;

/// <summary>Card records and game stats count events and names in one map that writes as the plain map of the same counts.</summary>
public class OrderedCountsTests
{
    static OrderedCountsTests() => Util.InitJsonMapper();

    /// <summary>Counts made by a card event, a user event or a name, in order.</summary>
    private static readonly object[][] Steps =
    [
        [Ev.Kill, "KILL", Ev.Kill],
        ["TotalDamage", Ev.Draw, "TotalDamage", Ev.Draw, "DRAW"],
        [Ev.TurnPassed, Ev.Attack, "Kills", "ATTACK", Ev.HiddenDraw, "TURNPASSED", "a", "b", "c", "d", "e", "f", Ev.Kill, Ev.Attack],
        [UserEv.CardDraw, "CardDraw", "WorldWin", UserEv.WorldWin, (UserEv)999, "999"],
    ];

    /// <summary>
    /// Each script is one test row. The first two mix an event with its own name so that both must
    /// hit one entry, the third creates eleven distinct names, and the fourth has an enum value
    /// with no name, which counts under "999".
    /// </summary>
    public static TheoryData<object[]> Counts => [.. Steps];

    /// <summary>
    /// Leaves out the scripts with user events, since a card's records are a CardRecords and Count
    /// would cast them to GameStats.
    /// </summary>
    public static TheoryData<object[]> CardCounts => [.. Steps.Where(steps => !steps.Any(s => s is UserEv))];

    private static Dictionary<string, int> Count(OrderedCounts counts, object[] steps)
    {
        var plain = new Dictionary<string, int>();
        // The amount grows with each step, so a lost or misplaced count changes the total: the
        // first script adds 1, 2 and 3 to KILL and must end at 6.
        int n = 1;
        foreach (var step in steps)
        {
            // Card events count under their upper-case name, while user events and plain names
            // keep their case. So Kill and "KILL" share an entry, but "Kills" is separate.
            string name = step is Ev ev ? ev.ToString().ToUpperInvariant() : step.ToString()!;
            plain[name] = plain.GetValueOrDefault(name) + n;
            switch (step)
            {
                case Ev e:
                    Assert.Equal(plain[name], ((CardRecords)counts).Add(e, n));
                    break;
                case UserEv u:
                    ((GameStats)counts).Add(u, n);
                    break;
                default:
                    Assert.Equal(plain[name], counts.Add(name, n));
                    break;
            }
            n++;
        }
        return plain;
    }

    /// <summary>
    /// Must agree with the casts in Count: one user event in the script calls for GameStats,
    /// otherwise card events need CardRecords.
    /// </summary>
    private static OrderedCounts MapFor(object[] steps) => steps.Any(s => s is UserEv) ? new GameStats() : new CardRecords();

    [Theory]
    [MemberData(nameof(Counts))]
    public void Counts_by_event_and_by_name_share_entries_and_write_as_the_plain_map(object[] steps)
    {
        var counts = MapFor(steps);
        var plain = Count(counts, steps);

        Assert.Equal(plain, counts);
        Assert.All(plain, p => Assert.Equal(p.Value, counts.Get(p.Key)));
        Assert.Equal(0, counts.Get("NEVER"));
        // Comparing the written text also pins the order of the entries, which dictionary equality
        // ignores.
        Assert.Equal(JsonMapper.Write(plain), JsonMapper.Write(counts));
    }

    [Theory]
    [MemberData(nameof(Counts))]
    public void Counts_read_back_from_json_and_a_copy_counts_alone(object[] steps)
    {
        var counts = MapFor(steps);
        var plain = Count(counts, steps);
        var copy = counts is CardRecords records ? (OrderedCounts)new CardRecords(records) : new GameStats((GameStats)counts);
        var back = (OrderedCounts)JsonMapper.Read(JsonMapper.ToTree(counts), counts.GetType())!;
        // The copy and the read-back map are changed only after both were made, so the next check
        // against the plain counts shows that neither shares storage with the source.
        copy.Add("KILL", 10);
        copy.Add("Kills", 10);
        back.Add("CardDraw", 10);

        Assert.Equal(plain, counts);
        Assert.Equal(JsonMapper.Write(counts), JsonMapper.Write(Util.DeepCopy(counts)));
        Assert.Equal(plain.GetValueOrDefault("KILL") + 10, copy.Get("KILL"));
        Assert.Equal(plain.GetValueOrDefault("CardDraw") + 10, back.Get("CardDraw"));
        // Distinct keeps the first occurrence, so a name already counted holds its place and a new
        // one goes to the end.
        Assert.Equal(plain.Keys.Concat(["KILL", "Kills"]).Distinct(), copy.Keys);
    }

    [Theory]
    [MemberData(nameof(CardCounts))]
    public void A_card_reads_its_records_back_from_json_and_its_copy_counts_alone(object[] steps)
    {
        var card = new Card(7, Master());
        var plain = Count(card.RecordData!, steps);
        // Taken before any copy is changed, then compared again at the end to show that counting
        // on the copies left the card alone.
        var written = JsonMapper.Write(card);

        var back = Util.DeepCopy(card);
        var copy = Card.CopyOf(card);
        Assert.Equal(written, JsonMapper.Write(back));
        copy.RecordData!.Add(Ev.Kill, 10);
        back.RecordData!.Add(Ev.Attack, 10);

        Assert.Equal(plain, card.RecordData);
        Assert.Equal(written, JsonMapper.Write(card));
        Assert.Equal(plain.GetValueOrDefault("KILL") + 10, copy.GetRecord("KILL"));
        Assert.Equal(plain.GetValueOrDefault("ATTACK") + 10, back.GetRecord("ATTACK"));
    }
}
