/*
 * Checks how InfoPopup fills its lines from localization keys and when Show really activates it.
 * Each test builds a popup by hand with one InfoLine instance per line, calls Init while it is
 * hidden, then reads infoTexts and the node's active state around Show.
 */
using Engine.Host;
using Util;
using View.Util;

namespace Game.Tests.Widgets;

[Collection(SharedState.Name)]
public sealed class InfoPopupTests : IDisposable
{
    private readonly WidgetFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>A popup of the given number of lines, built from the shipped line template.</summary>
    private InfoPopup Popup(int lines)
    {
        var node = new Node("Popup");
        var bg = new Node("Bg");
        bg.SetParent(node);
        for (int i = 0; i < lines; i++)
            app.Instantiate("InfoLine", bg).Name = $"Line{i}";
        var popup = node.AddComponent<InfoPopup>();
        // The lines exist and bg is set before the node joins the scene.
        popup.bg = bg;
        node.SetParent(app.Host.Scene.Root);
        return popup;
    }

    private static string[] Lines(InfoPopup popup) => popup.infoTexts.Select(t => t.Text).ToArray();

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("zh-CN")]
    public void The_lines_of_a_text_and_its_keyword_help_are_prepared_hidden_and_shown_on_request(string locale)
    {
        app.Locale.Select(locale);
        var popup = Popup(3);
        var text = LocalizeStringUtil.GetLocalization("CARD_DESC_SERRATED_VENOM", [3, 2], out var help);

        popup.Init(["CARD_DESC_SERRATED_VENOM", "[Poison]_DESC", "[Bleed]_DESC"]);
        popup.Init("CARD_DESC_SERRATED_VENOM", [3, 2]);
        Assert.False(popup.Node.Active);
        Assert.Equal([text, .. help], Lines(popup));

        popup.Show();
        Assert.True(popup.Node.ActiveInHierarchy);
        popup.Hide();
        Assert.False(popup.Node.Active);
    }

    [Fact]
    public void Preparing_lays_the_lines_out_before_the_popup_is_ever_shown()
    {
        var popup = Popup(1);
        popup.Init(["TOAST_NO_POTION_SLOT"]);
        var box = popup.infoTexts[0].Node.Parent!.GetComponent<TextBox>()!;
        // No frame is stepped and Show is not called, so Init itself must have sized the box to
        // the text width plus 20.
        Assert.Equal(popup.infoTexts[0].TextBounds.X + 20, box.Node.Size.X, 2);
    }

    [Theory]
    [InlineData("NULL")]
    [InlineData("")]
    public void A_line_that_is_empty_or_reads_NULL_keeps_the_popup_hidden(string key)
    {
        var popup = Popup(2);
        popup.Init(["LABEL_START", key]);
        Assert.Equal(key, popup.infoTexts[1].Text);
        // One such line out of two is enough for Show to leave the whole popup inactive.
        popup.Show();
        Assert.False(popup.Node.Active);
    }

    [Fact]
    public void Lines_beyond_the_keys_keep_their_earlier_text()
    {
        var popup = Popup(2);
        popup.Init(["LABEL_START"]);
        popup.Show();
        Assert.False(popup.Node.Active);

        popup.Init(["LABEL_START", "LABEL_CONTINUE"]);
        popup.Init(["LABEL_GOLD"]);
        Assert.Equal(["{0:N0} Gold", "Continue"], Lines(popup));
        popup.Show();
        Assert.True(popup.Node.Active);
        Assert.Throws<ArgumentException>(() => popup.Init(["A", "B", "C"]));
    }

    [Fact]
    public void Bound_lines_show_the_new_locale_once_shown_again()
    {
        var popup = Popup(1);
        popup.Init(["[Poison]_DESC"]);
        app.Locale.Select("ko");
        // The locale changed after Init, and the text is read only after Show.
        popup.Show();
        Assert.Equal("중독: 매 턴 종료 시 중첩만큼 체력을 잃습니다.", popup.infoTexts[0].Text);
    }
}
