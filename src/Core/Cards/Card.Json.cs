namespace Core;

public partial class Card
{
    /// <summary>
    /// Reads a card written by the JSON mapper, rebuilding the typed members (buffs, skills, life skills,
    /// rune slots, records, generator) as their classes; every other entry becomes a plain value, so
    /// integers and doubles keep their kind.
    /// </summary>
    public static Card FromJson(JsonData json)
    {
        var card = new Card();
        foreach (var (key, value) in json.Properties)
            card[key] = ReadEntry(key, value);
        return card;
    }

    private static object? ReadEntry(string key, JsonData value) => key switch
    {
        KeyBuffs or KeyBaseBuffs => JsonMapper.Read(value, typeof(List<Buff>), copyRaw: true),
        PN_Skills => JsonMapper.Read(value, typeof(List<GameMaster.BattleScene.CardSkill>), copyRaw: true),
        PN_LifeSkills => JsonMapper.Read(value, typeof(List<GameMaster.CardLifeSkill>), copyRaw: true),
        PN_RuneSlots => JsonMapper.Read(value, typeof(List<Rune?>), copyRaw: true),
        KeyRecordData => JsonMapper.Read(value, typeof(Dictionary<string, int>)) is Dictionary<string, int> records
            ? new CardRecords(records)
            : null,
        KeyRandom => JsonMapper.Read(value, typeof(SimpleRNG)),
        _ => JsonMapper.ToPlain(value),
    };
}
