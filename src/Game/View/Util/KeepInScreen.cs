using System.Numerics;
using Engine.Host;
using Engine.Timing;

namespace View.Util;

/// <summary>Keeps a panel, such as a tooltip, inside the screen by moving it back in from whichever edge it crosses.</summary>
public sealed class KeepInScreen : Component
{
    protected override void OnStart()
    {
        if (Node.Parent is null)
        {
            Foundation.Log.Error("KeepInScreen: root is null");
            Enabled = false;
        }
    }

    protected override void OnLateUpdate(FrameTime time)
    {
        var screen = Scene.Root.WorldBounds;
        var own = Node.WorldBounds;
        var move = Vector2.Zero;
        if (screen.X > own.X)
            move.X += screen.X - own.X;
        if (screen.Y > own.Y)
            move.Y += screen.Y - own.Y;
        if (screen.Max.X < own.Max.X)
            move.X -= own.Max.X - screen.Max.X;
        if (screen.Max.Y < own.Max.Y)
            move.Y -= own.Max.Y - screen.Max.Y;
        if (move != Vector2.Zero)
            Node.WorldPosition += move;
    }
}
