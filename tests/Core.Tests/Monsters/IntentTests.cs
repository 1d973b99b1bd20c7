/*
 * Follows an intent from choice to history. ChooseNextAction tests the conditions of the
 * candidates, draws a number for those that pass and sets a copy of the winner as the monster's
 * Action; Act then counts it down or carries it out and records it in ActionHistory. Next actions
 * of the last recorded intent take the place of the monster's own list at the following choice.
 * Several tests guard the separation between the monster's action list, the current intent and the
 * intents of other monsters built from the same record.
 */
namespace Core.Tests.Monsters;

public class IntentTests
{
    private const string A = """{"Events": [{"Type": "MonsterAnimation", "Anim": "A"}]}""";
    private const string B = """{"Events": [{"Type": "MonsterAnimation", "Anim": "B"}]}""";
    private const string C = """{"Events": [{"Type": "MonsterAnimation", "Anim": "C"}]}""";

    /// <summary>
    /// The event name is enough to tell candidates apart, because the three constants differ in
    /// nothing else.
    /// </summary>
    private static string Anim(GameMessage chose) => ((MonsterAction)chose[MsgKey.Info]!).Events![0]["Anim"].GetString();

    [Fact]
    public void The_doable_candidate_with_the_smallest_draw_is_chosen()
    {
        var arena = Arena.Create();
        var m = arena.Add(actions: $"[{A}, {B}]");
        // Numbers are taken from a peeked generator in candidate order, which predicts the draws
        // that the real choice will make.
        var probe = arena.Peek();
        double a = probe.GetUniform(), b = probe.GetUniform();
        var before = arena.Peek();

        var chose = m.ChooseNextAction(arena.Battle);

        // The comparison uses <=, so on equal draws the earlier candidate is expected to win.
        Assert.Equal(a <= b ? "A" : "B", Anim(chose));
        Assert.Equal(2, arena.DrawsSince(before));
        // The message and the monster hold equal but separate objects, and neither the list nor
        // the message shares the instance that will be counted down.
        Assert.NotSame(chose[MsgKey.Info], m.Action);
        Assert.Equal(chose[MsgKey.Info], m.Action);
        Assert.DoesNotContain(m.Actions!, x => ReferenceEquals(x, m.Action));
    }

    [Fact]
    public void Conditions_draw_before_the_choice_and_a_failed_random_test_skips_the_later_conditions()
    {
        var arena = Arena.Create();
        var gated = """{"Cndts": [{"Type": "CheckRandomChance", "Chance": 0}, {"Type": "CheckRandomChance", "Chance": 1}], "Events": []}""";
        var m = arena.Add(actions: $"[{A}, {gated}, {C}]");
        var probe = arena.Peek();
        // This first number belongs to the gated candidate's condition. It is skipped because
        // conditions are tested for the whole list before candidates draw; if the two were mixed,
        // A would get this number instead. The gated intent fails there, so its second condition
        // and its own candidate draw use nothing, leaving 3 draws in total.
        probe.GetUniform();
        double a = probe.GetUniform(), c = probe.GetUniform();
        var before = arena.Peek();

        var chose = m.ChooseNextAction(arena.Battle);

        Assert.Equal(3, arena.DrawsSince(before));
        Assert.Equal(a <= c ? "A" : "C", Anim(chose));
    }

    /// <summary>
    /// The replacement is read from the history, so the chained intent has to be carried out with
    /// Act first; choosing it alone would not be enough.
    /// </summary>
    [Fact]
    public void Next_actions_of_the_last_done_intent_replace_the_monster_actions()
    {
        var arena = Arena.Create();
        var chained = $$"""{"Events": [], "NextActions": [{{B}}]}""";
        var m = arena.Add(actions: $"[{chained}]");
        m.ChooseNextAction(arena.Battle);
        m.Act(arena.Battle);

        Assert.Equal("B", Anim(m.ChooseNextAction(arena.Battle)));
    }

