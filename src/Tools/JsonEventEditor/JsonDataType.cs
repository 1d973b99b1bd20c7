namespace Tool.JsonEventEditor;

/// <summary>What a node of the JSON tree holds.</summary>
public enum JsonDataType
{
    /// <summary>A plain value, or a list of them.</summary>
    Normal = 0,

    /// <summary>A record of a named class, or a list of them.</summary>
    Json = 1,

    /// <summary>A map of text to value.</summary>
    Dictionary = 2,
}

/// <summary>A tree that cannot be written: the node's path and why.</summary>
public sealed class JsonTreeException(string message) : Exception(message);
