/*
 * Stacks the tutorial's glossary from numbered entries in the localisation table. BuildGlossary
 * walks the parts and their lines, and AddRow instantiates a template for each and returns the y
 * at which the next row starts. The last y places the tail and sets the grid's height. Numbers
 * must have no gaps: a missing title ends the glossary, a missing line ends its part.
 */
using System.Globalization;
using System.Numerics;
using Util;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View;

public sealed partial class TutorialViewer
{
    public EngineNode? glossaryGrid, glossaryGridTail;
    public string glossaryTitlePrefab = "GlossaryTitle";
    public string glossaryDescPrefab = "GlossaryLine";
    public int glossaryPartSpacing = 16;

    /// <summary>The glossary's rows in order (titles and lines), named after their keys.</summary>
    public IEnumerable<EngineNode> GlossaryRows => glossaryGrid?.Children.Where(c => c != glossaryGridTail && !c.IsDestroyPending) ?? [];

    public static string TitleKey(int part) => string.Create(CultureInfo.InvariantCulture, $"TUTORIAL_TIPS_PART{part}_TITLE");

    public static string LineKey(int part, int line) => string.Create(CultureInfo.InvariantCulture, $"TUTORIAL_TIPS_PART{part}_DESC{line}");

    /// <summary>Titles and lines of each part from the table, parts from 0 and lines from 1, until a key has no entry.</summary>
    private void BuildGlossary()
    {
        if (glossaryGrid is null)
            return;
        float y = 0;
        for (int part = 0; HasEntry(TitleKey(part)); part++)
        {
            // Parts 0 and 1 follow each other without extra space; the spacing comes before part 2
            // and later ones.
            if (part >= 2)
                y += glossaryPartSpacing;
            y = AddRow(glossaryTitlePrefab, TitleKey(part), y);
            for (int line = 1; HasEntry(LineKey(part, line)); line++)
                y = AddRow(glossaryDescPrefab, LineKey(part, line), y);
        }
        if (glossaryGridTail is not null)
        {
            // The new rows came in after the tail, so it is moved behind them.
            glossaryGridTail.SiblingIndex = glossaryGrid.Children.Count;
            glossaryGridTail.AnchoredPosition = new Vector2(glossaryGridTail.AnchoredPosition.X, y);
            y += glossaryGridTail.Size.Y;
        }
        glossaryGrid.Size = new Vector2(glossaryGrid.Size.X, y);
    }

    /// <summary>
    /// A lookup that returns the key itself counts as no entry.
    /// </summary>
    private static bool HasEntry(string key) => LocalizeStringUtil.GetLocalization(key) != key;

    private float AddRow(string template, string key, float y)
    {
        var row = Host.Templates.Instantiate(template, glossaryGrid);
        row.Name = key;
        row.AnchoredPosition = new Vector2(row.AnchoredPosition.X, y);
        float height = row.Size.Y;
        // Inactive labels are included because the row may not be active until the end of this
        // method.
        if (row.GetComponentsInChildren<Label>(includeInactive: true).FirstOrDefault() is { } text)
        {
            LocalizeStringUtil.BindLocaleEntry(text, key);
            text.Text = LocalizeStringUtil.GetLocalization(key);
            // Measured after the text is set, so wrapped text can raise the row but not shrink it
            // below its template: 40 of text with margins of 4 and 4 makes a 24 high row 48.
            height = Math.Max(height, text.TextBounds.Y + text.Margins.Y + text.Margins.W);
            row.Size = new Vector2(row.Size.X, height);
        }
        row.Active = true;
        return y + height;
    }
}
