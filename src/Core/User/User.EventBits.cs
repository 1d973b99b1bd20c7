namespace Core;

public partial class User
{
    private AbilitySummary _ownAbilitySummary;

    /// <summary>The event's bit; every event past the first 127 shares the last bit, so a test on it may answer too wide.</summary>
    internal static UInt128 EventBit(UserGameEvent ev) => UInt128.One << Math.Min((int)(uint)ev, 127);

    private bool OwnAbilityAges(UserGameEvent ev) => _ownAbilitySummary.Ages(_abilities, ev);
}
