/*
 * Checks the values master records supply for their description texts, and which raw JSON
 * behaviours get built on the way. The helpers make records in memory from JSON strings. The class
 * name "Nowhere" serves as a probe: a JsonMapperException proves that the code reached and built
 * that entry, while a normal result proves that it was passed over.
 */
namespace Core.Tests.Tables;

public class DescriptionValueTests
{
    static DescriptionValueTests() => Util.InitJsonMapper();

    /// <summary>No JSON can name this class, so a search for it visits every action.</summary>
    private sealed class Unnamed : GameMaster.EventAction;

    private static List<JsonData> Json(params string[] items) => items.Select(JsonData.Parse).ToList();

    private static MasterArtifact Artifact(params string[] triggers) => new() { TriggeredActions = Json(triggers) };

    [Fact]
    public void Artifact_without_triggers_has_no_values_and_no_action()
    {
        var artifact = new MasterArtifact();
        Assert.Empty(artifact.GetValues());
        Assert.Null(artifact.GetEventAction<GameMaster.EventAction>());
    }

    [Fact]
    public void Event_action_search_returns_the_first_match_in_trigger_order()
    {
        var artifact = Artifact("""{"Trigger":"BattleWin"}""", """{"EventAction":{"Blocking":true}}""", """{"EventAction":{}}""");
        var found = artifact.GetEventAction<GameMaster.EventAction>();
        Assert.NotNull(found);
        // The first trigger has no EventAction and the third would match as well, so Blocking
        // being true singles out the second.
        Assert.True(found.Blocking);
        Assert.Equal("EventAction", found.Type);
    }

    [Fact]
    public void Event_action_search_walks_every_chain_link_while_values_stop_at_first_actions()
    {
        // The unknown class sits three links deep in the second trigger. GetValues never gets that
        // far, while a search for Unnamed finds no match to stop at and so builds the link and
        // throws.
        var brokenThirdLink = Artifact(
            """{"EventAction":{}}""",
            """{"EventAction":{"Chain":{"Chain":{"Type":"Nowhere"}}}}""");
        Assert.Empty(brokenThirdLink.GetValues());
        var e = Assert.Throws<JsonMapperException>(() => brokenThirdLink.GetEventAction<Unnamed>());
        // The plus sign is how reflection writes nesting: action names are looked up inside
        // GameMaster.
        Assert.Contains("Core.GameMaster+Nowhere", e.Message);

        // The same shape with a valid third link shows that a full search without a match ends in
        // null, not in an exception.
        var sound = Artifact("""{"EventAction":{}}""", """{"EventAction":{"Chain":{"Chain":{"Blocking":true}}}}""");
        Assert.Null(sound.GetEventAction<Unnamed>());
    }

    [Fact]
    public void Action_values_come_from_its_conditions()
    {
        // An empty object cannot be built as a condition, so the exception shows that GetValues
        // reads the action's Cndts.
        var artifact = Artifact("""{"EventAction":{"Cndts":[{}]}}""");
        Assert.Throws<JsonMapperException>(() => artifact.GetValues());
    }

    [Fact]
    public void Potion_and_difficulty_values_build_each_entry()
    {
        Assert.Empty(new MasterPotion().GetValues());
        // The unknown class hidden in Chain goes unnoticed, because only the entries of Skills
        // themselves are built. Placed directly in an entry, as on the next line, it throws.
        Assert.Empty(new MasterPotion { Skills = Json("{}", "{\"Chain\":{\"Type\":\"Nowhere\"}}") }.GetValues());
        Assert.Throws<JsonMapperException>(() => new MasterPotion { Skills = Json("{\"Type\":\"Nowhere\"}") }.GetValues());
        Assert.Empty(new MasterDifficulty { Effects = Json("{}", "{}") }.GetValues());
        Assert.Throws<JsonMapperException>(() => new MasterDifficulty { Effects = Json("{\"Type\":\"Nowhere\"}") }.GetValues());
    }

    [Fact]
    public void Achievement_values_start_with_repeat_then_the_user_condition_maps()
    {
        var achievement = new MasterAchievement
        {
            Repeat = 4,
            Condition = JsonData.Parse("""{"Trigger":"BattleWin","UserCondition":{"lte":{"HP":3},"eq":{"Element":"Fire","Dead":true},"gte":{"Gold":100,"Ratio":0.5}}}"""),
        };
        // The order is Repeat, then eq, gte and lte, although the JSON lists lte first. The
        // Trigger name adds no value.
        Assert.Equal([4, "Fire", true, 100, 0.5, 3], achievement.GetTextValue());
        Assert.Equal([7], new MasterAchievement { Repeat = 7 }.GetTextValue());
    }

    /// <summary>
    /// The default stands in only for a missing name. A name that is present but unknown, here
    /// because of its lower-case g, becomes Invalid.
    /// </summary>
    [Fact]
    public void Triggered_action_fires_on_artifact_started_unless_named()
    {
        Assert.Equal(User.UserGameEvent.ArtifactStarted, GameMaster.TriggeredAction.Create(JsonData.Parse("{}")).Trigger);
        Assert.Equal(User.UserGameEvent.GetGold, GameMaster.TriggeredAction.Create(JsonData.Parse("""{"Trigger":"GetGold"}""")).Trigger);
        Assert.Equal(User.UserGameEvent.Invalid, GameMaster.TriggeredAction.Create(JsonData.Parse("""{"Trigger":"getGold"}""")).Trigger);
    }
}
