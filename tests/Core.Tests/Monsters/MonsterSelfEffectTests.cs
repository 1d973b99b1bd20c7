/*
 * Exercises the effects a monster turns on itself, on its fellow monsters or on the player's
 * collection: damage, healing, buffs, leaving the fight, waking, triggering passives and adding
 * cards. Run builds the effect from JSON and carries it out against the arena's battle, with the
 * given monster as the one acting. Each test then checks the changed state, the answer message, or
 * both.
 */
namespace Core.Tests.Monsters;

public class MonsterSelfEffectTests
{
    private static GameMessage Run(Arena arena, Monster m, string effect) =>
        Util.ToObject<MonsterActionEvent>(JsonData.Parse(effect)).Do(arena.Battle, m);

    [Fact]
    public void Self_damage_grows_with_the_monster_turns()
    {
        var arena = Arena.Create();
        var m = arena.Add(atk: 15, hp: 50);
        m.LifeTime = 2;

        Run(arena, m, """{"Type": "MonsterSelfDamage", "DmgRatio": 0.1, "DmgRatioLifeInc": 0.5}""");

        // The ratio grows by half of itself per turn lived: 0.1 * (1 + 0.5 * 2) = 0.2, and 15 *
        // 0.2 = 3 damage.
        Assert.Equal(47, m.HP);
    }

    [Fact]
    public void Regeneration_heals_a_hurt_living_monster_only()
    {
        var arena = Arena.Create();
        var m = arena.Add(hp: 40);
        // At full HP the effect gives an empty answer. Once hurt, the monster regains a quarter of
        // its maximum: 10 + 40 * 0.25 = 20.
        Assert.Empty(Run(arena, m, """{"Type": "MonsterSkillRegen", "Ratio": 0.25}"""));
        m.HP = 10;
        Run(arena, m, """{"Type": "MonsterSkillRegen", "Ratio": 0.25}""");
        Assert.Equal(20, m.HP);
    }

    [Fact]
    public void Heal_buff_and_super_armour_reach_the_targeted_monsters()
    {
        var arena = Arena.Create();
        var me = arena.Add(atk: 4, hp: 40);
        var other = arena.Add(hp: 40);
        me.HP = 10;
        other.HP = 10;

        Run(arena, me, """{"Type": "MonsterSkillHeal", "AtkRatio": 1.5, "Target": "All"}""");
        Run(arena, me, """{"Type": "MonsterSkillBuff", "Buff": {"Stat": "Def", "Value": 2}, "Target": "All"}""");
        Run(arena, me, """{"Type": "MonsterSkillSuperArmor", "Value": 2}""");

        // The heal is taken from the acting monster's attack, 4 * 1.5 = 6, and both receive that
        // amount although only one of them was given that attack.
        Assert.Equal((16, 16), (me.HP, other.HP));
        Assert.Equal((2, 2), (me.Def, other.Def));
        // Each monster gets its own buff object, so one counting down cannot shorten the other's.
        Assert.NotSame(me.Buffs[0], other.Buffs[0]);
        // The super armour effect names no target and reaches the acting monster alone.
        Assert.Equal((2, 0), (me.SuperArmor, other.SuperArmor));
    }

    [Fact]
    public void Escape_and_self_kill_end_the_monster_with_and_without_a_death()
    {
        var arena = Arena.Create();
        var runner = arena.Add();
        var escape = Run(arena, runner, """{"Type": "MonsterSkillEscape"}""");
        Assert.True(runner.Dead);
        Assert.Equal(GMEvent.MonsterEscape, (GMEvent)escape.Type);
        // An escaped monster is marked dead to take it out of play, but it is not recorded as the
        // last to die. The self-kill below is.
        Assert.Null(arena.Battle.lastDieMonster);

        var victim = arena.Add();
        Run(arena, victim, """{"Type": "MonsterSkillSelfKill"}""");
        Assert.Same(victim, arena.Battle.lastDieMonster);
    }

