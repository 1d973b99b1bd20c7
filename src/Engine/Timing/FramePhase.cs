namespace Engine.Timing;

/// <summary>The stages of one frame, run in this order after due waits have resumed.</summary>
public enum FramePhase
{
    Update,
    LateUpdate,
    BeforeRender,
    Render,
    EndOfFrame,
}
