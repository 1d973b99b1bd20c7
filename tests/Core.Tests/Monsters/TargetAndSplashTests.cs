/*
 * Checks which monster a card attacks and what the attack does to it and its neighbours. Most
 * tests place monsters from left to right, give a card its tags as JSON, and then either ask
 * GetAttackTargetMonster or run CardAttack and read the HP left. The selection made by
 * SetTargetMonster is kept in the battle, so it also applies to later calls in the same test.
 */
namespace Core.Tests.Monsters;

public class TargetAndSplashTests
{
    [Fact]
    public void Without_a_selection_the_first_foe_is_the_target_and_a_selection_wins()
    {
        var arena = Arena.Create();
        var a = arena.Add();
        var b = arena.Add();
        var card = arena.NewCard();

        Assert.Same(a, arena.Battle.GetAttackTargetMonster(card));
        arena.Battle.SetTargetMonster(b.Id);
        Assert.Same(b, arena.Battle.GetAttackTargetMonster(card));
    }

    [Fact]
    public void Flyers_need_range_and_friends_are_no_target_unless_drawn_at_random()
    {
        var arena = Arena.Create();
        var friend = arena.Add(tags: "{\"Friend\": true}");
        var flyer = arena.Add(tags: "{\"Fly\": true}");

        // The friend is passed over and the flyer is out of reach without Range, which leaves no
        // target.
        Assert.Null(arena.Battle.GetAttackTargetMonster(arena.NewCard()));
        Assert.Same(flyer, arena.Battle.GetAttackTargetMonster(arena.NewCard(tags: "{\"Range\": 1}")));

        var random = arena.NewCard(tags: "{\"Range\": 1, \"RandomTarget\": 1}");
        // Peek foresees the coming draw. The friend counts in the random pool, so the draw is
        // between two: 0 picks the friend and 1 the flyer.
        var expected = arena.Peek().GetUniform(2) == 0 ? friend : flyer;
        Assert.Same(expected, arena.Battle.GetAttackTargetMonster(random));
    }

    [Fact]
    public void With_only_friends_alive_there_is_no_target_even_at_random()
    {
        var arena = Arena.Create();
        arena.Add(tags: "{\"Friend\": true}");
        var before = arena.Peek();

        Assert.Null(arena.Battle.GetAttackTargetMonster(arena.NewCard(tags: "{\"RandomTarget\": 1}")));
        // The method must give up before drawing, because a wasted draw would shift the later
        // results of a seeded battle.
        Assert.Equal(0, arena.DrawsSince(before));
    }

    [Fact]
    public void Killer_sense_takes_the_weakest_and_a_taunt_forces_the_target()
    {
        var arena = Arena.Create();
        arena.Add(hp: 30);
        var weak = arena.Add(hp: 10);
        var senser = arena.NewCard(tags: "{\"KillerSense\": 1}");
        Assert.Same(weak, arena.Battle.GetAttackTargetMonster(senser));

        var taunter = arena.Add(hp: 50, tags: "{\"Taunt\": true}");
        // Selecting the weak monster shows the order of precedence: a taunt beats the selection,
        // IgnoreTaunt brings the selection back, and a null card is accepted and obeys the taunt.
        arena.Battle.SetTargetMonster(weak.Id);
        Assert.Same(taunter, arena.Battle.GetAttackTargetMonster(arena.NewCard()));
        Assert.Same(weak, arena.Battle.GetAttackTargetMonster(arena.NewCard(tags: "{\"IgnoreTaunt\": 1}")));
        Assert.Same(taunter, arena.Battle.GetAttackTargetMonster(null));
    }

    [Fact]
    public void Splash_hits_both_neighbours_at_the_splash_multiplier()
    {
        var arena = Arena.Create();
        var left = arena.Add(hp: 100);
        var target = arena.Add(hp: 100);
        var right = arena.Add(hp: 100);
        arena.Battle.SetTargetMonster(target.Id);
        var card = arena.Field(0, atk: 10, tags: "{\"Splash\": 0.5}");

        arena.Battle.CardAttack(card, 1.0);

        // The target loses the full 10 and each neighbour loses 10 * 0.5 = 5.
        Assert.Equal([95, 90, 95], new[] { left.HP, target.HP, right.HP });
    }

    [Fact]
    public void A_living_flyer_on_the_left_stops_the_splash_but_a_dead_left_neighbour_does_not()
    {
        var arena = Arena.Create();
        var flyer = arena.Add(hp: 100, tags: "{\"Fly\": true}");
        var target = arena.Add(hp: 100);
        var right = arena.Add(hp: 100);
        arena.Battle.SetTargetMonster(target.Id);
        var card = arena.Field(0, atk: 10, tags: "{\"Splash\": 0.5}");

        arena.Battle.CardAttack(card, 1.0);
        // The living flyer on the left is not hit, and the right neighbour is spared as well, so
        // the splash stops as a whole.
        Assert.Equal([100, 90, 100], new[] { flyer.HP, target.HP, right.HP });

        // Only the flag is set, so the flyer's HP stays at 100. The second attack takes the target
        // from 90 to 80 and now reaches the right neighbour, 100 to 95.
        flyer.Dead = true;
        arena.Battle.CardAttack(card, 1.0);
        Assert.Equal([100, 80, 95], new[] { flyer.HP, target.HP, right.HP });
    }

    [Fact]
    public void To_super_element_takes_the_element_that_beats_the_target_for_the_attack()
    {
        var arena = Arena.Create();
        var m = arena.Add(hp: 100, element: EElement.Fire);
        var card = arena.Field(0, EElement.Earth, atk: 10, tags: "{\"ToSuperElement\": 1}");

        arena.Battle.CardAttack(card, 1.0);

        // An advantage in element doubles the hit: 10 * 2 = 20 off 100. The borrowed element lasts
        // for the attack only, so the card must be Earth again afterwards.
        Assert.Equal(80, m.HP);
        Assert.Equal((int)EElement.Earth, card.Element);
    }

    [Fact]
    public void A_paralysed_card_does_not_attack_and_one_without_target_reports_no_attack()
    {
        var arena = Arena.Create();
        var card = arena.Field(0);
        card.Paralyze(2, null);
        Assert.Equal(GMEvent.CardNoAttackByParalysis, (GMEvent)arena.Battle.CardAttack(card, 1.0).Type);

        var free = arena.Field(1);
        var answer = arena.Battle.CardAttack(free, 1.0);
        Assert.Equal(GMEvent.CardAttackReady, (GMEvent)answer.Type);
        // The attack is announced as ready even with no monster in the arena, but no CardAttack
        // child may follow.
        Assert.Null(answer.GetEventTypeMsg(GMEvent.CardAttack));
        // Both counters end at 1 although CardAttack was called twice, so the two refusals are not
        // counted alike.
        Assert.Equal(1, arena.User.GameStat["CardNothingToAttack"]);
        Assert.Equal(1, arena.User.GameStat["CardNoAttackOnTurn"]);
    }

    [Fact]
    public void Selecting_the_same_monster_twice_clears_the_selection()
    {
        var arena = Arena.Create();
        // The arena has no monsters, so the id is accepted without being looked up. Repeating it
        // switches the selection off, which is stored as -1.
        var first = arena.Battle.SetTargetMonster(7);
        var second = arena.Battle.SetTargetMonster(7);

        Assert.Equal(7, first[MsgKey.ID]);
        Assert.Equal(-1, second[MsgKey.ID]);
        Assert.Equal(-1, arena.Battle.targetMonsterNum);
    }
}
