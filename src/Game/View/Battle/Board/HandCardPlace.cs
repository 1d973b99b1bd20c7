using System.Numerics;
using Engine.Tweening;

namespace View.Battle;

public enum HandCardState
{
    Idle = 0,
    Focus = 1,
    Selected = 2,
    SwapFocus = 3,
}

/// <summary>A slot of the hand row; the row renames its slots as it grows and shrinks.</summary>
public sealed class HandCardPlace : CardPlace
{
    /// <summary>The hand is held this turn: its cards stay for the next.</summary>
    public bool Held { get; private set; }

    public HandCardState state { get; private set; }

    public void Hold(bool held) => Held = held;

    /// <summary>A hand card's size at rest: five in a row still leave a gap between them.</summary>
    public const float RestScale = 0.88f;

    protected override (Vector2 Offset, float Scale) Pose => state switch
    {
        HandCardState.Focus or HandCardState.Selected => (new Vector2(0f, -40f), 0.96f),
        HandCardState.SwapFocus => (new Vector2(0f, -20f), 0.92f),
        _ => (Vector2.Zero, RestScale),
    };

    public void SetHandState(HandCardState next)
    {
        state = next;
        Outline(next == HandCardState.Focus);
        if (next == HandCardState.Idle)
            Card?.ResetRotation(Slowed(0.2f));
        ToPose(next == HandCardState.Focus ? 0.12f : 0.2f, Ease.OutQuad);
    }
}