    [Fact]
    public void Without_actions_or_with_none_doable_nothing_is_chosen_and_no_intent_shows()
    {
        var arena = Arena.Create();
        var idle = arena.Add();
        var chose = idle.ChooseNextAction(arena.Battle);
        Assert.Empty(chose);
        Assert.Equal(0, chose.Type);
        Assert.Null(idle.Action);

        var stuck = arena.Add(actions: """[{"Cndts": [{"Type": "CheckRandomChance"}], "Events": []}]""");
        // An old intent is put in place so that the null checked below proves a failed choice
        // clears it. The log capture starts after the idle monster's choice, so the single warning
        // comes from the monster whose candidates all failed.
        stuck.Action = new MonsterAction { Events = [] };
        using var log = new RuleLogCapture();
        var none = stuck.ChooseNextAction(arena.Battle);
        Assert.Equal(0, none.Type);
        Assert.Empty(none.GetChildren());
        Assert.Null(stuck.Action);
        Assert.Single(log.Warnings);
    }

    /// <summary>
    /// Act compares the countdown before lowering it. From 3 it reports 2, then 1, and the third
    /// call acts, since 1 is below two. Countdowns of 1 and 0 both act on the first call. A 0 in
    /// the expected list stands for the call that acts.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 2, 1, 0 })]
    [InlineData(1, new[] { 0 })]
    [InlineData(0, new[] { 0 })]
    public void An_intent_counts_down_until_its_turns_to_act_fall_below_two(int tta, int[] reported)
    {
        var arena = Arena.Create();
        var m = arena.Add(actions: $$"""[{"TTA": {{tta}}, "Events": [{"Type": "MonsterAnimation"}]}]""");
        m.ChooseNextAction(arena.Battle);

        foreach (var expected in reported)
        {
            var act = m.Act(arena.Battle);
            if (expected > 0)
                Assert.Equal(expected, act.GetEventTypeMsg(GMEvent.MonsterActionTTAChanged)![MsgKey.TTA]);
            else
                Assert.NotNull(act.GetEventTypeMsg(GMEvent.MonsterAnimation));
        }
        Assert.Null(m.Action);
        Assert.Single(m.ActionHistory);
        Assert.Null(arena.Battle.currentMonster);
    }

    [Fact]
    public void A_chosen_intent_counts_down_alone_so_choosing_the_action_again_starts_its_countdown_afresh()
    {
        var arena = Arena.Create();
        var m = arena.Add(actions: """[{"TTA": 3, "Events": [{"Type": "MonsterAnimation"}]}]""");
        m.ChooseNextAction(arena.Battle);
        m.Act(arena.Battle);
        m.Act(arena.Battle);

        // After two calls the current intent is down to 1 while the listed action still says 3.
        // Counting down the listed object itself would make the next choice of this action act at
        // once.
        Assert.Equal(3, m.Actions![0].TTA);
        Assert.NotSame(m.Actions[0], m.Action);
        m.Act(arena.Battle);
        m.ChooseNextAction(arena.Battle);
        Assert.Equal(3, m.Action!.TTA);
        Assert.Equal(m.Actions[0], m.ActionHistory.Single());
    }

    /// <summary>
    /// The step is 0.1 held as a float, slightly above a tenth, so 0.15 leaves 0.0499999985 and not
    /// 0.05. The comparison is exact and fails if the step becomes a double. The second step would
    /// go below zero and stops at 0. It decays even though this monster has no intent.
    /// </summary>
    [Fact]
    public void Extra_stun_resistance_decays_by_the_single_precision_tenth()
    {
        var arena = Arena.Create();
        var m = arena.Add();
        m.StunResistExtra = 0.15;

        m.Act(arena.Battle);
        Assert.Equal(0.049999998509883875, m.StunResistExtra);
        m.Act(arena.Battle);
        Assert.Equal(0, m.StunResistExtra);
    }

