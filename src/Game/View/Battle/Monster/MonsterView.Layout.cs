using System.Numerics;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

public sealed partial class MonsterView
{
    private const float IconStep = 28, LineStep = 22, TooltipStep = 44;

    // Shown status and passive icons sit side by side under the gauge; shown stat lines and tooltips stack in the panel.
    private void LayoutDetails()
    {
        var icons = new[] { poisonIcon, defIcon, stunIcon, sleepIcon, revengeIcon, superArmorIcon, atkRatioIcon, tauntIcon }
            .Where(i => i is { Shown: true }).Select(i => i!.Group)
            .Concat(passiveIcons.Where(p => p is not null).Select(p => p!.Node)).ToList();
        Row(icons);
        if (statInfo is not { Active: true })
            return;
        var lines = new[] { poisonResist, stunResist, poison, armor, stun, taunt, sleep, revenge, superArmor, atkRatio }
            .Where(l => l is { Shown: true }).Select(l => l!.Line).ToList();
        var tips = passiveTooltips.OfType<EngineNode>().ToList();
        float height = 16 + lines.Count * LineStep + tips.Count * TooltipStep;
        statInfo.Size = new Vector2(statInfo.Size.X, Math.Max(40, height));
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
        statInfo.Active = lines.Count + tips.Count > 0;
    }

    private static void Row(List<EngineNode> icons)
    {
        float x = -(icons.Count - 1) * IconStep / 2;
        foreach (var icon in icons)
        {
            icon.AnchoredPosition = new Vector2(x, 0);
            x += IconStep;
        }
    }
}
