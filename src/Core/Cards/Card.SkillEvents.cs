namespace Core;

public partial class Card
{
    /// <summary>
    /// False when no skill of the list is triggered by the event. The triggers are summed up per list and again after
    /// any change of it; a skill's trigger is set when the skill is made and never after.
    /// </summary>
    private static bool SkillsHear(HotEntries hot, List<GameMaster.BattleScene.CardSkill> skills, GameMaster.CardEvent ev)
    {
        int version = ChangeCounts.Of(skills);
        if (!ReferenceEquals(hot.SummedSkills, skills) || hot.SummedSkillsVersion != version)
        {
            hot.SkillEvents = EventsOf(skills);
            hot.SummedSkills = skills;
            hot.SummedSkillsVersion = version;
        }
        return (hot.SkillEvents & EventBit(ev)) != 0;
    }

    private static ulong EventsOf(List<GameMaster.BattleScene.CardSkill> skills)
    {
        ulong events = 0;
        foreach (var skill in skills)
            events |= EventBit(skill.Trigger);
        return events;
    }

    /// <summary>The event's bit; every bit for a number past the summary's room.</summary>
    private static ulong EventBit(GameMaster.CardEvent ev) => (uint)ev < 64 ? 1UL << (int)ev : ulong.MaxValue;
}
