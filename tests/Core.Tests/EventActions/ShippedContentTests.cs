/*
 * Compares the behaviour classes in the rules assembly with those that turn up in the shipped
 * master table. The static constructor loads the table once and fills Built with the class names
 * BehaviourWalk finds in it; reflection supplies the other side. A class in neither Built nor
 * BuiltInCode fails the test of its base. The remaining tests check BuiltInCode and the list of
 * bases themselves, and call the describing methods on the loaded data.
 */
using Core;
using Core.Tests.Tables;

namespace Core.Tests.EventActions;

/// <summary>Every behaviour class the rules offer is used by the shipped master table, and all of it builds.</summary>
public class ShippedContentTests
{
    private static readonly MasterTable Table;
    private static readonly HashSet<string> Built;

    /// <summary>
    /// Classes content never names because code builds them: the scenes a run opens itself (the village's store and
    /// pub, the rune removal of camps and stores, the card offer of a battle reward) and the developer tools, and the
    /// bookkeeping the inn and camp chain in code.
    /// </summary>
    private static readonly HashSet<string> BuiltInCode =
    [
        "GameMaster.RootScene", "GameMaster.MapScene", "GameMaster.ResultScene", "GameMaster.MyCards", "GameMaster.UserSelectScene",
        "GameMaster.PubScene", "GameMaster.UnEquipScene", "GameMaster.StoreScene", "GameMaster.NormalBattleWin",
        "Tool.CardCheatScene", "Tool.RuneCheatScene", "Tool.ArtifactCheatScene", "Tool.PotionCheatScene", "Tool.MonsterCheatScene",
        "GameMaster.InnOptionUsed", "GameMaster.CampActionUsed",
    ];


    static ShippedContentTests()
    {
        // The mapper is set up before the table is parsed. The path starts at the test's output
        // folder, so the content must be present there; if loading throws, the type fails to
        // initialise and the tests here fail with it.
        Util.InitJsonMapper();
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "MasterTable", "MasterTable0.1.0.json"));
        Table = MasterTable.Load(text, "MasterTable0.1.0");
        Built = BehaviourWalk.All(Table).Select(b => BehaviourWalk.NameOf(b.Value.GetType())).ToHashSet();
    }

    /// <summary>
    /// The base itself is not counted, as IsSubclassOf is false for the same type. Abstract classes
    /// and open generics are left out because no object can have them as its class.
    /// </summary>
    private static IEnumerable<Type> ConcreteSubclasses(Type baseType) => typeof(MasterTable).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(baseType) && !t.IsAbstract && !t.IsGenericTypeDefinition);

    private static readonly HashSet<string> AllSubclasses = BehaviourWalk.Bases
        .SelectMany(ConcreteSubclasses).Select(BehaviourWalk.NameOf).ToHashSet();

    public static TheoryData<string> Bases => new(BehaviourWalk.Bases.Select(BehaviourWalk.NameOf));

    [Theory]
    [MemberData(nameof(Bases))]
    public void Every_class_of_each_json_typed_base_is_named_by_shipped_content(string baseName)
    {
        // Cases carry the base's name, so it is turned back into the type here; Single throws if
        // two bases share a name.
        var baseType = BehaviourWalk.Bases.Single(b => BehaviourWalk.NameOf(b) == baseName);
        var missing = ConcreteSubclasses(baseType).Select(BehaviourWalk.NameOf)
            .Where(n => !Built.Contains(n) && !BuiltInCode.Contains(n))
            .Order(StringComparer.Ordinal).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void The_lists_of_unnamed_classes_hold_only_real_classes_content_does_not_name()
    {
        var unknown = BuiltInCode.Where(n => !AllSubclasses.Contains(n)).Order(StringComparer.Ordinal).ToList();
        Assert.Empty(unknown);
        // A class that content begins to name must leave the list, or its later disappearance from
        // content would go unnoticed.
        var nowNamed = BuiltInCode.Where(Built.Contains).Order(StringComparer.Ordinal).ToList();
        Assert.Empty(nowNamed);
    }

    [Fact]
    public void The_walk_finds_the_bases_of_every_behaviour_family()
    {
        // The per-base test takes its cases from the walk, so a family lost there would only mean
        // fewer cases and no failure; this list catches that.
        var bases = BehaviourWalk.Bases.ToHashSet();
        Type[] families =
        [
            typeof(GameMaster.EventAction), typeof(GameMaster.ConditionChecker), typeof(GameMaster.DifficultyEffect),
            typeof(AchievementCondition), typeof(GameMaster.BattleScene.SkillExtension), typeof(GameMaster.BattleScene.CardSkillConditionChecker),
            typeof(MonsterActionEvent), typeof(MonsterPassive), typeof(GameMaster.MapNodeGenConditionChecker), typeof(GameMaster.Scene),
        ];
        Assert.All(families, f => Assert.Contains(f, bases));
    }

    [Fact]
    public void Every_named_action_builds_and_describes_itself()
    {
        var actions = BehaviourWalk.All(Table).Where(b => b.Value is GameMaster.EventAction).ToList();
        // Assert.All passes on an empty list, so this makes sure there is something to check. The
        // calls on potions, artifacts, difficulties and achievements only have to finish without
        // throwing.
        Assert.NotEmpty(actions);
        Assert.All(actions, a => Assert.NotNull(((GameMaster.EventAction)a.Value).GetValues()));
        Assert.All(Table.MasterPotions!, p => p.GetValues());
        Assert.All(Table.MasterArtifacts!, a => a.GetValues());
        Assert.All(Table.MasterDifficulty!, d => d.GetValues());
        Assert.All(Table.MasterAchievements!, a => a.GetTextValue());
    }
}
