using Engine.Host;
using Util;

namespace View.Util;

/// <summary>
/// Binds the <see cref="Label"/> on its node to a string-table key with arguments: the label shows the localised
/// text (keywords filled in) and follows every later reload of the table, such as a change of language.
/// </summary>
public sealed class LocalizedLabel : Component
{
    /// <summary>The string-table key; nothing is shown from the table while it is empty.</summary>
    public string Key { get; set; } = "";

    /// <summary>Arguments for the entry's placeholders.</summary>
    public IReadOnlyList<object?>? Arguments { get; set; }

    /// <summary>The label it writes to; the one on its own node unless set.</summary>
    public Label? Target { get; set; }

    /// <summary>Shows the key's current text on the label.</summary>
    public void RefreshString()
    {
        if (Key.Length == 0)
            return;
        var label = Target ?? Node.GetComponent<Label>();
        if (label is not null)
            label.Text = LocalizeStringUtil.GetLocalization(Key, Arguments);
    }

    protected override void OnEnable()
    {
        LocalizeStringUtil.TableLoaded += RefreshString;
        RefreshString();
    }

    protected override void OnDisable() => LocalizeStringUtil.TableLoaded -= RefreshString;
}
