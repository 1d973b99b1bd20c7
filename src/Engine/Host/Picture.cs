using Engine.Rendering;

namespace Engine.Host;

/// <summary>Fills the node's rectangle with a sprite tinted by <see cref="Graphic.Color"/>, or with the plain colour.</summary>
public sealed class Picture : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Rounds the corners of a plain-colour fill by this many pixels (before scaling).</summary>
    public float CornerRadius { get; set; }

    protected override void OnDraw(in DrawContext context)
    {
        if (Color.A == 0)
            return;
        if (Sprite is { } sprite)
            context.DrawTexture(sprite.Texture, sprite.Source, Color);
        else if (CornerRadius > 0)
            context.FillRoundedRect(CornerRadius, Color);
        else
            context.FillRect(Color);
    }
}
