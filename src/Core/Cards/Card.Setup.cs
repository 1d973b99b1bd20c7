using System.Globalization;

namespace Core;

public partial class Card
{
    /// <summary>
    /// Rebuilds the card in place from a master record, keeping its id, buffs and records, then lays the
    /// given card buffs on it again. <paramref name="element"/> -1 takes the master's element.
    /// </summary>
    internal void SetupFromMaster(MasterCard master, IEnumerable<ICardBuffSource> cardBuffs, int element)
    {
        var id = this[KeyId];
        var buffs = Buffs ?? new List<Buff>();
        var records = RecordData ?? new CardRecords();
        Clear();
        this[KeyId] = id;
        this[KeyRandom] = new SimpleRNG(uint.Parse(Id, NumberStyles.None, CultureInfo.InvariantCulture));
        FillFromMaster(master, buffs, records, element == -1 ? (int)master.Element : element, markLeader: true);
        this[KeyBaseBuffs] = new List<Buff>();
        var dropped = new GameMessage();
        foreach (var source in cardBuffs)
            source.Apply(dropped, this);
    }

    /// <summary>
    /// Turns the card into another master's card of the same element. Runes move back into the new slots
    /// by index; those beyond the new slot count are lost.
    /// </summary>
    internal GameMessage TransformTo(MasterCard master, IReadOnlyList<ICardBuffSource> cardBuffs)
    {
        var oldRunes = new List<Rune?>(RuneSlots ?? []);
        int element = (int)this[PN_Element]!;
        SetupFromMaster(master, cardBuffs, element);
        int count = RuneSlots!.Count;
        for (int i = 0; i < count && i < oldRunes.Count; i++)
            if (oldRunes[i] is { } rune)
                EquipRune(rune, cardBuffs);
        return new GameMessage(GMEvent.CardPromoted)
        {
            [MsgKey.CardId] = Id,
            [MsgKey.Info] = new Card(this),
        };
    }
}
