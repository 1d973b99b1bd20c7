/*
 * Covers effects that change leaders, user abilities, runes or the card itself. Tests that need
 * runes start from WithRunes, which puts two master runes in the table before the arena is made;
 * the others use the default arena. Each applies JSON through Apply and compares the message with
 * the card, the user and the battle. The transformation test predicts its random pick from a Peek,
 * so it depends on the order in which the effect draws.
 */
using Core.Tests.Monsters;
using static Core.Tests.Skills.Effects.EffectFixture;
using AbilityType = Core.User.UserAbilityType;
using UserEvent = Core.User.UserGameEvent;

namespace Core.Tests.Skills.Effects;

/// <summary>Leaders, user abilities, runes and transformation.</summary>
public class LeaderRuneEffectTests
{
    /// <summary>
    /// Must match the id that Skill_ChangeActiveRune uses when its JSON names no rune; the test
    /// without an active rune relies on that.
    /// </summary>
    private const string DragonRune = "용 잡는 대검2";

    private static Arena WithRunes()
    {
        var table = Arena.Table();
        // The first rune adds 2 attack, so equipping it can be seen on the card. The second has no
        // stats and serves as the rune to be replaced or kept.
        table.MasterRunes =
        [
            new MasterRune { Id = DragonRune, Stats = new() { ["Atk"] = 2.0 } },
            new MasterRune { Id = "Spark" },
        ];
        return Arena.Create(table);
    }

    [Fact]
    public void Leader_is_set_once_and_announced_every_time()
    {
        var arena = Arena.Create();
        var (a, b, _) = Row(arena);
        // With a already a leader, the effect must announce both cards but append only b.
        arena.Battle.LeaderCards.Add(a);

        var msg = Apply(arena, a, """{"Type": "Skill_SetLeader", "Target": "AdjacentAndSelf"}""");

        Assert.Equal([GMEvent.SetLeaderCard, GMEvent.SetLeaderCard], Types(msg));
        Assert.Equal([a.Id, b.Id], msg.GetChildren().Select(m => m[MsgKey.CardId]));
        Assert.Equal(false, msg.GetChildren()[0][MsgKey.LeaderSkill]);
        Assert.Equal([a, b], arena.Battle.LeaderCards);
    }

    [Fact]
    public void User_ability_is_added_fresh_from_the_json()
    {
        var arena = Arena.Create();
        var a = arena.Field(0);
        const string json = """{"Type": "Skill_UserAbility", "Ability": {"Stat": "CriticalChance", "Value": 0.25, "Life": 2}}""";

        var msg = Apply(arena, a, json);
        // Each Apply builds a new effect from the JSON, so the user gets two separate abilities
        // that add up to 0.25 + 0.25 = 0.5. A shared object would also share its remaining life.
        Apply(arena, a, json);

        Assert.Equal([GMEvent.UserAbilityAdded], Types(msg));
        Assert.Equal(0.5, arena.User.GetAbilityStat(AbilityType.CriticalChance));
        Assert.NotSame(arena.User._abilities[0], arena.User._abilities[1]);
    }

    /// <summary>
    /// Fire, Water and Earth each have their own ability and the event that uses it up. Dark and
    /// Wild both fall back to Triple, with Invalid as the trigger.
    /// </summary>
    [Theory]
    [InlineData(EElement.Fire, AbilityType.Fire, UserEvent.ComboUsedFire)]
    [InlineData(EElement.Water, AbilityType.Water, UserEvent.ComboUsedWater)]
    [InlineData(EElement.Earth, AbilityType.Earth, UserEvent.ComboUsedEarth)]
    [InlineData(EElement.Dark, AbilityType.Triple, UserEvent.Invalid)]
    [InlineData(EElement.Wild, AbilityType.Triple, UserEvent.Invalid)]
    public void Combination_boost_follows_the_card_element(EElement element, AbilityType stat, UserEvent trigger)
    {
        var arena = Arena.Create();
        var a = arena.Field(0, element);

        var msg = Apply(arena, a, """{"Type": "Skill_IncreaseTripleFromElement", "Value": 0.5, "Life": 3}""");

        Assert.Equal([GMEvent.UserAbilityAdded], Types(msg));
        var ability = Assert.Single(arena.User._abilities);
        Assert.Equal((stat, trigger, 0.5, 3), (ability.Stat, ability.LifeTrigger, ability.Value, ability.Life));
    }

    [Fact]
    public void Rune_extra_grows_only_inside_a_rune_skill()
    {
        var arena = Arena.Create();
        var a = arena.Field(0);
        var rune = new Rune();

        // The card has no active rune yet, so this first call has nothing to raise.
        Apply(arena, a, """{"Type": "Skill_AddRuneExtra", "Value": 2.9}""");
        a.ActiveRune = rune;
        var msg = Apply(arena, a, """{"Type": "Skill_AddRuneExtra", "Value": 2.9}""");

        // 2.9 is cut to 2, not rounded to 3.
        Assert.Equal(2, rune.ExtraValue);
        Assert.Equal((0, 0), (msg.Type, msg.GetChildren().Count));
    }

