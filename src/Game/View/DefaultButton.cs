using Engine.Host;

namespace View;

/// <summary>Marks the control a screen selects when the gamepad takes over.</summary>
public sealed class DefaultButton : Component
{
}
