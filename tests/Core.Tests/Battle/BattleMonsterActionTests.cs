/*
 * Reads event actions from JSON and runs them against an open battle to check what they do to the
 * monsters and to the hero's shield. Most tests call Fight for a fresh run with its stage
 * monsters, change some monster or hero field directly, run Do, and then compare the message's
 * children with the changed state. Tests about chance also wrap the battle's random source in a
 * draw counter, so the number of draws is part of the tested behaviour. The counter and any
 * predicted draws have to be taken before the action runs.
 */
using Core;
using static Core.Tests.Battle.BattleFixture;

namespace Core.Tests.Battle;

/// <summary>The event actions on the stage's monsters and the hero's shield.</summary>
public class BattleMonsterActionTests
{
    /// <summary>
    /// Parses into the base type; the "Type" field in the JSON decides which action the tests get.
    /// </summary>
    private static GameMaster.EventAction Read(string json) => Util.ToObject<GameMaster.EventAction>(JsonData.Parse(json));

    /// <summary>
    /// The returned list is a copy of the current stage's list, but its monsters are the battle's
    /// own objects. Setting a field on one therefore changes the fight, and a monster stays
    /// reachable here whatever the action does to the stage.
    /// </summary>
    private static (BattleRun Run, GameMaster.BattleScene Battle, List<Monster> Monsters) Fight()
    {
        var run = NewRun();
        var (battle, _) = Open(run, "{\"Type\": \"BattleScene\", \"DungeonId\": \"D1\"}");
        return (run, battle, battle.stages[battle.stageNum].Monsters.ToList());
    }

    [Fact]
    public void Stunning_draws_for_every_monster_and_counts_its_resistance()
    {
        var (run, battle, monsters) = Fight();
        monsters.ForEach(m => m.StunResist = 0.5);
        // Looks ahead at the draws the action is about to make, so it must run before Do. One
        // uniform is needed per monster.
        var us = BattleDraws.NextUniforms(battle, monsters.Count);
        var draws = BattleDraws.From(battle);

        var msg = Read("{\"Type\": \"StunAll\", \"Value\": 2}").Do(run.User, battle);

        Assert.Equal(monsters.Count, draws.Count);
        // With a resistance of 0.5 a draw below 0.5 stuns: 0.3 gives a StunCount of 2, while 0.7
        // leaves it at 0. Only the stunned monsters add a child message.
        Assert.Equal(us.Select(u => u < 0.5 ? 2 : 0), monsters.Select(m => m.StunCount));
        Assert.Equal(us.Count(u => u < 0.5), msg.GetChildren().Count);
        // No "Chance" is given, so the first value is the default of 1.0, followed by the stun
        // length.
        Assert.Equal([1.0, 2], Read("{\"Type\": \"StunAll\", \"Value\": 2}").GetValues());
    }

    [Fact]
    public void Poison_reaches_every_monster()
    {
        var (run, battle, monsters) = Fight();

        Read("{\"Type\": \"PoisonAll\", \"Value\": 4}").Do(run.User, battle);

        Assert.All(monsters, m => Assert.Equal(4, m.Poison));
    }

    /// <summary>
    /// Covers both the actions that reach all monsters and those that pick one at random. A random
    /// pick with nobody to pick from must not use up a draw, or later random results of the battle
    /// would shift.
    /// </summary>
    [Theory]
    [InlineData("{\"Type\": \"PoisonAll\", \"Value\": 4}")]
    [InlineData("{\"Type\": \"StunAll\"}")]
    [InlineData("{\"Type\": \"AddMonsterBuff\", \"Target\": \"Random\", \"Buff\": {\"Stat\": \"Atk\", \"Value\": 1}}")]
    [InlineData("{\"Type\": \"BonusAttack\", \"Target\": \"Random\", \"Value\": 9}")]
    [InlineData("{\"Type\": \"BuffAllMonsters\", \"Buff\": {\"Stat\": \"Atk\", \"Value\": 1}}")]
    public void With_every_monster_dead_the_action_does_nothing_and_draws_nothing(string json)
    {
        var (run, battle, monsters) = Fight();
        monsters.ForEach(m => m.Dead = true);
        var draws = BattleDraws.From(battle);

        var msg = Read(json).Do(run.User, battle);

        Assert.Empty(msg.GetChildren());
        Assert.Equal(0, draws.Count);
    }

