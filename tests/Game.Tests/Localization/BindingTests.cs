/*
 * Checks how localised text reaches a Label, with and without a LocalizedLabel beside it.
 * SetLocaleEntry hands key and arguments to the binding, which resolves them and does so again
 * when the locale changes; without a binding the label just receives the key. The tests use the
 * shipped string tables, so the expected sentences must match those files.
 */
using Engine.Host;
using Util;
using View.Util;

namespace Game.Tests.Localization;

[Collection(SharedState.Name)]
public sealed class BindingTests : IDisposable
{
    private readonly LocaleSetup setup = new();
    private readonly HeadlessHost host = new();

    public BindingTests() => setup.Select("en");

    public void Dispose()
    {
        host.Dispose();
        setup.Dispose();
    }

    /// <summary>
    /// Both components are attached before the node joins the scene, so the pair is complete when
    /// it enters the tree.
    /// </summary>
    private (Label Text, LocalizedLabel? Binding) Text(bool bound)
    {
        var node = new Node("Text");
        var text = node.AddComponent<Label>();
        var binding = bound ? node.AddComponent<LocalizedLabel>() : null;
        node.SetParent(host.Scene.Root);
        return (text, binding);
    }

    [Fact]
    public void A_text_without_a_binding_keeps_showing_the_raw_key()
    {
        var (text, _) = Text(bound: false);
        LocalizeStringUtil.SetLocaleEntry(text, "TOAST_NOT_ENOUGH_GOLD", [1]);
        Assert.Equal("TOAST_NOT_ENOUGH_GOLD", text.Text);
        // Arguments alone mean nothing without a binding that remembers the key, so this call
        // throws instead of leaving the text as it is.
        Assert.Throws<InvalidOperationException>(() => LocalizeStringUtil.UpdateArguments(text, [2]));
    }

    [Fact]
    public void A_bound_text_shows_the_localised_entry_and_follows_a_change_of_locale()
    {
        var (text, binding) = Text(bound: true);
        LocalizeStringUtil.SetLocaleEntry(text, "TOAST_INN_REST", [30]);
        Assert.Equal("You rest and recover 30% of your HP.", text.Text);
        Assert.Equal("TOAST_INN_REST", binding!.Key);

        // Nothing is set again here: the binding still holds the key and the argument 30, and
        // renders them from the new table.
        setup.Select("zh-CN");
        Assert.Equal("你休息了一会儿，恢复了30%的生命值。", text.Text);

        LocalizeStringUtil.UpdateArguments(text, [55]);
        Assert.Equal("你休息了一会儿，恢复了55%的生命值。", text.Text);
    }

    [Fact]
    public void Arguments_for_an_entry_without_placeholders_are_not_handed_to_the_binding()
    {
        var (text, binding) = Text(bound: true);
        LocalizeStringUtil.SetLocaleEntry(binding!, "LABEL_GOLD", [100]);
        Assert.Equal("100 Gold", text.Text);
        LocalizeStringUtil.SetLocaleEntry(binding!, "TOAST_NOT_ENOUGH_GOLD", ["ignored"]);
        Assert.Equal("Not enough gold.", text.Text);
        // The second entry has no placeholder, so its argument is dropped and the binding keeps
        // the 100 from the entry before.
        Assert.Equal([100], binding!.Arguments!);
    }

    [Fact]
    public void A_missing_key_shows_the_key_itself_with_keywords_filled_in()
    {
        var (text, _) = Text(bound: true);
        // The whole string is the key. As no table has it, it becomes the text, and only the
        // bracketed keyword is replaced.
        LocalizeStringUtil.SetLocaleEntry(text, "TOAST_MISSING [Poison]");
        Assert.Equal("TOAST_MISSING Poison", text.Text);
    }
}
