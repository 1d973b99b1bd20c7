using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>
/// A mark at the top of the screen, shown while a save file's last write failed and hidden once a later write of
/// it reaches the disk; the failed write is tried again with the player's next action.
/// </summary>
public sealed class SaveWarning : Foundation.Node
{
    /// <summary>The mark shown and hidden.</summary>
    public EngineNode? mark;

    /// <summary>True while the mark shows.</summary>
    public bool Showing => mark?.Active == true;

    protected override void OnUpdate(Engine.Timing.FrameTime time)
    {
        bool failing = SaveFile.Failed.Any;
        if (mark is not null && mark.Active != failing)
            mark.Active = failing;
    }
}
