/*
 * Checks what follows when a monster is damaged, killed or removed: gold, kill counters, target
 * selection, passives and the messages that report them. The tests enter the battle at different
 * depths, through HitMonster with a card, DamageMonster with a plain amount, or MonsterDie,
 * MonsterRemove and DropGold directly, so that a single stage can be examined. The user starts
 * with 50 gold and 100 HP, and the expected totals are built on those figures. Gold tests that
 * involve the random share or the boss multiplier need the table from TableWithGold.
 */
namespace Core.Tests.Monsters;

public class DeathAndGoldTests
{
    /// <summary>
    /// Sets a boss multiplier of 2 and a random share of up to half, so a drop that wrongly applied
    /// either one would show in the totals.
    /// </summary>
    private static MasterTable TableWithGold()
    {
        var table = Arena.Table();
        table.MasterConfigs = [new MasterConfig { BossBattleBossGoldMultiplier = 2, MonsterGoldDropRandomRatio = 0.5 }];
        return table;
    }

    [Fact]
    public void A_boss_of_a_boss_battle_drops_multiplied_gold_plus_a_random_share()
    {
        var arena = Arena.Create(TableWithGold(), "Boss");
        var boss = arena.Add(Arena.Mon("Big", "Boss"));
        boss.Gold = 10;
        // The share is foretold from the peeked generator, so this must run before DropGold draws
        // its number. Gold 10 doubles to 20, and a draw of 0.5 would add 20 × 0.25 = 5, giving 25.
        // The float casts and rounding to even mirror the arithmetic the result is compared with;
        // other types could differ by one at a half.
        float share = 20f * (float)(0.5 * arena.Peek().GetUniform());
        int expected = 20 + (int)MathF.Round(share, MidpointRounding.ToEven);

        var answer = arena.Battle.DropGold(boss, 0);

        Assert.Equal(expected, answer[MsgKey.Gold]);
        Assert.Equal(50 + expected, arena.User.Gold);
    }

    /// <summary>
    /// The amount 7 is paid exactly, with neither multiplier nor share added. Amount 0 falls back
    /// to the monster's own gold, and when that is also zero no random number is drawn, which keeps
    /// later draws in step.
    /// </summary>
    [Fact]
    public void A_given_amount_replaces_the_drop_and_a_monster_without_gold_drops_nothing()
    {
        var arena = Arena.Create(TableWithGold());
        var m = arena.Add();
        var before = arena.Peek();
        Assert.Empty(arena.Battle.DropGold(m, 0).GetChildren());
        Assert.Equal(0, arena.DrawsSince(before));

        Assert.Equal(7, arena.Battle.DropGold(m, 7)[MsgKey.Gold]);
        Assert.Equal(57, arena.User.Gold);
    }

    [Fact]
    public void A_killing_hit_counts_the_kill_clears_the_selection_and_keeps_the_killer()
    {
        var arena = Arena.Create();
        arena.User.AddAbility(Arena.Ability(User.UserAbilityType.IncreaseMaxHpOnKill, 2));
        var m = arena.Add(hp: 5);
        // The monster is selected first so that the -1 checked below proves the kill cleared the
        // selection.
        arena.Battle.SetTargetMonster(m.Id);
        var card = arena.Field(0, atk: 10);

        var answer = arena.Battle.HitMonster(m, card, 1.0);

        Assert.True(m.Dead);
        Assert.Same(card, m.KillerCard);
        Assert.Same(m, arena.Battle.lastDieMonster);
        Assert.Equal(1, arena.Battle.KillInThisTurn);
        Assert.Equal(-1, arena.Battle.targetMonsterNum);
        Assert.Equal(102, arena.User.MaxHP);
        // The ability raises the maximum by 2 but leaves current HP at 100.
        Assert.Equal(100, arena.User.HP);
        // The reported damage is the full hit of 10, not the 5 HP the monster had left.
        Assert.Equal(10, answer.GetEventTypeMsg(GMEvent.MonsterDie)![MsgKey.LastDamage]);
        Assert.Equal(1, arena.User.GameStat["EnemyKilled"]);
        Assert.Equal(1, arena.User.GameStat["EnemyDie"]);
    }

    [Fact]
    public void A_surviving_monster_forgets_the_card_that_hit_it()
    {
        var arena = Arena.Create();
        var m = arena.Add(hp: 50);
        arena.Battle.HitMonster(m, arena.Field(0, atk: 10), 1.0);
        Assert.Null(m.KillerCard);
        Assert.Equal(10, m.LastTakenDamage);
    }

