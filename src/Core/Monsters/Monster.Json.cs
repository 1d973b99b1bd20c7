namespace Core;

public partial class Monster
{
    /// <summary>
    /// Reads a monster written by the JSON mapper: buffs, intents and passives as their classes, every other
    /// entry as a plain value, so integers and doubles keep their kind.
    /// </summary>
    public static Monster FromJson(JsonData json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var monster = new Monster();
        foreach (var (key, value) in json.Properties)
            monster[key] = ReadEntry(key, value);
        return monster;
    }

    private static object? ReadEntry(string key, JsonData value) => value.IsNull ? null : key switch
    {
        KeyBuffs => JsonMapper.Read(value, typeof(List<MonsterBuff>)),
        KeyActions or KeyActionHistory => JsonMapper.Read(value, typeof(List<MonsterAction>), copyRaw: true),
        KeyAction => JsonMapper.Read(value, typeof(MonsterAction), copyRaw: true),
        KeyPassives => JsonMapper.Read(value, typeof(List<MonsterPassive>), copyRaw: true),
        _ => JsonMapper.ToPlain(value),
    };
}
