/*
 * Checks how monsters pick their targets and how their effects act on the player's cards. Tests
 * build an Arena, place monsters and cards in it, and pass an effect written as JSON to Run, which
 * builds the effect object and carries it out at once. They then read both the returned
 * GameMessage and the battle's own piles, since an effect reports and changes state together. The
 * first test calls the target picker directly instead.
 */
namespace Core.Tests.Monsters;

public class MonsterCardEffectTests
{
    /// <summary>
    /// The "Type" in the JSON picks the concrete effect class, so the text must name an existing
    /// one.
    /// </summary>
    private static GameMessage Run(Arena arena, Monster m, string effect) =>
        Util.ToObject<MonsterActionEvent>(JsonData.Parse(effect)).Do(arena.Battle, m);

    [Fact]
    public void Target_words_skip_the_dead_and_flyers_except_me()
    {
        var arena = Arena.Create();
        var flyer = arena.Add(tags: "{\"Fly\": true}");
        var ground = arena.Add(hp: 40);
        var weak = arena.Add(hp: 20);
        var dead = arena.Add();
        dead.Dead = true;
        // Both ground monsters stand at a quarter of their HP (10/40 and 5/20), so "LeastHpRatio"
        // is a tie, and the one earlier in the row is expected alone.
        ground.HP = 10;
        weak.HP = 5;

        Assert.Equal([flyer], MonsterActionUtil.GetTargetMonsters(arena.Row, flyer, "Me"));
        Assert.Equal([ground, weak], MonsterActionUtil.GetTargetMonsters(arena.Row, flyer, "All"));
        Assert.Equal([ground], MonsterActionUtil.GetTargetMonsters(arena.Row, flyer, "LeastHpRatio"));
        Assert.Empty(MonsterActionUtil.GetTargetMonsters(arena.Row, flyer, "Nobody"));
        // A row holding nothing but the flyer gives no target even for "Me", though the full row
        // above gave the flyer for the same word.
        Assert.Empty(MonsterActionUtil.GetTargetMonsters([flyer], flyer, "Me"));
    }

    [Fact]
    public void Terrify_skips_empty_slots_and_immune_cards_resist()
    {
        var arena = Arena.Create();
        var m = arena.Add();
        var scared = arena.Field(0);
        var immune = arena.Field(2, tags: "{\"Immune\": 1}");
        var hand = arena.Hand();

        // Slot 1 stays empty between the two field cards, so the effect has to pass over a gap.
        var answer = Run(arena, m, """{"Type": "MonsterTerrify"}""");

        // The immune card is missing from the targets yet still gets a child message, in its place
        // between the field card and the hand card.
        Assert.Equal([scared, hand], (List<Card>)answer[MsgKey.Targets]!);
        Assert.Equal([GMEvent.CardTerrified, GMEvent.TerrifyResist, GMEvent.CardTerrified],
            answer.GetChildren().Select(c => (GMEvent)c.Type));
        Assert.Contains(scared, arena.Battle.used);
        Assert.Same(immune, arena.Battle.fields[2]);
    }

    [Fact]
    public void Vanished_cards_are_held_by_the_monster_and_released_into_the_deck()
    {
        var arena = Arena.Create();
        var m = arena.Add();
        var card = arena.Field(0);

        Run(arena, m, """{"Type": "MonsterSkillVanishCard"}""");
        Assert.Contains(card, arena.Battle.VanishedCards);
        Assert.Equal([card], m.MyVanishedCards);

        // Release works from the list the first effect left on the monster, so the two runs must
        // come in this order.
        Run(arena, m, """{"Type": "MonsterSkillReleaseCard"}""");
        Assert.DoesNotContain(card, arena.Battle.VanishedCards);
        Assert.Contains(card, arena.Battle.deck);
        Assert.Empty(m.MyVanishedCards!);
    }

    [Fact]
    public void Release_skips_cards_that_are_no_longer_vanished()
    {
        var arena = Arena.Create();
        var m = arena.Add();
        var card = arena.NewCard();
        // The card is put on the monster's list but not in the battle's vanished pile, so release
        // must drop it from the list without reporting it.
        m.MyVanishedCards!.Add(card);

        var answer = Run(arena, m, """{"Type": "MonsterSkillReleaseCard"}""");

        Assert.Empty(answer.GetChildren());
        Assert.Empty(m.MyVanishedCards);
    }

    [Fact]
    public void Revenge_vanishes_the_killer_card_only()
    {
        var arena = Arena.Create();
        var m = arena.Add();
        // With no killer card set, the effect answers without children instead of failing.
        Assert.Empty(Run(arena, m, """{"Type": "MonsterSkillRevenge"}""").GetChildren());
        var killer = arena.Field(1);
        m.KillerCard = killer;
        Run(arena, m, """{"Type": "MonsterSkillRevenge"}""");
        Assert.Contains(killer, arena.Battle.VanishedCards);
    }

    [Fact]
    public void Card_buffs_and_paralysis_reach_the_selected_cards()
    {
        var arena = Arena.Create();
        var m = arena.Add();
        var a = arena.Field(0, atk: 10);
        var b = arena.Field(1, atk: 10);

        var buffed = Run(arena, m, """{"Type": "MonsterSkillCardBuff", "Animation": "Curse", "Buff": {"Stat": {"Atk": -4}}}""");
        Assert.Equal([6.0, 6.0], new[] { a.Attack, b.Attack });
        Assert.All(buffed.GetChildren(), c => Assert.Equal("Curse", c[MsgKey.Animation]));
        // Each card must own its buff object; a shared one would let a change on one card show on
        // the other.
        Assert.NotSame(a.Buffs![0], b.Buffs![0]);

        // "Field1" counts slots from zero, so it means b, not a.
        Run(arena, m, """{"Type": "MonsterSkillCardParalyze", "Target": "Field1"}""");
        Assert.False(a.Paralyzed);
        Assert.True(b.Paralyzed);
    }
}
