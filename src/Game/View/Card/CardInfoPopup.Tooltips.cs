using System.Numerics;
using Engine.Timing;
using Raylib_cs;
using EngineNode = Engine.Host.Node;

namespace View.Cards;

/// <summary>
/// Lines of the popup whose text uses keywords are hover areas: while the pointer is over one, a tooltip with the
/// help of those keywords shows beside it. The test is made each frame on the pointer's position, so the popup
/// itself takes no hits and a drag over it still reaches the cards below.
/// </summary>
public sealed partial class CardInfoPopup
{
    public const float TooltipWidth = 250;
    private static readonly Color TooltipPanel = new(20, 18, 28, 250);

    /// <summary>Hover areas of the popup.</summary>
    public List<EngineNode> inputs { get; } = [];

    /// <summary>The tooltip shown while the pointer is over the hover area of the same index.</summary>
    public List<EngineNode> tooltips { get; } = [];

    /// <summary>Shows tooltip i exactly when the point is over hover area i.</summary>
    public void UpdateTooltips(Vector2 pointer)
    {
        for (int i = 0; i < inputs.Count; i++)
        {
            var area = inputs[i];
            bool over = area.ActiveInHierarchy && (area.InDepth ? area.ContainsScreenPoint(pointer) : area.ContainsWorldPoint(pointer));
            if (tooltips[i].Active == over)
                continue;
            tooltips[i].Active = over;
            if (over)
                PlaceTooltip(area, tooltips[i]);
        }
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (inputs.Count > 0)
            UpdateTooltips(Foundation.ViewServices.Of(Host).Input.Pointer.Position);
    }

    // The box becomes a hover area when its text uses keywords; its tooltip lists their help once each.
    private void AddTooltip(PopupBox box, IEnumerable<string> help)
    {
        var lines = help.Where(l => l.Length > 0).Distinct().ToList();
        if (lines.Count == 0)
            return;
        var tip = new EngineNode("Tooltip") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Size = new Vector2(TooltipWidth, 0) };
        Node.AddChild(tip);
        float y = 0;
        foreach (var line in lines)
        {
            var help1 = PopupBox.Create(tip, "Help", TooltipPanel, 15);
            help1.Node.Size = help1.Node.Size with { X = TooltipWidth };
            help1.Node.AnchoredPosition = new Vector2(0, y);
            y += help1.SetText(line) + Gap;
        }
        tip.Size = tip.Size with { Y = y - Gap };
        tip.Active = false;
        inputs.Add(box.Node);
        tooltips.Add(tip);
    }

    // Beside the popup on the side away from the card, level with the line; the other side when the screen ends.
    private void PlaceTooltip(EngineNode area, EngineNode tip)
    {
        if (Node.Scene is not { } scene)
            return;
        var bounds = Node.WorldBounds;
        float scale = MathF.Max(0.01f, Node.WorldMatrix.M11);
        float width = TooltipWidth * scale, gap = Gap * scale;
        bool left = cardView is not null && bounds.X < cardView.Node.WorldBounds.X;
        if (!left && bounds.X + bounds.Width + gap + width > scene.Size.X)
            left = true;
        else if (left && bounds.X - gap - width < 0)
            left = false;
        float top = area.WorldBounds.Y;
        float bottom = top + tip.Size.Y * scale;
        if (bottom > scene.Size.Y - 12)
            top -= bottom - (scene.Size.Y - 12);
        float x = left ? -(TooltipWidth + Gap) : PopupBox.Width + Gap;
        tip.AnchoredPosition = new Vector2(x, (MathF.Max(12, top) - bounds.Y) / scale);
        tip.SiblingIndex = int.MaxValue;
    }
}
