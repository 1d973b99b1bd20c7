namespace Core;

public partial class Card
{
    /// <summary>Adds n to the record under the key, starting from 0, and answers the new count.</summary>
    public GameMessage AddRecord(string key, int n) => RecordNote(key, CountRecord(key, n));

    /// <summary>Adds n to the record under the key and notes the new count under the answer, unless answers are muted.</summary>
    public void AddRecord(GameMessage answer, string key, int n)
    {
        int count = CountRecord(key, n);
        if (!ViewAnswers.Muted)
            answer.AddChild(RecordNote(key, count));
    }

    private int CountRecord(string key, int n) => Records.Add(key, n);

    /// <summary>The card's records, made empty on first use.</summary>
    private CardRecords Records
    {
        get
        {
            if (RecordData is { } records)
                return records;
            records = new CardRecords();
            this[KeyRecordData] = records;
            return records;
        }
    }

    private static readonly GameMessage.Shape RecordNoteShape = new(GMEvent.CardRecordChanged, MsgKey.CardId, MsgKey.Key, MsgKey.Value);

    private GameMessage RecordNote(string key, int count) => new(RecordNoteShape, Id, key, Boxed.Int(count));

    public int GetRecord(string key) => RecordData?.Get(key) ?? 0;

    public GameMessage ChangeElement(int element, bool noEffect)
    {
        this[PN_Element] = element;
        var msg = new GameMessage(GMEvent.CardElementChanged)
        {
            [MsgKey.CardId] = Id,
            [PN_Element] = Element,
        };
        if (noEffect)
            msg[MsgKey.NoEff] = true;
        return msg;
    }

    /// <summary>True when a skill of the card, a base buff, a rune or a buff carries a leader condition.</summary>
    public bool HasLeaderSkill() =>
        (Skills ?? []).Any(s => s.IsLeaderSkill())
        || BaseBuffList.Any(b => b.Skill?.IsLeaderSkill() == true)
        || SlotList.Any(r => r != null && (r.RuneSkills ?? []).Any(s => s.IsLeaderSkill()))
        || BuffList.Any(b => b.Skill?.IsLeaderSkill() == true);
}
