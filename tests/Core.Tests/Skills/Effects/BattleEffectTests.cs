/*
 * Plays card effects that touch monsters, the user's defence step or the event actions, one small
 * battle per test. A test adds monsters and a field card to a new arena, sets the state that
 * matters, passes the effect's JSON to Apply, then checks the returned message and the state left
 * in the battle. Where chance is involved, a Peek taken just before Apply is handed to DrawsSince,
 * so the number of draws is checked along with the result.
 */
using Core.Tests.Monsters;
using static Core.Tests.Skills.Effects.EffectFixture;

namespace Core.Tests.Skills.Effects;

/// <summary>Extra attacks and defence steps, stuns, monster triggers and event actions.</summary>
public class BattleEffectTests
{
    /// <summary>
    /// Takes each child of the answer as one attack and reads the target from the CardAttack
    /// message inside it. The "!" only quiets the compiler, so a child with no CardAttack ends the
    /// test with an exception and is not skipped.
    /// </summary>
    private static List<int> Hit(GameMessage msg) =>
        msg.GetChildren().Select(attack => (int)attack.GetEventTypeMsg(GMEvent.CardAttack)![MsgKey.TargetMonId]!).ToList();

    [Fact]
    public void Poisoned_word_attacks_each_poisoned_monster_once_in_stage_order_and_restores_the_selection()
    {
        var arena = Arena.Create();
        var (m1, m2, m3) = (arena.Add(), arena.Add(), arena.Add());
        // The last monster is poisoned before the first, so the expected order m1, m3 can come
        // from the stage order but not from the order of poisoning.
        m3.Poison = 2;
        m1.Poison = 1;
        // The selected monster is the one without poison. An effect that struck the selection, or
        // left its own target selected, would then show in the checks below.
        arena.Battle.targetMonsterNum = m2.Id;
        var a = arena.Field(0, atk: 10);

        var msg = Apply(arena, a, """{"Type": "Skill_Attack", "Target": "Poisoned", "Value": 1}""");

        Assert.Equal([m1.Id, m3.Id], Hit(msg));
        // Each strike takes 10 x 1 from 40 HP and leaves 30. The poison counts 1 and 2 do not
        // change the damage.
        Assert.Equal((30, 40, 30), (m1.HP, m2.HP, m3.HP));
        Assert.Equal(m2.Id, arena.Battle.targetMonsterNum);
    }

    [Fact]
    public void Poisoned_word_without_poison_does_not_attack()
    {
        var arena = Arena.Create();
        var m = arena.Add();
        var a = arena.Field(0);

        var msg = Apply(arena, a, """{"Type": "Skill_Attack", "Target": "Poisoned", "Value": 1}""");

        // The answer still has the SkillActivate type but no attack children, so a caller cannot
        // tell from the type alone that something was struck.
        Assert.Equal((GMEvent.SkillActivate, 0), ((GMEvent)msg.Type, msg.GetChildren().Count));
        Assert.Equal(40, m.HP);
    }

    /// <summary>
    /// The second value is the index in the row of the monster that must be hit: the acting one at
    /// 1, or the first of the stage when nobody is acting.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Last_attack_word_strikes_the_acting_monster_when_there_is_one(bool acting, int struck)
    {
        var arena = Arena.Create();
        var row = new[] { arena.Add(), arena.Add() };
        if (acting)
            arena.Battle.currentMonster = row[1];
        var a = arena.Field(0, atk: 10);

        var msg = Apply(arena, a, """{"Type": "Skill_Attack", "Target": "LastAttack", "Value": 1}""");

        Assert.Equal([row[struck].Id], Hit(msg));
        // No monster was selected beforehand, so -1 must be back after the strike.
        Assert.Equal(-1, arena.Battle.targetMonsterNum);
    }

    [Fact]
    public void Other_words_attack_once_with_the_value_as_multiplier()
    {
        var arena = Arena.Create();
        var m = arena.Add();
        var a = arena.Field(0, atk: 10);

        var msg = Apply(arena, a, """{"Type": "Skill_Attack", "Value": 1.5}""");

        // 10 attack x 1.5 gives 15 damage, which takes the monster from 40 to 25 HP. The single
        // AFTERATTACK record shows that the attack ran through once.
        Assert.Equal(15, msg.GetChildren()[0].GetEventTypeMsg(GMEvent.CardAttack)![MsgKey.Damage]);
        Assert.Equal(25, m.HP);
        Assert.Equal(1, a.GetRecord("AFTERATTACK"));
    }

    [Fact]
    public void Defence_step_runs_again_on_the_named_stat_with_the_multiplier()
    {
        var arena = Arena.Create();
        arena.User.HP = 90;
        var a = arena.Field(0, rcv: 3);
        // The defence type decides what the repeated step does with the stat; with Heal it
        // restores the user's HP.
        a.DefenceType = (int)EDefenceType.Heal;

        var msg = Apply(arena, a, """{"Type": "Skill_CardRecover", "FromStat": "Rcv", "Value": 2}""");

        Assert.Equal(GMEvent.CardRecoverStart, (GMEvent)msg.Type);
        // 3 Rcv x 2 heals 6, from 90 to 96.
        Assert.Equal(96, arena.User.HP);
        // Without FromStat no step runs: the answer keeps type 0 and the HP stays at 96.
        Assert.Equal(0, Apply(arena, a, """{"Type": "Skill_CardRecover", "Value": 2}""").Type);
        Assert.Equal(96, arena.User.HP);
    }

