namespace Core;

public partial class Card
{
    private static long _lifeSkillWrites;

    /// <summary>
    /// Changes whenever any card's life skills entry is given skills. Life skill lists and their triggers are never
    /// changed in place, and taking skills away leaves an index of what cards wait for too wide but never wrong, so
    /// such an index of a card list holds while this and the list stay the same.
    /// </summary>
    internal static long LifeSkillWrites => Volatile.Read(ref _lifeSkillWrites);

    private static void NoteLifeSkillsWritten(object? value)
    {
        if (value == null || ReferenceEquals(value, Absent) || value is List<GameMaster.CardLifeSkill> { Count: 0 })
            return;
        Interlocked.Increment(ref _lifeSkillWrites);
    }

    /// <summary>
    /// Adds the events the card's life skills wait for; false when its entry is not a list of life skills, so
    /// what it waits for is unknown.
    /// </summary>
    internal bool AddLifeSkillEvents(bool[] events)
    {
        if (!TryGetValue(PN_LifeSkills, out var value) || value == null)
            return true;
        if (value is not List<GameMaster.CardLifeSkill> skills)
            return false;
        foreach (var skill in skills)
        {
            if (skill == null)
                continue;
            if ((uint)skill.Trigger >= (uint)events.Length)
                return false;
            events[(int)skill.Trigger] = true;
        }
        return true;
    }
}
