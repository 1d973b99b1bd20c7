/*
 * Tests how an unknown event is chosen and remembered. A draw first picks a category by its
 * chance, then one of that category's enabled and eligible events by its own chance, and the
 * result is counted in the user's history. That history feeds back into eligibility, so the order
 * of calls on one user matters. Level builds the run, Event the records, and Run performs one
 * draw; IsEligible is also tested by itself.
 */
using static Core.Tests.Map.MapFixture;

namespace Core.Tests.Map;

public class UnknownEventTests
{
    /// <summary>
    /// The id doubles as the talk's text, which lets Run tell from the answer which event was
    /// drawn. A null condition stays null, so the default rules apply.
    /// </summary>
    private static MasterUnknownEvent Event(string id, string category, double chance = 1, string? condition = null, bool enabled = true) => new()
    {
        Id = id,
        Category = category,
        ChanceInCategory = chance,
        Enabled = enabled,
        Condition = condition == null ? null : JsonData.Parse(condition),
        Event = JsonData.Parse($$"""{"Type": "Talk", "Speaker": "S", "Text": "{{id}}"}"""),
    };

    /// <summary>
    /// Events and categories go into the table before the run is made from it. Null categories
    /// leave the fixture's own config as it is.
    /// </summary>
    private static (GameMaster.MapScene Map, User User) Level(Dictionary<string, double>? categories, params MasterUnknownEvent[] events)
    {
        var table = Table();
        table.MasterUnknownEvents = events.ToList();
        if (categories != null)
            table.MasterConfigs = [new MasterConfig { UnknownEventCategoryChance = categories }];
        var (master, top, user) = NewRun(table);
        var map = Open(master, top, Config(start: "A|A|A|A"));
        return (map, user);
    }

    private static Dictionary<string, double> Good => new() { ["Good"] = 1 };

    /// <summary>
    /// Each call is a real draw: it advances the map's generator and adds to the user's history.
    /// </summary>
    private static string Run(GameMaster.MapScene map, User user) =>
        (string)new GameMaster.UnknownEvent().Do(user, map)[MsgKey.Text]!;

    /// <summary>
    /// Without a condition the limit is one occurrence. The second draw finds nothing eligible in
    /// the only category and throws.
    /// </summary>
    [Fact]
    public void A_default_condition_lets_an_event_happen_once_per_run()
    {
        var (map, user) = Level(Good, Event("E1", "Good"));
        Assert.Equal("E1", Run(map, user));
        Assert.Equal(1, user.UnkownEventHistory["E1"]);
        var e = Assert.Throws<InvalidOperationException>(() => Run(map, user));
        Assert.Equal("Not enough UnknownEvent", e.Message);
    }

    /// <summary>
    /// MaxOccurs is compared with the past count: with 2, one earlier occurrence passes and two do
    /// not; -1 means no limit and 0 forbids the event outright. The user holds 20 gold, so "gte 50"
    /// fails and "lt 50" passes. The scene is at step 0, so "gte 2" fails and "lt 2" passes. All
    /// parts must hold: MaxOccurs 0 blocks even with an empty SceneCondition.
    /// </summary>
    [Theory]
    [InlineData("""{"MaxOccurs": -1}""", 5, true)]
    [InlineData("""{"MaxOccurs": 0}""", 0, false)]
    [InlineData("""{"MaxOccurs": 2}""", 1, true)]
    [InlineData("""{"MaxOccurs": 2}""", 2, false)]
    [InlineData("""{"MaxOccurs": -1, "FrontId": "Before"}""", 0, false)]
    [InlineData("""{"MaxOccurs": -1, "FrontId": ""}""", 0, true)]
    [InlineData("""{"MaxOccurs": -1, "ExclusiveIds": ["Rival"]}""", 0, true)]
    [InlineData("""{"MaxOccurs": -1, "UserCondition": {"Gold": {"gte": 50}}}""", 0, false)]
    [InlineData("""{"MaxOccurs": -1, "UserCondition": {"Gold": {"lt": 50}, "MaxMP": 10}}""", 0, true)]
    [InlineData("""{"Type": "UECCheckMapScene", "MaxOccurs": -1, "SceneCondition": {"step": {"gte": 2}}}""", 0, false)]
    [InlineData("""{"Type": "UECCheckMapScene", "MaxOccurs": 0, "SceneCondition": {}}""", 0, false)]
    [InlineData("""{"Type": "UECCheckMapScene", "SceneCondition": {"step": {"lt": 2}}}""", 0, true)]
    public void EligibilityReadsTheHistoryTheUserAndTheScene(string condition, int happened, bool eligible)
    {
        var (map, user) = Level(Good);
        user.Gold = 20;
        // A count of 0 is left out of the history, so these cases also cover an event with no
        // entry.
        if (happened > 0)
            user.UnkownEventHistory["E"] = happened;
        var ev = Event("E", "Good", condition: condition);
        Assert.Equal(eligible, GameMaster.UnknownEvent.IsEligible(ev, user, map));
        // Asked twice because the question must not change the answer: only a draw may add to the
        // history.
        Assert.Equal(eligible, GameMaster.UnknownEvent.IsEligible(ev, user, map));
    }

