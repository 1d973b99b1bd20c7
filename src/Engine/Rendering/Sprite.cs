using System.Numerics;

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

    /// <summary>The sprite's own name within its sheet (such as "Idle"); empty for a lone picture.</summary>
    public string Name { get; init; } = "";

    /// <summary>The anchor point in pixels from the source rectangle's top-left corner; its centre unless set.</summary>
    public Vector2 Pivot { get; init; } = source.Size / 2;

    public override string ToString() => Name.Length > 0 ? $"sprite '{Name}' of {Texture}" : $"sprite of {Texture}";
}
