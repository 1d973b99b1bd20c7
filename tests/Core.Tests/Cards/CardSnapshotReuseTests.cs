/*
 * Checks when Card.Snapshot may hand out an instance it gave before and when it must build a new
 * one. A snapshot is reused while the card reads the same, and an older one can return once a buff
 * has come and gone. Callers keep snapshots inside messages, so the tests also compare JSON text
 * to show that one already given out does not change with the card. Edits are made both through
 * the card's methods and directly on its buffs, lists and dictionary interfaces, since reuse has
 * to notice both.
 */
using System.Collections;
using Core;
using static Core.Tests.Cards.CardFixtures;
using CardEvent = Core.GameMaster.CardEvent;

namespace Core.Tests.Cards;

public class CardSnapshotReuseTests
{
    static CardSnapshotReuseTests() => Util.InitJsonMapper();

    /// <summary>A card holding a plain buff, a base buff and a rune, with one snapshot already taken.</summary>
    private static (Card Card, Buff Buff, Buff BaseBuff) Watched()
    {
        // Two slots leave slot 1 free for the case that sets a rune in place. No Snapshot call is
        // needed here, as the answers of AddBuff and AddBaseBuff carry snapshots.
        var card = Card(runeCount: 2);
        var buff = Buff("{\"Atk\": 2}", life: 3);
        var baseBuff = Buff("{\"Rcv\": 1}", life: 3);
        card.AddBuff(buff);
        card.AddBaseBuff(baseBuff);
        return (card, buff, baseBuff);
    }

