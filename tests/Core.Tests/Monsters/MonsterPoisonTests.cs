/*
 * Follows poison through the battle: applying it, ticking it, and the card tags that react to it.
 * PoisonTick takes the amount to apply, says through its out parameter whether the monster died,
 * and returns the message to show. HitMonster brings the card tags into play as part of an
 * ordinary hit.
 */
namespace Core.Tests.Monsters;

public class MonsterPoisonTests
{
    [Fact]
    public void Poison_is_refused_by_immune_monsters_and_ticks_then_decays_rounded_up()
    {
        var arena = Arena.Create();
        var immune = arena.Add(tags: "{\"ImmunePoison\": true}");
        Assert.Empty(arena.Battle.PoisonMonster(immune, 5));
        Assert.Equal(0, immune.Poison);

        var m = arena.Add(hp: 50);
        m.PoisonResist = 0.3;
        arena.Battle.PoisonMonster(m, 10);
        var tick = arena.Battle.PoisonTick(m, m.Poison, out bool killed);

        Assert.False(killed);
        // The tick deals the full 10 first. Resistance then acts on the poison that remains, not
        // on the damage: 30% of 10 goes, leaving 7 and reporting 3 resisted.
        Assert.Equal(40, m.HP);
        Assert.Equal(7, m.Poison);
        Assert.Equal(10, m.TotalPoisonDamage);
        Assert.Equal(3, tick.GetEventTypeMsg(GMEvent.MonsterPoisonResisted)![MsgKey.Amount]);
    }

    [Fact]
    public void A_monster_that_absorbs_poison_heals_by_it()
    {
        var arena = Arena.Create();
        var m = arena.Add(hp: 50, tags: "{\"AbsorbPoison\": true}");
        m.HP = 20;
        m.Poison = 6;

        var answer = arena.Battle.PoisonTick(m, 6, out bool killed);

        Assert.False(killed);
        // The 6 points that would have hurt are added instead: 20 + 6 = 26.
        Assert.Equal(26, m.HP);
        Assert.Equal(GMEvent.MonsterHpRecovered, (GMEvent)answer.Type);
    }

    [Fact]
    public void Invoke_poison_strikes_after_the_hit_and_cure_poison_clears_it()
    {
        var arena = Arena.Create();
        var m = arena.Add(hp: 100);
        m.Poison = 8;
        var card = arena.Field(0, atk: 10, tags: "{\"InvokePoison\": 1, \"CurePoison\": 1}");

        arena.Battle.HitMonster(m, card, 1.0);

        // The poison strike must come before the cure. Clearing first would leave nothing to
        // strike with, and HP would end at 90 instead of 82.
        Assert.Equal(100 - 10 - 8, m.HP);
        Assert.Equal(0, m.Poison);
        // Poison set off by the card is credited to it: 10 + 8.
        Assert.Equal(18, card.GetRecord("TotalDamage"));
    }

    [Fact]
    public void A_poison_hit_count_card_hits_more_often_from_then_on()
    {
        var arena = Arena.Create();
        var m = arena.Add(hp: 100);
        m.Poison = 1;
        var card = arena.Field(0, atk: 1, tags: "{\"PoisonHitCountUp\": 2}");

        arena.Battle.HitMonster(m, card, 1.0);

        // The raised count is stored on the card itself, so it outlasts this hit.
        Assert.Equal(3, card.HitCount);
    }
}
