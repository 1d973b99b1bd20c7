namespace Core;

/// <summary>Names the class that a raw JSON field holds, so tools can offer it and its subclasses.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class IntendTo : Attribute
{
    public Type m_Type;
    /// <summary>Only the class itself may stand there, none of its subclasses.</summary>
    public bool m_SelfType;

    public IntendTo(Type type)
    {
        m_Type = type;
    }
}

/// <summary>A master-table list shown first by the data editor.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class EditorFeatured : Attribute
{
}

/// <summary>A field the data editor never shows.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class NoUseEditor : Attribute
{
}

/// <summary>A field the data editor adds as soon as its class is chosen.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class EditorRequired : Attribute
{
}
