namespace Core;

/// <summary>A run-wide buff that lays one shared <see cref="Buff"/> as a base buff on the cards it targets.</summary>
public interface ICardBuffSource
{
    /// <summary>The buff laid on cards; none until the source is started.</summary>
    Buff? CardBuff { get; }

    bool IsTarget(Card card);

    /// <summary>Lays the buff on the card when it is a target, appending the answer to the message.</summary>
    void Apply(GameMessage msg, Card card);
}
