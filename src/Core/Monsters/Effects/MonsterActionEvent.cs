namespace Core;

/// <summary>Base of the effects that monster intents and passives carry out; they keep no state, so one object serves every use of its entry.</summary>
public abstract class MonsterActionEvent
{
    /// <summary>Icon the intent shows.</summary>
    public string Icon = "";
    /// <summary>Localisation key of the intent's name.</summary>
    public string? Name;
    /// <summary>Localisation key of the description; when empty the views derive one from the class name.</summary>
    public string? Desc;

    public abstract GameMessage Do(GameMaster.BattleScene scene, Monster monster);

    /// <summary>Keywords whose help lines the intent popup shows.</summary>
    public virtual List<string> GetKeywords() => [];
}
