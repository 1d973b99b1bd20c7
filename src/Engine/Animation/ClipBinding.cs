/*
 * Connects the curves of an animation clip to the nodes and components they move. Bind resolves
 * each curve's path and property once and keeps a setter delegate for it; Write then evaluates the
 * curve at a given time and passes the value to that setter. Node properties are handled by a
 * fixed list, materials by a prefix, and anything else by reflection on a component's float
 * member. Materials and graphics are looked up again at each write, whereas a reflected component
 * is fixed when binding.
 */
using System.Numerics;
using System.Reflection;
using Engine.Host;

namespace Engine.Animation;

/// <summary>
/// One curve tied to what it drives. Properties: "position.x|y|z" (anchored position and depth), "rotation.x|y|z"
/// (local Euler degrees), "scale.x|y", "alpha", "active", "enabled" (the first graphic shown or not),
/// "color.r|g|b|a" (the first graphic's colour, 0..1), "material.NAME" (a float of the material the node draws with) and
/// "Component.member" (a float field or property of a component of that class).
/// </summary>
internal sealed class ClipBinding(ClipCurve curve, Action<float> write)
{
    public void Write(float t) => write(curve.Curve.Evaluate(t));

    public static ClipBinding[] Bind(Node root, AnimationClip clip)
    {
        var list = new List<ClipBinding>();
        // An empty path means the root itself. Curves whose object or property cannot be resolved
        // are skipped without an error, so the result may be shorter than the clip's curve list.
        foreach (var c in clip.Curves)
            if ((c.Path.Length == 0 ? root : root.Find(c.Path)) is { } target && Setter(target, c.Property) is { } setter)
                list.Add(new ClipBinding(c, setter));
        return [.. list];
    }

    private static Action<float>? Setter(Node n, string property)
    {
        switch (property)
        {
            // Just one axis is replaced and the current value of the others is kept, which lets
            // separate x and y curves drive the same node.
            case "position.x": return v => n.AnchoredPosition = n.AnchoredPosition with { X = v };
            case "position.y": return v => n.AnchoredPosition = n.AnchoredPosition with { Y = v };
            case "position.z": return v => n.Depth = v;
            case "rotation.x": return v => n.EulerAngles = n.EulerAngles with { X = v };
            case "rotation.y": return v => n.EulerAngles = n.EulerAngles with { Y = v };
            case "rotation.z": return v => n.EulerAngles = n.EulerAngles with { Z = v };
            case "scale.x": return v => n.Scale = n.Scale with { X = v };
            case "scale.y": return v => n.Scale = n.Scale with { Y = v };
            case "scale": return v => n.Scale = new Vector2(v);
            case "alpha": return v => n.Alpha = v;
            // A curve carries floats, so a switch is on above 0.5 and off at exactly 0.5.
            case "active": return v => n.Active = v > 0.5f;
            case "enabled": return v => { if (n.GetComponent<Graphic>() is { } g) g.Enabled = v > 0.5f; };
            case "color.r": return v => Tint(n, c => c with { R = Byte(v) });
            case "color.g": return v => Tint(n, c => c with { G = Byte(v) });
            case "color.b": return v => Tint(n, c => c with { B = Byte(v) });
            case "color.a": return v => Tint(n, c => c with { A = Byte(v) });
        }
        if (property.StartsWith("material.", StringComparison.Ordinal))
        {
            string name = property["material.".Length..];
            // The material is searched for at each write, so one assigned after binding is still
            // found; with none, the write does nothing.
            return v => MaterialOf(n)?.SetFloat(name, v);
        }
        int dot = property.IndexOf('.');
        // Rejects a name without a dot and one that starts with a dot, as neither names a
        // component.
        if (dot <= 0)
            return null;
        string type = property[..dot], member = property[(dot + 1)..];
        // Compares the exact runtime class name, so a subclass does not match its base's name. The
        // component must already be on the node when the clip is bound.
        var component = n.Components.FirstOrDefault(c => c.GetType().Name == type);
        if (component is null)
            return null;
        const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
        // A field is tried before a property, and the type must be exactly float because the
        // setter passes a boxed float; an int member gives no binding.
        if (component.GetType().GetField(member, flags) is { FieldType: var ft } field && ft == typeof(float))
            return v => field.SetValue(component, v);
        if (component.GetType().GetProperty(member, flags) is { PropertyType: var pt, CanWrite: true } prop && pt == typeof(float))
            return v => prop.SetValue(component, v);
        return null;
    }

    // The material the node draws with: its own or the nearest ancestor's.
    private static Rendering.Material? MaterialOf(Node n)
    {
        for (var at = n; at is not null; at = at.Parent)
            if (at.Material is { } material)
                return material;
        return null;
    }

    /// <summary>
    /// Clamping comes before the cast so that overshooting curves cannot wrap round: 1.2 gives 306
    /// and becomes 255, while 0.5 gives 128.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);

    private static void Tint(Node n, Func<Raylib_cs.Color, Raylib_cs.Color> change)
    {
        if (n.GetComponent<Graphic>() is { } g)
            g.Color = change(g.Color);
    }
}
