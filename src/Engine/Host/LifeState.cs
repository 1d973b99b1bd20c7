namespace Engine.Host;

/// <summary>
/// Where a component (or node) is in its life: made, woken when it first became active in a scene,
/// started before its first update, and destroyed. Nodes use every state except <see cref="Started"/>.
/// </summary>
public enum LifeState
{
    Created,
    Woken,
    Started,
    Destroyed,
}
