namespace Tool.DataEditor;

/// <summary>How the editors show and edit a field, decided by its declared type.</summary>
public enum ValueKind
{
    Text,
    Int,
    Double,
    Float,
    Bool,
    Enum,
    Json,
    JsonList,
    Map,
    TextList,
    IntList,
    EnumList,
    Other,
}
