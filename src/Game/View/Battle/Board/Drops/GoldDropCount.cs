/*
 * Shows a count as a rising label and destroys its node when the rise ends.
 */
using System.Globalization;
using System.Numerics;
using Engine.Host;
using Engine.Tweening;
using View.Util;

namespace View.Battle;

/// <summary>The "+N" that rises over a gold drop and goes.</summary>
public sealed class GoldDropCount : Component
{
    public Label? text;
    private int count;

    public int Count => count;

    /// <summary>
    /// Only stores the number; OnStart writes the text once, so a later call leaves the label as it
    /// is.
    /// </summary>
    public void SetCount(int value) => count = value;

    protected override void OnStart()
    {
        text ??= Node.GetComponent<Label>() ?? CardFace.Text(Node, "Text", Vector2.Zero, new Vector2(120f, 36f), 28f, new Raylib_cs.Color(255, 214, 96, 255), bold: true);
        text.Text = "+" + count.ToString(CultureInfo.InvariantCulture);
        var holder = text.Node;
        // The rise ends at Y -60 itself, not 60 above wherever the label started.
        Host.Tweens.Sequence()
            .Append(Host.Tweens.To(() => holder.AnchoredPosition.Y, y => holder.AnchoredPosition = holder.AnchoredPosition with { Y = y }, -60f, 1.5f))
            .AppendCallback(Node.Destroy).SetLink(Node);
    }
}