    [Fact]
    public void Active_rune_is_replaced_in_its_own_slot_and_the_skill_goes_on_with_the_new_one()
    {
        var arena = WithRunes();
        var a = arena.Field(0);
        // A second slot is added and the old rune goes into it, leaving slot 0 empty. This tells
        // replacing the active rune in place from filling the first free slot.
        a.RuneSlots!.Add(null);
        var old = arena.Run.Master.CreateRune("Spark");
        a.EquipRune(old, 1, arena.User);
        a.ActiveRune = old;

        var msg = Apply(arena, a, $$"""{"Type": "Skill_ChangeActiveRune", "RuneId": "{{DragonRune}}", "Particle": "Glow", "UnEquipParticle": "Fade"}""");

        // The removal is the answer itself and the new rune's message is nested in it. Each has
        // its own particle, and both name slot 1.
        Assert.Equal(GMEvent.CardRuneRemoved, (GMEvent)msg.Type);
        Assert.Equal(("Fade", 1), (msg[MsgKey.Particle], msg[MsgKey.RuneIndex]));
        var equipped = msg.GetEventTypeMsg(GMEvent.CardRuneEquipped)!;
        Assert.Equal(("Glow", 1), (equipped[MsgKey.Particle], equipped[MsgKey.Index]));
        var rune = a.RuneSlots[1]!;
        Assert.Equal(DragonRune, rune.MasterID);
        // The card's active rune must move to the new object, or later steps of the same skill
        // would still work on the removed one.
        Assert.Same(rune, a.ActiveRune);
        Assert.Null(a.RuneSlots[0]);
        // 10 base attack plus the 2 from the new rune.
        Assert.Equal(12, a.Attack);
        Assert.Contains(DragonRune, arena.User.addedRuneIds);
    }

    [Fact]
    public void Without_an_active_rune_the_first_empty_slot_is_filled()
    {
        var arena = WithRunes();
        var a = arena.Field(0);

        var msg = Apply(arena, a, """{"Type": "Skill_ChangeActiveRune"}""");

        Assert.False(msg.ContainsKey(MsgKey.Particle));
        Assert.Equal(DragonRune, a.RuneSlots![0]!.MasterID);
    }

    /// <summary>
    /// The first case has a known rune but no free slot, and as no rune is active none may be
    /// replaced. The second has a free slot but an unknown id.
    /// </summary>
    [Theory]
    [InlineData(DragonRune, true)]
    [InlineData("NoSuchRune", false)]
    public void With_no_slot_or_no_master_rune_nothing_changes(string runeId, bool fullSlots)
    {
        var arena = WithRunes();
        var a = arena.Field(0);
        var kept = arena.Run.Master.CreateRune("Spark");
        if (fullSlots)
            a.EquipRune(kept, 0, arena.User);

        var msg = Apply(arena, a, $$"""{"Type": "Skill_ChangeActiveRune", "RuneId": "{{runeId}}"}""");

        Assert.Equal((0, 0), (msg.Type, msg.GetChildren().Count));
        // The slot must still hold the same rune, or still be empty.
        Assert.Equal(fullSlots ? kept : null, a.RuneSlots![0]);
    }

    [Fact]
    public void Transform_draws_one_key_per_candidate_and_takes_the_smallest()
    {
        var arena = Arena.Create();
        var a = arena.Field(0, EElement.Water);
        a.AddBuff(new Buff { Stat = { ["Atk"] = 1 } });
        string id = a.Id;
        // Tier 1 and grade 0 are what the effect selects by default. The table order must be kept,
        // since the draws are matched to the cards by position.
        var candidates = arena.Run.Master.MasterTable.MasterCards!.Where(m => m.Tier == 1 && m.Grade == 0).ToList();
        var probe = arena.Peek();
        // ToList draws the keys exactly once; a lazy query would draw new ones for Min and again
        // for IndexOf.
        var keys = candidates.Select(_ => probe.GetUniform()).ToList();
        var expected = candidates[keys.IndexOf(keys.Min())];
        var before = arena.Peek();

        var msg = Apply(arena, a, """{"Type": "Skill_Transform"}""");

        Assert.Equal(candidates.Count, arena.DrawsSince(before));
        Assert.Equal([GMEvent.CardPromoted], Types(msg));
        // The card takes the master id of the chosen candidate but keeps its own id, its element
        // and its buff, so it is changed in place and not replaced.
        Assert.Equal((expected.Id, id), (a.MasterGuid, a.Id));
        Assert.Equal((int)EElement.Water, a.Element);
        Assert.Single(a.Buffs!);
    }

    [Fact]
    public void Transform_without_a_candidate_draws_nothing()
    {
        var arena = Arena.Create();
        var a = arena.Field(0);
        var before = arena.Peek();

        // No master card has tier 7, so the candidate list is empty and the effect must stop
        // before it draws or picks.
        var msg = Apply(arena, a, """{"Type": "Skill_Transform", "Tier": 7}""");

        Assert.Equal(0, arena.DrawsSince(before));
        Assert.Empty(msg.GetChildren());
        Assert.Equal("C", a.MasterGuid);
    }
}
