using System.Numerics;
using Engine.Tweening;

namespace View.Battle;

public enum FieldCardState
{
    Idle = 0,
    Focus = 1,
    SwapFocusFromField = 2,
    SwapFocusFromHand = 3,
    LeaderSelected = 4,
    FollowLeader = 5,
    Ready = 6,
    Attack = 7,
    Confirm = 8,
    Defence = 9,
}

/// <summary>One of the three field slots, left to right; its card takes the pose of the place's state.</summary>
public sealed class FieldCardPlace : CardPlace
{
    public const float NormalDuration = 0.2f, FocusDuration = 0.12f, AttackDuration = 0.15f;

    private bool leaderShown;

    public int Index { get; set; }

    public FieldCardState state { get; private set; }

    /// <summary>The card's pose for a state: lifted toward the monsters as the attack comes nearer.</summary>
    public static (Vector2 Offset, float Scale) PoseOf(FieldCardState state) => state switch
    {
        FieldCardState.Focus or FieldCardState.SwapFocusFromField or FieldCardState.LeaderSelected or FieldCardState.FollowLeader
            => (new Vector2(0f, -12f), 1.04f),
        FieldCardState.SwapFocusFromHand => (new Vector2(0f, 18f), 0.96f),
        FieldCardState.Ready => (new Vector2(0f, -24f), 1.06f),
        FieldCardState.Attack => (new Vector2(0f, -40f), 1.08f),
        FieldCardState.Confirm => (new Vector2(0f, -16f), 1.04f),
        _ => (Vector2.Zero, 1f),
    };

    /// <summary>The state the card shows: a paralysed card stays at rest instead of following the attack.</summary>
    public FieldCardState ShownState => Card is { paralyzed: true }
        && state is FieldCardState.FollowLeader or FieldCardState.Ready or FieldCardState.Attack or FieldCardState.Confirm
        ? FieldCardState.Idle : state;

    protected override (Vector2 Offset, float Scale) Pose => PoseOf(ShownState);

    public void SetFieldState(FieldCardState next)
    {
        state = next;
        var (time, ease) = next switch
        {
            FieldCardState.Focus => (FocusDuration, Ease.OutBack),
            FieldCardState.Attack => (AttackDuration, Ease.OutQuad),
            FieldCardState.Confirm => (NormalDuration, Ease.InOutQuad),
            _ => (NormalDuration, Ease.OutQuad),
        };
        Outline(next == FieldCardState.Focus);
        if (next is FieldCardState.LeaderSelected && !leaderShown)
        {
            leaderShown = true;
            Card?.OnLeaderSelect();
        }
        else if (leaderShown && next is not (FieldCardState.LeaderSelected or FieldCardState.Ready))
        {
            leaderShown = false;
            Card?.OnCancelLeaderSelect();
        }
        if (next is not (FieldCardState.Focus or FieldCardState.SwapFocusFromField or FieldCardState.SwapFocusFromHand or FieldCardState.LeaderSelected))
            Card?.ResetRotation(Slowed(time));
        ToPose(time, ease);
    }

    /// <summary>The attack is over: the card comes back to rest.</summary>
    public void AutoAttack_Post(Core.GameMessage message) => SetFieldState(FieldCardState.Idle);
}
