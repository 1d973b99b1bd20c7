/*
 * Answers input queries by action name from the wrapped map.
 */
using System.Numerics;
using Engine.Input;
using Foundation;

namespace Util;

/// <summary>The engine's action map as the views read it.</summary>
public sealed class ActionMapInput(InputActionMap map) : IInputActions
{
    public InputActionMap Map => map;

    public bool WasPressedThisFrame(string action) => map.WasPressed(action);

    /// <summary>
    /// An action the map lacks gives null, which counts as not held.
    /// </summary>
    public bool IsPressed(string action) => map.FindAction(action)?.IsHeld == true;

    public Vector2 ReadVector2(string action) => map.FindAction(action)?.Value ?? Vector2.Zero;
}
