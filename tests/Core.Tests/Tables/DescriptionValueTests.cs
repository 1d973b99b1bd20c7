namespace Core.Tests.Tables;

public class DescriptionValueTests
{
    static DescriptionValueTests() => Util.InitJsonMapper();

    /// <summary>No JSON can name this class, so a search for it visits every action.</summary>
    private sealed class Unnamed : GameMaster.EventAction;

    private static List<JsonData> Json(params string[] items) => items.Select(JsonData.Parse).ToList();

    private static MasterArtifact Artifact(params string[] triggers) => new() { TriggeredActions = Json(triggers) };

    [Fact]
    public void ArtifactWithoutTriggersHasNoValuesAndNoAction()
    {
        var artifact = new MasterArtifact();
        Assert.Empty(artifact.GetValues());
        Assert.Null(artifact.GetEventAction<GameMaster.EventAction>());
    }

    [Fact]
    public void EventActionSearchReturnsTheFirstMatchInTriggerOrder()
    {
        var artifact = Artifact("""{"Trigger":"BattleWin"}""", """{"EventAction":{"Blocking":true}}""", """{"EventAction":{}}""");
        var found = artifact.GetEventAction<GameMaster.EventAction>();
        Assert.NotNull(found);
        Assert.True(found.Blocking);
        Assert.Equal("EventAction", found.Type);
    }

    [Fact]
    public void EventActionSearchWalksEveryChainLinkWhileValuesStopAtFirstActions()
    {
        var brokenThirdLink = Artifact(
            """{"EventAction":{}}""",
            """{"EventAction":{"Chain":{"Chain":{"Type":"Nowhere"}}}}""");
        Assert.Empty(brokenThirdLink.GetValues());
        var e = Assert.Throws<JsonMapperException>(() => brokenThirdLink.GetEventAction<Unnamed>());
        Assert.Contains("Core.GameMaster+Nowhere", e.Message);

        var sound = Artifact("""{"EventAction":{}}""", """{"EventAction":{"Chain":{"Chain":{"Blocking":true}}}}""");
        Assert.Null(sound.GetEventAction<Unnamed>());
    }

    [Fact]
    public void ActionValuesComeFromItsConditions()
    {
        var artifact = Artifact("""{"EventAction":{"Cndts":[{}]}}""");
        Assert.Throws<JsonMapperException>(() => artifact.GetValues());
    }

    [Fact]
    public void PotionAndDifficultyValuesBuildEachEntry()
    {
        Assert.Empty(new MasterPotion().GetValues());
        Assert.Empty(new MasterPotion { Skills = Json("{}", "{\"Chain\":{\"Type\":\"Nowhere\"}}") }.GetValues());
        Assert.Throws<JsonMapperException>(() => new MasterPotion { Skills = Json("{\"Type\":\"Nowhere\"}") }.GetValues());
        Assert.Empty(new MasterDifficulty { Effects = Json("{}", "{}") }.GetValues());
        Assert.Throws<JsonMapperException>(() => new MasterDifficulty { Effects = Json("{\"Type\":\"Nowhere\"}") }.GetValues());
    }

    [Fact]
    public void AchievementValuesStartWithRepeatThenTheUserConditionMaps()
    {
        var achievement = new MasterAchievement
        {
            Repeat = 4,
            Condition = JsonData.Parse("""{"Trigger":"BattleWin","UserCondition":{"lte":{"HP":3},"eq":{"Element":"Fire","Dead":true},"gte":{"Gold":100,"Ratio":0.5}}}"""),
        };
        Assert.Equal([4, "Fire", true, 100, 0.5, 3], achievement.GetTextValue());
        Assert.Equal([7], new MasterAchievement { Repeat = 7 }.GetTextValue());
    }

    [Fact]
    public void TriggeredActionFiresOnArtifactStartedUnlessNamed()
    {
        Assert.Equal(User.UserGameEvent.ArtifactStarted, GameMaster.TriggeredAction.Create(JsonData.Parse("{}")).Trigger);
        Assert.Equal(User.UserGameEvent.GetGold, GameMaster.TriggeredAction.Create(JsonData.Parse("""{"Trigger":"GetGold"}""")).Trigger);
        Assert.Equal(User.UserGameEvent.Invalid, GameMaster.TriggeredAction.Create(JsonData.Parse("""{"Trigger":"getGold"}""")).Trigger);
    }
}
