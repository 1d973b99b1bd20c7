namespace View.Collection;

/// <summary>Marks the lock drawn over a locked collection item.</summary>
public sealed class LockedCollectionItem : Engine.Host.Component
{
}
