/*
 * Checks how the actions that relieve poison, bleed, paralysis and death change the user and what
 * message they answer. Each test builds its own ActionRun, sets the ailment directly on the user
 * or cards, and passes an action as JSON to Do or IsMeaningful. The assertions compare both the
 * message and the state, because the two must agree.
 */
using Core;

namespace Core.Tests.EventActions;

public class AilmentActionTests
{
    /// <summary>
    /// A type of -1 marks the row that expects an empty message: with no poison there is nothing to
    /// report. Reducing 2 by 5 stops at 0 rather than -3 and still answers UserPoisoned.
    /// </summary>
    [Theory]
    [InlineData(0, 3, -1, 0)]
    [InlineData(5, 3, (int)GMEvent.UserPoisoned, 2)]
    [InlineData(2, 5, (int)GMEvent.UserPoisoned, 0)]
    public void Poison_falls_but_not_below_zero(int poison, int amount, int type, int left)
    {
        var run = new ActionRun();
        run.User.Poison = poison;
        var answer = run.Do($$"""{"Type":"ReducePoison","Amount":{{amount}}}""");
        Assert.Equal(left, run.User.Poison);
        if (type < 0)
        {
            Assert.Equal(0, answer.Type);
            Assert.Empty(answer);
        }
        else
        {
            Assert.Equal(type, answer.Type);
            Assert.Equal(left, answer[MsgKey.Poison]);
        }
    }

    /// <summary>
    /// Unlike poison, a bleed that is already 0 still answers UserBleedChanged, with 0 as its
    /// value.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(4, 1, 3)]
    [InlineData(4, 9, 0)]
    public void Bleed_always_answers_its_new_value(int bleed, int amount, int left)
    {
        var run = new ActionRun();
        run.User.Bleed = bleed;
        var answer = run.Do($$"""{"Type":"ReduceBleed","Amount":{{amount}}}""");
        Assert.Equal((int)GMEvent.UserBleedChanged, answer.Type);
        Assert.Equal(left, answer[MsgKey.Bleed]);
        Assert.Equal(left, run.User.Bleed);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void Clearing_the_bleed_says_so_only_when_there_was_one(int bleed, bool told)
    {
        var run = new ActionRun();
        run.User.Bleed = bleed;
        // Asked before Do, since clearing the bleed would turn the answer to false.
        Assert.Equal(told, run.IsMeaningful("""{"Type":"ClearBleed"}"""));
        var answer = run.Do("""{"Type":"ClearBleed"}""");
        Assert.Equal((int)GMEvent.UserBleedCleared, answer.Type);
        Assert.Equal(0, run.User.Bleed);
        // The pattern is false both when the overlay is missing and when its text differs, so the
        // row without a bleed passes only if this text was not sent.
        Assert.Equal(told, answer.GetEventTypeMsg(GMEvent.TextOverlay)?["Text"] is "출혈이 멎었습니다.");
    }

    [Fact]
    public void Clearing_poison_sets_it_to_zero()
    {
        var run = new ActionRun();
        run.User.Poison = 7;
        var answer = run.Do("""{"Type":"ClearPoison"}""");
        Assert.Equal((int)GMEvent.UserPoisonCleared, answer.Type);
        Assert.Equal(0, answer[MsgKey.Poison]);
        Assert.Equal(0, run.User.Poison);
    }

    /// <summary>
    /// The last row has a bleed to reduce, yet a ChanceChecker with chance 0 fails, so a failed
    /// condition alone makes the action meaningless.
    /// </summary>
    [Theory]
    [InlineData("""{"Type":"ReducePoison","Amount":1}""", 0, 0, false)]
    [InlineData("""{"Type":"ReducePoison","Amount":1}""", 1, 0, true)]
    [InlineData("""{"Type":"ReduceBleed","Amount":1}""", 0, 0, false)]
    [InlineData("""{"Type":"ReduceBleed","Amount":1}""", 0, 1, true)]
    [InlineData("""{"Type":"ReduceBleed","Amount":1,"Cndts":[{"Type":"ChanceChecker","Chance":0}]}""", 0, 1, false)]
    public void AilmentReliefMattersOnlyWithTheAilment(string json, int poison, int bleed, bool meaningful)
    {
        var run = new ActionRun();
        (run.User.Poison, run.User.Bleed) = (poison, bleed);
        Assert.Equal(meaningful, run.IsMeaningful(json));
    }

    [Fact]
    public void Paralysis_buffs_leave_every_paralysed_card_of_the_run()
    {
        var run = new ActionRun();
        var first = run.AddCard("Knight1");
        var second = run.AddCard("Mage1");
        var calm = run.AddCard("Scout1");
        first.Paralyze(2);
        // An ordinary buff beside the paralysis shows that only the paralysis is taken off the
        // card.
        var strength = new Buff();
        strength.Stat["Atk"] = 2;
        first.AddBuff(strength);
        second.Paralyze(1);
        // The card leaves the deck while still paralysed; it must be cured all the same, which is
        // why two removals are expected below.
        run.User.RemoveCard(second, run.Scene, true);
        var calmBuff = new Buff();
        calmBuff.Stat["Atk"] = 1;
        calm.AddBuff(calmBuff);
        // A null entry in AllCards must be passed over without an exception.
        run.User.AllCards.Add(null!);

        var answer = run.Do("""{"Type":"ClearParalysis"}""");

        Assert.Equal(2, answer.GetChildren().Count);
        Assert.All(answer.GetChildren(), c => Assert.Equal((int)GMEvent.CardBuffRemoved, c.Type));
        Assert.False(first.Paralyzed);
        Assert.False(second.Paralyzed);
        Assert.Same(strength, Assert.Single(first.Buffs!));
        Assert.Same(calmBuff, Assert.Single(calm.Buffs!));
    }

    [Fact]
    public void Resurrection_leaves_the_user_alive_at_zero()
    {
        var run = new ActionRun();
        (run.User.HP, run.User.Dead) = (-4, true);
        var answer = run.Do("""{"Type":"Resurrect","Chain":{"Type":"RecoverHP","Fixed":6}}""");
        Assert.Equal((int)GMEvent.UserResurrected, answer.Type);
        Assert.False(run.User.Dead);
        // The chained heal of 6 ends at 6, not 2, so the HP of -4 was raised to 0 before the chain
        // ran.
        Assert.Equal(6, run.User.HP);
    }
}
