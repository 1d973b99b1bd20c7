namespace Core;

/// <summary>An item equipped in a card's rune slot, carrying stats and skills.</summary>
public class Rune
{
    public string? MasterID;
    public int Id;
    public int Tier;
    public Dictionary<string, object?> RuneStat = new();
    public List<GameMaster.BattleScene.CardSkill> RuneSkills = new();
    /// <summary>A counter that rune skill conditions read and effects raise.</summary>
    public int ExtraValue;

    /// <summary>A copy with stats and skills of its own.</summary>
    public Rune Copy() => new()
    {
        MasterID = MasterID,
        Id = Id,
        Tier = Tier,
        RuneStat = RuneStat == null ? null! : (Dictionary<string, object?>)JsonMapper.PlainCopy(RuneStat)!,
        RuneSkills = RuneSkills?.ConvertAll(s => s?.Copy()!)!,
        ExtraValue = ExtraValue,
    };

    /// <summary>Runs the skills triggered by the event, each with the card's active rune set to this one.</summary>
    public void SkillActivate(GameMessage msg, GameMaster.BattleScene battle, Card card, GameMaster.CardEvent ev)
    {
        var skills = RuneSkills ?? [];
        for (int i = 0; i < skills.Count; i++)
        {
            var skill = skills[i];
            if (skill.Trigger != ev)
                continue;
            card.ActiveRune = this;
            if (skill.CheckCondition(card, battle))
                msg.AddChild(skill.Activate(card, battle));
            card.ActiveRune = null;
        }
    }
}
