/*
 * Lays listener skills, written as JSON, on a row of three cards and checks who is buffed when
 * those cards raise events. Apply runs the skill from the middle card, Raise then fires a card
 * event, and the buffs left on the caster show whether a listener answered. A last case checks the
 * message of a particle effect.
 */
using Core.Tests.Monsters;
using static Core.Tests.Skills.Effects.EffectFixture;
using CardEvent = Core.GameMaster.CardEvent;

namespace Core.Tests.Skills.Effects;

/// <summary>Listeners laid on other cards, and particles.</summary>
public class ListenEffectTests
{
    /// <summary>
    /// The inner buff names no target of its own and lands on the card that laid the listener, not
    /// on the one attacking.
    /// </summary>
    private const string ListenForAttack = """
        {"Type": "Skill_ListenCardEvent", "Target": "Others", "ListenTrigger": "Attack", "RemoveTrigger": "Kill",
         "SkillEvent": {"Type": "Skill_CardBuff", "Buff": {"Stat": {"Atk": 1}, "LifeTrigger": "Invalid"}}}
        """;

    [Fact]
    public void Listener_runs_its_effect_for_the_caster_inside_the_targets_event()
    {
        var arena = Arena.Create();
        var (a, b, c) = Row(arena);

        var msg = Apply(arena, b, ListenForAttack);
        var heard = Raise(arena, a, CardEvent.Attack);
        Raise(arena, c, CardEvent.Attack);

        Assert.Equal((GMEvent.SkillActivate, 0), ((GMEvent)msg.Type, msg.GetChildren().Count));
        // One buff comes from a's attack and one from c's.
        Assert.Equal(2, b.Buffs!.Count);
        Assert.Empty(a.Buffs!);
        Assert.Equal(b.Id, heard.GetEventTypeMsg(GMEvent.CardBuffAdded)![MsgKey.CardId]);
        // Draw is not the listened trigger, so no buff message joins the single child.
        Assert.Single(Raise(arena, a, CardEvent.Draw).GetChildren());
    }

    [Fact]
    public void Each_activation_adds_a_listener_and_the_remove_trigger_drops_them_all()
    {
        var arena = Arena.Create();
        var (a, b, _) = Row(arena);

        Apply(arena, b, ListenForAttack);
        Apply(arena, b, ListenForAttack);
        Raise(arena, a, CardEvent.Attack);
        // Two listeners answer one attack; after Kill the next attack must leave this count at 2.
        Assert.Equal(2, b.Buffs!.Count);
        Raise(arena, a, CardEvent.Kill);
        Raise(arena, a, CardEvent.Attack);

        Assert.Equal(2, b.Buffs.Count);
    }

    [Fact]
    public void Leaving_its_place_ends_the_listening_without_the_remove_trigger()
    {
        var arena = Arena.Create();
        var (a, b, _) = Row(arena);

        Apply(arena, b, ListenForAttack);
        arena.Battle.ToUsed(a, true);
        Raise(arena, a, CardEvent.Attack);

        Assert.Empty(b.Buffs!);
    }

    [Fact]
    public void Particle_names_the_caster_and_its_targets()
    {
        var arena = Arena.Create();
        var (a, b, c) = Row(arena);

        var msg = Apply(arena, b, """{"Type": "AddParticle", "Target": "Adjacent", "Particle": "Spark", "Delay": 0.5}""");

        Assert.Equal(GMEvent.AddParticle, (GMEvent)msg.Type);
        Assert.Equal((b.Id, 0.5f, "Spark", "Cards", "Front"), (msg[MsgKey.Activator], msg[MsgKey.Delay], msg[MsgKey.Particle], msg[MsgKey.Target], msg[MsgKey.Depth]));
        // Target ids follow field order.
        Assert.Equal([a.Id, c.Id], (List<string>)msg[MsgKey.TargetCards]!);
    }
}
