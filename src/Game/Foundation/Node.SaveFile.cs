using Util;

namespace Foundation;

public partial class Node
{
    /// <summary>The one save-file object every view shares; the root sets its slot when it wakes.</summary>
    protected static BraskFile SaveFile { get; } = new();

    /// <summary>The shared save-file object, for the program's shutdown and for tests.</summary>
    internal static BraskFile SharedSaveFile => SaveFile;
}
