/*
 * Checks the basic shape of the table the static constructor loads once: lists are filled, ids are
 * unique, and promotions, heroes, squads and levels point at existing records. Two tests go
 * through a UserInfo, either a new one or one holding every achievement, to see what the table
 * offers at the start and at the end. The tests share the table and only read it, so they do not
 * depend on one another.
 */
namespace Core.Tests.Tables;

public class ShippedTableTests
{
    private static readonly MasterTable Table;

    static ShippedTableTests()
    {
        Table = ShippedContent.Load();
    }

    [Fact]
    public void Every_list_has_records()
    {
        // Reflection picks up each public field of a generic type, so a newly added list is
        // checked without a change here. A null list compares as false and fails with its field's
        // name. MasterDungeonsExtra is the one list allowed to be empty.
        foreach (var field in typeof(MasterTable).GetFields().Where(f => f.FieldType.IsGenericType && f.Name != nameof(MasterTable.MasterDungeonsExtra)))
            Assert.True(((System.Collections.IList?)field.GetValue(Table))?.Count > 0, field.Name);
        Assert.Equal("MasterTable0.1.0", Table.TableName);
        // The records are not sorted first, so they must already stand in the order 0 to 5.
        Assert.Equal(Enumerable.Range(0, 6), Table.MasterDifficulty!.Select(d => d.Difficulty));
    }

    [Fact]
    public void Ids_are_unique_per_list()
    {
        AssertUnique(Table.MasterCards!.Select(c => c.Id));
        AssertUnique(Table.MasterMonsters!.Select(m => m.Id));
        AssertUnique(Table.MasterDungeons!.Select(d => d.guid));
        AssertUnique(Table.MasterArtifacts!.Select(a => a.Id));
        AssertUnique(Table.MasterMapNodes!.Select(n => n.Id));
        AssertUnique(Table.MasterAchievements!.Select(a => a.Id));
        AssertUnique(Table.MasterRunes!.Select(r => r.Id));
        AssertUnique(Table.MasterPotions!.Select(p => p.Id));
    }

    private static void AssertUnique(IEnumerable<string?> ids)
    {
        var list = ids.ToList();
        // Nulls need their own check, because a single null would count as one distinct value and
        // pass the line below.
        Assert.DoesNotContain(null, list);
        Assert.Equal(list.Count, list.Distinct().Count());
    }

    [Fact]
    public void Promotions_lead_to_the_same_family_one_grade_up()
    {
        var promoting = Table.MasterCards!.Where(c => c.PromoteTo != null).ToList();
        Assert.NotEmpty(promoting);
        foreach (var card in promoting)
        {
            // Single throws when the target is missing or its Id occurs twice, so either case
            // fails here.
            var next = Table.MasterCards!.Single(c => c.Id == card.PromoteTo);
            // Family and grade are compared together: a grade 0 card must lead to a grade 1 card
            // with the same OriginType.
            Assert.Equal((card.OriginType, card.Grade + 1), (next.OriginType, next.Grade));
        }
    }

    [Fact]
    public void Heroes_squads_and_battles_name_records_available_at_the_start()
    {
        // Starting items are looked up in the table as filtered for a user without achievements,
        // so naming a record that is still locked fails.
        var start = Util.FilterMasterTable(Table, new UserInfo());
        Assert.Equal(Table.MasterUsers!.Count, Table.MasterSquads!.Count);
        foreach (var user in Table.MasterUsers)
        {
            Assert.All(user.DefaultArtifacts ?? [], id => Assert.Contains(start.MasterArtifacts!, a => a.Id == id));
            Assert.All(user.Potions ?? [], id => Assert.Contains(start.MasterPotions!, p => p.Id == id));
        }
        foreach (var entry in Table.MasterSquads.SelectMany(s => s.Cards!))
        {
            // An entry is a card id with an optional part after an underscore. Only cards of the
            // Wild element may carry that part.
            var parts = entry.Split('_');
            var card = start.MasterCards!.Single(c => c.Id == parts[0]);
            if (parts.Length > 1)
                Assert.Equal(EElement.Wild, card.Element);
        }
        foreach (var monsterId in Table.MasterDungeons!.SelectMany(d => d.Stages!.SelectMany(s => s)))
            Assert.Contains(Table.MasterMonsters!, m => m.Id == monsterId);
        Assert.Contains(start.MasterArtifacts!, a => a.Tier == -1);
    }

    [Fact]
    public void Every_node_type_of_the_levels_has_a_node_record()
    {
        // Joins the types named by layouts and by level contents, then drops repeats.
        // "CheckDragon" is exempt from needing a record.
        var types = Table.MasterLocalMapConfigs!
            .SelectMany(l => l.ColumnFixed.Concat(l.RowFixed).Concat(l.Chance!.Keys))
            .Concat(Table.MasterMapConfigs!.SelectMany(m => m.StartContents!.Concat(m.EndContents!).SelectMany(row => row.Select(n => n.Type!))))
            .Where(t => t != "CheckDragon")
            .Distinct();
        // A record of the right type is not enough, as it must also be enabled.
        foreach (var type in types)
            Assert.Contains(Table.MasterMapNodes!, n => n.Type == type && n.Enabled);
        Assert.Contains(Table.MasterArtifacts!, a => a.Id == "GoldTicket");
        Assert.Contains(Table.MasterArtifacts!, a => a.Id == "HiddenMap");
    }

    [Fact]
    public void Difficulty_achievements_unlock_each_level()
    {
        var all = new UserInfo { Achievements = Table.MasterAchievements!.Select(a => a.Id!).ToList() };
        // With every achievement the level reaches 5, the highest difficulty in the table, and
        // with none it stays at 0.
        Assert.Equal(5, all.GetDifficultyLevel(Table));
        Assert.Equal(0, new UserInfo().GetDifficultyLevel(Table));
        // The returned text is not compared. The call is there to fail the test if an
        // achievement's text cannot be made without an exception.
        Assert.All(Table.MasterAchievements!, a => a.GetTextValue());
    }
}
