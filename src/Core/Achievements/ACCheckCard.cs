namespace Core;

/// <summary>Base of the conditions that test one card.</summary>
public abstract class ACCheckCard : AchievementCondition
{
    public ObjectCondition CardCondition = new();

    internal override AchievementCondition Copy()
    {
        var copy = (ACCheckCard)base.Copy();
        copy.CardCondition = CardCondition?.Copy()!;
        return copy;
    }

    public override List<object> GetTextValue()
    {
        var values = base.GetTextValue();
        values.AddRange(CardCondition.GetValues());
        return values;
    }
}

/// <summary>Tests the card that attacked last in the battle.</summary>
public class ACCheckLastAttackCard : ACCheckCard
{
    public override bool CheckContext(GameMaster.Scene? scene, GameMessage msg) =>
        scene is GameMaster.BattleScene { LastAttackCard: { } card } && CardCondition.Check(card);
}

/// <summary>Tests the card of a card-added message.</summary>
public class ACCheckAddedCard : ACCheckCard
{
    public override bool CheckContext(GameMaster.Scene? scene, GameMessage msg)
    {
        if (msg.Type != (int)GMEvent.AddCard)
            return false;
        if (!msg.TryGetValue(MsgKey.Card, out var card))
            throw new InvalidOperationException("AddCard message without a Card");
        return CardCondition.Check(card);
    }
}

/// <summary>Tests the card of the first rune-equipped message of the event.</summary>
public class ACCheckEquipRuneCard : ACCheckCard
{
    public override bool CheckContext(GameMaster.Scene? scene, GameMessage msg) =>
        msg.GetEventTypeMsg(GMEvent.CardRuneEquipped) is { } equipped
        && CardCondition.Check(equipped.GetValueOrDefault(MsgKey.Info));
}