    /// <summary>
    /// The two living monsters lose 18 HP, from 50 to 32. The armoured one loses the same and keeps
    /// both armour points, so this damage goes round the armour instead of spending it. The monster
    /// already dead keeps its 50.
    /// </summary>
    [Fact]
    public void The_final_boss_takes_the_living_monsters_with_it_through_their_super_armour()
    {
        var arena = Arena.Create();
        var boss = arena.Add(Arena.Mon("마왕Final", "Boss", atk: 3, hp: 100));
        var a = arena.Add(hp: 50);
        var b = arena.Add(hp: 50);
        b.SuperArmor = 2;
        var dead = arena.Add(hp: 50);
        dead.Dead = true;

        var answer = arena.Battle.MonsterDie(boss, true);

        Assert.True(arena.User.RudiviDefeated);
        Assert.Equal([32, 32, 50], new[] { a.HP, b.HP, dead.HP });
        Assert.Equal(2, b.SuperArmor);
        Assert.NotNull(answer.GetEventTypeMsg(GMEvent.RudiviDefeated));
    }

    [Fact]
    public void A_monster_revived_as_it_dies_still_counts_as_killed_but_drops_nothing()
    {
        var arena = Arena.Create(TableWithGold());
        // The BeforeDie passive turns the monster into a Zombie while it is dying. The killed flag
        // and kill counters still register, but since the monster ends up alive, neither the death
        // message nor the gold drop follows.
        var m = arena.Add(Arena.Mon("Phoenix", hp: 5, passives:
            """[{"Trigger": "BeforeDie", "Actions": [{"Events": [{"Type": "MonsterChange", "ChangeTo": "Zombie"}]}]}]"""));
        m.Gold = 10;

        var damage = arena.Battle.DamageMonster(m, 10, 0, out bool killed, false);

        Assert.True(killed);
        Assert.False(m.Dead);
        Assert.Equal("Zombie", m.MasterId);
        Assert.Equal(1, arena.Battle.KillInThisTurn);
        Assert.Equal(1, arena.User.GameStat["EnemyKilled"]);
        Assert.Null(damage.GetEventTypeMsg(GMEvent.MonsterDie));
        Assert.Null(damage.GetEventTypeMsg(GMEvent.MonsterGoldDropped));
        Assert.Equal(50, arena.User.Gold);
    }

    [Fact]
    public void Removing_a_monster_gives_no_gold_and_no_kill()
    {
        var arena = Arena.Create(TableWithGold());
        var m = arena.Add();
        m.Gold = 10;
        arena.Battle.SetTargetMonster(m.Id);

        var answer = arena.Battle.MonsterRemove(m);

        Assert.True(m.Dead);
        Assert.Equal(0, arena.Battle.KillInThisTurn);
        Assert.Equal(50, arena.User.Gold);
        // The order of the messages is part of what is checked: the removal comes first, then the
        // selection change, then the crisis check.
        Assert.Equal([GMEvent.MonsterRemove, GMEvent.SelectTargetMonster, GMEvent.CrisisChecked],
            answer.GetChildren().Select(c => (GMEvent)c.Type));
    }

    /// <summary>
    /// One armour point swallows the whole 30 damage, so HP stays at 50 and the reported damage is
    /// 0. Losing the last point also ends the sleep buff, although it had 2 turns of life left, and
    /// fires the SuperArmorBroken passive.
    /// </summary>
    [Fact]
    public void Super_armour_absorbs_whole_hits_and_its_last_point_breaks()
    {
        var arena = Arena.Create();
        var m = arena.Add(hp: 50, passives:
            """[{"Trigger": "SuperArmorBroken", "Actions": [{"Events": [{"Type": "MonsterAnimation", "Anim": "Broken"}]}]}]""");
        m.SuperArmor = 1;
        m.Buffs.Add(new MonsterBuff { Stat = "Sleep", Life = 2 });

        var answer = arena.Battle.DamageMonster(m, 30, 0, out bool killed, false);

        Assert.False(killed);
        Assert.Equal(50, m.HP);
        Assert.Equal(0, answer[MsgKey.Damage]);
        Assert.Equal(0, m.SuperArmor);
        Assert.Equal(0, m.Sleep);
        Assert.NotNull(answer.GetEventTypeMsg(GMEvent.MonsterPassiveActivated));
    }

    /// <summary>
    /// Thorn is a fixed 4 here, taken from the user even though the monster lost only 1 HP.
    /// </summary>
    [Fact]
    public void Thorns_hurt_the_user_when_the_monster_is_damaged()
    {
        var arena = Arena.Create();
        var m = arena.Add(hp: 50, tags: "{\"Thorn\": 4}");
        arena.Battle.DamageMonster(m, 1, 0, out _, false);
        Assert.Equal(96, arena.User.HP);
    }
}
