/*
 * Checks how RecordListModel changes its rows: inserting, duplicating, deleting, editing as text,
 * toggling and clearing. Each test loads its own cards through the helper, calls the model by row
 * index, and reads the result back from Records, Rows, CellText or Log. Indices refer to the list
 * as it stands after the previous call, so the order of the steps matters within a test.
 */
using Core;
using Tool.DataEditor;

namespace Tools.Tests;

public class RecordListTests
{
    private static RecordListModel Cards(params MasterCard[] cards)
    {
        Util.InitJsonMapper();
        return new RecordListModel("MasterCards1", typeof(MasterCard), cards);
    }

    [Fact]
    public void Insert_duplicate_and_delete_keep_the_order()
    {
        var m = Cards(new MasterCard { Id = "a" }, new MasterCard { Id = "b" });
        m.Insert(1);
        Assert.Equal(["a", null, "b"], m.Records.Cast<MasterCard>().Select(c => c.Id));
        // Nothing here sets RuneCount, so an inserted record starts with the card's own default of
        // 1 and not with zero everywhere.
        Assert.Equal(1, ((MasterCard)m.Rows[1].Record).RuneCount);
        m.Delete(1);
        m.Duplicate(0);
        Assert.Equal(["a", "a", "b"], m.Records.Cast<MasterCard>().Select(c => c.Id));
        // The copy went in right after its source, at index 1, which pushed "b" to index 2.
        m.Delete(2);
        Assert.Equal(["a", "a"], m.Records.Cast<MasterCard>().Select(c => c.Id));
    }

    [Fact]
    public void A_duplicate_shares_no_value_with_its_original()
    {
        // Speech and LeaderSkill are reference values, so a copy made member by member would share
        // them and the edits below would reach the first card.
        var m = Cards(new MasterCard { Id = "a", Speech = ["hi"], LeaderSkill = JsonData.Parse("{\"Trigger\":\"Attack\"}") });
        m.Duplicate(0);
        var (first, copy) = ((MasterCard)m.Rows[0].Record, (MasterCard)m.Rows[1].Record);
        copy.Speech!.Add("again");
        copy.LeaderSkill!["Trigger"] = "Defend";
        Assert.Equal(["hi"], first.Speech);
        Assert.Equal("Attack", first.LeaderSkill!["Trigger"].GetString());
    }

    /// <summary>
    /// A refused text leaves the old value and adds one log entry. Typing the value already there,
    /// Tier "1", counts as accepted and logs nothing.
    /// </summary>
    [Theory]
    [InlineData("Tier", "3", true, "3")]
    [InlineData("Tier", "three", false, "1")]
    [InlineData("Tier", "1", true, "1")]
    [InlineData("Name", "CARD_NAME_X", true, "CARD_NAME_X")]
    [InlineData("Element", "Dark", true, "Dark")]
    [InlineData("Element", "Purple", false, "Fire")]
    [InlineData("Speech", "[\"x\"]", true, "[\"x\"]")]
    [InlineData("Speech", "[x", false, "")]
    public void AnEditThatDoesNotReadRevertsTheCell(string field, string text, bool accepted, string shown)
    {
        var m = Cards(new MasterCard { Id = "a", Tier = 1 });
        Assert.Equal(accepted, m.EditText(0, field, text));
        Assert.Equal(shown, m.CellText(0, field));
        Assert.Equal(accepted ? 0 : 1, m.Log.Count);
    }

    [Fact]
    public void Changed_marks_follow_the_load_value()
    {
        var m = Cards(new MasterCard { Id = "a", Tier = 1 });
        Assert.False(m.Rows[0].IsChanged("Tier"));
        m.EditText(0, "Tier", "2");
        Assert.True(m.Rows[0].IsChanged("Tier"));
        m.EditText(0, "Tier", "1");
        Assert.False(m.Rows[0].IsChanged("Tier"));
        // The card was loaded without a name. An empty string shows the same as that in the cell
        // but still counts as a change.
        m.EditText(0, "Name", "");
        Assert.True(m.Rows[0].IsChanged("Name"));
        m.ToggleBool(0, "Enabled");
        m.ToggleBool(0, "Enabled");
        Assert.False(m.Rows[0].IsChanged("Enabled"));
        m.Insert(1);
        m.EditText(1, "Tier", "5");
        // An inserted row is compared with its own starting values, so going from 5 back to 0
        // removes the mark.
        m.EditText(1, "Tier", "0");
        Assert.False(m.Rows[1].IsChanged("Tier"));
    }

    [Fact]
    public void Clear_gives_value_fields_their_zero()
    {
        var m = Cards(new MasterCard { Id = "a", Tier = 4, Element = EElement.Dark });
        m.Clear(0, "Tier");
        m.Clear(0, "Element");
        m.Clear(0, "Id");
        // Clearing Element goes from Dark to Fire, the enum's zero member, so a cleared enum cell
        // still shows a name. Id is text and shows as empty.
        Assert.Equal(["0", "Fire", ""], new[] { "Tier", "Element", "Id" }.Select(f => m.CellText(0, f)));
    }
}
