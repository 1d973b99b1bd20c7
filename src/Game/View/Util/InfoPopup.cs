using Engine.Host;
using Util;
using EngineNode = Engine.Host.Node;

namespace View.Util;

/// <summary>
/// A tooltip of one or more localised lines on a backdrop: prepared hidden by <see cref="Init(string[])"/>, shown on
/// hover or selection, hidden on exit. It never shows with an empty line or a line reading "NULL".
/// </summary>
public sealed class InfoPopup : Component
{
    public const string NullText = "NULL";

    /// <summary>The backdrop whose layout is rebuilt when the lines change.</summary>
    public EngineNode? bg;

    /// <summary>One text per line, in order; when none are set, the texts under <see cref="bg"/> in tree order.</summary>
    public List<Label> infoTexts = [];

    private List<Label> Lines
    {
        get
        {
            if (infoTexts.Count == 0 && bg is not null)
                infoTexts = bg.GetComponentsInChildren<Label>(includeInactive: true).ToList();
            return infoTexts;
        }
    }

    /// <summary>Binds line i to key i and shows its text with keywords filled in; later lines keep their text.</summary>
    /// <exception cref="ArgumentException">More keys than lines.</exception>
    public void Init(string[] keys)
    {
        var lines = Lines;
        if (keys.Length > lines.Count)
            throw new ArgumentException($"{keys.Length} keys for an info popup of {lines.Count} lines", nameof(keys));
        for (int i = 0; i < keys.Length; i++)
        {
            LocalizeStringUtil.SetLocaleEntry(lines[i], keys[i]);
            lines[i].Text = LocalizeStringUtil.GetLocalization(keys[i]);
        }
        Prepare();
    }

    /// <summary>The same for the first line only, with arguments.</summary>
    public void Init(string key, IReadOnlyList<object?>? args)
    {
        var lines = Lines;
        if (lines.Count == 0)
            throw new InvalidOperationException($"{this} has no lines");
        LocalizeStringUtil.SetLocaleEntry(lines[0], key, args);
        lines[0].Text = LocalizeStringUtil.GetLocalization(key, args);
        Prepare();
    }

    /// <summary>Shows the popup when it has lines and none of them is empty or "NULL".</summary>
    public void Show()
    {
        var lines = Lines;
        if (lines.Count == 0 || lines.Any(t => t.Text.Length == 0 || t.Text == NullText))
            return;
        Node.Active = true;
    }

    public void Hide() => Node.Active = false;

    // Laid out once while shown, so the first Show is already the right size, then hidden.
    private void Prepare()
    {
        Node.Active = true;
        if (bg is not null)
            LayoutRebuilder.ForceRebuild(bg);
        Node.Active = false;
    }
}
