using Core;

namespace View.Battle;

public sealed partial class CardView
{
    public void CardAttackMissed(GameMessage message) => Foundation.Log.Info("Missed Effect Here");

    public void TerrifyResist(GameMessage message) => ShowResist();

    public void CardDebuffResist(GameMessage message) => ShowResist();

    public void CardCombinationApplied(GameMessage message)
    {
        var card = (Core.Card)message[MsgKey.CardInfo]!;
        var combination = (CombinationInfo)message[MsgKey.Combination]!;
        SetStats(card.Attack, card.Recover, true, 0f);
        PlayEffect(combination.Type, (EElement)card.Element);
    }

    public void CardCombinationRemoved(GameMessage message) => ApplyStatsFromMessage(message, false);

    /// <summary>The list is copied: later changes of the model's list do not reach the widget.</summary>
    public void CardBuffLifeDecreased(GameMessage message) =>
        Buffs = ((Core.Card)message[MsgKey.Info]!).Buffs is { } buffs ? [.. buffs] : [];

    public void CardRecordChanged(GameMessage message)
    {
        recordData ??= [];
        recordData[TextOf(message, MsgKey.Key)] = Whole(message, MsgKey.Value);
    }

    /// <summary>How far toward the viewer an acting card comes, in pixels of depth.</summary>
    public const float ActionLift = 40f;

    private void ShowResist()
    {
        var text = BuffTextView.Create(Node);
        text.SetKey("BATTLE_EFFECT_RESIST");
        text.StartTween();
    }
}
