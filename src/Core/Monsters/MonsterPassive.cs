namespace Core;

/// <summary>Intents a monster runs by itself when one of its events fires.</summary>
public class MonsterPassive
{
    public string Type;
    /// <summary>Handed to the views in the activation answer.</summary>
    public bool Fast;
    public MonsterEvent Trigger = MonsterEvent.None;
    [IntendTo(typeof(MonsterAction))]
    public List<JsonData> Actions;
    /// <summary>The intents read from <see cref="Actions"/> at the first activation, kept afterwards.</summary>
    public List<MonsterAction>? _actions;
    /// <summary>The passive leaves the monster after an activation that did something.</summary>
    public bool AutoRemove;
    public string? Icon;
    public string? IconString;
    public string? Desc;

    public MonsterPassive()
    {
        Type = GetType().Name;
        Actions = new();
    }

    /// <summary>For a copy, which brings its own name and list.</summary>
    private MonsterPassive(string type, List<JsonData> actions)
    {
        Type = type;
        Actions = actions;
    }

    /// <summary>A copy with lists and kept intents of its own; the intents' JSON, never changed, is shared.</summary>
    public MonsterPassive Copy() => new(Type, JsonMapper.RawCopy(Actions)!)
    {
        Fast = Fast,
        Trigger = Trigger,
        _actions = _actions?.ConvertAll(a => a == null ? null! : MonsterAction.CopyOf(a)),
        AutoRemove = AutoRemove,
        Icon = Icon,
        IconString = IconString,
        Desc = Desc,
    };

    /// <summary>
    /// Runs each kept intent that is doable at its turn, recording it in the monster's history. When one ran and
    /// the passive is still the monster's, the answer announces the activation (and the removal, when automatic).
    /// </summary>
    public virtual GameMessage Activate(GameMaster.BattleScene scene, Monster monster)
    {
        ArgumentNullException.ThrowIfNull(monster);
        _actions ??= Actions.ConvertAll(Monster.ActionOf);
        var answer = new GameMessage();
        bool ran = false;
        foreach (var action in _actions)
        {
            if (!action.IsDoable(scene, monster))
                continue;
            answer.AddChild(action.Do(scene, monster));
            monster.ActionHistory.Add(action);
            ran = true;
        }
        var passives = monster.Passives;
        int index = passives?.IndexOf(this) ?? -1;
        if (!ran || passives == null || index < 0)
            return answer;
        answer.Type = (int)GMEvent.MonsterPassiveActivated;
        answer[MsgKey.Fast] = Fast;
        answer[MsgKey.Index] = Boxed.Int(index);
        answer[MsgKey.MonsterId] = Boxed.Int(monster.Id);
        if (AutoRemove)
        {
            passives.Remove(this);
            answer.AddChild(new GameMessage(GMEvent.MonsterPassiveRemoved)
            {
                [MsgKey.MonsterId] = Boxed.Int(monster.Id),
                [MsgKey.Info] = this,
                [MsgKey.Passives] = passives.ToList(),
            });
        }
        return answer;
    }

    /// <summary>The placeholder values of the kept intents, in order.</summary>
    public List<object> GetTextValue() =>
        (_actions ?? Actions.ConvertAll(Monster.ActionOf)).SelectMany(a => a.GetTextValue()).ToList();
}
