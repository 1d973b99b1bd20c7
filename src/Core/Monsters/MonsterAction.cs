namespace Core;

/// <summary>
/// One intent of a monster: its effects, the conditions under which it may be chosen, the intents that may
/// follow it, and its countdown in turns. Each JSON entry is made into its object once for every action holding
/// the entry (the objects keep no state).
/// </summary>
public partial class MonsterAction
{
    /// <summary>Turns to act: carried out when below 2, else counted down by one per turn.</summary>
    public int TTA = 1;
    [IntendTo(typeof(MonsterActionEvent))]
    public List<JsonData>? Events;
    [IntendTo(typeof(MonsterActionConditionChecker))]
    public List<JsonData> Cndts;
    [IntendTo(typeof(MonsterAction))]
    public List<JsonData> NextActions;

    public MonsterAction()
    {
        Cndts = new();
        NextActions = new();
    }

    /// <summary>For a copy, which brings lists of its own.</summary>
    private MonsterAction(List<JsonData> cndts, List<JsonData> nextActions)
    {
        Cndts = cndts;
        NextActions = nextActions;
    }

    internal static MonsterAction FromJsonText(string text) => FromTree(JsonData.Parse(text));

    /// <summary>A copy with lists of its own; the JSON entries, never changed, are shared, and so is their written form.</summary>
    public static MonsterAction CopyOf(MonsterAction live) => With(live,
        live.Cndts == null ? null! : [.. live.Cndts], live.NextActions == null ? null! : [.. live.NextActions],
        live.Events == null ? null : [.. live.Events]);

    /// <summary>
    /// The intent a monster takes up: a countdown of its own, and the chosen action's lists, which nothing changes once
    /// an action is read (a copy of the monster copies them).
    /// </summary>
    internal static MonsterAction IntentOf(MonsterAction chosen) => With(chosen, chosen.Cndts, chosen.NextActions, chosen.Events);

    /// <summary>The action's countdown and what was made of its entries, with these lists.</summary>
    private static MonsterAction With(MonsterAction live, List<JsonData> cndts, List<JsonData> nextActions, List<JsonData>? events) =>
        new(cndts, nextActions)
        {
            TTA = live.TTA,
            Events = events,
            _signature = live._signature,
            _madeEvents = live._madeEvents,
            _madeConditions = live._madeConditions,
        };

    /// <summary>A new action read from a tree; its JSON entries are copies, so one tree may make several.</summary>
    internal static MonsterAction FromTree(JsonData tree) => Util.ToObject<MonsterAction>(tree);

    /// <summary>True when every condition holds; testing stops at the first that fails. The action is not changed.</summary>
    public bool IsDoable(GameMaster.BattleScene scene, Monster monster)
    {
        var conditions = Cndts;
        for (int i = 0; i < conditions.Count; i++)
            if (!Condition(conditions, i).Check(monster, scene, this))
                return false;
        return true;
    }

    private string? _signature;

    /// <summary>The effect at the index as its object, the one <see cref="Do"/> carries out.</summary>
    public MonsterActionEvent EventAt(int i) =>
        Event(Events ?? throw new InvalidOperationException("A monster action has no events"), i);

    /// <summary>Written out and given shared slots once, so its copies compare and find their objects without that work.</summary>
    internal void Prepare()
    {
        Signature();
        PrepareSlots();
    }

    /// <summary>The written effects, conditions and next actions, which never change once the action is read.</summary>
    internal string Signature() =>
        _signature ??= JsonMapper.Write(Events) + "\n" + JsonMapper.Write(Cndts) + "\n" + JsonMapper.Write(NextActions);

    /// <summary>Carries out every effect in order; their answers are the children.</summary>
    public GameMessage Do(GameMaster.BattleScene scene, Monster monster)
    {
        ArgumentNullException.ThrowIfNull(monster);
        var answer = new GameMessage(GMEvent.MonsterAction) { [MsgKey.MonsterId] = Boxed.Int(monster.Id) };
        if (Events == null)
            throw new InvalidOperationException("A monster action has no events");
        var events = Events;
        for (int i = 0; i < events.Count; i++)
            answer.AddChild(Event(events, i).Do(scene, monster));
        return answer;
    }

    /// <summary>The placeholder values of the conditions, in order.</summary>
    public List<object> GetTextValue() =>
        Cndts.SelectMany(c => ConditionOf(c).GetTextValue()).ToList();

    public virtual List<Monster> GetTarget(GameMaster.BattleScene scene, Monster monster) => [monster];

    /// <summary>Same effects, conditions and next actions; the countdown is not compared.</summary>
    public override bool Equals(object? obj) =>
        obj is MonsterAction other && (ReferenceEquals(this, other) || Signature() == other.Signature());

    public override int GetHashCode() => Signature().GetHashCode(StringComparison.Ordinal);
}
