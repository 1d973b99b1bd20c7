using Core;

namespace Core.Tests.EventActions;

/// <summary>Every event action the rules offer is used by the shipped master table, and all of it builds.</summary>
public class ShippedContentTests
{
    private static readonly JsonData Tree;
    private static readonly MasterTable Table;

    /// <summary>Actions the shipped table can't name: the bookkeeping the inn and camp build in code.</summary>
    private static readonly HashSet<string> NamedElsewhere =
    [
        "InnOptionUsed", "CampActionUsed",
    ];

    private static readonly HashSet<string> ActionClasses = typeof(GameMaster.EventAction).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(GameMaster.EventAction)) && !t.IsAbstract)
        .Select(t => t.Name)
        .ToHashSet();

    static ShippedContentTests()
    {
        Util.InitJsonMapper();
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "MasterTable", "MasterTable0.1.0.json"));
        Tree = JsonData.Parse(text);
        Table = MasterTable.Load(text, "MasterTable0.1.0");
    }

    /// <summary>Every object of the tree whose "Type" names an event-action class, nested ones included.</summary>
    private static IEnumerable<JsonData> ActionObjects(JsonData node)
    {
        if (node.IsObject)
        {
            if (node.TryGetValue("Type", out var type) && type.IsString && ActionClasses.Contains(type.GetString()))
                yield return node;
            foreach (var (_, value) in node.Properties)
                foreach (var found in ActionObjects(value))
                    yield return found;
        }
        else if (node.IsArray)
        {
            foreach (var item in node.Items)
                foreach (var found in ActionObjects(item))
                    yield return found;
        }
    }

    [Fact]
    public void EveryEventActionIsNamedByShippedContent()
    {
        var named = ActionObjects(Tree).Select(o => o["Type"].GetString()).ToHashSet();
        var missing = ActionClasses.Where(n => !NamedElsewhere.Contains(n) && !named.Contains(n)).Order().ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryNamedActionBuildsAndDescribesItself()
    {
        var actions = ActionObjects(Tree).ToList();
        Assert.NotEmpty(actions);
        foreach (var json in actions)
            Assert.NotNull(Util.ToObject<GameMaster.EventAction>(json).GetValues());
        Assert.All(Table.MasterPotions!, p => p.GetValues());
        Assert.All(Table.MasterArtifacts!, a => a.GetValues());
    }
}
