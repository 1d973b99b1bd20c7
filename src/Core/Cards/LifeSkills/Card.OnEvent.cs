namespace Core;

public partial class Card
{
    /// <summary>Offers a user event to each of the card's life skills in order; a removed card ignores it.</summary>
    public void OnEvent(GameMaster.Scene scene, GameMessage msg, User.UserGameEvent ev)
    {
        if (Removed || LifeSkills is not { Count: > 0 } skills || !AnyWaitsFor(skills, ev))
            return;
        foreach (var skill in skills.ToArray())
            skill.OnEvent(this, scene, msg, ev);
    }

    private static bool AnyWaitsFor(List<GameMaster.CardLifeSkill> skills, User.UserGameEvent ev)
    {
        foreach (var skill in skills)
            if (skill.Trigger == ev)
                return true;
        return false;
    }
}