    [Fact]
    public void A_monster_buff_by_chance_draws_the_target_then_once_per_monster()
    {
        var (run, battle, monsters) = Fight();
        var draws = BattleDraws.From(battle);
        // A chance of 2 is above any uniform draw, so the buff lands on each monster while the
        // roll is still made and counted. The target "All" adds no draw of its own, which leaves
        // exactly one per monster.
        const string json = "{\"Type\": \"AddMonsterBuff\", \"Target\": \"All\", \"Chance\": 2, \"Buff\": {\"Stat\": \"Atk\", \"Value\": 3, \"Ratio\": 0.5, \"Life\": 2}}";

        var msg = Read(json).Do(run.User, battle);

        Assert.Equal(monsters.Count, draws.Count);
        Assert.Equal(monsters.Count, msg.GetChildren().Count);
        Assert.All(monsters, m => Assert.Contains(m.Buffs, b => b is { Stat: "Atk", Value: 3, Life: 2 }));
        // The order is value, ratio, life, chance; description texts depend on these positions.
        Assert.Equal([3, 0.5, 2, 2.0], Read(json).GetValues());
    }

    [Fact]
    public void A_bonus_hit_loses_the_defence_and_follows_the_element_rule()
    {
        var (run, battle, monsters) = Fight();
        monsters[0].Def = 3;
        int before = monsters[0].HP;
        // Half of the hero's HP comes to 20 here. The defence of 3 is taken off first and the
        // element rule is applied to the remaining 17, so swapping those two steps could change
        // the result.
        int expected = GameMaster.BattleScene.GetElementDamage((int)EElement.Fire, monsters[0].Element, 20 - 3);

        var msg = Read("{\"Type\": \"BonusAttack\", \"Target\": \"All\", \"FromStat\": \"HP\", \"Ratio\": 0.5, \"Element\": \"Fire\", \"DamageParticle\": \"Spark\"}")
            .Do(run.User, battle);

        Assert.Equal(GMEvent.BonusAttack, (GMEvent)msg.Type);
        Assert.Equal(monsters.Count, msg.GetChildren().Count);
        Assert.All(msg.GetChildren(), h => Assert.Equal("Spark", h[MsgKey.DamageParticle]));
        Assert.Equal(before - expected, monsters[0].HP);
    }

    [Fact]
    public void A_bonus_hit_of_nothing_on_nobody_or_by_a_dead_hero_is_not_made()
    {
        var (run, battle, monsters) = Fight();
        // With neither a value nor a stat the hit amounts to zero. Do must then come back without
        // children even when the caller skipped IsMeaningful.
        var zero = Read("{\"Type\": \"BonusAttack\", \"Target\": \"All\"}");
        Assert.False(zero.IsMeaningful(run.User, battle));
        Assert.Empty(zero.Do(run.User, battle).GetChildren());
        Assert.False(Read("{\"Type\": \"BonusAttack\", \"Target\": \"Nobody\", \"Value\": 5}").IsMeaningful(run.User, battle));

        // Set only after the other cases, so that those are refused for their own reason and not
        // because the hero is dead.
        run.User.Dead = true;
        Assert.Empty(Read("{\"Type\": \"BonusAttack\", \"Target\": \"All\", \"Value\": 5}").Do(run.User, battle).GetChildren());
        // Checks all the refused hits above at once: full HP means none of them landed.
        Assert.All(monsters, m => Assert.Equal(m.MaxHP, m.HP));
    }

    [Fact]
    public void Every_monster_of_the_chain_battle_escapes()
    {
        var (run, _, monsters) = Fight();
        // D1 has two monsters. Killing one beforehand shows that the dead one still gets its
        // animation and escape events, which is why two pairs are expected below.
        monsters[1].Dead = true;

        // Receives the place and not the battle, so the action has to find the open battle from
        // the place.
        var msg = Read("{\"Type\": \"RemoveAllMonsters\"}").Do(run.User, run.Place);

        Assert.All(monsters, m => Assert.True(m.Dead));
        Assert.Equal(
            Enumerable.Repeat(new[] { GMEvent.MonsterAnimation, GMEvent.MonsterEscape }, 2).SelectMany(p => p),
            ChildTypes(msg));
        Assert.Equal("Escape", msg.GetChildren()[0][MsgKey.Anim]);
    }

