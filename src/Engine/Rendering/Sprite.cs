namespace Engine.Rendering;

/// <summary>A region of a texture drawn as one picture.</summary>
public sealed class Sprite(TextureHandle texture, RectF source)
{
    public Sprite(TextureHandle texture)
        : this(texture, new RectF(0, 0, texture.Width, texture.Height))
    {
    }

    public TextureHandle Texture { get; } = texture;
    public RectF Source { get; } = source;

    public override string ToString() => $"sprite of {Texture}";
}
