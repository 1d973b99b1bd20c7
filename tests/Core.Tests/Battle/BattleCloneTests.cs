/*
 * Checks that an attack preview works on a copy and leaves the live battle alone. Loaded opens a
 * battle and gives its user data that an attack would change. PreviewAttack takes the copy for a
 * leader slot, Run plays the attack on it, and the tests then compare the copy, the live user and
 * the generators. Run may be called once per preview.
 */
using Core;
using static Core.Tests.Battle.BattleFixture;
using Ev = Core.User.UserGameEvent;

namespace Core.Tests.Battle;

public class BattleCloneTests
{
    /// <summary>A battle whose user holds what a preview touches: an ability aged by the attack and an achievement tested on it.</summary>
    private static (BattleRun Run, GameMaster.BattleScene Battle) Loaded()
    {
        var run = NewRun(AttackingTable.Make(atk: 50));
        var (battle, _) = Open(run, "{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\"}");
        // With a life of 1 counted down at AttackStart, a single attack is enough to end this
        // ability, so the ageing shows after one preview.
        run.User.AddAbility(new Ability { Stat = User.UserAbilityType.Triple, Value = 0.5, Life = 1, LifeTrigger = Ev.AttackStart });
        run.User.OnGoingAchievements.Add(new Achievement
        {
            MasterId = "FirstBlood",
            Condition = new ACCheckLastAttackCard { Trigger = Ev.AttackStart },
        });
        run.User.Shield = 4;
        return (run, battle);
    }

    [Fact]
    public void Previewing_on_a_copy_leaves_the_run_its_user_and_the_generator_as_they_were()
    {
        var (run, battle) = Loaded();
        var before = run.Master.StateJson();
        var draws = JsonMapper.Write(battle.random);

        var preview = battle.PreviewAttack(0);
        preview.Run();
        // An extra draw from the copy's generator would move the live one if the two were shared.
        preview.Copy.random.GetUint();

        Assert.Equal(before, run.Master.StateJson());
        Assert.Equal(draws, JsonMapper.Write(battle.random));
        Assert.NotSame(battle.random, preview.Copy.random);
        Assert.Single(preview.Copy.LeaderCards);
        Assert.Empty(battle.LeaderCards);
    }

    [Fact]
    public void The_copy_ages_its_own_abilities_and_keeps_its_achievement_conditions_typed()
    {
        var (run, battle) = Loaded();

        var preview = battle.PreviewAttack(1);
        preview.Run();

        var copyUser = preview.Copy.user!;
        Assert.DoesNotContain(copyUser._abilities, a => a.LifeTrigger == Ev.AttackStart);
        Assert.Equal(1, run.User._abilities.Single(a => a.LifeTrigger == Ev.AttackStart).Life);
        var achievement = Assert.Single(copyUser.OnGoingAchievements);
        Assert.IsType<ACCheckLastAttackCard>(achievement.Condition);
        Assert.Equal(0, achievement.curRepeat);
        Assert.NotSame(run.User.OnGoingAchievements[0].Condition, achievement.Condition);
    }

    [Fact]
    public void The_copys_user_holds_the_copys_pile_cards_and_copies_of_the_others()
    {
        var (run, battle) = Loaded();
        // This card belongs to the user but lies in no pile of the battle, so the clone must copy
        // it separately from the pile cards.
        var outside = Plain(run, EElement.Water, "Marked");
        // Puts the same card objects in both of the user's lists. The clone has to keep that
        // identity: one copy per card, present in both lists.
        run.User.AllCards.AddRange(run.User.Cards);

        var copy = (GameMaster.BattleScene)battle.Clone();

        var user = copy.user!;
        Assert.Equal(run.User.Cards.Select(c => c.Id), user.Cards.Select(c => c.Id));
        // Compares references because equal ids would not reveal a second copy of a pile card.
        Assert.All(copy.AllCards, c => Assert.Contains(user.Cards, u => ReferenceEquals(u, c)));
        Assert.All(user.Cards, c => Assert.DoesNotContain(run.User.Cards, b => ReferenceEquals(b, c)));
        Assert.All(user.Cards, c => Assert.Same(c, user.AllCards.Single(a => a.Id == c.Id)));
        var copied = user.Cards.Single(c => c.Id == outside.Id);
        Assert.Equal(1, copied["Marked"]);
        Assert.DoesNotContain(copy.AllCards, c => ReferenceEquals(c, copied));
        Assert.Equal(JsonMapper.Write(run.User), JsonMapper.Write(user));
    }

    [Fact]
    public async Task A_preview_taken_on_the_rules_thread_runs_on_a_worker()
    {
        var (run, battle) = Loaded();
        var before = run.Master.StateJson();
        // The copy is taken here, before the worker starts, so the worker runs on the copy and not
        // on the live battle.
        var preview = battle.PreviewAttack(2);

        var forecast = await Task.Run(preview.Run);

        Assert.Equal(GMEvent.CrisisChecked, (GMEvent)forecast.Type);
        Assert.Equal(before, run.Master.StateJson());
        Assert.Throws<InvalidOperationException>(() => preview.Run());
    }

    /// <summary>
    /// Slots -1 and 3 lie outside the three field slots. Slot 1 is in range but has been emptied,
    /// and is refused with the same exception.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(1)]
    public void A_preview_needs_a_card_in_the_leader_slot(int slot)
    {
        var (_, battle) = Loaded();
        battle.fields[1] = null;
        Assert.Throws<ArgumentOutOfRangeException>(() => battle.PreviewAttack(slot));
    }
}
