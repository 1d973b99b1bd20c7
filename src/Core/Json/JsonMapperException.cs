namespace Core;

/// <summary>A JSON value that cannot become the asked type.</summary>
public sealed class JsonMapperException(string message, Exception? inner = null) : Exception(message, inner);
