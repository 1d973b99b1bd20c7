namespace Core;

/// <summary>
/// One intent of a monster: its effects, the conditions under which it may be chosen, the intents that may
/// follow it, and its countdown in turns. The JSON entries are built afresh at each use.
/// </summary>
public class MonsterAction
{
    /// <summary>Turns to act: carried out when below 2, else counted down by one per turn.</summary>
    public int TTA = 1;
    [IntendTo(typeof(MonsterActionEvent))]
    public List<JsonData>? Events;
    [IntendTo(typeof(MonsterActionConditionChecker))]
    public List<JsonData> Cndts = new();
    [IntendTo(typeof(MonsterAction))]
    public List<JsonData> NextActions = new();

    internal static MonsterAction FromJsonText(string text) => FromTree(JsonData.Parse(text));

    /// <summary>A copy with lists of its own; the JSON entries, never changed, are shared.</summary>
    public static MonsterAction CopyOf(MonsterAction live) => new()
    {
        TTA = live.TTA,
        Events = live.Events == null ? null : [.. live.Events],
        Cndts = live.Cndts == null ? null! : [.. live.Cndts],
        NextActions = live.NextActions == null ? null! : [.. live.NextActions],
    };

    /// <summary>A new action read from a tree; its JSON entries are copies, so one tree may make several.</summary>
    internal static MonsterAction FromTree(JsonData tree) => Util.ToObject<MonsterAction>(tree);

    /// <summary>True when every condition holds; testing stops at the first that fails.</summary>
    public bool IsDoable(GameMaster.BattleScene scene, Monster monster)
    {
        foreach (var json in Cndts)
            if (!Util.ToObject<MonsterActionConditionChecker>(json).Check(monster, scene, this))
                return false;
        return true;
    }

    /// <summary>Carries out every effect in order; their answers are the children.</summary>
    public GameMessage Do(GameMaster.BattleScene scene, Monster monster)
    {
        ArgumentNullException.ThrowIfNull(monster);
        var answer = new GameMessage(GMEvent.MonsterAction) { [MsgKey.MonsterId] = monster.Id };
        if (Events == null)
            throw new InvalidOperationException("A monster action has no events");
        foreach (var json in Events)
            answer.AddChild(Util.ToObject<MonsterActionEvent>(json).Do(scene, monster));
        return answer;
    }

    /// <summary>The placeholder values of the conditions, in order.</summary>
    public List<object> GetTextValue() =>
        Cndts.SelectMany(json => Util.ToObject<MonsterActionConditionChecker>(json).GetTextValue()).ToList();

    public virtual List<Monster> GetTarget(GameMaster.BattleScene scene, Monster monster) => [monster];

    /// <summary>Same effects, conditions and next actions; the countdown is not compared.</summary>
    public override bool Equals(object? obj) =>
        obj is MonsterAction other
        && JsonMapper.Write(Events) == JsonMapper.Write(other.Events)
        && JsonMapper.Write(Cndts) == JsonMapper.Write(other.Cndts)
        && JsonMapper.Write(NextActions) == JsonMapper.Write(other.NextActions);

    public override int GetHashCode() =>
        HashCode.Combine(JsonMapper.Write(Events), JsonMapper.Write(Cndts), JsonMapper.Write(NextActions));
}
