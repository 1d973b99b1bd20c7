using System.Numerics;
using EngineNode = Engine.Host.Node;

namespace View.Util;

/// <summary>An effect that flies from a place to a screen object and then plays its end effect.</summary>
public interface IProjectile
{
    /// <summary>Flies from <paramref name="from"/> (a screen position) to where <paramref name="target"/> is now; the task ends when the flight and the end effect's delay are over.</summary>
    Task FireTo(Vector2 from, EngineNode target, Action? onFin);
}
