/*
 * Runs battles through EndTurn, AllEnemyAction and CheckCrisis, and checks both the state left
 * behind and the messages returned. Fight opens a fresh battle for each test, which then sets HP,
 * shield, poison or monster actions directly to reach the wanted case. The forecast tests rest on
 * arithmetic over two monsters that each hit twice for 5, so changing the attack table or the
 * number of monsters upsets their expected values.
 */
using Core;
using static Core.Tests.Battle.BattleFixture;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace Core.Tests.Battle;

/// <summary>The end of a turn, the enemy phase and the crisis forecast.</summary>
public class BattleEndTurnTests
{
    private static (BattleRun Run, GameMaster.BattleScene Battle) Fight(MasterTable? table = null, string dungeon = "D1")
    {
        var run = NewRun(table);
        var (battle, _) = Open(run, $"{{\"Type\": \"BattleScene\", \"DungeonId\": \"{dungeon}\"}}");
        return (run, battle);
    }

    /// <summary>
    /// A shield of 7 kept at 0.5 gives 3.5, which is cut to 3. With a share of 0 no ability is
    /// added, the shield drops to 0 and a different message reports it.
    /// </summary>
    [Theory]
    [InlineData(7, 0.5, 3, GMEvent.UserShieldPreserved)]
    [InlineData(7, 0.0, 0, GMEvent.UserShieldDisabled)]
    public void Shield_is_kept_only_by_its_preserving_share(int shield, double keep, int left, GMEvent note)
    {
        var (run, battle) = Fight();
        if (keep > 0)
            run.User._abilities.Add(new Ability { Stat = User.UserAbilityType.PreserveShield, Value = keep });
        run.User.Shield = shield;

        var end = battle.EndTurn(false);

        Assert.Equal(left, run.User.Shield);
        Assert.Equal(left, end.GetEventTypeMsg(note)![MsgKey.Def]);
    }

    /// <summary>
    /// With Holder set, both hand slots stay and no removal is reported. Without it, the cards go
    /// to the used pile and each of the two slots gets its own RemoveExtraHand message.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Kept_hand_stays_while_an_ordinary_hand_is_dropped_with_its_slots(bool holder, int slots)
    {
        var (run, battle) = Fight();
        run.User.Holder = holder;
        var hand = battle.Hands.ToList();

        var end = battle.EndTurn(true);

        Assert.Equal(slots, battle.Hands.Count);
        Assert.Equal(holder ? 0 : 2, end.GetChildren().Count(c => c.Type == (int)GMEvent.RemoveExtraHand));
        Assert.Equal(!holder, hand.All(c => battle.used.Contains(c!)));
    }

    [Fact]
    public void Turn_passed_without_returning_keeps_the_field()
    {
        var (_, battle) = Fight();
        var field = battle.fields.ToList();
        battle.EndTurn(false);
        Assert.Equal(field, battle.fields);
        Assert.Equal(2, battle.battleTurn);
    }

    [Fact]
    public void Poison_and_bleed_hurt_at_the_end_of_the_turn_and_may_kill()
    {
        var (run, battle) = Fight();
        run.User.HP = 3;
        run.User.Poison = 5;

        var end = battle.EndTurn(false);

        Assert.NotNull(end.GetEventTypeMsg(GMEvent.UserPoisonDamaged));
        Assert.True(run.User.Dead);
        Assert.NotNull(end.GetEventTypeMsg(GMEvent.Lose));
        Assert.Equal(GameState.GameOver, battle.state);
        // Poison of 5 against 3 HP ends the battle inside EndTurn, so the later mana recovery must
        // not be reported.
        Assert.Null(end.GetEventTypeMsg(GMEvent.UserMPRecovered));
    }

    [Fact]
    public void Per_turn_counters_reset_for_the_next_turn()
    {
        var (_, battle) = Fight();
        battle.DamageInThisTurn = 4;
        battle.KillInThisTurn = 1;
        battle.CritThisTurn = 2;
        battle.UsedBlockInThisTurn = 3;
        battle.EndTurn(false);
        Assert.Equal((0, 0, 0, 0), (battle.DamageInThisTurn, battle.KillInThisTurn, battle.CritThisTurn, battle.UsedBlockInThisTurn));
    }

