using System.Runtime.CompilerServices;

namespace Core;

public partial class GameMaster
{
    /// <summary>A new card with the next run-wide id; the user of the top scene hears of it.</summary>
    public Card CreateCard(MasterCard m)
    {
        ArgumentNullException.ThrowIfNull(m);
        var card = new Card(NextObjectId(), m);
        AnnounceCreated(card);
        return card;
    }

    public Card CreateCard(string masterId)
    {
        var m = MasterTable.MasterCards?.FirstOrDefault(c => c.Id == masterId)
            ?? throw new KeyNotFoundException($"No master card {masterId}");
        return CreateCard(m);
    }

    /// <summary>A copy of the card under a new id.</summary>
    public Card CloneCard(Card c)
    {
        ArgumentNullException.ThrowIfNull(c);
        var card = new Card(c);
        card["Id"] = NextObjectId().ToString(System.Globalization.CultureInfo.InvariantCulture);
        AnnounceCreated(card);
        return card;
    }

    private void AnnounceCreated(Card card)
    {
        var top = scene == null ? null : GetTopScene();
        var u = top?.user;
        if (top != null && u != null)
            u.OnEvent(top, new GameMessage { [MsgKey.Card] = card }, User.UserGameEvent.CardCreated, 1);
    }

    public Artifact CreateArtifact(MasterArtifact m)
    {
        ArgumentNullException.ThrowIfNull(m);
        return new Artifact(m) { Id = NextObjectId() };
    }

    public Potion? CreatePotion(MasterPotion? m)
    {
        if (m == null)
            return null;
        return new Potion { MasterID = m.Id, Id = NextObjectId(), MaxUseCount = m.UseCount, RemainUseCount = m.UseCount };
    }

    /// <summary>A new rune of the master record, with its skills built from the record.</summary>
    public Rune CreateRune(string mrId)
    {
        var m = MasterTable.MasterRunes?.FirstOrDefault(r => r.Id == mrId)
            ?? throw new KeyNotFoundException($"No master rune {mrId}");
        var rune = new Rune { MasterID = m.Id, Tier = m.Tier, Id = NextObjectId() };
        foreach (var json in m.Skills ?? [])
            rune.RuneSkills.Add(RuneSkillOf(json));
        if (m.Skill != null)
            rune.RuneSkills.Add(RuneSkillOf(m.Skill));
        if (m.Stats != null)
            rune.RuneStat = m.Stats.ToDictionary(kv => kv.Key, kv => (object?)kv.Value);
        return rune;
    }

    // Rune skills read from each master entry once, kept apart from every rune and never run; runes get copies.
    private static readonly ConditionalWeakTable<JsonData, BattleScene.CardSkill> RuneSkillPrototypes = new();

    private static BattleScene.CardSkill RuneSkillOf(JsonData master) =>
        RuneSkillPrototypes.GetValue(master, Util.ToObject<BattleScene.CardSkill>).Copy();
}
