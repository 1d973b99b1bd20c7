using System.Numerics;

namespace Foundation;

/// <summary>
/// The input action map the views read ("Default"): actions by name, such as "Navigate", "Submit", "Cancel",
/// "Escape", "TabNext" or "Option".
/// </summary>
public interface IInputActions
{
    /// <summary>True in the frame the action was pressed.</summary>
    bool WasPressedThisFrame(string action);

    /// <summary>True while the action is held.</summary>
    bool IsPressed(string action);

    /// <summary>The current value of a two-axis action such as "Navigate" (y up).</summary>
    Vector2 ReadVector2(string action);
}
