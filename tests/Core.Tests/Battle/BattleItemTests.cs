/*
 * Exercises potions and user skills in an opened battle, through UsePotion, DiscardPotion, the two
 * ways dropped potions are handled, and UseUserSkill. Potion slots are entries of the user's
 * Potions list, and null marks an empty one, so indexes stay stable when a potion goes. Give and
 * Skill append test items, which the calls address by index. The user starts with 40 HP, 5 MP and
 * 50 gold from the fixture, and the payment checks count from these. Type 0 in an answer means
 * nothing was done, while a RuleRefusal is thrown for an empty slot or a short payment.
 */
using Core;
using static Core.Tests.Battle.BattleFixture;

namespace Core.Tests.Battle;

/// <summary>Potions and user skills used in a battle.</summary>
public class BattleItemTests
{
    private const string Slot = "{\"Type\": \"AddPotionSlot\", \"Amount\": 1}";

    private static (BattleRun Run, GameMaster.BattleScene Battle) Fight()
    {
        var run = NewRun();
        var (battle, _) = Open(run, "{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\"}");
        return (run, battle);
    }

    /// <summary>
    /// The use counts come from the argument and not from the master potion, so callers keep them
    /// in line with the table. The id is fixed at 900; two potions given in one test would share
    /// it.
    /// </summary>
    private static Potion Give(BattleRun run, string masterId, int uses)
    {
        var potion = new Potion { MasterID = masterId, MaxUseCount = uses, RemainUseCount = uses, Id = 900 };
        run.User.Potions.Add(potion);
        return potion;
    }

    [Fact]
    public void One_use_potion_runs_its_actions_then_leaves_its_slot()
    {
        var (run, battle) = Fight();
        Give(run, "Heal", 1);

        var msg = battle.UsePotion(new() { ["Index"] = 0 });

        // The order matters: the potion's own effect comes first, its removal second and the
        // closing action message last.
        Assert.Equal([GMEvent.PotionSlotExtended, GMEvent.PotionRemoved, GMEvent.BattleActionDone], ChildTypes(msg));
        Assert.Equal(0, msg[MsgKey.RemainUseCount]);
        Assert.Null(run.User.Potions[0]);
        Assert.Null(run.User.ActivePotion);
        Assert.Equal(1, run.User.GameStat[nameof(User.UserGameEvent.UsePotion)]);
    }

    [Fact]
    public void Two_use_potion_stays_for_the_battle_and_goes_when_it_closes()
    {
        var (run, battle) = Fight();
        var potion = Give(run, "Twice", 2);

        battle.UsePotion(new() { ["Index"] = 0 });

        Assert.Same(potion, run.User.Potions[0]);
        Assert.Equal(1, potion.RemainUseCount);
        // One of two uses is spent, so the potion is still in its slot; the sweep at the battle's
        // close takes it although a use remains.
        var removed = battle.RemoveUsedPotions();
        Assert.Equal("Twice", removed.GetChildren().Single()[MsgKey.MasterId]);
        Assert.Null(run.User.Potions[0]);
    }

    [Fact]
    public void Empty_potion_slot_is_refused_for_use_and_ignored_for_discard()
    {
        var (run, battle) = Fight();
        // Adds an empty slot and not a potion. Use throws on it, whereas discard gives the quiet
        // answer 0.
        run.User.Potions.Add(null);
        var refusal = Assert.Throws<RuleRefusal>(() => battle.UsePotion(new() { ["Index"] = 0 }));
        Assert.Equal("NO_POTION", refusal.Message);
        Assert.Equal(0, battle.DiscardPotion(new() { ["Index"] = 0 }).Type);
    }

    [Fact]
    public void Discarding_a_potion_empties_its_slot()
    {
        var (run, battle) = Fight();
        Give(run, "Heal", 1);
        var msg = battle.DiscardPotion(new() { ["Index"] = 0 });
        Assert.Equal(GMEvent.PotionDiscarded, (GMEvent)msg.Type);
        Assert.Null(run.User.Potions[0]);
        Assert.Equal(1, run.User.GameStat[nameof(User.UserGameEvent.PotionDiscarded)]);
    }

    [Fact]
    public void Dropped_potions_fill_free_slots_after_an_action_and_the_rest_wait()
    {
        var (run, battle) = Fight();
        run.User.Potions.Add(null);
        battle.DroppedPotions.AddRange(["Heal", "Twice"]);

        // HideDeck merely serves as an action to run; the waiting potions are dealt with
        // afterwards and reported in the last child. With one free slot for two potions, the first
        // in the list gets in.
        var after = Act(run, battle, "HideDeck").GetLastChild();

        Assert.NotNull(after.GetEventTypeMsg(GMEvent.PotionAdded));
        Assert.Equal("Heal", run.User.Potions[0]!.MasterID);
        Assert.Equal(["Twice"], battle.DroppedPotions);
    }

    [Fact]
    public void Confirm_sweeps_dropped_potions_announcing_those_without_a_slot()
    {
        var (run, battle) = Fight();
        run.User.Potions.Add(null);
        battle.DroppedPotions.AddRange(["Heal", "Twice", "Heal"]);

        var sweep = battle.SweepDroppedPotions();

        // One free slot for three potions gives one added and two discarded, and unlike the
        // handling after an action nothing is left waiting.
        Assert.Equal([GMEvent.PotionAdded, GMEvent.PotionDiscardBecauseFull, GMEvent.PotionDiscardBecauseFull], ChildTypes(sweep));
        Assert.Empty(battle.DroppedPotions);
    }