    /// <summary>
    /// FrontId has to be in the history, while a single entry from ExclusiveIds is enough to block:
    /// "Other" has happened, "Rival" has not.
    /// </summary>
    [Fact]
    public void Past_events_gate_their_followers_and_rivals()
    {
        var (map, user) = Level(Good);
        var follower = Event("E", "Good", condition: """{"FrontId": "Before", "ExclusiveIds": ["Rival", "Other"]}""");
        user.UnkownEventHistory["Before"] = 1;
        Assert.True(GameMaster.UnknownEvent.IsEligible(follower, user, map));
        user.UnkownEventHistory["Other"] = 1;
        Assert.False(GameMaster.UnknownEvent.IsEligible(follower, user, map));
    }

    /// <summary>
    /// Chances of 1 and 0 make the outcome certain. "Off" has a full chance but is disabled, and
    /// "B" belongs to a category with no chance, so neither may appear in five draws.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0.0, "E1")]
    [InlineData(0.0, 1.0, "E2")]
    public void The_event_is_drawn_by_its_chance_in_the_category(double first, double second, string expected)
    {
        var (map, user) = Level(Good, Event("Off", "Good", enabled: false), Event("E1", "Good", first, """{"MaxOccurs": -1}"""),
            Event("E2", "Good", second, """{"MaxOccurs": -1}"""), Event("B", "Bad"));
        for (int i = 0; i < 5; i++)
            Assert.Equal(expected, Run(map, user));
        Assert.Equal(5, user.UnkownEventHistory[expected]);
    }

    /// <summary>
    /// G can never happen, so Good is an empty category. If it is drawn first, it is dropped and
    /// the category is drawn again: category, category, event makes 3 draws. If Bad comes first,
    /// category and event make 2.
    /// </summary>
    [Fact]
    public void A_category_without_eligible_events_is_dropped_and_each_category_draw_costs_a_draw()
    {
        var seen = new HashSet<int>();
        for (uint seed = 1; seed <= 12; seed++)
        {
            var (map, user) = Level(new() { ["Good"] = 0.5, ["Bad"] = 0.5 },
                Event("G", "Good", condition: """{"MaxOccurs": 0}"""), Event("B", "Bad"));
            // Replaced after the map is generated, so the count starts from an unused generator.
            map.random = new SimpleRNG(seed);
            // Drawing the empty category first costs one more draw before the event's own.
            int draws = new SimpleRNG(seed).GetUniform() < 0.5 ? 3 : 2;
            seen.Add(draws);
            // Advanced by the expected number of draws; if its next value equals the map's next
            // value, both stand at the same place in the sequence.
            var reference = new SimpleRNG(seed);
            for (int i = 0; i < draws; i++)
                reference.GetUint();
            Assert.Equal("B", Run(map, user));
            Assert.Equal(reference.GetUint(), map.random.GetUint());
            Assert.False(user.UnkownEventHistory.ContainsKey("G"));
        }
        // Makes sure the seeds covered both paths, since otherwise one of the two counts would go
        // untested.
        Assert.Equal([2, 3], seen.Order());
    }

    /// <summary>
    /// An eligible event is not enough: with no category to draw, the error is the same as with no
    /// event.
    /// </summary>
    [Fact]
    public void Without_categories_there_is_no_event()
    {
        var (map, user) = Level(null, Event("E", "Good"));
        Assert.Equal("Not enough UnknownEvent", Assert.Throws<InvalidOperationException>(() => Run(map, user)).Message);
    }
}
