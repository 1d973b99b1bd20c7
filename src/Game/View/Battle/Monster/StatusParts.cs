using System.Globalization;
using Engine.Host;
using Engine.Rendering;
using View.Util;
using EngineNode = Engine.Host.Node;

using LocalizeStringUtil = global::Util.LocalizeStringUtil;

namespace View.Battle;

/// <summary>A stat line of the monster's stat panel: a localised text with arguments inside its line object.</summary>
public sealed class StatLine(EngineNode line, Label text, string key)
{
    public EngineNode Line { get; } = line;
    public Label Text { get; } = text;
    public string Key { get; } = key;

    public bool Shown => Line.Active;

    /// <summary>A share shown as a percentage (0.1 reads "10%").</summary>
    public bool Percent { get; init; }

    public void Show(bool on) => Line.Active = on;

    public void Show(object? argument)
    {
        LocalizeStringUtil.SetLocaleEntry(Text, Key, [Format(argument)]);
        Line.Active = true;
    }

    private object? Format(object? v) => v switch
    {
        double d when Percent => Math.Round(d * 100).ToString(CultureInfo.InvariantCulture) + "%",
        float f when Percent => MathF.Round(f * 100).ToString(CultureInfo.InvariantCulture) + "%",
        double d => Math.Round(d, 2).ToString(CultureInfo.InvariantCulture),
        float f => Math.Round(f, 2).ToString(CultureInfo.InvariantCulture),
        _ => v,
    };
}

/// <summary>A status icon with its alpha group and an optional count text.</summary>
public sealed class StatusIcon(EngineNode group, Picture icon, Label? count)
{
    public EngineNode Group { get; } = group;
    public Picture Icon { get; } = icon;
    public Label? Count { get; } = count;

    public bool Shown => Group.Active;

    public void Show(bool on) => Group.Active = on;

    public void Show(int n)
    {
        Group.Active = true;
        if (Count is not null)
            Count.Text = n.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>One passive's icon with its text, and the tooltip line the stat panel shows for it.</summary>
public sealed class PassiveIcon(EngineNode node, Picture image, Label text)
{
    public EngineNode Node { get; } = node;
    public Picture Image { get; } = image;
    public Label Text { get; } = text;
    public Sprite? Sprite => Image.Sprite;
}