    /// <summary>
    /// Effects must be a JSON array. Passing null leaves the skill without an effect list, which
    /// differs from omitting the argument, as that grants one potion slot.
    /// </summary>
    private static UserSkill Skill(int mp, bool once = false, string? effects = "[" + Slot + "]") => new()
    {
        Name = "S", ReqMP = mp, OnlyOnceInTurn = once,
        Effects = effects == null ? null : JsonData.Parse(effects).Items.ToList(),
    };

    [Fact]
    public void Skill_pays_mana_then_runs_its_effects()
    {
        var (run, battle) = Fight();
        run.User.Skills.Add(Skill(3));

        var msg = battle.UseUserSkill(new() { ["Index"] = 0 });

        Assert.Equal([GMEvent.SpendMana, GMEvent.PotionSlotExtended], ChildTypes(msg));
        // 5 MP minus the price of 3 leaves 2.
        Assert.Equal(2, run.User.MP);
        Assert.Single(run.User.Potions);
    }

    [Fact]
    public void Once_per_turn_skill_is_refused_the_second_time_without_cost_until_the_next_confirm()
    {
        var (run, battle) = Fight();
        run.User.MP = 10;
        run.User.Skills.Add(Skill(2, once: true));

        var first = battle.UseUserSkill(new() { ["Index"] = 0 });
        var second = battle.UseUserSkill(new() { ["Index"] = 0 });

        // The first use reports index 0 as blocked. The second then answers 0 and takes no mana,
        // so 10 MP drops once by 2 to 8; Confirm empties the block list.
        Assert.Equal([0], (List<int>)first.GetEventTypeMsg(GMEvent.UserSkillBlocked)![MsgKey.BlockedSkills]!);
        Assert.Equal(0, second.Type);
        Assert.Equal(8, run.User.MP);
        battle.Confirm(battle.fields[0]!);
        Assert.Empty(run.User.BlockedSkills);
    }

    /// <summary>
    /// The second row pairs a working slot effect with a PassTurn whose chance is 0. The one effect
    /// that cannot run holds back the whole skill, so neither mana nor slot changes.
    /// </summary>
    public static TheoryData<string?> Refused => new()
    {
        null,
        "[" + Slot + ", {\"Type\": \"PassTurn\", \"Cndts\": [{\"Type\": \"ChanceChecker\", \"Chance\": 0}]}]",
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Skill_without_effects_or_with_a_pointless_one_costs_nothing(string? effects)
    {
        var (run, battle) = Fight();
        run.User.Skills.Add(Skill(3, effects: effects));

        Assert.Equal(0, battle.UseUserSkill(new() { ["Index"] = 0 }).Type);
        Assert.Equal(5, run.User.MP);
        Assert.Empty(run.User.Potions);
    }

    [Fact]
    public void Hp_instead_of_mana_keeps_the_mana()
    {
        var (run, battle) = Fight();
        run.User._abilities.Add(new Ability { Stat = User.UserAbilityType.InsteadMP, Value = 1 });
        run.User.Skills.Add(Skill(3));

        battle.UseUserSkill(new() { ["Index"] = 0 });

        // The price of 3 is taken from HP, 40 to 37, and MP stays at 5.
        Assert.Equal((37, 5), (run.User.HP, run.User.MP));
    }

    [Fact]
    public void Gold_price_comes_on_top_of_the_mana()
    {
        var (run, battle) = Fight();
        // Despite the stat's name the mana is still paid. Value is gold per mana point: 3 times 10
        // is 30, so gold falls from 50 to 20 and MP from 5 to 2.
        run.User._abilities.Add(new Ability { Stat = User.UserAbilityType.GoldInsteadMP, Value = 10 });
        run.User.Skills.Add(Skill(3));

        var msg = battle.UseUserSkill(new() { ["Index"] = 0 });

        Assert.Equal((20, 2), (run.User.Gold, run.User.MP));
        Assert.Equal([GMEvent.GoldSpent, GMEvent.SpendMana, GMEvent.PotionSlotExtended], ChildTypes(msg));
    }

    /// <summary>
    /// The skill costs 3 MP and 30 gold. Row one lacks gold, row two has the gold but 2 MP, and row
    /// three sets the gold price to 0, so 0 gold suffices and mana is what fails.
    /// </summary>
    [Theory]
    [InlineData(10, 5, RuleRefusal.NotEnoughGold)]
    [InlineData(100, 2, RuleRefusal.NotEnoughMP)]
    [InlineData(0, 2, RuleRefusal.NotEnoughMP)]
    public void Short_payment_is_refused_before_any_part_is_paid(int gold, int mp, string code)
    {
        var (run, battle) = Fight();
        run.User.Gold = gold;
        run.User.MP = mp;
        run.User._abilities.Add(new Ability { Stat = User.UserAbilityType.GoldInsteadMP, Value = gold == 0 ? 0 : 10 });
        run.User.Skills.Add(Skill(3, once: true));

        var refusal = Assert.Throws<RuleRefusal>(() => battle.UseUserSkill(new() { ["Index"] = 0 }));

        Assert.Equal(code, refusal.Message);
        Assert.Equal((gold, mp), (run.User.Gold, run.User.MP));
        // The skill is once per turn, so an empty list shows that a refused use does not count as
        // the turn's use.
        Assert.Empty(run.User.BlockedSkills);
        Assert.Empty(run.User.Potions);
    }
}
