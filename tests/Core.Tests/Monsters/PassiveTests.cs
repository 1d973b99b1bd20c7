/*
 * Checks how a monster's passives answer battle events. Each test builds an Arena, adds a monster
 * whose passives are written as JSON, and sends an event to Monster.OnEvent through Fire. Results
 * are then read from three places: the children of the returned message, the monster's Passives
 * list and its ActionHistory. The monster keeps its state between firings, so in tests that fire
 * more than once the order of the calls is part of what is checked.
 */
namespace Core.Tests.Monsters;

public class PassiveTests
{
    /// <summary>
    /// Gives OnEvent a new message on each call, so the children a test counts come from that one
    /// event and not from earlier firings.
    /// </summary>
    private static GameMessage Fire(Arena arena, Monster m, MonsterEvent ev)
    {
        var msg = new GameMessage();
        m.OnEvent(arena.Battle, msg, ev);
        return msg;
    }

    [Fact]
    public void A_passive_runs_its_doable_intents_records_them_and_announces_itself()
    {
        var arena = Arena.Create();
        var m = arena.Add(passives: """
            [{"Trigger": "Damaged", "Fast": true, "Actions": [
                {"Events": [{"Type": "MonsterAnimation", "Anim": "Hurt"}]},
                {"Cndts": [{"Type": "CheckRandomChance"}], "Events": [{"Type": "MonsterSleep"}]}]}]
            """);

        // Both intents sit in one passive, yet a single child and a single history entry are
        // expected: the Hurt intent runs, while the CheckRandomChance condition, given no chance
        // value, keeps the sleep intent out.
        var activated = Assert.Single(Fire(arena, m, MonsterEvent.Damaged).GetChildren());

        Assert.Equal(GMEvent.MonsterPassiveActivated, (GMEvent)activated.Type);
        Assert.Equal(true, activated[MsgKey.Fast]);
        Assert.Equal(0, activated[MsgKey.Index]);
        Assert.Single(activated.GetChildren());
        Assert.Single(m.ActionHistory);
        // The passive listens for Damaged, so an Attacked event must leave the message without
        // children.
        Assert.Empty(Fire(arena, m, MonsterEvent.Attacked).GetChildren());
    }

    [Fact]
    public void An_auto_removing_passive_leaves_after_doing_something_and_stays_when_nothing_was_doable()
    {
        var arena = Arena.Create();
        var idle = arena.Add(passives: """[{"Trigger": "Damaged", "AutoRemove": true, "Actions": [{"Cndts": [{"Type": "CheckRandomChance"}], "Events": []}]}]""");
        // Nothing was doable, but the walk still adds one child, whose Type stays 0 instead of
        // MonsterPassiveActivated. AutoRemove must not take effect in this case, so the passive
        // remains.
        var plain = Assert.Single(Fire(arena, idle, MonsterEvent.Damaged).GetChildren());
        Assert.Equal(0, plain.Type);
        Assert.Single(idle.Passives!);

        var once = arena.Add(passives: """[{"Trigger": "Damaged", "AutoRemove": true, "Actions": [{"Events": [{"Type": "MonsterSleep"}]}]}]""");
        var activated = Assert.Single(Fire(arena, once, MonsterEvent.Damaged).GetChildren());
        Assert.Empty(once.Passives!);
        // The removal is reported inside the activation message, as its last child, after what the
        // intent itself produced.
        Assert.Equal(GMEvent.MonsterPassiveRemoved, (GMEvent)activated.GetLastChild().Type);
    }

    [Fact]
    public void Each_intent_is_tested_after_the_previous_one_ran()
    {
        var arena = Arena.Create();
        var m = arena.Add(hp: 40, passives: """
            [{"Trigger": "Damaged", "Actions": [
                {"Events": [{"Type": "MonsterSkillRegen"}]},
                {"Cndts": [{"Type": "CheckHP", "Ratio": 0.5}], "Events": [{"Type": "MonsterSkillEscape"}]}]}]
            """);
        // At 10 of 40 HP the ratio is 0.25, so the escape would pass its 0.5 check if both intents
        // were tested up front. The regen runs first and lifts HP to 40, after which the check
        // fails and the monster stays.
        m.HP = 10;

        Fire(arena, m, MonsterEvent.Damaged);

        Assert.Equal(40, m.HP);
        Assert.False(m.Dead);
    }

