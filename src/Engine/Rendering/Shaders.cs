namespace Engine.Rendering;

/// <summary>The fragment shaders materials may name, as GLSL 330 source for Raylib's default vertex stage.</summary>
public static class Shaders
{
    /// <summary>
    /// The card look: "_R_color", "_G_color" and "_B_color" remap the red, green and blue channels, "_Gray"
    /// desaturates, "_Flash" blends to white, "_Dissolve_Value" burns the surface away from 0 (whole) to 1
    /// (gone) with a glowing edge, and "_Hallucination" makes the picture swim and shift its hue.
    /// </summary>
    public const string Card = "Card";

    public static IReadOnlyList<string> FloatProperties { get; } = ["_Flash", "_Dissolve_Value", "_Gray", "_Hallucination"];

    public static IReadOnlyList<string> ColorProperties { get; } = ["_R_color", "_G_color", "_B_color"];

    /// <summary>The colour properties' values when a material leaves them unset: each channel maps to itself.</summary>
    public static System.Numerics.Vector4 DefaultColor(string name) => name switch
    {
        "_R_color" => new(1, 0, 0, 1),
        "_G_color" => new(0, 1, 0, 1),
        "_B_color" => new(0, 0, 1, 1),
        _ => System.Numerics.Vector4.Zero,
    };

    public static string? FragmentSource(string name) => name == Card ? CardFragment : null;

    private const string CardFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float _Flash;
        uniform float _Dissolve_Value;
        uniform float _Gray;
        uniform float _Hallucination;
        uniform float _Time;
        uniform vec4 _R_color;
        uniform vec4 _G_color;
        uniform vec4 _B_color;
        out vec4 finalColor;

        float hash(vec2 p) { return fract(sin(dot(p, vec2(12.9898, 78.233))) * 43758.5453); }
        float noise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1, 0)), f.x), mix(hash(i + vec2(0, 1)), hash(i + vec2(1, 1)), f.x), f.y);
        }
        vec3 hueShift(vec3 c, float a)
        {
            const vec3 k = vec3(0.57735);
            float cosA = cos(a);
            return c * cosA + cross(k, c) * sin(a) + k * dot(k, c) * (1.0 - cosA);
        }
        void main()
        {
            vec2 uv = fragTexCoord;
            if (_Hallucination > 0.0)
                uv += vec2(sin(uv.y * 40.0 + _Time * 3.0), cos(uv.x * 30.0 + _Time * 2.0)) * 0.004 * _Hallucination;
            vec4 c = texture(texture0, uv) * fragColor * colDiffuse;
            c.rgb = c.r * _R_color.rgb + c.g * _G_color.rgb + c.b * _B_color.rgb;
            if (_Hallucination > 0.0)
                c.rgb = hueShift(c.rgb, _Time * 1.5 * _Hallucination);
            float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            c.rgb = mix(c.rgb, vec3(g), clamp(_Gray, 0.0, 1.0));
            c.rgb = mix(c.rgb, vec3(1.0), clamp(_Flash, 0.0, 1.0));
            if (_Dissolve_Value > 0.0)
            {
                float n = noise(gl_FragCoord.xy / 14.0) * 0.7 + noise(gl_FragCoord.xy / 5.0) * 0.3;
                if (n < _Dissolve_Value)
                    discard;
                if (n < _Dissolve_Value + 0.06)
                    c.rgb = mix(c.rgb, vec3(1.0, 0.55, 0.15), 0.9);
            }
            finalColor = c;
        }
        """;
}
