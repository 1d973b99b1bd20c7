/*
 * Fixes the arithmetic of card attacks on monsters, and the random numbers they consume.
 * GetElementDamage is checked alone first, then HitMonster for a single hit, then CardAttack,
 * which adds the miss test, repeated hits, several targets and chain kills. Draw counts are
 * measured by peeking at the generator before the call, since one extra or missing draw would
 * shift later random results in the battle.
 */
using static Core.GameMaster;

namespace Core.Tests.Monsters;

public class HitDamageTests
{
    /// <summary>
    /// Three elements form a cycle: 0 against 1, 1 against 2 and 2 against 0 halve, and the reverse
    /// pairs double. Elements 3 and 4 leave damage as it is on either side. Halving cuts toward
    /// zero, so 9 becomes 4 and -3 becomes -1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 9, 4)]
    [InlineData(1, 2, 9, 4)]
    [InlineData(2, 0, -3, -1)]
    [InlineData(1, 0, 9, 18)]
    [InlineData(2, 1, 9, 18)]
    [InlineData(0, 2, -2, -4)]
    [InlineData(0, 0, 9, 9)]
    [InlineData(3, 0, 9, 9)]
    [InlineData(0, 3, 9, 9)]
    [InlineData(4, 2, 9, 9)]
    [InlineData(1, 4, 9, 9)]
    public void Element_rule_halves_doubles_or_keeps(int attack, int defender, int damage, int expected) =>
        Assert.Equal(expected, BattleScene.GetElementDamage(attack, defender, damage));

    /// <summary>
    /// Attack minus defence is scaled by element and critical, and never ends below 1. Attack 5
    /// against defence 7 gives -2 and lands as 1. Water on Fire turns 10 into 20, and a critical of
    /// ratio 2 makes it 40. A critical of 1.5 on 15 gives 22.5, which lands as 22.
    /// </summary>
    [Theory]
    [InlineData(5, 7, EElement.Earth, EElement.Wild, 0.0, 2.0, 1)]
    [InlineData(5, 7, EElement.Fire, EElement.Water, 0.0, 2.0, 1)]
    [InlineData(10, 0, EElement.Water, EElement.Fire, 0.0, 2.0, 20)]
    [InlineData(10, 0, EElement.Water, EElement.Fire, 1.0, 2.0, 40)]
    [InlineData(15, 0, EElement.Dark, EElement.Earth, 1.0, 1.5, 22)]
    [InlineData(10, 4, EElement.Earth, EElement.Earth, 0.0, 2.0, 6)]
    public void One_hit_applies_defence_element_minimum_and_critical(int atk, int def, EElement card, EElement monster,
        double critChance, double critRatio, int expected)
    {
        var arena = Arena.Create();
        var m = arena.Add(hp: 100, def: def, element: monster);
        var c = arena.Field(0, card, atk, tags: $"{{\"CriticalChance\": {critChance}}}");
        c.CriticalDamageRatio = critRatio;

        var hit = arena.Battle.HitMonster(m, c, 1.0);

        Assert.Equal(100 - expected, m.HP);
        Assert.Equal(expected, arena.User.LastCardAttackDamage);
        var damaged = hit.GetEventTypeMsg(GMEvent.MonsterDamaged)!;
        Assert.Equal(expected, damaged[MsgKey.Damage]);
        // This works as an exact test because the rows use only chances of 0 and 1. Without a
        // critical the key is missing from the message, not set to false.
        Assert.Equal(critChance > 0, damaged.ContainsKey(MsgKey.Critical));
        Assert.Equal(expected, arena.User.GameStat["GiveDamage"]);
        // The same figure must reach the monster's HP, the user's last attack damage, the message,
        // the user's statistics and the card's own record.
        Assert.Equal(expected, c.GetRecord("TotalDamage"));
    }

    [Fact]
    public void Every_damaging_hit_draws_once_for_the_critical_test_and_a_poison_hit_draws_nothing()
    {
        var arena = Arena.Create();
        var m = arena.Add(hp: 100);
        var plain = arena.Field(0, atk: 3);
        var poison = arena.Field(1, atk: 3, tags: "{\"Poison\": 1}");

        var before = arena.Peek();
        arena.Battle.HitMonster(m, plain, 1.0);
        Assert.Equal(1, arena.DrawsSince(before));

        // A fresh snapshot is needed, or the draw made by the plain hit would be counted again.
        before = arena.Peek();
        var answer = arena.Battle.HitMonster(m, poison, 1.0);
        Assert.Equal(0, arena.DrawsSince(before));
        Assert.Equal(3, m.Poison);
        Assert.NotNull(answer.GetEventTypeMsg(GMEvent.MonsterPoisoned));
    }

