/*
 * Checks using and discarding potions by slot index through the root scene. The hero of the
 * default table carries Red in slot 0, with one charge and a skill worth 5 gold, and Blue in slot
 * 1, with two charges and no skill. A slot that is used up or discarded becomes null in place, so
 * the index of the other potion stays valid.
 */
using Core;

namespace Core.Tests.Run;

public class RootScenePotionTests
{
    /// <summary>
    /// Red goes from 1 charge to 0, is removed, and lifts the gold from 100 to 105. Blue goes from
    /// 2 to 1, stays in its slot and leaves the gold at 100.
    /// </summary>
    [Theory]
    [InlineData(0, "Red", 0, true, 105)]
    [InlineData(1, "Blue", 1, false, 100)]
    public void Using_a_potion_runs_its_skills_and_spends_one_charge(int index, string masterId, int remain, bool removed, int gold)
    {
        var (gm, root) = RunStart.Start();
        var user = RunStart.UserOf(gm);
        var answer = RunStart.Do(gm, root, "UsePotion", (MsgKey.Index, index));
        var used = answer.GetEventTypeMsg(GMEvent.PotionUsed)!;
        Assert.Equal((masterId, index, remain), (used[MsgKey.MasterId], used[MsgKey.Index], used[MsgKey.RemainUseCount]));
        Assert.Equal(removed, user.Potions[index] == null);
        Assert.Equal(removed, used.GetEventTypeMsg(GMEvent.PotionRemoved) != null);
        Assert.Equal(gold, user.Gold);
        Assert.Equal(1, user.GameStat["UsePotion"]);
        // The active potion must be cleared again once the skills have run.
        Assert.Null(user.ActivePotion);
    }

    [Fact]
    public void A_removed_potion_is_reported_after_its_skills_ran()
    {
        var (gm, root) = RunStart.Start();
        var used = RunStart.Do(gm, root, "UsePotion", (MsgKey.Index, 0)).GetEventTypeMsg(GMEvent.PotionUsed)!;
        Assert.Equal((1, 0, "Red"), (used[MsgKey.MaxUseCount], used[MsgKey.Index], used.GetEventTypeMsg(GMEvent.PotionRemoved)![MsgKey.MasterId]));
        // Last in depth-first order means after whatever the skills reported, so the removal
        // cannot come before their messages.
        Assert.Equal((int)GMEvent.PotionRemoved, RunStart.Types(used).Last());
    }

    [Fact]
    public void An_empty_slot_refuses_and_the_action_stays_recorded()
    {
        var (gm, root) = RunStart.Start();
        // Spends Red's only charge, so the next use meets an empty slot.
        RunStart.Do(gm, root, "UsePotion", (MsgKey.Index, 0));
        var before = gm.StateJson();
        var e = Assert.Throws<SceneActionException>(() => RunStart.Do(gm, root, "UsePotion", (MsgKey.Index, 0)));
        Assert.Equal("NO_POTION", e.InnerException!.Message);
        Assert.Equal(before, gm.StateJson());
        // The refused action leaves the state alone but remains the last entry of the record, so a
        // replay meets it too.
        Assert.Equal("UsePotion", gm.gameSeed.UserActions![^1]["Action"]);
        // An index beyond the two slots is refused with an exception as well.
        Assert.Throws<SceneActionException>(() => RunStart.Do(gm, root, "UsePotion", (MsgKey.Index, 5)));
    }

    [Fact]
    public void Discarding_empties_the_slot_once()
    {
        var (gm, root) = RunStart.Start();
        var user = RunStart.UserOf(gm);
        var discarded = RunStart.Do(gm, root, "DiscardPotion", (MsgKey.Index, 1)).GetEventTypeMsg(GMEvent.PotionDiscarded)!;
        Assert.Equal(1, discarded[MsgKey.Index]);
        Assert.Null(user.Potions[1]);
        Assert.Equal(1, user.GameStat["PotionDiscarded"]);
        // Discarding an empty slot answers without events, unlike using one, which throws, and the
        // statistic stays at 1.
        Assert.Empty(RunStart.Types(RunStart.Do(gm, root, "DiscardPotion", (MsgKey.Index, 1))));
        Assert.Equal(1, user.GameStat["PotionDiscarded"]);
    }
}