    [Fact]
    public void A_passive_keeps_its_intents_between_activations_so_limits_count_them()
    {
        var arena = Arena.Create();
        var m = arena.Add(passives: """[{"Trigger": "Damaged", "Actions": [{"Cndts": [{"Type": "LimitUseCount", "Limit": 1}], "Events": [{"Type": "MonsterSleep"}]}]}]""");

        Fire(arena, m, MonsterEvent.Damaged);
        // The second firing finds the limit of 1 already used up, so the history does not grow.
        Fire(arena, m, MonsterEvent.Damaged);

        Assert.Single(m.ActionHistory);
        // The history must hold the very intent object kept in the passive's _actions; intents
        // rebuilt for each activation would break this identity.
        Assert.Same(m.Passives![0]._actions![0], m.ActionHistory[0]);
    }

    [Fact]
    public void Added_passives_join_the_list_and_do_not_run_in_the_walk_that_added_them()
    {
        var arena = Arena.Create();
        // The added passive has the same trigger as the one adding it, so it would escape at once
        // if the running walk could see it.
        var m = arena.Add(passives: """
            [{"Trigger": "Attacked", "Actions": [{"Events": [{"Type": "MonsterAddPassive",
                "Passive": {"Trigger": "Attacked", "Icon": "New", "Actions": [{"Events": [{"Type": "MonsterSkillEscape"}]}]}}]}]}]
            """);

        var answer = Fire(arena, m, MonsterEvent.Attacked);

        Assert.Equal(2, m.Passives!.Count);
        Assert.False(m.Dead);
        Assert.NotNull(answer.GetEventTypeMsg(GMEvent.MonsterPassiveAdded));
        // Only this second event reaches the added passive, whose escape marks the monster dead.
        Fire(arena, m, MonsterEvent.Attacked);
        Assert.True(m.Dead);
    }

    [Fact]
    public void Monsters_of_one_record_add_passives_of_their_own()
    {
        var arena = Arena.Create();
        // Both monsters come from this one record object, so a passive handed out by reference
        // would be shared between them. AutoRemove drops the adding passive, leaving only the
        // added one in each list.
        var record = Arena.Mon("M", passives: """
            [{"Trigger": "Attacked", "AutoRemove": true, "Actions": [{"Events": [{"Type": "MonsterAddPassive",
                "Passive": {"Trigger": "Damaged", "Icon": "New", "Actions": [{"Events": [{"Type": "MonsterSleep"}]}]}}]}]}]
            """);
        var first = arena.Add(record);
        var second = arena.Add(record);
        Fire(arena, first, MonsterEvent.Attacked);
        Fire(arena, second, MonsterEvent.Attacked);

        var mine = Assert.Single(first.Passives!);
        // Firing Damaged makes the first monster's added passive run. The second monster's passive
        // has not run, which is why its _actions must still be null below.
        Fire(arena, first, MonsterEvent.Damaged);
        // These edits would show up in the second monster's passive if the two shared an object or
        // an Actions list.
        mine.Icon = "changed";
        mine.Actions.Clear();

        var theirs = Assert.Single(second.Passives!);
        Assert.NotSame(mine, theirs);
        Assert.Null(theirs._actions);
        Assert.Equal("New", theirs.Icon);
        Assert.Single(theirs.Actions);
    }

    [Fact]
    public void Revenge_follows_the_death_passives_and_passive_text_values_come_from_their_intents()
    {
        var arena = Arena.Create();
        var m = arena.Add(passives: """[{"Trigger": "Die", "Actions": [{"Cndts": [{"Type": "CheckHP", "Ratio": 0.3}], "Events": []}]}]""");
        Assert.True(m.Revenge);
        // The 0.3 is the Ratio of the intent's CheckHP condition, which shows that text values are
        // collected from conditions even when Events is empty.
        Assert.Equal([0.3], m.Passives![0].GetTextValue());
        Assert.False(arena.Add().Revenge);
    }
}
