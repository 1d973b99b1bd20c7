/*
 * Looks at which parts snapshots share with one another: copies of buffs, the list of those
 * copies, and the list of rune slots. Sharing is allowed only while the live part reads the same,
 * and never with a live card, since the live one may still be edited. Most tests take a snapshot,
 * force another through an unrelated base buff, make an edit and force a third, then compare
 * references and JSON text. Snapshots are read from the Info entry of the buff answers.
 */
using Core;
using static Core.Tests.Cards.CardFixtures;
using CardEvent = Core.GameMaster.CardEvent;

namespace Core.Tests.Cards;

public class CardSnapshotTests
{
    static CardSnapshotTests() => Util.InitJsonMapper();

    /// <summary>
    /// Fails the test if the answer carries no card, so callers can use the snapshot without a
    /// check.
    /// </summary>
    private static Card Info(GameMessage answer) => Assert.IsType<Card>(answer[MsgKey.Info]);

    /// <summary>An answer about another buff, leaving the watched one alone.</summary>
    private static Card Unrelated(Card card) => Info(card.AddBaseBuff(Buff("{}")));

    /// <summary>
    /// Two edits are easy to miss. Negative zero equals zero under ==, so a plain value comparison
    /// would not see it. In the reordering case "Tmp" takes the place freed by "Atk", so "Atk"
    /// comes back after "Zero"; without it the dictionary would reuse the place and keep the order.
    /// </summary>
    public static TheoryData<string, Action<Buff>> Changes => new()
    {
        { "life", b => b.Life-- },
        { "stat value", b => b.Stat["Atk"] = 3 },
        { "stat to negative zero", b => b.Stat["Zero"] = -0.0 },
        { "stat added", b => b.Stat["Rcv"] = 1 },
        { "same stats in another order", b => { b.Stat.Remove("Atk"); b.Stat["Tmp"] = 0; b.Stat["Atk"] = 2; b.Stat.Remove("Tmp"); } },
        { "property", b => b.Property["Motion"] = "Jump" },
        { "particle", b => b.Particle = "Glow" },
        { "combo", b => b.Combo = true },
        { "trigger", b => b.LifeTrigger = CardEvent.Attack },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Snapshots_share_a_buff_copy_only_while_the_buff_reads_the_same(string change, Action<Buff> edit)
    {
        var card = Card();
        var buff = Buff("{\"Atk\": 2, \"Zero\": 0}", life: 3);
        var first = Info(card.AddBuff(buff));
        var second = Unrelated(card);
        // Shows that sharing happens at all; the check after the edit would mean little without
        // it.
        Assert.Same(first.Buffs![0], second.Buffs![0]);
        string before = JsonMapper.Write(second);

        edit(buff);
        // The edit bypasses the card, so the change can be found only by comparing the buff with
        // its copy when the next snapshot is made.
        var third = Unrelated(card);

        Assert.False(ReferenceEquals(second.Buffs![0], third.Buffs![0]), change);
        Assert.Equal(JsonMapper.Write(buff), JsonMapper.Write(third.Buffs[0]));
        // The second snapshot still holds the old copy, which must not have been updated in place.
        Assert.Equal(before, JsonMapper.Write(second));
    }

    [Fact]
    public void Buffs_with_skills_and_live_copies_never_share_a_snapshot_copy()
    {
        var card = Card();
        var skilled = Buff("{\"Atk\": 1}");
        skilled.Skill = Skill(CardEvent.Attack, 1);
        card.AddBuff(skilled);
        var plain = Buff("{\"Rcv\": 1}");
        var first = Info(card.AddBuff(plain));
        var second = Unrelated(card);

        Assert.NotSame(first.Buffs![0], second.Buffs![0]);
        // The skill is copied along with its buff, so no two snapshots reach the same skill
        // object.
        Assert.NotSame(first.Buffs[0].Skill, second.Buffs![0].Skill);
        var copy = new Card(card);
        Assert.NotSame(second.Buffs[1], copy.Buffs![1]);
        // A copied card is live and may be edited: life 9 on its buff must not reach the card,
        // whose next snapshot still reads 1.
        copy.Buffs[1].Life = 9;
        Assert.Equal(1, Unrelated(card).Buffs![1].Life);
    }

    /// <summary>Each change, and whether the snapshots after it share their list again (a buff with a skill is never shared).</summary>
    public static TheoryData<string, Action<Card, Buff, Buff>, bool> ListChanges => new()
    {
        { "buff added", (c, _, _) => c.Buffs!.Add(Buff("{}")), true },
        { "buff removed", (c, a, _) => c.Buffs!.Remove(a), true },
        { "buffs swapped", (c, a, b) => { c.Buffs![0] = b; c.Buffs[1] = a; }, true },
        { "same buff twice", (c, a, _) => c.Buffs![1] = a, true },
        { "life of the last buff", (_, _, b) => b.Life--, true },
        { "skill given", (_, a, _) => a.Skill = Skill(CardEvent.Attack), false },
        { "list emptied", (c, _, _) => c.Buffs!.Clear(), true },
    };

    [Theory]
    [MemberData(nameof(ListChanges))]
    public void Snapshots_share_a_buff_list_only_while_it_holds_the_same_copies(string change, Action<Card, Buff, Buff> edit,
        bool sharedAfter)
    {
        var card = Card();
        var a = Buff("{\"Atk\": 1}", life: 3);
        var b = Buff("{\"Rcv\": 1}", life: 3);
        card.AddBuff(a);
        var first = Info(card.AddBuff(b));
        var second = Unrelated(card);
        // The unrelated answer adds a base buff, so the BaseBuffs lists differ while the Buffs
        // list is shared; the lists are judged separately.
        Assert.Same(first.Buffs, second.Buffs);
        Assert.NotSame(first.BaseBuffs, second.BaseBuffs);
        string before = JsonMapper.Write(second);

        edit(card, a, b);
        var third = Unrelated(card);

        Assert.False(ReferenceEquals(second.Buffs, third.Buffs), change);
        Assert.Equal(JsonMapper.Write(card.Buffs), JsonMapper.Write(third.Buffs));
        Assert.Equal(before, JsonMapper.Write(second));
        // Compares two snapshots taken after the edit. They share a list again unless it holds a
        // buff with a skill, whose fresh copy makes the list differ each time.
        Assert.Equal(sharedAfter, ReferenceEquals(third.Buffs, Unrelated(card).Buffs));
    }

    [Fact]
    public void Snapshots_share_a_slot_list_only_while_every_slot_holds_the_same_rune()
    {
        var card = Card(runeCount: 2);
        var first = Unrelated(card);
        Assert.Same(first.RuneSlots, Unrelated(card).RuneSlots);

        var rune = Rune("{\"Atk\": 1}");
        // Written straight into the live list, so the card gets no call that could tell it of the
        // change.
        card.RuneSlots![1] = rune;
        var second = Unrelated(card);

        Assert.Equal([null, null], first.RuneSlots!);
        Assert.Equal([null, rune], second.RuneSlots!);
        // Neither the live list nor that of a copied card may be the shared one, or writing a slot
        // would change snapshots already given out.
        Assert.NotSame(card.RuneSlots, second.RuneSlots);
        Assert.NotSame(second.RuneSlots, new Card(card).RuneSlots);
        // A longer list must be noticed even though the slots before it are unchanged; the earlier
        // snapshot keeps its 2 slots.
        card.RuneSlots.Add(null);
        Assert.Equal(3, Unrelated(card).RuneSlots!.Count);
        Assert.Equal(2, second.RuneSlots!.Count);
    }

    [Fact]
    public void A_buff_answer_sends_the_copy_its_snapshot_holds_and_a_clone_once_the_buff_is_gone()
    {
        var card = Card();
        var buff = Buff("{\"Atk\": 2}", life: 2);
        var added = card.AddBuff(buff);
        // The message and its snapshot refer to one copy of the buff, so they cannot disagree
        // about it.
        Assert.Same(Info(added).Buffs![0], added[MsgKey.Buff]);

        var decreased = card.DecreaseBuffLife(buff);
        Assert.Equal(1, Assert.IsType<Buff>(decreased[MsgKey.Buff]).Life);
        // The first answer still reads life 2 after the ageing, since its copy is left alone.
        Assert.Equal(2, Assert.IsType<Buff>(added[MsgKey.Buff]).Life);

        // The snapshot taken after the removal has no copy of this buff to send, so the answer
        // carries a clone with equal content instead of the live object.
        var removed = Assert.IsType<Buff>(card.RemoveBuff(buff)[MsgKey.Buff]);
        Assert.NotSame(buff, removed);
        Assert.Equal(JsonMapper.Write(buff), JsonMapper.Write(removed));
    }

    [Fact]
    public void Buffs_read_from_one_json_entry_are_new_copies_each_time()
    {
        var json = JsonData.Parse("{\"Life\": 2, \"Stat\": {\"Atk\": 1}, \"Skill\": {\"Trigger\": 1, \"Effects\": [{}]}}");
        var first = Buff.FromJson(json);
        // Changes the stats, the life and the nested skill of the first buff; any part shared with
        // later reads would show in the second.
        first.Stat["Atk"] = 5;
        first.Life = 0;
        first.Skill!.Effects.Clear();

        var second = Buff.FromJson(json);

        // The plain conversion of the same JSON serves as the measure, so FromJson must give the
        // same result on repeated reads.
        Assert.Equal(JsonMapper.Write(Util.ToObject<Buff>(json)), JsonMapper.Write(second));
        Assert.NotSame(first.Stat, second.Stat);
        Assert.Single(second.Skill!.Effects);
    }
}
