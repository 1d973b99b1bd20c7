using Engine.Host;

namespace View;

/// <summary>Decides which kind of input device the player is using.</summary>
public partial class DetectDevice : Component
{
    private Foundation.ViewServices Services => Foundation.ViewServices.Of(Host);

    public enum DeviceType
    {
        Invalid = 0,
        Mouse = 1,
        Keyboard = 2,
        Gamepad = 3,
    }
}
