/*
 * Places a monster's visible status and passive icons in one centred row and, while the stat panel
 * is active, stacks its stat lines above its passive tooltips. LayoutDetails gathers what is shown
 * into the reused lists, then derives sizes and positions from the step constants. The icon row is
 * placed before the panel check, so it stays right while the panel is hidden.
 */
using System.Numerics;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

public sealed partial class MonsterView
{
    private const float IconStep = 28, LineStep = 22, TooltipStep = 44;

    // Shown status and passive icons sit side by side under the gauge; shown stat lines and tooltips stack in the panel.
    // Lists kept between frames, so that laying the details out each frame makes no garbage.
    private readonly List<EngineNode> shownIcons = [], shownLines = [], shownTips = [];

    private void LayoutDetails()
    {
        var icons = shownIcons;
        icons.Clear();
        foreach (var icon in (ReadOnlySpan<StatusIcon?>)[poisonIcon, defIcon, stunIcon, sleepIcon, revengeIcon, superArmorIcon, atkRatioIcon, tauntIcon])
            if (icon is { Shown: true })
                icons.Add(icon.Group);
        foreach (var passive in passiveIcons)
            if (passive is not null)
                icons.Add(passive.Node);
        Row(icons);
        if (statInfo is not { Active: true })
            return;
        var lines = shownLines;
        lines.Clear();
        foreach (var line in (ReadOnlySpan<StatLine?>)[poisonResist, stunResist, poison, armor, stun, taunt, sleep, revenge, superArmor, atkRatio])
            if (line is { Shown: true })
                lines.Add(line.Line);
        var tips = shownTips;
        tips.Clear();
        foreach (var tip in passiveTooltips)
            if (tip is not null)
                tips.Add(tip);
        float height = 16 + lines.Count * LineStep + tips.Count * TooltipStep;
        statInfo.Size = new Vector2(statInfo.Size.X, Math.Max(40, height));
        // Coordinates run from the panel's centre: two lines and one tooltip give a height of 16 +
        // 44 + 44 = 104, so the lines sit at -33 and -11 and the tooltip at 22.
        float y = -height / 2 + 8 + LineStep / 2;
        foreach (var line in lines)
        {
            line.AnchoredPosition = new Vector2(0, y);
            y += LineStep;
        }
        y += (TooltipStep - LineStep) / 2;
        foreach (var tip in tips)
        {
            tip.AnchoredPosition = new Vector2(0, y);
            y += TooltipStep;
        }
        // An empty panel is switched off, and the check above then skips the stack until other
        // code activates it.
        statInfo.Active = lines.Count + tips.Count > 0;
    }

    private static void Row(List<EngineNode> icons)
    {
        // Half the span goes left of zero, so three icons land at -28, 0 and 28.
        float x = -(icons.Count - 1) * IconStep / 2;
        foreach (var icon in icons)
        {
            icon.AnchoredPosition = new Vector2(x, 0);
            x += IconStep;
        }
    }
}
