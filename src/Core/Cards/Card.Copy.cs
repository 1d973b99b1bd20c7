using System.Runtime.InteropServices;

namespace Core;

public partial class Card
{
    /// <summary>
    /// The card exactly as reading its JSON form back would give it, made without the JSON: buffs, skills, life
    /// skills and runes as copies, records as a new map, the generator as its own, every plain entry as the plain
    /// value it reads back as.
    /// </summary>
    public static Card CopyOf(Card live)
    {
        var copy = new Card(live.Count);
        if (!MapCopy<string, object?>.TryCopy(copy, live))
        {
            foreach (var (key, value) in live)
                copy[key] = CopyEntry(key, value);
            return copy;
        }
        // Plain values came over with the entries; the rest are replaced by their copies.
        foreach (var (key, value) in live)
        {
            if (value is not (null or string or int or double or bool))
                CollectionsMarshal.GetValueRefOrNullRef(copy, key) = CopyObjectEntry(key, value);
        }
        return copy;
    }

    /// <summary>The cards of a list copied one by one (a card held twice gives two copies, as its JSON form reads).</summary>
    public static List<T>? CopyList<T>(List<T>? cards) where T : Card? =>
        cards?.ConvertAll(c => c == null ? c : (T)CopyOf(c));

    private static object? CopyEntry(string key, object? value) => value switch
    {
        null => null,
        string or int or double or bool => value,
        _ => CopyObjectEntry(key, value),
    };

    private static object? CopyObjectEntry(string key, object value) => key switch
    {
        KeyBuffs or KeyBaseBuffs when value.GetType() == typeof(List<Buff>) => ((List<Buff>)value).ConvertAll(b => b?.Clone()!),
        PN_Skills when value.GetType() == typeof(List<GameMaster.BattleScene.CardSkill>) =>
            ((List<GameMaster.BattleScene.CardSkill>)value).ConvertAll(s => s?.Copy()!),
        PN_LifeSkills when value.GetType() == typeof(List<GameMaster.CardLifeSkill>) =>
            ((List<GameMaster.CardLifeSkill>)value).ConvertAll(s => s?.Copy()!),
        PN_RuneSlots when value.GetType() == typeof(List<Rune?>) => ((List<Rune?>)value).ConvertAll(r => r?.Copy()),
        KeyRecordData when value.GetType() == typeof(CardRecords) => new CardRecords((CardRecords)value),
        KeyRandom when value.GetType() == typeof(SimpleRNG) => ((SimpleRNG)value).Copy(),
        KeyBuffs or KeyBaseBuffs or PN_Skills or PN_LifeSkills or PN_RuneSlots or KeyRecordData or KeyRandom =>
            ReadEntry(key, JsonMapper.ToTree(value)),
        _ => JsonMapper.PlainCopy(value),
    };
}
