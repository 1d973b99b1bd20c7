using Engine.Host;

namespace View;

/// <summary>Marks a developer-only object of a template: it removes itself, with everything below it, when it wakes.</summary>
public sealed class DevOnly : Component
{
    protected override void OnAwake() => Node.Destroy();
}
