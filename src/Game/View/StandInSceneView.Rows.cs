/*
 * Builds the rows of the plain scene view, one button with a label per entry of actions. BuildRows
 * discards the old rows and makes new ones under actionList; the view's Show then writes their
 * text and colour through Row.Show, so new rows stay blank until it has run. A row and its action
 * share one index, which a click hands to SendRow.
 */
using System.Numerics;
using Engine.Host;
using Engine.Text;
using Raylib_cs;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View;

public sealed partial class StandInSceneView
{
    private const float RowHeight = 40f;
    private static readonly Color Picked = new(0xF0, 0xA0, 0x40, 0xFF);
    private readonly List<Row> rows = [];

    /// <summary>The text a row shows: the action's name, marked when it is the picked one.</summary>
    public string RowText(int index) => rows[index].Text;

    private void BuildRows()
    {
        foreach (var row in rows)
            row.Node.Destroy();
        rows.Clear();
        // With no parent the list stays empty; Show then has no rows to write, while picking and
        // sending still work.
        if (actionList is null)
            return;
        for (int i = 0; i < actions.Count; i++)
        {
            // Each click handler needs its own copy: the loop shares one i, which ends at
            // actions.Count, an index SendRow rejects.
            int index = i;
            // Rows start 44 apart (40 high plus a gap of 4): 0, 44, 88.
            var node = new EngineNode($"Row{i}")
            {
                AnchorMin = new Vector2(0, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0),
                AnchoredPosition = new Vector2(0, i * (RowHeight + 4)), Size = new Vector2(0, RowHeight),
            };
            node.SetParent(actionList);
            node.AddComponent(new Picture { Color = new Color(0xFF, 0xFF, 0xFF, 0x0C), CornerRadius = 8 });
            node.AddComponent<Button>().AddListener(() => SendRow(index));
            var text = new EngineNode("Label") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new Vector2(-24, 0) };
            text.SetParent(node);
            var label = text.AddComponent<Label>();
            (label.FontSize, label.VerticalAlign) = (24, VerticalAlign.Middle);
            rows.Add(new Row(node, label));
        }
    }

    private sealed record Row(EngineNode Node, Label Label)
    {
        public string Text => Label.Text;

        public void Show(string action, bool picked)
        {
            Label.Text = picked ? $"> {action}" : action;
            Label.Color = picked ? StandInSceneView.Picked : Color.White;
        }
    }
}
