/*
 * Finishes a table whose records have been read: merges the extra dungeons, sets grades, drops
 * disabled runes, gathers the enabled cards and completes their skill JSON. It changes the records
 * in place and must run once per table, since a second run would add another CheckLeader condition
 * to each leader skill.
 */
namespace Core;

public partial class MasterTable
{
    private static readonly string[] CardListNames = [nameof(MasterCards1), nameof(MasterCards2), nameof(MasterCards3)];

    /// <summary>The loader's completion, in its fixed order.</summary>
    private void Complete(string tableName)
    {
        AppendExtraDungeons();
        ForceGrade(MasterCards2, 1);
        ForceGrade(MasterCards3, 2);
        MasterRunes?.RemoveAll(r => !r.Enabled);
        // Origins run parallel to MasterCards, so the same index serves both lists.
        var origins = BuildCards();
        for (int i = 0; i < MasterCards!.Count; i++)
            CompleteSkills(MasterCards[i], origins[i]);
        TableName = tableName;
    }

    /// <summary>
    /// Emptying the extra list afterwards leaves each dungeon in one list only.
    /// </summary>
    private void AppendExtraDungeons()
    {
        if (MasterDungeonsExtra is { Count: > 0 })
            (MasterDungeons ??= new()).AddRange(MasterDungeonsExtra);
        MasterDungeonsExtra = new();
    }

    private static void ForceGrade(List<MasterCard>? cards, int grade)
    {
        if (cards != null)
            foreach (var card in cards)
                card.Grade = grade;
    }

    /// <summary>Builds <see cref="MasterCards"/>; answers where each card stands in the document.</summary>
    private List<(int List, int Index)> BuildCards()
    {
        MasterCards = new();
        var origins = new List<(int, int)>();
        var lists = new[] { MasterCards1, MasterCards2, MasterCards3 };
        for (int l = 0; l < lists.Length; l++)
        {
            var list = lists[l];
            if (list == null)
                continue;
            for (int i = 0; i < list.Count; i++)
            {
                // Skipped cards still count in i, so with MasterCards2[0] disabled, the next card
                // is recorded as (1, 1) and reported as MasterCards2[1].
                if (!list[i].Enabled)
                    continue;
                MasterCards.Add(list[i]);
                origins.Add((l, i));
            }
        }
        return origins;
    }

    /// <summary>
    /// Works on the card object shared with the grade list, so the change shows there too. Absent
    /// or null skills are left alone.
    /// </summary>
    private static void CompleteSkills(MasterCard card, (int List, int Index) origin)
    {
        var where = $"{CardListNames[origin.List]}[{origin.Index}]";
        if (IsPresent(card.LeaderSkill))
        {
            var skill = SkillObject(card.LeaderSkill!, where, nameof(MasterCard.LeaderSkill));
            skill["Desc"] = Text(card.LeaderSkillDesc);
            // A missing or null Cndts becomes an empty array, so the leader check can be added to
            // whatever conditions the skill already has.
            if (!skill.TryGetValue("Cndts", out var cndts) || cndts.IsNull)
                skill["Cndts"] = cndts = JsonData.NewArray();
            else if (!cndts.IsArray)
                throw new MasterTableLoadException($"{where}: LeaderSkill.Cndts is a JSON {cndts.Kind}, not an array");
            var checkLeader = JsonData.NewObject();
            checkLeader["Type"] = "CheckLeader";
            cndts.Add(checkLeader);
        }
        if (IsPresent(card.PassiveSkill1))
            SkillObject(card.PassiveSkill1!, where, nameof(MasterCard.PassiveSkill1))["Desc"] = Text(card.PassiveSkill1Desc);
        if (IsPresent(card.PassiveSkill2))
            SkillObject(card.PassiveSkill2!, where, nameof(MasterCard.PassiveSkill2))["Desc"] = Text(card.PassiveSkill2Desc);
    }

    /// <summary>
    /// Setting a member needs a JSON object; any other kind fails the load with the card's place in
    /// the document.
    /// </summary>
    private static JsonData SkillObject(JsonData skill, string where, string field) =>
        skill.IsObject ? skill : throw new MasterTableLoadException($"{where}: {field} is a JSON {skill.Kind}, not an object");

    private static bool IsPresent(JsonData? json) => json is { IsNull: false };

    /// <summary>
    /// A missing description becomes JSON null, replacing any "Desc" the skill held.
    /// </summary>
    private static JsonData Text(string? text) => text == null ? JsonData.NewNull() : new JsonData(text);
}
