using Raylib_cs;

namespace View.Battle;

/// <summary>The card face's colours: one per element, one per defence type, one per tier plate.</summary>
public static class CardLook
{
    public static readonly Color[] ElementFrames =
    [
        new(224, 86, 48, 255), new(60, 142, 230, 255), new(104, 158, 62, 255), new(226, 170, 52, 255), new(142, 84, 212, 255),
    ];

    public static readonly Color[] ElementBacks =
    [
        new(64, 26, 22, 255), new(18, 38, 70, 255), new(26, 46, 24, 255), new(66, 48, 18, 255), new(38, 22, 60, 255),
    ];

    public static readonly Color[] ElementHeads =
    [
        new(255, 150, 90, 255), new(140, 200, 255, 255), new(170, 214, 120, 255), new(255, 214, 120, 255), new(196, 150, 255, 255),
    ];

    public static readonly Color[] DefenceColors = [new(170, 178, 188, 255), new(72, 214, 230, 255), new(126, 216, 126, 255)];

    public static readonly Color[] TierPlates =
    [
        new(58, 50, 46, 255), new(66, 78, 96, 255), new(110, 84, 34, 255), new(132, 52, 30, 255), new(90, 40, 120, 255),
    ];

    public static readonly Color Parchment = new(238, 226, 200, 255);
    public static readonly Color Ember = new(240, 160, 64, 255);
    public static readonly Color Night = new(24, 20, 32, 255);

    /// <summary>The icon and number colour of an attack or recover of 0 or less.</summary>
    public static readonly Color Disabled = new(120, 116, 124, 255);

    public static Color Of(Color[] list, int index) => list[Math.Clamp(index, 0, list.Length - 1)];
}
