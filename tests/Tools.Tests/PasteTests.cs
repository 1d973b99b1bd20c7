/*
 * Exercises copying and pasting single cells, whole rows and the full table through
 * RecordListModel, with a MemoryClipboard in place of the system one. Each test builds a fresh
 * two-card model, acts on it by row index and field name, then checks the cell text, the record or
 * the clipboard text. Row 0 is mostly the filled source and row 1 the sparse target, so a
 * successful paste shows up as a difference.
 */
using Core;
using Tool.DataEditor;

namespace Tools.Tests;

public class PasteTests
{
    private static RecordListModel Cards()
    {
        Util.InitJsonMapper();
        return new RecordListModel("MasterCards1", typeof(MasterCard),
        [
            new MasterCard { Id = "a", Enabled = true, Speech = ["one", "two"], Price = 5 },
            new MasterCard { Id = "b" },
        ]);
    }

    /// <summary>
    /// A refused paste leaves row 1 at its unset text, "0" for Price and "" for the others. Price
    /// takes "1.5" but keeps only 1, and Name needs a quoted JSON string, so a bare word is
    /// refused. Valid JSON of the wrong shape is refused too, such as an object for the Speech
    /// list.
    /// </summary>
    [Theory]
    [InlineData("Price", "12", true, "12")]
    [InlineData("Price", "1.5", true, "1")]
    [InlineData("Price", "word", false, "0")]
    [InlineData("Name", "word", false, "")]
    [InlineData("Name", "\"word\"", true, "word")]
    [InlineData("Enabled", "True", true, "True")]
    [InlineData("Enabled", "false", true, "False")]
    [InlineData("Speech", "[\"x\",\"y\"]", true, "[\"x\",\"y\"]")]
    [InlineData("Speech", "{\"x\":1}", false, "")]
    [InlineData("LeaderSkill", "{\"Trigger\":\"Attack\",\"Effects\":[{\"Type\":\"Skill_CardBuff\"}]}", true, "{\"Trigger\":\"Attack\",\"Effects\":[{\"Type\":\"Skill_CardBuff\"}]}")]
    [InlineData("LeaderSkill", "{\"Type\":\"MasterCard\"}", false, "")]
    public void APasteReadsOnlyAsTheFieldsType(string field, string clip, bool accepted, string shown)
    {
        var m = Cards();
        Assert.Equal(accepted, m.PasteValue(1, field, new MemoryClipboard { Text = clip }));
        Assert.Equal(shown, m.CellText(1, field));
    }

    [Theory]
    [InlineData("Enabled")]
    [InlineData("Speech")]
    [InlineData("Id")]
    [InlineData("Price")]
    public void A_copied_value_pastes_back(string field)
    {
        var m = Cards();
        var clip = new MemoryClipboard();
        m.CopyValue(0, field, clip);
        Assert.True(m.PasteValue(1, field, clip));
        Assert.Equal(m.CellText(0, field), m.CellText(1, field));
        // Row 1 loaded with other values than row 0, so the paste must mark the field. For Id this
        // gives both rows "a": a duplicate id is accepted.
        Assert.True(m.Rows[1].IsChanged(field));
    }

    [Fact]
    public void An_empty_copy_clears_a_field_of_the_same_type()
    {
        var m = Cards();
        var clip = new MemoryClipboard();
        m.CopyValue(1, "Speech", clip);
        Assert.Equal("", clip.Text);
        Assert.True(m.PasteValue(0, "Speech", clip));
        // The cleared list becomes null, not an empty list.
        Assert.Null(((MasterCard)m.Rows[0].Record).Speech);
    }

    [Fact]
    public void An_oversized_clipboard_changes_nothing()
    {
        var m = Cards();
        // The text is a well-formed JSON string that Name would otherwise take, and the two quotes
        // bring it to MaxClipboardLength + 2, so only its length can cause the refusal.
        var clip = new MemoryClipboard { Text = "\"" + new string('x', RecordListModel.MaxClipboardLength) + "\"" };
        Assert.False(m.PasteValue(0, "Name", clip));
        Assert.Equal("", m.CellText(0, "Name"));
    }

    [Fact]
    public void Copy_row_and_export_go_to_the_clipboard()
    {
        var m = Cards();
        var clip = new MemoryClipboard();
        m.CopyRow(0, clip);
        Assert.StartsWith("a\t\tFalse\tTrue", clip.Text);
        m.ExportTsv(clip);
        // The header and two rows each end in a newline, so splitting gives a fourth, empty piece.
        Assert.Equal(["Id", "a", "b", ""], clip.Text.Split('\n').Select(l => l.Split('\t')[0]));
        Assert.Equal(4, clip.Text.Split('\n').Length);
        Assert.StartsWith("Id\tOriginType", clip.Text);
    }
}