    /// <summary>
    /// The rows share a total of 2 draws for different reasons. A single-target hit draws one miss
    /// test and one critical test. An attack on both monsters skips the miss test and draws a
    /// critical for each of them. The message still names the first monster as target in the wide
    /// attacks.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 2)]
    [InlineData("{\"AttackAll\": 1}", 2, 2)]
    [InlineData("{\"MassAttack\": 1}", 2, 2)]
    public void Single_target_hits_draw_a_miss_test_first_and_all_target_hits_none(string? tags, int damagedMonsters, int drawsPerHitRound)
    {
        var arena = Arena.Create();
        arena.Add(hp: 100);
        arena.Add(hp: 100);
        var card = arena.Field(0, tags: tags);

        var before = arena.Peek();
        var answer = arena.Battle.CardAttack(card, 1.0);

        Assert.Equal(drawsPerHitRound, arena.DrawsSince(before));
        var attack = answer.GetEventTypeMsg(GMEvent.CardAttack)!;
        Assert.Equal(damagedMonsters, ((List<int>)attack[MsgKey.DamagedMonsters]!).Count);
        Assert.Equal(arena.Row[0].Id, attack[MsgKey.TargetMonId]);
    }

    [Fact]
    public void A_hit_that_misses_leaves_the_monster_whole()
    {
        var arena = Arena.Create();
        var m = arena.Add(hp: 100);
        var card = arena.Field(0, tags: "{\"MissChance\": 1}");

        var answer = arena.Battle.CardAttack(card, 1.0);

        Assert.Equal(100, m.HP);
        Assert.NotNull(answer.GetEventTypeMsg(GMEvent.CardAttackMissed));
    }

    /// <summary>
    /// The target is not dropped once it dies within a pass: three hits of 10 on 5 HP end at -25,
    /// since HP is not clamped at zero, yet only one kill is counted.
    /// </summary>
    [Fact]
    public void Hits_keep_striking_a_target_killed_earlier_in_the_pass()
    {
        var arena = Arena.Create();
        var m = arena.Add(hp: 5);
        var card = arena.Field(0, atk: 10);
        card.HitCount = 3;

        var answer = arena.Battle.CardAttack(card, 1.0);

        var hits = answer.GetEventTypeMsg(GMEvent.CardAttack)!.GetChildren();
        Assert.Equal(3, hits.Count);
        Assert.All(hits, h => Assert.NotNull(h.GetEventTypeMsg(GMEvent.MonsterAttacked)));
        Assert.Equal(-25, m.HP);
        Assert.Equal(1, arena.Battle.KillInThisTurn);
    }

    [Fact]
    public void A_chain_kill_grants_another_pass_on_the_next_monster()
    {
        var arena = Arena.Create();
        var first = arena.Add(hp: 5);
        var second = arena.Add(hp: 50);
        var card = arena.Field(0, atk: 10, tags: "{\"ChainKill\": 1}");

        var answer = arena.Battle.CardAttack(card, 1.0);

        Assert.True(first.Dead);
        Assert.Equal(40, second.HP);
        Assert.Equal(2, answer.GetChildren().Count(c => c.Type == (int)GMEvent.CardAttack));
        Assert.Equal(1, card.ChinKillInThisTurn);
        // The extra pass belongs to the same attack, so the attack count stays at 1 although two
        // CardAttack messages are sent.
        Assert.Equal(1, card.AtkCnt);
    }

    /// <summary>
    /// The two roundings go opposite ways. A hit of 7 leeches 1.75, healed as 2, and earns 3.5
    /// gold, paid as 3.
    /// </summary>
    [Fact]
    public void Leech_heals_rounded_up_and_rich_cards_gain_gold()
    {
        var arena = Arena.Create();
        arena.User.HP = 50;
        var m = arena.Add(hp: 100);
        var card = arena.Field(0, atk: 7, tags: "{\"Leech\": 0.25, \"Rich\": 0.5}");

        var answer = arena.Battle.HitMonster(m, card, 1.0);

        Assert.Equal(52, arena.User.HP);
        Assert.Equal(53, arena.User.Gold);
        Assert.Equal(card.Id, answer.GetEventTypeMsg(GMEvent.GoldAdded)![MsgKey.CardId]);
    }

    /// <summary>
    /// The first strike is 10 - 5 = 5 after defence. The second ignores defence and deals the full
    /// 10, booked under Wild although the card is Fire.
    /// </summary>
    [Fact]
    public void An_undead_monster_takes_a_second_wild_strike_of_full_attack()
    {
        var arena = Arena.Create();
        var m = arena.Add(hp: 100, def: 5, tags: "{\"Undead\": true}");
        var card = arena.Field(0, EElement.Fire, atk: 10, tags: "{\"UndeadCounter\": 1}");

        arena.Battle.HitMonster(m, card, 1.0);

        Assert.Equal(100 - 5 - 10, m.HP);
        Assert.Equal(10, m.damageMap[(int)EElement.Wild]);
    }

    [Fact]
    public void A_stun_chance_of_one_stuns_against_no_resistance()
    {
        var arena = Arena.Create();
        var m = arena.Add(hp: 100);
        var card = arena.Field(0, atk: 1, tags: "{\"StunChance\": 1}");

        var answer = arena.Battle.HitMonster(m, card, 1.0);

        Assert.Equal(1, m.StunCount);
        Assert.NotNull(answer.GetEventTypeMsg(GMEvent.MonsterStunAdded));
    }
}