    [Theory]
    [InlineData(0.6)]
    [InlineData(0.3)]
    [InlineData(0)]
    public void Stun_draws_once_per_target_and_lowers_the_chance_by_the_resistance(double chance)
    {
        var arena = Arena.Create();
        var plain = arena.Add();
        var tough = arena.Add();
        tough.StunResist = 0.5;
        var a = arena.Field(0);
        var probe = arena.Peek();
        // Predicts the outcome by drawing in stage order, plain monster first. With a chance of
        // 0.6 the limits are 0.6 and 0.3. With 0 nobody can be stunned, yet both draws are still
        // expected.
        var stunned = new[] { probe.GetUniform() < chance, probe.GetUniform() < chance * 0.5 };
        // A second, unused Peek is needed, because the probe has already moved on by two numbers.
        var before = arena.Peek();

        var msg = Apply(arena, a, $$"""{"Type": "Skill_StunTarget", "Target": "All", "Value": {{chance}}, "Amount": 2}""");

        Assert.Equal(2, arena.DrawsSince(before));
        Assert.Equal(stunned.Select(s => s ? 2 : 0), new[] { plain.StunCount, tough.StunCount });
        // The answer has one child per stunned monster; a monster that withstood the stun adds
        // none.
        Assert.Equal(stunned.Count(s => s), msg.GetChildren().Count);
    }

    [Fact]
    public void Full_chance_stuns_all_but_the_fully_resistant()
    {
        var arena = Arena.Create();
        var plain = arena.Add();
        var immune = arena.Add();
        // A resistance of 1 brings the chance of 1 down to 0, while the plain monster keeps the
        // full chance. With no Amount in the JSON, the stun count is 1.
        immune.StunResist = 1;

        Apply(arena, arena.Field(0), """{"Type": "Skill_StunTarget", "Target": "All", "Value": 1}""");

        Assert.Equal((1, 0), (plain.StunCount, immune.StunCount));
    }

    /// <summary>
    /// Two ways to have no target: "All" when the only monster is dead, and "Me", which picks no
    /// monster even though one is alive.
    /// </summary>
    [Theory]
    [InlineData("All", true)]
    [InlineData("Me", false)]
    public void Stun_with_no_target_draws_nothing(string target, bool dead)
    {
        var arena = Arena.Create();
        var m = arena.Add();
        m.Dead = dead;
        var before = arena.Peek();

        var msg = Apply(arena, arena.Field(0), $$"""{"Type": "Skill_StunTarget", "Target": "{{target}}", "Value": 1}""");

        Assert.Equal(0, arena.DrawsSince(before));
        Assert.Empty(msg.GetChildren());
    }

    [Fact]
    public void Monster_trigger_reaches_every_monster_of_the_stage()
    {
        var arena = Arena.Create();
        const string sleeper = """[{"Trigger": "Trigger", "Actions": [{"Events": [{"Type": "MonsterSleep"}]}]}]""";
        var first = arena.Add(passives: sleeper);
        // The monster in the middle has no passive. It adds no message, and the walk must still go
        // on to the last one.
        arena.Add();
        var last = arena.Add(passives: sleeper);

        var msg = Apply(arena, arena.Field(0), """{"Type": "Skill_TriggerMonster"}""");

        Assert.Equal(0, msg.Type);
        Assert.Equal([GMEvent.MonsterPassiveActivated, GMEvent.MonsterPassiveActivated], Types(msg));
        Assert.Equal((1, 1), (first.ActionHistory.Count, last.ActionHistory.Count));
    }

    [Fact]
    public void Monster_trigger_with_no_stage_answers_empty()
    {
        var arena = Arena.Create();
        // A stage number of -1 stands for a battle with no current stage, and the effect must
        // check for it before it looks for monsters.
        arena.Battle.stageNum = -1;

        Assert.Empty(Apply(arena, arena.Field(0), """{"Type": "Skill_TriggerMonster"}""").GetChildren());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void Event_action_runs_for_the_user_with_its_own_conditions(double chance, int slots)
    {
        var arena = Arena.Create();
        int before = arena.User.Potions.Count;

        // Three dollar signs make the triple braces the hole for the chance. With two, the closing
        // "}}" of the JSON would be read as the end of a hole.
        var msg = Apply(arena, arena.Field(0), $$$"""
            {"Type": "Skill_EventAction", "EventAction": {"Type": "AddPotionSlot", "Amount": 1, "Cndts": [{"Type": "ChanceChecker", "Chance": {{{chance}}}}]}}
            """);

        Assert.Equal(GMEvent.SkillActivate, (GMEvent)msg.Type);
        // The child is there in both cases, also when the condition fails and no slot is added, so
        // only the potion count tells whether the action ran.
        Assert.Single(msg.GetChildren());
        Assert.Equal(before + slots, arena.User.Potions.Count);
    }

    [Fact]
    public void Event_action_effect_without_an_action_does_nothing()
    {
        var arena = Arena.Create();

        Assert.Empty(Apply(arena, arena.Field(0), """{"Type": "Skill_EventAction"}""").GetChildren());
    }

    [Fact]
    public void Event_action_effect_on_a_copy_of_the_battle_runs_nothing()
    {
        var arena = Arena.Create();
        var card = arena.Field(0);
        var copy = (GameMaster.BattleScene)arena.Battle.Clone();
        // The caster has to come from the copy too, so that card and battle belong together.
        var twin = copy.fields[0]!;
        int before = arena.User.Potions.Count;

        // Activate is called directly because Apply would pass the arena's own battle and not the
        // copy.
        var msg = Util.ToObject<GameMaster.BattleScene.SkillExtension>(JsonData.Parse(
            """{"Type": "Skill_EventAction", "EventAction": {"Type": "AddRandomPotion"}}""")).Activate(twin, copy);

        Assert.Empty(msg.GetChildren());
        Assert.Equal(before, arena.User.Potions.Count);
        // Guards the setup: if the copy shared its cards with the battle, the test would prove
        // little.
        Assert.NotSame(card, twin);
    }
}
