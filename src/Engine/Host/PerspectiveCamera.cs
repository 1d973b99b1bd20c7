using System.Numerics;

namespace Engine.Host;

/// <summary>
/// The camera every scene is seen through: it looks into the screen (+z) from in front of its centre, at the
/// distance where the plane z = 0 maps one to one onto screen pixels. Points farther away (larger z) shrink
/// toward the centre.
/// </summary>
public sealed class PerspectiveCamera
{
    public PerspectiveCamera(Vector2 screenSize, float fieldOfView = 40f)
    {
        ScreenSize = screenSize;
        FieldOfView = fieldOfView;
    }

    public Vector2 ScreenSize { get; set; }

    /// <summary>The vertical opening in degrees.</summary>
    public float FieldOfView { get; set; }

    /// <summary>How far in front of the plane z = 0 the eye sits.</summary>
    public float Distance => ScreenSize.Y * 0.5f / MathF.Tan(FieldOfView * MathF.PI / 360f);

    public Vector3 Eye => new(ScreenSize.X * 0.5f, ScreenSize.Y * 0.5f, -Distance);

    /// <summary>Where a world point shows on screen; false when it lies at or behind the eye.</summary>
    public bool WorldToScreen(Vector3 point, out Vector2 screen)
    {
        float d = Distance;
        float ahead = point.Z + d;
        var centre = ScreenSize * 0.5f;
        if (ahead <= 1e-3f)
        {
            screen = centre;
            return false;
        }
        screen = centre + (new Vector2(point.X, point.Y) - centre) * (d / ahead);
        return true;
    }

    /// <summary>The direction of the ray from the eye through a screen point.</summary>
    public Vector3 RayDirection(Vector2 screen)
    {
        var centre = ScreenSize * 0.5f;
        return Vector3.Normalize(new Vector3(screen.X - centre.X, screen.Y - centre.Y, Distance));
    }

    /// <summary>
    /// The point under a screen position on the plane of a node's rectangle, in the node's own space;
    /// false when the ray runs along the plane or meets it behind the eye.
    /// </summary>
    public bool ScreenToPlane(Vector2 screen, Matrix4x4 world, out Vector2 local)
    {
        local = default;
        var origin = world.Translation;
        var normal = Vector3.TransformNormal(Vector3.UnitZ, world);
        var eye = Eye;
        var ray = RayDirection(screen);
        float facing = Vector3.Dot(ray, normal);
        if (MathF.Abs(facing) < 1e-6f || !Matrix4x4.Invert(world, out var inverse))
            return false;
        float t = Vector3.Dot(origin - eye, normal) / facing;
        if (t <= 0)
            return false;
        var hit = Vector3.Transform(eye + ray * t, inverse);
        local = new Vector2(hit.X, hit.Y);
        return true;
    }

    /// <summary>The world-to-clip matrix (row vectors) the renderer draws with.</summary>
    public Matrix4x4 ViewProjection(float near = 1f, float far = 20000f)
    {
        var eye = Eye;
        var view = Matrix4x4.CreateLookAt(eye, eye + Vector3.UnitZ, -Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, ScreenSize.X / MathF.Max(1, ScreenSize.Y), near, far);
        return view * projection;
    }
}
