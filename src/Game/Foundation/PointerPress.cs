using EngineNode = Engine.Host.Node;

namespace Foundation;

/// <summary>The object the pointer pressed and still holds, while a button is down.</summary>
public static class PointerPress
{
    private static EngineNode? held;

    public static EngineNode? Held
    {
        get => held is { State: not Engine.Host.LifeState.Destroyed } ? held : null;
        set => held = value;
    }
}
