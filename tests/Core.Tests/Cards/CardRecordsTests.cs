/*
 * Feeds the same series of counts to a CardRecords and to a plain dictionary, then compares the
 * two by entry and as JSON. Count builds the pair and checks the running total at each step. The
 * second test puts the records on a card and makes two copies of it, then adds to the copies to
 * show that the card's own counts stay as they were.
 */
using Core;
using static Core.Tests.Cards.CardFixtures;
using Ev = Core.GameMaster.CardEvent;

namespace Core.Tests.Cards;

/// <summary>A card's records count events and names in one map that writes as the plain map of the same counts.</summary>
public class CardRecordsTests
{
    static CardRecordsTests() => Util.InitJsonMapper();

    /// <summary>Counts made by event (an event) or by name (a string), in order.</summary>
    public static TheoryData<object[]> Counts => new()
    {
        new object[] { Ev.Kill, "KILL", Ev.Kill },
        new object[] { "TotalDamage", Ev.Draw, "TotalDamage", Ev.Draw, "DRAW" },
        new object[] { Ev.TurnPassed, Ev.Attack, "Kills", "ATTACK", Ev.HiddenDraw, "TURNPASSED", "a", "b", "c", "d", "e", "f", Ev.Kill, Ev.Attack },
    };

    /// <summary>
    /// An event is counted under its upper-case name, so Kill and "KILL" share an entry. The step n
    /// grows by one each time: the first row adds 1, 2 and 3 and ends with KILL at 6.
    /// </summary>
    private static (CardRecords Records, Dictionary<string, int> Plain) Count(object[] counts)
    {
        var records = new CardRecords();
        var plain = new Dictionary<string, int>();
        int n = 1;
        foreach (var c in counts)
        {
            string name = c is Ev ev ? ev.ToString().ToUpperInvariant() : (string)c;
            int counted = c is Ev e ? records.Add(e, n) : records.Add(name, n);
            plain[name] = plain.GetValueOrDefault(name) + n;
            Assert.Equal(plain[name], counted);
            n++;
        }
        return (records, plain);
    }

    [Theory]
    [MemberData(nameof(Counts))]
    public void Counts_by_event_and_by_name_share_entries_and_write_as_the_plain_map(object[] counts)
    {
        var (records, plain) = Count(counts);

        Assert.Equal(plain, records);
        Assert.All(plain, p => Assert.Equal(p.Value, records.Get(p.Key)));
        Assert.Equal(0, records.Get("NEVER"));
        // Equal JSON text also needs the same key order, which for the plain map is the order in
        // which names were first counted.
        Assert.Equal(JsonMapper.Write(plain), JsonMapper.Write(records));
    }

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_card_reads_its_records_back_from_json_and_its_copy_counts_alone(object[] counts)
    {
        var card = new Card(7, Master());
        var (records, plain) = Count(counts);
        card["RecordData"] = records;

        var back = Util.DeepCopy(card);
        var copy = Card.CopyOf(card);
        copy.RecordData!.Add(Ev.Kill, 10);
        copy.AddRecord("Kills", 10);
        back.RecordData!.Add(Ev.Attack, 10);

        Assert.Equal(plain, card.RecordData);
        Assert.Equal(JsonMapper.Write(card), JsonMapper.Write(Util.DeepCopy(card)));
        Assert.Equal(plain.GetValueOrDefault("KILL") + 10, copy.GetRecord("KILL"));
        Assert.Equal(plain.GetValueOrDefault("ATTACK") + 10, back.GetRecord("ATTACK"));
        // The event lands on "KILL" while "Kills" is an entry of its own. Distinct keeps first
        // places, so a name counted earlier stays where it was and a new one goes to the end.
        Assert.Equal(plain.Keys.Concat(["KILL", "Kills"]).Distinct(), copy.RecordData.Keys);
    }
}
