/*
 * Checks how a User takes in runes, potions and skills, and how experience is reported. Runes and
 * potions live in lists where null marks a free slot; adding fills the first null and answers with
 * its index, and a list without one raises a RuleRefusal. The refusal tests also check that
 * nothing was recorded before the throw.
 */
using Core;
using Core.Tests.Run;
using static Core.Tests.Users.UserFixtures;
using static Core.Tests.Users.UserHealthTests;

namespace Core.Tests.Users;

public class UserItemTests
{
    static UserItemTests() => Util.InitJsonMapper();

    /// <summary>
    /// R1 takes slot 0 and makes the count 2, then R2 skips the held R0 and takes slot 2, making it
    /// 3. R0 was placed directly, so it is absent from addedRuneIds.
    /// </summary>
    [Fact]
    public void Runes_fill_the_first_empty_slot_until_the_inventory_is_full()
    {
        var user = new User { RuneInventory = [null, Rune("R0"), null] };
        var first = Rune("R1");

        var msg = user.AddRune(first);
        var second = user.AddRune(Rune("R2"));

        Assert.Equal(GMEvent.AddRune, (GMEvent)msg.Type);
        Assert.Equal((first, 0, 2), (msg[MsgKey.Rune], msg[MsgKey.Index], msg[MsgKey.Count]));
        Assert.Equal((2, 3), (second[MsgKey.Index], second[MsgKey.Count]));
        Assert.Equal(["R1", "R2"], user.addedRuneIds.Order());
    }

    [Fact]
    public void A_full_rune_inventory_refuses_and_changes_nothing()
    {
        var kept = Rune("R1");
        var user = new User { RuneInventory = [kept] };

        var e = Assert.Throws<RuleRefusal>(() => user.AddRune(Rune("R2")));

        Assert.Equal(RuleRefusal.RuneInvenFull, e.Message);
        Assert.Equal([kept], user.RuneInventory);
        Assert.Empty(user.addedRuneIds);
    }

    /// <summary>
    /// The maximum and the list grow separately: MaxRuneCount goes from 3 to 5, while the one-slot
    /// list gains two nulls and has 3 slots.
    /// </summary>
    [Fact]
    public void More_rune_slots_are_empty_slots()
    {
        var user = new User { RuneInventory = [Rune()] };

        var msg = user.IncreaseMaxRuneCount(2);

        Assert.Equal(0, msg.Type);
        Assert.Equal((5, 3, 2), (user.MaxRuneCount, user.RuneInventory.Count, user.EmptyRuneSlot));
    }

    [Fact]
    public void A_potion_takes_the_first_empty_slot_with_extra_uses_and_raises_ClaimPotion()
    {
        // The potion's expected id of 41 depends on this firstId, so the scene is started under
        // this master and not the one NewUser uses.
        var master = RunStart.Master(firstId: 40);
        var (user, _) = NewUser();
        var scene = SceneOf(user, master);
        var held = new Potion { MasterID = "Old" };
        user.Potions = [held, null, null];
        // The bonus of 1.7 counts as 1 whole use: 2 + 1 gives 3, where rounding would give 4.
        user.AddAbility(Ability(User.UserAbilityType.ExtraPotionUseCount, 1.7));

        var msg = user.AddPotion(new MasterPotion { Id = "P1", UseCount = 2 }, scene);

        var potion = Assert.IsType<Potion>(msg[MsgKey.Potion]);
        Assert.Equal(GMEvent.PotionAdded, (GMEvent)msg.Type);
        Assert.Equal(1, msg[MsgKey.Index]);
        // The message carries the user's own list, so later changes to Potions show through it.
        Assert.Same(user.Potions, msg[MsgKey.Potions]);
        Assert.Equal(("P1", 41, 3, 3), (potion.MasterID, potion.Id, potion.MaxUseCount, potion.RemainUseCount));
        Assert.Same(potion, user.Potions[1]);
        Assert.Contains("P1", user.addedPotionIds);
        Assert.Equal(1, user.GameStat["ClaimPotion"]);
    }

    [Fact]
    public void No_empty_potion_slot_refuses_and_changes_nothing()
    {
        var (user, scene) = NewUser();
        user.Potions = [new Potion()];
        // The id counter is noted first to prove that a refused potion uses up no object id.
        int nextId = scene.Master!.nextObjectId;

        var e = Assert.Throws<RuleRefusal>(() => user.AddPotion(new MasterPotion { Id = "P1" }, scene));

        Assert.Equal(RuleRefusal.NoPotionSlot, e.Message);
        Assert.Equal(nextId, scene.Master.nextObjectId);
        Assert.Empty(user.addedPotionIds);
    }

    [Fact]
    public void Skills_and_experience()
    {
        var user = new User { Exp = 30 };

        Assert.Empty(user.AddUserSkill(new UserSkill()));
        Assert.Empty(user.AddCampSkill(new CampSkill()));
        Assert.Equal((1, 1), (user.Skills.Count, user.CampSkills.Count));
        var exp = user.CreateExpMsg();
        Assert.Equal(GMEvent.UpdateExp, (GMEvent)exp.Type);
        Assert.Equal("Exp=30 MaxExp=200 Level=1", Describe(exp));
    }
}
