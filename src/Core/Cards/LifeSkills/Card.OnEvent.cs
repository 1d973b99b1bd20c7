namespace Core;

public partial class Card
{
    /// <summary>Offers a user event to each of the card's life skills in order; a removed card ignores it.</summary>
    public void OnEvent(GameMaster.Scene scene, GameMessage msg, User.UserGameEvent ev)
    {
        if (Removed || LifeSkills is not { Count: > 0 } skills)
            return;
        foreach (var skill in skills.ToArray())
            skill.OnEvent(this, scene, msg, ev);
    }
}
