using Engine.Host;
using Raylib_cs;

namespace View;

/// <summary>Shared colour lists set on the root's template: by item tier and by rune category.</summary>
public sealed class ColorPalette : Component
{
    public List<Color> TierColors { get; set; } = [];

    public List<Color> RuneJobCatColors { get; set; } = [];
}
