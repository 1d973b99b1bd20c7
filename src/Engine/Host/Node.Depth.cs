using System.Numerics;

namespace Engine.Host;

/// <summary>
/// The node's pose out of the screen plane: a depth (z, away from the viewer) and a 3D rotation about its
/// pivot, applied after its 2D scale and rotation. World space is screen pixels with y down and z into the screen.
/// </summary>
public sealed partial class Node
{
    private float depth;
    private Quaternion rotation3D = Quaternion.Identity;
    private Matrix4x4 world4 = Matrix4x4.Identity;
    private bool inDepth;

    /// <summary>Distance from the parent's plane along its z axis; positive is farther from the viewer.</summary>
    public float Depth
    {
        get => depth;
        set
        {
            if (depth == value)
                return;
            depth = value;
            MarkLayoutDirty();
        }
    }

    /// <summary>The rotation about the pivot relative to the parent, on top of the 2D rotation.</summary>
    public Quaternion Rotation3D
    {
        get => rotation3D;
        set
        {
            if (rotation3D == value)
                return;
            rotation3D = value;
            MarkLayoutDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (x, then y, then z about the fixed axes).</summary>
    public Vector3 EulerAngles
    {
        get => Spatial.ToEuler(rotation3D);
        set => Rotation3D = Spatial.FromEuler(value);
    }

    /// <summary>True when this node itself leaves the screen plane (a depth or a 3D rotation).</summary>
    public bool HasOwnDepth => depth != 0 || !rotation3D.IsIdentity;

    /// <summary>True when this node or an ancestor leaves the screen plane.</summary>
    public bool InDepth
    {
        get
        {
            EnsureLayout();
            return inDepth;
        }
    }

    /// <summary>Maps the node's own space (z = 0 is its plane) to world space.</summary>
    public Matrix4x4 WorldMatrix4
    {
        get
        {
            EnsureLayout();
            return world4;
        }
    }

    /// <summary>The pivot in world space; setting it moves the node there (anchored position and depth).</summary>
    public Vector3 WorldPosition3
    {
        get => WorldMatrix4.Translation;
        set
        {
            var parentWorld = Parent?.WorldMatrix4 ?? Matrix4x4.Identity;
            if (!Matrix4x4.Invert(parentWorld, out var toParent))
                return;
            var local = Vector3.Transform(value, toParent);
            var parentRect = Parent?.LocalRect ?? default;
            Depth = local.Z;
            AnchoredPosition += new Vector2(local.X, local.Y) - PivotInParent(parentRect);
        }
    }

    /// <summary>The world rotation; setting it changes the local 3D rotation so the node ends up turned so.</summary>
    public Quaternion WorldRotation3D
    {
        get => Spatial.RotationOf(WorldMatrix4);
        set
        {
            var parent = Parent is { } p ? Spatial.RotationOf(p.WorldMatrix4) : Quaternion.Identity;
            Rotation = 0;
            Rotation3D = Quaternion.Normalize(Quaternion.Inverse(parent) * value);
        }
    }

    /// <summary>The forward axis (local +z) in world space.</summary>
    public Vector3 Forward => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, WorldMatrix4));

    /// <summary>Moves the node under <paramref name="parent"/> so that its world position, depth, rotation and scale stay the same.</summary>
    public void SetParentKeepingPose(Node parent, int index = -1)
    {
        var pose = WorldMatrix4;
        SetParent(parent, index);
        Matrix4x4.Invert(parent.WorldMatrix4, out var toParent);
        if (!Matrix4x4.Decompose(pose * toParent, out var s, out var r, out var t))
            return;
        Rotation = 0;
        Rotation3D = Quaternion.Normalize(r);
        Scale = new Vector2(s.X, s.Y);
        Depth = t.Z;
        AnchoredPosition += new Vector2(t.X, t.Y) - PivotInParent(parent.LocalRect);
    }

    /// <summary>The point of the node's plane under a screen position, in its own space, through the scene's camera.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        if (Scene is not { } scene)
        {
            local = WorldToLocal(screen);
            return !float.IsNaN(local.X);
        }
        return scene.Camera.ScreenToPlane(screen, WorldMatrix4, out local);
    }

    /// <summary>Where a point of the node's own space shows on screen through the scene's camera.</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        var world = Vector3.Transform(new Vector3(local, 0), WorldMatrix4);
        if (Scene is { } scene && scene.Camera.WorldToScreen(world, out var screen))
            return screen;
        return new Vector2(world.X, world.Y);
    }

    /// <summary>Whether a screen position falls on the node's rectangle as the camera sees it.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out var local) && LocalRect.Contains(local);

    private void UpdateDepth(Matrix3x2 local2D, Vector2 pivotInParent)
    {
        // Depth scales with the mean of the plane's scales, so a uniform scale stays uniform in 3D.
        float scaleZ = MathF.Sqrt(MathF.Abs(scale.X * scale.Y));
        var linear = new Matrix4x4(local2D.M11, local2D.M12, 0, 0, local2D.M21, local2D.M22, 0, 0, 0, 0, scaleZ, 0, 0, 0, 0, 1);
        var local = linear * Matrix4x4.CreateFromQuaternion(rotation3D) * Matrix4x4.CreateTranslation(pivotInParent.X, pivotInParent.Y, depth);
        var parentWorld = Parent?.WorldMatrix4 ?? Matrix4x4.Identity;
        world4 = local * parentWorld;
        inDepth = HasOwnDepth || (Parent?.inDepth ?? false);
    }
}
