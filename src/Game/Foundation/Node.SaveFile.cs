using Util;

namespace Foundation;

public partial class Node
{
    /// <summary>The save-file object the host's views share; the root sets its slot when it wakes.</summary>
    protected BraskFile SaveFile => Services.SaveFile;
}
