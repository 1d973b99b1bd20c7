using System.Runtime.InteropServices;

namespace Core;

public partial class Monster
{
    /// <summary>
    /// The monster exactly as reading its JSON form back would give it, made without the JSON where it can be:
    /// buffs, intents and passives as copies, every plain entry as the plain value it reads as.
    /// </summary>
    public static Monster CopyOf(Monster live)
    {
        var copy = new Monster(live.Count);
        if (!MapCopy<string, object?>.TryCopy(copy, live))
        {
            foreach (var (key, value) in live)
                copy[key] = CopyEntry(key, value);
            return copy;
        }
        // Plain values came over with the entries, and with them their typed fields; the rest are replaced by copies.
        copy.LoadHotFrom(live);
        foreach (var (key, value) in live)
        {
            if (value is null or string or int or double or bool)
                continue;
            var replaced = CopyObjectEntry(key, value);
            CollectionsMarshal.GetValueRefOrNullRef(copy, key) = replaced;
            copy.Track(key, replaced);
        }
        return copy;
    }

    private static object? CopyEntry(string key, object? value) => value switch
    {
        null => null,
        string or int or double or bool => value,
        _ => CopyObjectEntry(key, value),
    };

    private static object? CopyObjectEntry(string key, object value) => key switch
    {
        KeyBuffs when value.GetType() == typeof(List<MonsterBuff>) => ((List<MonsterBuff>)value).ConvertAll(b => b?.Clone()!),
        KeyActions or KeyActionHistory when value.GetType() == typeof(List<MonsterAction>) =>
            ((List<MonsterAction>)value).ConvertAll(a => a == null ? null! : MonsterAction.CopyOf(a)),
        KeyAction when value.GetType() == typeof(MonsterAction) => MonsterAction.CopyOf((MonsterAction)value),
        KeyPassives when value.GetType() == typeof(List<MonsterPassive>) => ((List<MonsterPassive>)value).ConvertAll(p => p?.Copy()!),
        KeyBuffs or KeyActions or KeyActionHistory or KeyAction or KeyPassives => ReadEntry(key, JsonMapper.ToTree(value)),
        _ => JsonMapper.PlainCopy(value),
    };
}