    [Fact]
    public void Wake_up_removes_every_passive_with_a_wake_up_entry_and_clears_the_intent()
    {
        var arena = Arena.Create();
        // The wake-up mark is the "Type" of an entry directly in Actions, here the second one. In
        // the other passive the same name sits one level down, inside Events, and does not count.
        const string wake = """{"Trigger": "Damaged", "Actions": [{"Events": []}, {"Type": "MonsterWakeUp"}]}""";
        const string other = """{"Trigger": "Damaged", "Actions": [{"Events": [{"Type": "MonsterWakeUp"}]}]}""";
        // The two marked passives stand around the unmarked one, so the removal has to go through
        // the whole list and not stop at the first match.
        var m = arena.Add(passives: $"[{wake}, {other}, {wake}]");
        m.Action = new MonsterAction();

        var answer = Run(arena, m, """{"Type": "MonsterWakeUp"}""");

        Assert.Equal(GMEvent.MonsterActionClear, (GMEvent)answer.Type);
        Assert.Null(m.Action);
        Assert.Equal(MonsterEvent.Damaged, Assert.Single(m.Passives!).Trigger);
    }

    [Fact]
    public void Trigger_fires_the_trigger_passives_of_every_monster_dead_ones_included()
    {
        var arena = Arena.Create();
        const string passive = """[{"Trigger": "Trigger", "Actions": [{"Events": [{"Type": "MonsterAnimation"}]}]}]""";
        var caller = arena.Add();
        // This monster is dead before the trigger fires, and its passive still has to count
        // towards the two expected activations.
        arena.Add(passives: passive).Dead = true;
        arena.Add(passives: passive);

        var answer = Run(arena, caller, """{"Type": "MonsterSkillTrigger"}""");

        Assert.Equal(2, answer.GetChildren().Count(c => c.Type == (int)GMEvent.MonsterPassiveActivated));
    }

    [Fact]
    public void Added_cards_come_from_the_master_cards_and_wild_ones_draw_an_element()
    {
        var arena = Arena.Create();
        var m = arena.Add();
        int cards = arena.User.Cards.Count;
        // Notes the draw position before the effect, so that the count further down covers this
        // effect alone.
        var before = arena.Peek();

        var answer = Run(arena, m, """{"Type": "MonsterSkillAddCard", "MasterId": "Wild", "Amount": 2, "Particle": "Smoke"}""");

        Assert.Equal(cards + 2, arena.User.Cards.Count);
        var adds = answer.GetChildren().Where(c => c.Type == (int)GMEvent.AddCard).ToList();
        // Each added card gets its own message, numbered from zero in the order added.
        Assert.Equal([0, 1], adds.Select(a => a[MsgKey.Index]));
        Assert.All(adds, a => Assert.Equal(m.Id, a[MsgKey.FromMonster]));
        Assert.All(arena.User.Cards.Skip(cards), c => Assert.InRange(c.Element, 0, 2));
        Assert.Equal(2, arena.Battle.deck.Count);
        // Two cards must use at least four draws between them, so adding a wild card takes more
        // than a single draw for its element.
        Assert.True(arena.DrawsSince(before) >= 4);

        Run(arena, m, """{"Type": "MonsterAddRandomRescuedCard", "Tier": 2}""");
        // New cards go to the end of the user's list, so the last one is the card just added, and
        // tier 2 gives the tier 2 wild card.
        Assert.Equal("Tier2Wild", arena.User.Cards[^1].MasterGuid);
    }

    [Fact]
    public void Gold_drop_and_animation_answer_for_the_views()
    {
        var arena = Arena.Create();
        var m = arena.Add();
        Assert.Equal(4, Run(arena, m, """{"Type": "MonsterGoldDrop", "Amount": 4}""")[MsgKey.Gold]);
        Assert.Equal("Roar", Run(arena, m, """{"Type": "MonsterAnimation", "Anim": "Roar"}""")[MsgKey.Anim]);
        Assert.Equal("Fog", Run(arena, m, """{"Type": "MonsterAddParticle", "Particle": "Fog"}""")[MsgKey.Particle]);
        // The sleep effect has nothing to show, so its answer is empty rather than null.
        Assert.Empty(Run(arena, m, """{"Type": "MonsterSleep"}"""));
    }
}
