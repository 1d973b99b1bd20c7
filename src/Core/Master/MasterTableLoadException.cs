namespace Core;

/// <summary>A master-table document that cannot be loaded; the message names the record list and index.</summary>
public sealed class MasterTableLoadException(string message, Exception? inner = null) : Exception(message, inner);