    /// <summary>
    /// Recording happens after the effects have run and takes whatever Action is by then, so B
    /// enters the history and the intent that caused the change does not.
    /// </summary>
    [Fact]
    public void An_intent_replaced_by_its_own_effect_records_the_replacement()
    {
        var arena = Arena.Create();
        var replacing = $$"""{"Events": [{"Type": "MonsterChangeAction", "Action": {{B}}}]}""";
        var m = arena.Add(actions: $"[{replacing}]");
        m.ChooseNextAction(arena.Battle);

        m.Act(arena.Battle);

        Assert.Equal("B", Assert.Single(m.ActionHistory).Events![0]["Anim"].GetString());
    }

    [Fact]
    public void Monsters_of_one_record_replace_their_intents_with_intents_of_their_own()
    {
        var arena = Arena.Create();
        var record = Arena.Mon("M", actions: """
            [{"Events": [{"Type": "MonsterChangeAction", "Action": {"TTA": 3, "Events": [{"Type": "MonsterAnimation", "Anim": "B"}]}}]}]
            """);
        var first = arena.Add(record);
        var second = arena.Add(record);
        foreach (var m in new[] { first, second })
        {
            m.ChooseNextAction(arena.Battle);
            m.Act(arena.Battle);
        }

        var (mine, theirs) = (Assert.Single(first.ActionHistory), Assert.Single(second.ActionHistory));
        // One recorded intent is damaged on purpose; if the two monsters shared the replacement
        // parsed from their common record, the other would lose its countdown and events too.
        mine.TTA = 0;
        mine.Events!.Clear();

        Assert.NotSame(mine, theirs);
        Assert.Equal(3, theirs.TTA);
        Assert.Equal("B", theirs.Events![0]["Anim"].GetString());
    }

    [Fact]
    public void An_intent_whose_effects_were_replaced_carries_out_its_own_and_the_others_keep_theirs()
    {
        var arena = Arena.Create();
        var record = Arena.Mon("M", actions: $"[{A}]");
        var first = arena.Add(record);
        var second = arena.Add(record);
        // This run comes before the replacement, so that any parsed effect kept and shared between
        // the two monsters would surface as a stale A in the second one.
        first.Actions![0].Do(arena.Battle, first);
        second.Actions![0].Events![0] = JsonData.Parse("""{"Type": "MonsterAnimation", "Anim": "B"}""");

        var theirs = second.Actions[0].Do(arena.Battle, second);
        var mine = first.Actions[0].Do(arena.Battle, first);

        Assert.Equal("B", theirs.GetEventTypeMsg(GMEvent.MonsterAnimation)![MsgKey.Anim]);
        Assert.Equal("A", mine.GetEventTypeMsg(GMEvent.MonsterAnimation)![MsgKey.Anim]);
        Assert.Equal("B", ((MonsterAnimation)second.Actions[0].EventAt(0)).Anim);
    }

    /// <summary>
    /// MonsterWakeUp empties the current Action while it is running, so nothing is left to record
    /// afterwards.
    /// </summary>
    [Fact]
    public void An_intent_cleared_by_its_own_effect_is_not_recorded()
    {
        var arena = Arena.Create();
        var m = arena.Add(actions: """[{"Events": [{"Type": "MonsterWakeUp"}]}]""");
        m.ChooseNextAction(arena.Battle);
        m.Act(arena.Battle);
        Assert.Empty(m.ActionHistory);
    }

    /// <summary>
    /// Equal hash codes must go with equality, or hashed collections would treat the same intent at
    /// different countdowns as different.
    /// </summary>
    [Fact]
    public void Equality_ignores_the_countdown()
    {
        var a = Util.ToObject<MonsterAction>(JsonData.Parse("""{"TTA": 3, "Events": [{"Type": "MonsterSleep"}]}"""));
        var b = Util.ToObject<MonsterAction>(JsonData.Parse("""{"TTA": 1, "Events": [{"Type": "MonsterSleep"}]}"""));
        var c = Util.ToObject<MonsterAction>(JsonData.Parse("""{"Events": [{"Type": "MonsterWakeUp"}]}"""));
        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, c);
    }
}
