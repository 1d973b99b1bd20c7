using Engine.Art;
using Engine.Host;
using Engine.Rendering;

namespace View.Util;

/// <summary>Pictures from the art atlases, told apart from the placeholders shown for names the atlases lack.</summary>
public static class ArtPicture
{
    /// <summary>The sprite when it is a real picture; null for none or a placeholder, so the view draws its own shape.</summary>
    public static Sprite? Real(GameHost host, Sprite? sprite)
    {
        if (sprite is null)
            return null;
        foreach (var kind in Enum.GetValues<PlaceholderKind>())
            if (ReferenceEquals(host.Art.Placeholder(kind), sprite))
                return null;
        return sprite;
    }

    /// <summary>Shows the picture, or, without one, a plain shape in the colour with the name's first letter on it.</summary>
    public static void Show(Picture image, Label? initial, Sprite? sprite, Raylib_cs.Color color, string name)
    {
        image.Sprite = sprite;
        image.Color = sprite is null ? color : Raylib_cs.Color.White;
        initial?.Text = sprite is null && name.Length > 0 ? name[..1].ToUpperInvariant() : "";
    }
}