    /// <summary>
    /// The monster dies of poison in both cases, 10 against 2 HP; the ability decides whether that
    /// comes before or after its action. Its LifeTime rises to 1 even when it dies without acting.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Poison_first_ability_lets_a_monster_die_of_poison_before_it_acts(bool poisonFirst, bool acted)
    {
        var (run, battle) = Fight(AttackingTable.Make());
        if (poisonFirst)
            run.User._abilities.Add(new Ability { Stat = User.UserAbilityType.ToxiFizz, Value = 1 });
        var monster = battle.stages[0].Monsters[0];
        monster.HP = 2;
        monster.Poison = 10;

        var enemy = battle.AllEnemyAction();

        // A monster's action arrives in an untyped message and its poison in a MonsterPoisonTurn,
        // so keeping these two kinds shows which came first. The id check below ignores actions of
        // other monsters.
        var turns = enemy.GetChildren().Where(c => c.Type is 0 or (int)GMEvent.MonsterPoisonTurn).ToList();
        Assert.Equal(acted, turns.Any(t => t.GetEventTypeMsg(GMEvent.MonsterAct) is { } act && (int)act[MsgKey.MonsterId]! == monster.Id));
        Assert.True(monster.Dead);
        Assert.Equal(1, monster.LifeTime);
        var kinds = turns.Take(2).Select(t => (GMEvent)t.Type).ToList();
        Assert.Equal(poisonFirst ? GMEvent.MonsterPoisonTurn : GMEvent.Invaild, kinds[0]);
    }

    [Fact]
    public void Dead_monsters_are_skipped_in_the_enemy_phase()
    {
        var (_, battle) = Fight(AttackingTable.Make());
        var dead = battle.stages[0].Monsters[0];
        dead.Dead = true;

        battle.AllEnemyAction();

        Assert.Equal(0, dead.LifeTime);
        // The living neighbour shows that the phase did run, so the zero above comes from skipping
        // the dead monster.
        Assert.Equal(1, battle.stages[0].Monsters[1].LifeTime);
    }

    [Fact]
    public void Stunned_monster_only_counts_its_stun_down()
    {
        var (_, battle) = Fight(AttackingTable.Make());
        var monster = battle.stages[0].Monsters[0];
        monster.StunCount = 2;

        var turn = battle.MonsterTakeTurn(monster);

        Assert.Equal(GMEvent.MonsterStunProgressed, (GMEvent)turn.GetLastChild().Type);
        Assert.Equal(1, monster.StunCount);
    }

    /// <summary>
    /// Two attackers deal 20 in all. A shield of 3 leaves 17, which is a crisis at 15 HP but not at
    /// 18. With one monster distant, 10 damage spares 12 HP until poison adds 2 and reaches it
    /// exactly, which counts as a crisis. With both distant, even 1 HP is enough.
    /// </summary>
    public static TheoryData<int, int, int, int, bool> Crises => new()
    {
        { 15, 3, 0, 0, true },
        { 18, 3, 0, 0, false },
        { 12, 0, 0, 1, false },
        { 12, 0, 2, 1, true },
        { 1, 0, 0, 2, false },
    };

    [Theory]
    [MemberData(nameof(Crises))]
    public void Crisis_counts_each_hit_against_shield_and_poison_but_not_distant_intents(int hp, int shield, int poison,
        int distant, bool crisis)
    {
        var (run, battle) = Fight(AttackingTable.Make(atk: 5));
        run.User.HP = hp;
        run.User.Shield = shield;
        run.User.Poison = poison;
        var monsters = battle.stages[0].Monsters;
        for (int i = 0; i < monsters.Count; i++)
        {
            monsters[i].Action = MonsterAction.FromJsonText("{\"Events\": [{\"Type\": \"MonsterAttack\", \"Repeat\": 2}]}");
            // A TTA of 1 means the monster acts in the coming enemy phase; at 2 its hits are left
            // out of the forecast.
            monsters[i].Action!.TTA = i < distant ? 2 : 1;
        }

        Assert.Equal(crisis, battle.CheckCrisis(false)[MsgKey.Crisis]);
        Assert.Equal(hp, run.User.HP);
    }

