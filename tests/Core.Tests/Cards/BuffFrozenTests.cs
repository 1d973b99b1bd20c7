/*
 * Checks that the buffs inside a card's Snapshot stay as they were read while the live buff goes
 * on changing. One test applies the edits in Steps in turn to a single buff, snapshotting after
 * each; the other compares the stats computed from snapshots with those of the live card.
 */
using Core;
using static Core.Tests.Cards.CardFixtures;
using CardEvent = Core.GameMaster.CardEvent;

namespace Core.Tests.Cards;

public class BuffFrozenTests
{
    static BuffFrozenTests() => Util.InitJsonMapper();

    /// <summary>Changes in an order where copies that share maps are followed by changes to those maps.</summary>
    private static readonly (string Name, Action<Buff> Edit)[] Steps =
    [
        ("life", b => b.Life--),
        ("stat value", b => b.Stat["Atk"] = 5),
        ("trigger", b => b.LifeTrigger = CardEvent.Attack),
        ("stat added", b => b.Stat["Rcv"] = 1),
        ("life again", b => b.Life--),
        ("property", b => b.Property["Motion"] = "Jump"),
        ("particle", b => b.Particle = "Glow"),
        ("property value", b => b.Property["Motion"] = "Run"),
        ("stat removed", b => b.Stat.Remove("Atk")),
        ("desc", b => b.Desc = "Other"),
    ];

    [Fact]
    public void Snapshot_copies_keep_what_they_read_while_the_buff_changes_on()
    {
        var card = Card();
        var buff = Buff("{\"Atk\": 2}", life: 9);
        card.AddBuff(buff);
        var copies = new List<(Buff Copy, string Json)>();
        foreach (var (name, edit) in Steps)
        {
            edit(buff);
            var copy = card.Snapshot().Buffs![0];
            Assert.True(JsonMapper.Write(buff) == JsonMapper.Write(copy), name);
            // The copy must not hand out the live buff's own maps, or later edits would reach it.
            Assert.NotSame(buff.Stat, copy.Stat);
            Assert.NotSame(buff.Property, copy.Property);
            copies.Add((copy, JsonMapper.Write(copy)));
            // All earlier copies are checked again after each edit, so a change leaking into an
            // old one is caught at that step.
            Assert.All(copies, c => Assert.Equal(c.Json, JsonMapper.Write(c.Copy)));
        }
    }

    [Fact]
    public void A_copy_sharing_maps_reads_stats_of_its_own_map()
    {
        var card = Card(atk: 10);
        var buff = Buff("{\"AtkRatio\": 1}", life: 3);
        card.AddBuff(buff);
        var first = card.Snapshot();
        buff.Life--;
        var second = card.Snapshot();
        buff.Stat["Atk"] = 4;

        // Both snapshots keep the ratio, 10 + 10 * 1 = 20. On the live card the flat Atk counts in
        // place of the ratio, 10 + 4 = 14.
        Assert.Equal((20.0, 20.0, 14.0), (first.GetStat("Atk"), second.GetStat("Atk"), card.GetStat("Atk")));
    }
}