    [Fact]
    public void Every_monster_takes_the_new_intent_and_one_more_passive()
    {
        var (run, battle, monsters) = Fight();
        // Passives may be null before the action, which then has to create the list; null counts
        // as zero here.
        int passives = monsters[0].Passives?.Count ?? 0;

        var msg = Read("{\"Type\": \"SetAllMonsterAction\", \"Action\": {\"TTA\": 3}, \"Passive\": {\"Trigger\": \"Die\"}}")
            .Do(run.User, battle);

        Assert.Equal(monsters.Count, msg.GetChildren().Count);
        Assert.All(monsters, m => Assert.Equal(3, m.Action!.TTA));
        Assert.Equal(passives + 1, monsters[0].Passives!.Count);
        // Each monster must get its own passive object. With a shared one, a change made through
        // one monster would show on the others.
        Assert.NotSame(monsters[0].Passives![^1], monsters[1].Passives![^1]);
    }

    [Fact]
    public void Only_living_monsters_take_the_buff_of_all()
    {
        var (run, battle, monsters) = Fight();
        monsters[0].Dead = true;

        Read("{\"Type\": \"BuffAllMonsters\", \"Buff\": {\"Stat\": \"Atk\", \"Value\": 2}}").Do(run.User, battle);

        // The dead monster is checked by stat alone, so a buff of any size would fail the test.
        Assert.DoesNotContain(monsters[0].Buffs, b => b.Stat == "Atk");
        Assert.Contains(monsters[1].Buffs, b => b is { Stat: "Atk", Value: 2 });
    }

    /// <summary>
    /// A quarter of MaxHP gives 10, so the hero has 40. An unknown stat name counts as nothing and
    /// leaves the fixed 2. A quarter of the present shield gives 0 here, which makes the action not
    /// meaningful.
    /// </summary>
    [Theory]
    [InlineData("{\"Type\": \"AddShield\", \"Value\": 5}", 5, true)]
    [InlineData("{\"Type\": \"AddShield\", \"FromStat\": \"MaxHP\", \"Ratio\": 0.25}", 10, true)]
    [InlineData("{\"Type\": \"AddShield\", \"FromStat\": \"Nothing\", \"Ratio\": 0.25, \"Value\": 2}", 2, true)]
    [InlineData("{\"Type\": \"AddShield\", \"FromStat\": \"Shield\", \"Ratio\": 0.25}", 0, false)]
    public void Shield_comes_from_a_fixed_amount_or_a_share_of_a_user_value(string json, int shield, bool meaningful)
    {
        var (run, battle, _) = Fight();
        int before = run.User.Shield;
        Assert.Equal(meaningful, Read(json).IsMeaningful(run.User, battle));

        var msg = Read(json).Do(run.User, battle);

        Assert.Equal(before + shield, run.User.Shield);
        // The shield event is expected even in the row that adds 0, because Do does not stop on an
        // action that is not meaningful.
        Assert.Equal(GMEvent.UserShieldAdded, (GMEvent)msg.GetChildren()[0].Type);
    }

    [Fact]
    public void Descriptions_take_the_amounts_with_the_float_ratio_kept()
    {
        Assert.Equal([4], Read("{\"Type\": \"PoisonAll\", \"Value\": 4}").GetValues());
        // The ratio is expected as a float and the amount as an integer; the comparison is between
        // boxed values, so a double 0.5 would not match.
        Assert.Equal([7, 0.5f], Read("{\"Type\": \"BonusAttack\", \"Value\": 7, \"Ratio\": 0.5}").GetValues());
        // The condition has a ratio of its own, 0.5, which must not appear among the action's
        // values.
        Assert.Equal([3, 0.25f], Read("{\"Type\": \"AddShield\", \"Value\": 3, \"Ratio\": 0.25, \"Cndts\": [{\"Type\": \"UserHPChecker\", \"Ratio\": 0.5}]}").GetValues());
    }
}