    /// <summary>
    /// HP is 5 for two monsters. A block of 2 lets 3 through on each of four hits, 12 in all, hence
    /// a crisis. A paralysed card blocks nothing, so the full 20 counts, as it also does when the
    /// forecast is asked to ignore block.
    /// </summary>
    [Theory]
    [InlineData(4.0, false, false)]
    [InlineData(4.0, true, true)]
    [InlineData(2.0, false, true)]
    public void Crisis_with_block_counts_the_block_once_per_hit(double block, bool paralysed, bool crisis)
    {
        var (run, battle) = Fight(AttackingTable.Make(atk: 5));
        // Each monster hits twice for 5: the block of 4 lets 2 through, which the last point of HP outlasts.
        run.User.HP = 2 * battle.stages[0].Monsters.Count + 1;
        foreach (var m in battle.stages[0].Monsters)
            m.Action = MonsterAction.FromJsonText("{\"Events\": [{\"Type\": \"MonsterAttack\", \"Repeat\": 2}]}");
        Defend(battle, 0, block);
        if (paralysed)
            battle.fields[0]!["Paralyzed"] = 1.0;

        Assert.Equal(crisis, battle.CheckCrisis(true)[MsgKey.Crisis]);
        Assert.Equal(true, battle.CheckCrisis(false)[MsgKey.Crisis]);
    }

    /// <summary>
    /// While swapping, the first forecast leaves block out: 20 less the new shield of 1 is 19, a
    /// crisis at 5 HP. In the attack state block counts, and 4 less 1 leaves 3, which is survived.
    /// The closing forecast counts block in both states.
    /// </summary>
    [Theory]
    [InlineData(GameState.Swapping, true)]
    [InlineData(GameState.Attack, false)]
    public void Shield_pass_ends_on_a_forecast_with_block_whatever_its_shield_forecast_counted(GameState state, bool shieldCrisis)
    {
        var (run, battle) = Fight(AttackingTable.Make(atk: 5));
        run.User.HP = 2 * battle.stages[0].Monsters.Count + 1;
        foreach (var m in battle.stages[0].Monsters)
            m.Action = MonsterAction.FromJsonText("{\"Events\": [{\"Type\": \"MonsterAttack\", \"Repeat\": 2}]}");
        Defend(battle, 0, 4.0);
        var shielder = battle.fields[1]!;
        // Set after Defend, which gives this slot type 2 and would overwrite it. Its Rcv of 1
        // stays and becomes the 1 point of shield checked at the end.
        shielder["DefenceType"] = 1;
        battle.state = state;

        var pass = battle.CardRecover(shielder, 1.0, "Rcv");

        // Looks two levels deep and puts each message before its children, so the forecasts come
        // out in the order they were added.
        var forecasts = pass.GetChildren().SelectMany(c => c.GetChildren().Prepend(c))
            .Where(c => c.Type == (int)GMEvent.CrisisChecked).Select(c => c[MsgKey.Crisis]).ToList();
        Assert.Equal([shieldCrisis, false], forecasts);
        Assert.Equal(1, run.User.Shield);
    }

    /// <summary>The field card in the slot blocks by the amount; the other field cards heal by 1 and block nothing.</summary>
    private static void Defend(GameMaster.BattleScene battle, int slot, double block)
    {
        // Needs a card in each field slot, since an empty one would throw here.
        for (int i = 0; i < battle.fields.Count; i++)
        {
            battle.fields[i]!["DefenceType"] = i == slot ? 0 : 2;
            battle.fields[i]!["Rcv"] = i == slot ? block : 1.0;
        }
    }
}
