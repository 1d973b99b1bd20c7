/*
 * Checks that the data editor's buttons, fields and value kinds follow the declared types of the
 * master table by reflection. DataEditorModel lists the tables, RecordListModel and
 * RecordReflection give the rows and fields of each, and JsonNode loads their behaviour data. A
 * sweep over the shipped table joins all of these.
 */
using Core;
using Tool.DataEditor;

namespace Tools.Tests;

public class EditorModelTests
{
    [Fact]
    public void Buttons_follow_the_table_in_order_without_the_derived_card_list()
    {
        var buttons = DataEditorModel.Buttons();
        // The expected names come from the table type itself, so a newly declared list needs a
        // button without any change here; MasterCards is left out as it is derived.
        var declared = typeof(MasterTable).GetFields().Where(f => f.FieldType.IsGenericType).Select(f => f.Name).Where(n => n != "MasterCards");
        Assert.Equal(declared, buttons.Select(b => b.Name));
        Assert.Equal(["MasterCards1", "MasterMonsters", "MasterArtifacts", "MasterMapNodes", "MasterRunes", "MasterPotions"],
            buttons.Where(b => b.Featured).Select(b => b.Name));
    }

    [Fact]
    public void Fields_come_in_declaration_order_base_first()
    {
        var names = RecordReflection.FieldsOf(typeof(MasterCard)).Select(f => f.Name).ToList();
        // Inherited fields such as Id must lead, and the record's own follow.
        Assert.Equal(["Id", "OriginType", "SummonOnly", "Enabled"], names.Take(4));
        Assert.Equal("MonsterCard", names[^1]);
    }

    /// <summary>
    /// The kind depends on the declared type alone; no record is needed to find it.
    /// </summary>
    [Theory]
    [InlineData(nameof(MasterCard.Name), ValueKind.Text)]
    [InlineData(nameof(MasterCard.Tier), ValueKind.Int)]
    [InlineData(nameof(MasterCard.Enabled), ValueKind.Bool)]
    [InlineData(nameof(MasterCard.Element), ValueKind.Enum)]
    [InlineData(nameof(MasterCard.LeaderSkill), ValueKind.Json)]
    [InlineData(nameof(MasterCard.Tags), ValueKind.Map)]
    [InlineData(nameof(MasterCard.Speech), ValueKind.TextList)]
    public void Kinds_follow_the_declared_type(string field, ValueKind kind) =>
        Assert.Equal(kind, RecordReflection.Field(typeof(MasterCard), field)!.Kind);

    /// <summary>Every "Type" inside the shipped behaviour data names a class the tree editor offers for its field.</summary>
    [Fact]
    public void Every_shipped_type_resolves()
    {
        var table = Shipped.Load();
        var unresolved = new List<string>();
        foreach (var list in DataEditorModel.Buttons())
        {
            // Only Json and JsonList fields of each row are loaded, since those hold the typed
            // behaviour data.
            var model = RecordListModel.FromTable(table, list.Name);
            foreach (var row in model.Rows)
                foreach (var f in model.Fields.Where(f => f.Kind is ValueKind.Json or ValueKind.JsonList))
                {
                    var log = new List<string>();
                    // The node starts empty and is loaded separately, because Load takes a log
                    // that collects problems, so one bad value does not end the sweep.
                    var root = Tool.JsonEventEditor.JsonNode.ForField(f, null);
                    if (f.Get(row.Record) is { } v)
                        root.Load(v is JsonData j ? j : JsonData.Parse(JsonMapper.Write(v)), log);
                    // Other log entries are ignored; just the missing classes count, each prefixed
                    // with its table and field.
                    unresolved.AddRange(log.Where(l => l.Contains("no class \"")).Select(l => $"{list.Name}.{f.Name}: {l}"));
                }
        }
        // One bad name may recur in many rows, so repeats are merged and at most 20 are shown.
        Assert.True(unresolved.Count == 0, string.Join("\n", unresolved.Distinct().Take(20)));
    }

    /// <summary>
    /// A path without a slash is its own label.
    /// </summary>
    [Theory]
    [InlineData("/home/dev/tables/MasterTable.json", "MasterTable.json")]
    [InlineData("MasterTable.json", "MasterTable.json")]
    public void The_label_is_the_last_path_part(string path, string name) => Assert.Equal(name, DataEditorModel.NameOf(path));
}
