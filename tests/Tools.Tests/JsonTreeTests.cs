/*
 * Exercises the JSON tree behind the event editor, from parsing a field's value to writing it
 * back. JsonNode.ForField builds the root from a reflected field, whose declared type decides
 * which classes and members its nodes may have. The tests then edit nodes and compare ToJson,
 * where bad values are refused. Lists hold Elements, records of a known class hold Fields, and
 * records without one hold MapRows.
 */
using Core;
using Tool.DataEditor;
using Tool.JsonEventEditor;

namespace Tools.Tests;

public class JsonTreeTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the mapper is set up before any JSON is read.
    /// </summary>
    public JsonTreeTests() => Util.InitJsonMapper();

    private static RecordField Field(Type t, string name) => RecordReflection.Field(t, name)!;

    /// <summary>
    /// Gives a root for a card's leader skill, the starting point of several tests here.
    /// </summary>
    private static JsonNode Leader(string json) => JsonNode.ForField(Field(typeof(MasterCard), "LeaderSkill"), JsonData.Parse(json));

    [Fact]
    public void A_typed_record_becomes_nodes_and_writes_back_with_type_first()
    {
        var effects = JsonNode.ForField(Field(typeof(GameMaster.BattleScene.CardSkill), "Effects"),
            JsonData.Parse("[{\"Value\":1,\"Type\":\"Skill_SpendMana\"}]"));
        // Type is turned into the element's Class and is not among its Fields, so Value stands
        // alone there and Type is written first although it came second.
        var element = Assert.Single(effects.Elements);
        Assert.Equal("Skill_SpendMana", element.Class!.Name);
        var value = Assert.Single(element.Fields);
        Assert.Equal(("Value", "1"), (value.FieldName, value.Value));
        Assert.Equal("[{\"Type\":\"Skill_SpendMana\",\"Value\":1}]", effects.ToJson());
    }

    [Fact]
    public void The_shipped_leader_skill_round_trips()
    {
        const string skill = "{\"Trigger\":\"Attack\",\"Pre\":[{\"Type\":\"AddParticle\",\"Target\":\"Fire\",\"Particle\":\"FireAura\"}],"
            + "\"Effects\":[{\"Type\":\"Skill_CardBuff\",\"Target\":\"Fire\",\"Buff\":{\"Stat\":{\"AtkRatio\":0.2},\"LifeTrigger\":\"AfterAttack\"}}],"
            + "\"Cndts\":[{\"Type\":\"CheckAllSameElement\"}]}";
        var root = Leader(skill);
        // The JSON has no Type at its top, so the class comes from the declared type of the field.
        Assert.Equal("CardSkill", root.Class!.Name);
        // Compared as parsed data, not as text; a failure shows the JSON that was written.
        Assert.True(JsonData.Parse(skill).DeepEquals(JsonData.Parse(root.ToJson())), root.ToJson());
    }

    [Fact]
    public void An_unknown_member_is_kept_verbatim_never_dropped()
    {
        var log = new List<string>();
        var root = JsonNode.ForField(Field(typeof(MasterCard), "LeaderSkill"), null);
        // Load reports the unknown member to the log instead of throwing, and the node keeps it
        // raw with a reason.
        root.Load(JsonData.Parse("{\"Trigger\":\"Attack\",\"Mystery\":{\"a\":[1,2]}}"), log);
        var raw = root.Fields.Single(f => f.FieldName == "Mystery");
        Assert.NotNull(raw.RawReason);
        Assert.Single(log);
        Assert.Equal("{\"Trigger\":\"Attack\",\"Mystery\":{\"a\":[1,2]}}", root.ToJson());
    }

    [Fact]
    public void Required_fields_come_with_a_picked_class_and_empty_items_are_left_out()
    {
        var root = JsonNode.ForField(Field(typeof(MasterCard), "LeaderSkill"), null);
        // A root with no value and no class writes empty text.
        Assert.Equal("", root.ToJson());
        root.ChooseClass(root.ResolveClass("CardSkill")!, addRequired: true);
        var pre = root.AddField("Pre");
        // This element never gets a class, so it is the one missing from the written list.
        pre.AddElement();
        var buff = pre.AddElement();
        buff.ChooseClass(buff.ResolveClass("AddParticle")!, addRequired: true);
        Assert.Equal("{\"Pre\":[{\"Type\":\"AddParticle\"}]}", root.ToJson());
        // A node takes a class just once; even picking the same one again is refused.
        Assert.Throws<InvalidOperationException>(() => buff.ChooseClass(buff.ResolveClass("AddParticle")!, false));
    }

    [Theory]
    [InlineData("Trigger", "Attack", "\"Attack\"")]
    [InlineData("Trigger", "Nope", null)]
    public void Plain_values_are_checked_against_their_type(string field, string value, string? written)
    {
        var root = Leader("{}");
        // Setting the value does not check it: Nope is accepted here and refused only when the
        // tree is written.
        root.AddField(field).Value = value;
        if (written == null)
            Assert.Throws<JsonTreeException>(() => root.ToJson());
        else
            Assert.Equal($"{{\"{field}\":{written}}}", root.ToJson());
    }

    [Fact]
    public void Numbers_and_bools_are_written_bare_and_refused_when_they_do_not_read()
    {
        var effects = JsonNode.ForField(Field(typeof(GameMaster.BattleScene.CardSkill), "Effects"), JsonData.Parse("[{\"Type\":\"Skill_SpendMana\",\"Value\":1}]"));
        var value = effects.Elements[0].Fields[0];
        value.Value = "2.5";
        Assert.Contains("\"Value\":2.5", effects.ToJson());
        // An emptied number is an error at writing, unlike an element without a class, which is
        // skipped.
        value.Value = "";
        Assert.Throws<JsonTreeException>(() => effects.ToJson());
    }

    [Fact]
    public void Removing_the_last_element_removes_the_list_and_swaps_reorder()
    {
        var root = Leader("{\"Cndts\":[{\"Type\":\"CheckAllSameElement\"}],\"Pre\":[{\"Type\":\"AddParticle\",\"Particle\":\"A\"},{\"Type\":\"AddParticle\",\"Particle\":\"B\"}]}");
        var cndts = root.Fields.Single(f => f.FieldName == "Cndts");
        // Cndts had one element, so the list leaves its parent as well, and its name becomes free
        // to add again.
        cndts.Elements[0].Remove();
        Assert.DoesNotContain(root.Fields, f => f.FieldName == "Cndts");
        Assert.Contains(root.FreeFields(), f => f.Name == "Cndts");
        var pre = root.Fields.Single(f => f.FieldName == "Pre");
        Assert.True(pre.Elements[1].SwapWith(pre.Elements[0]));
        // Labels follow the position, so the element that moved to the front is now number 0.
        Assert.Equal("Pre [0]", pre.Elements[0].Label);
        Assert.Contains("\"Particle\":\"B\"},{\"Type\":\"AddParticle\",\"Particle\":\"A\"", root.ToJson());
        // The root and one of its lists are not siblings, so nothing is swapped and the result is
        // false.
        Assert.False(root.SwapWith(pre));
    }

    [Fact]
    public void Adding_to_a_folded_list_unfolds_it()
    {
        var root = Leader("{\"Pre\":[{\"Type\":\"AddParticle\"}]}");
        var pre = root.Fields[0];
        // Folded by hand first, since the new element would stay hidden if adding did not unfold
        // the list.
        pre.Folded = true;
        pre.AddElement();
        Assert.False(pre.Folded);
    }

    [Fact]
    public void An_untyped_record_of_no_class_is_edited_as_a_map()
    {
        // The skill has no Type and its field offers no class for it, so its members become rows
        // of key and JSON text.
        var skills = JsonNode.ForField(Field(typeof(MasterUser), "Skills"), JsonData.Parse("[{\"Name\":\"N\",\"Effects\":[{\"Type\":\"AddShield\",\"Value\":8}]}]"));
        var first = skills.Elements[0];
        Assert.True(first.AsMap);
        Assert.Equal(["Name", "Effects"], first.MapRows.Select(r => r.Key));
        first.MapRows[0].Value = "not json";
        Assert.Throws<JsonTreeException>(() => skills.ToJson());
        // Row values are JSON, so a string needs its own quotes, unlike the plain Trigger value of
        // a typed record.
        first.MapRows[0].Value = "\"M\"";
        // The untouched Effects row is written back unchanged beside the edited name.
        Assert.Equal("[{\"Name\":\"M\",\"Effects\":[{\"Type\":\"AddShield\",\"Value\":8}]}]", skills.ToJson());
    }
}
