namespace Core;

// Markers on record fields, read only by the master-data editor.

/// <summary>Marks a field that the editor features.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EditorFeatured : Attribute
{
}

/// <summary>Marks a field that the editor leaves out.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NoUseEditor : Attribute
{
}

/// <summary>Marks a field that the editor requires.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EditorRequired : Attribute
{
}

/// <summary>Names the type that a raw JSON field holds, so the editor can offer its subclasses.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class IntendTo : Attribute
{
    public Type m_Type;
    public bool m_SelfType;

    public IntendTo(Type type, bool selfType = false)
    {
        m_Type = type;
        m_SelfType = selfType;
    }
}
