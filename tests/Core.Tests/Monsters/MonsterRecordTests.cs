/*
 * Checks how monster behaviour is read from JSON: which class a type name gives, what values an
 * effect has when the data leaves them out, and how bad records are refused on load. The class
 * list comes from reflection over the Core assembly, so a new effect class is covered without an
 * edit here. The last two tests cover battle values looked up by name.
 */
namespace Core.Tests.Monsters;

public class MonsterRecordTests
{
    public MonsterRecordTests() => Util.InitJsonMapper();

    public static TheoryData<string, string> TypedClasses()
    {
        var data = new TheoryData<string, string>();
        var bases = new[] { typeof(MonsterActionEvent), typeof(MonsterActionConditionChecker), typeof(MonsterAction), typeof(MonsterPassive), typeof(MonsterBuff) };
        // IsAssignableFrom also accepts the base itself, so a base that is not abstract is a case
        // of its own. The names, not the types, become the test data.
        foreach (var b in bases)
            foreach (var t in typeof(Monster).Assembly.GetTypes().Where(t => b.IsAssignableFrom(t) && !t.IsAbstract))
                data.Add(b.Name, t.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(TypedClasses))]
    public void Every_monster_class_is_built_from_its_type_name_beside_its_base(string baseName, string typeName)
    {
        // The declared type is looked up again by name, which requires the base classes to stay in
        // the Core namespace.
        var declared = typeof(Monster).Assembly.GetType("Core." + baseName)!;
        var built = Util.ToObject(declared, JsonData.Parse($"{{\"Type\": \"{typeName}\"}}"));
        Assert.Equal(typeName, built.GetType().Name);
    }

    [Fact]
    public void Effect_defaults_are_those_of_the_effect()
    {
        static T Build<T>(string type) where T : class => Util.ToObject<T>(JsonData.Parse($"{{\"Type\": \"{type}\"}}"));
        var attack = Build<MonsterAttack>("MonsterAttack");
        Assert.Equal((1.0, 0.0, 1, false, true, "Attack"), (attack.DmgRatio, attack.EffRatio, attack.Repeat, attack.stopByBlock, attack.stopByShield, attack.Icon));
        var bleed = Build<MonsterBleedAttack>("MonsterBleedAttack");
        // The long number is 0.3 held in single precision and widened to double, so a plain 0.3
        // would not be equal.
        Assert.Equal((0.30000001192092896, true, "Bleed2"), (bleed.EffRatio, bleed.stopByBlock, bleed.Icon));
        var archer = Build<MonsterParalyzeArcherAttack>("MonsterParalyzeArcherAttack");
        Assert.Equal((0.0, 4), (archer.DmgRatio, archer.Turn));
        Assert.Equal("[VANISH]", Build<MonsterActionEvent>("MonsterSkillVanishCard").Name);
        // With no "Type" in the data, the passive reports its own class name.
        Assert.Equal("MonsterPassive", Util.ToObject<MonsterPassive>(JsonData.Parse("{}")).Type);
        var buff = Util.ToObject<MonsterBuff>(JsonData.Parse("""{"LifeTrigger": "EndTurn", "Stat": "Atk"}"""));
        // A buff with no "Life" gets the largest integer, which in practice means it does not run
        // out.
        Assert.Equal((int.MaxValue, MonsterEvent.EndTurn), (buff.Life, buff.LifeTrigger));
        Assert.Equal(1, Util.ToObject<MonsterAction>(JsonData.Parse("{}")).TTA);
    }

    [Fact]
    public void Monster_records_with_unknown_behaviour_fail_to_load()
    {
        // The unknown type sits inside the RageActions of an otherwise known effect, so the check
        // has to go down into nested effects, and the message must give the whole path to it.
        var error = Assert.ThrowsAny<Exception>(() => MasterTable.Load(
            """{"MasterMonsters": [{"Id": "m", "Passives": [{"Actions": [{"Events": [{"Type": "RageAttack", "RageActions": [{"Type": "Nope"}]}]}]}]}]}""", "t"));
        Assert.Contains("Passives[0].Actions[0].Events[0].RageActions[0]", error.Message);
    }

    [Fact]
    public void An_effect_without_a_type_fails_to_load_as_bad_behaviour()
    {
        var error = Assert.ThrowsAny<Exception>(() => MasterTable.Load("""{"MasterMonsters": [{"Id": "m", "Actions": [{"Events": [{}]}]}]}""", "t"));
        // Here the path also starts with the table and the record's index, so the bad entry can be
        // found in the data.
        Assert.Contains("MasterMonsters[0]: Actions[0].Events[0]", error.Message);
    }

    /// <summary>
    /// Pile sizes are integers, but they come back as double like the ratio, so one lookup serves
    /// both.
    /// </summary>
    [Theory]
    [InlineData("DeckCount", 2)]
    [InlineData("UsedCount", 1)]
    [InlineData("DeltaRatio", 1.5)]
    public void Battle_values_are_the_pile_sizes_or_a_floating_point_field(string name, double expected)
    {
        var arena = Arena.Create();
        arena.Battle.deck.Add(arena.NewCard());
        arena.Battle.deck.Add(arena.NewCard());
        arena.Battle.used.Add(arena.NewCard());
        arena.Battle.DeltaRatio = 1.5;

        Assert.Equal(expected, arena.Battle.GetBattleStat(name));
    }

    /// <summary>
    /// An unknown name must throw; a silent zero would hide a mistyped name in the data.
    /// </summary>
    [Theory]
    [InlineData("TurnLimit")]
    [InlineData("Nothing")]
    public void Other_battle_value_names_fail(string name) =>
        Assert.Throws<ArgumentException>(() => Arena.Create().Battle.GetBattleStat(name));
}
