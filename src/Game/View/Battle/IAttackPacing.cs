namespace View.Battle;

/// <summary>What a card's attack clip may set on the battle screen above it: the hit-stop and the damage delay.</summary>
public interface IAttackPacing
{
    void SetStuckTime(float seconds);

    void SetDamageDelay(float seconds);
}
