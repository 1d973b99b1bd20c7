using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A shader by name with named properties (floats and colours as four floats). Properties keep their value
/// until set again; the renderer hands them to the shader each time the material is used.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, Vector4> values = new(StringComparer.Ordinal);

    public Material(string shader) => Shader = shader;

    /// <summary>The shader's name among <see cref="Shaders"/>.</summary>
    public string Shader { get; }

    public IReadOnlyDictionary<string, Vector4> Values => values;

    public float GetFloat(string name) => values.TryGetValue(name, out var v) ? v.X : 0f;

    public void SetFloat(string name, float value) => values[name] = new Vector4(value, 0, 0, 0);

    public Vector4 GetColor(string name) => values.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public void SetColor(string name, Vector4 rgba) => values[name] = rgba;

    public bool Has(string name) => values.ContainsKey(name);

    /// <summary>A copy with the same shader and values, for a node that changes its own.</summary>
    public Material Clone()
    {
        var copy = new Material(Shader);
        foreach (var (key, value) in values)
            copy.values[key] = value;
        return copy;
    }
}
