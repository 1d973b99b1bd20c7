namespace Core;

/// <summary>
/// Marks a scene operation that a recorded player action may name. Only marked operations are reachable by name.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = true)]
public sealed class SceneActionAttribute : Attribute;