    /// <summary>Each change made between two snapshots with no other write in between.</summary>
    public static TheoryData<string, Action<Card, Buff, Buff>> Changes => new()
    {
        { "entry set", (c, _, _) => c["Atk"] = 99 },
        { "entry added", (c, _, _) => c.Add("Fresh", 1) },
        { "entry tried", (c, _, _) => c.TryAdd("Fresh", 1) },
        { "entry removed", (c, _, _) => c.Remove("Atk") },
        { "entry set through the dictionary interface", (c, _, _) => ((IDictionary<string, object?>)c)["Atk"] = 5 },
        { "entry set through the untyped interface", (c, _, _) => ((IDictionary)c)["Atk"] = 6 },
        { "buff life", (_, b, _) => b.Life-- },
        { "buff stat", (_, b, _) => b.Stat["Atk"] = 4 },
        { "buff added in place", (c, _, _) => c.Buffs!.Add(Buff("{}")) },
        { "buff removed in place", (c, b, _) => c.Buffs!.Remove(b) },
        { "base buff life", (_, _, b) => b.Life-- },
        { "base buff removed in place", (c, _, b) => c.BaseBuffs!.Remove(b) },
        { "buff given a skill", (_, b, _) => b.Skill = Skill(CardEvent.Attack) },
        { "rune set in place", (c, _, _) => c.RuneSlots![1] = Rune("{\"Atk\": 1}") },
        { "slot added in place", (c, _, _) => c.RuneSlots!.Add(null) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_snapshot_is_handed_out_again_only_while_the_card_reads_the_same(string change, Action<Card, Buff, Buff> edit)
    {
        var (card, buff, baseBuff) = Watched();
        var first = card.Snapshot();
        // Without this check the test would pass even if snapshots were never reused.
        Assert.Same(first, card.Snapshot());
        // The text is kept because comparing the first snapshot with itself later would not show
        // an edit leaking into it.
        string before = JsonMapper.Write(first);

        edit(card, buff, baseBuff);
        var second = card.Snapshot();

        Assert.False(ReferenceEquals(first, second), change);
        Assert.Equal(before, JsonMapper.Write(first));
        // A new instance is not enough: it must also hold the edit.
        Assert.Equal(JsonMapper.Write(card), JsonMapper.Write(second));
    }

    [Fact]
    public void Buff_answers_never_carry_a_snapshot_from_before_their_change()
    {
        var (card, buff, _) = Watched();
        // Taken before both changes, so a stale reuse would show up as life 3 in the answers
        // below.
        var shown = card.Snapshot();

        var decreased = card.DecreaseBuffLife(buff);
        var removed = card.RemoveBuff(buff);

        var afterDecrease = Assert.IsType<Card>(decreased[MsgKey.Info]);
        var afterRemove = Assert.IsType<Card>(removed[MsgKey.Info]);
        // The three snapshots hold the life before, the life after ageing, and no buff at all,
        // though they stem from one buff object.
        Assert.Equal(3, shown.Buffs![0].Life);
        Assert.Equal(2, afterDecrease.Buffs![0].Life);
        Assert.Empty(afterRemove.Buffs!);
        // The snapshot in the last answer is the card's current one, and asking again builds
        // nothing new.
        Assert.Same(afterRemove, card.Snapshot());
    }

    /// <summary>
    /// Steps separated by spaces: "s" takes a snapshot, "+" adds a fresh buff of life 2, "a" ages the newest buff,
    /// "-" removes the newest buff, "w" writes an entry. The last snapshot taken is the one the step numbered
    /// <paramref name="same"/> took (counting snapshots from 0), or a new one when it is -1.
    /// </summary>
    [Theory]
    [InlineData("s + s a s - s", 0)]
    [InlineData("s + a - s", 0)]
    [InlineData("s + s a s a s - s", 0)]
    [InlineData("s + s + s - s", 1)]
    [InlineData("s + s + s - s - s", 0)]
    [InlineData("s + s w a s - s", -1)]
    [InlineData("s + s a s w - s", -1)]
    [InlineData("s + s a s a s + s - s - s", 0)]
    [InlineData("s + s a s + s a s - s - s", 0)]
    [InlineData("s + s + s + s + s - s - s - s - s", 0)]
    [InlineData("s + s + s + s + s + s + s + s + s + s + s + s + s + s + s + s + s - - - - - - - - - - - - - - - - s", 0)]
    [InlineData("s + s + s + s + s + s + s + s + s + s + s + s + s + s + s + s + s + s - - - - - - - - - - - - - - - - - s", -1)]
    [InlineData("s + s + s + s - s - s - s", 0)]
    public void A_snapshot_from_before_a_buff_came_and_went_serves_again_while_nothing_was_written(string script, int same)
    {
        // In "s + s + s - s" the snapshots hold 0, 1 and 2 buffs, and the removal leads back to
        // the one with 1 buff, number 1. A "w" on the way rules out such a return. The two longest
        // scripts mark how far back reuse reaches: with the deeper stack of buffs the first
        // snapshot is no longer found and a new one is expected.
        var card = Card(runeCount: 1);
        var taken = new List<Card>();
        var added = new Stack<Buff>();
        foreach (var step in script.Split(' '))
        {
            switch (step)
            {
                case "s":
                    taken.Add(card.Snapshot());
                    // Compared at once, while the card is still in the state the snapshot was
                    // taken from; this catches a wrongly reused snapshot in the middle of a script
                    // too.
                    Assert.Equal(JsonMapper.Write(card), JsonMapper.Write(taken[^1]));
                    break;
                case "+":
                    added.Push(Buff("{\"Atk\": 2}", life: 2));
                    card.AddBuff(added.Peek());
                    break;
                case "a":
                    // Steps act on the top of the stack, so buffs leave in the reverse order of
                    // their coming.
                    card.DecreaseBuffLife(added.Peek());
                    break;
                case "-":
                    card.RemoveBuff(added.Pop());
                    break;
                case "w":
                    card["Note"] = taken.Count;
                    break;
            }
        }
        var last = taken[^1];
        if (same >= 0)
            Assert.Same(taken[same], last);
        else
            Assert.DoesNotContain(taken.Take(taken.Count - 1), t => ReferenceEquals(t, last));
    }

    [Fact]
    public void A_buff_laid_again_afresh_shares_the_copy_of_the_one_before_it_until_it_changes()
    {
        var card = Card();
        var firstBuff = Buff("{\"Atk\": 2}", life: 2);
        card.AddBuff(firstBuff);
        var withFirst = card.Snapshot();
        card.RemoveBuff(firstBuff);
        // Takes a snapshot of the bare card between the two buffs, so the one with the buff is no
        // longer the latest when it is wanted again.
        card.Snapshot();

        var again = Buff("{\"Atk\": 2}", life: 2);
        var added = card.AddBuff(again);
        // The second buff is another object with the same content, so reuse goes by what the buff
        // reads, not by its identity.
        Assert.Same(withFirst, added[MsgKey.Info]);
        Assert.Same(withFirst.Buffs![0], added[MsgKey.Buff]);

        // Ageing must give the buff a new copy: the shared one still belongs to the earlier
        // snapshot, which has to keep life 2.
        var aged = card.DecreaseBuffLife(again);
        var afterAge = Assert.IsType<Card>(aged[MsgKey.Info]);
        Assert.Equal(1, afterAge.Buffs![0].Life);
        Assert.Equal(2, withFirst.Buffs[0].Life);
        Assert.Equal(JsonMapper.Write(card), JsonMapper.Write(afterAge));
    }

    [Fact]
    public void A_copy_and_a_cleared_card_never_hand_out_the_original_snapshot()
    {
        var (card, _, _) = Watched();
        var first = card.Snapshot();

        var copy = new Card(card);
        // The copy starts without the card's stored snapshot. If they shared it, the write to the
        // copy below could surface in answers about the card.
        Assert.NotSame(first, copy.Snapshot());
        copy["Atk"] = 50;
        Assert.Same(first, card.Snapshot());

        // Clearing goes through neither the indexer nor Remove, and must still put the stored
        // snapshot out of use.
        card.Clear();
        var emptied = card.Snapshot();
        Assert.NotSame(first, emptied);
        Assert.Empty(emptied);
    }
}
