/*
 * Composes a rune's description and, beside it, the help lines for its keywords. GetDesc either
 * fills the rune's own text or joins what GetReqDesc, GetStatsDesc and GetSkillDesc return, one
 * line each. Requirements and stats find their wording through keys built from their names, so a
 * new one needs a text entry under the matching key. The class keeps no state; the help lines
 * gather in a list that GetDesc creates and GetStatsDesc extends.
 */
using System.Globalization;
using Core;
using Util;

namespace View.Rune;

/// <summary>The one description of a rune every screen shows: its own text filled with its stats, or lines of requirement, stats and skill.</summary>
public static class MasterRuneDesc
{
    public static string GetDesc(MasterRune rune) => GetDesc(rune, out _);

    public static string GetDesc(MasterRune rune, out List<string> keywordDescs)
    {
        // The rune's own text wins outright: requirement, stats and skill lines are then not
        // added.
        if (!string.IsNullOrEmpty(rune.Desc))
        {
            keywordDescs = LocalizeStringUtil.GetKeywordDescs(rune.Keywords);
            // The values go in without their names, in the order Stats enumerates them, so that
            // order must suit the text.
            return LocalizeStringUtil.GetLocalization(rune.Desc, [.. (rune.Stats ?? []).Values]);
        }
        // Must exist before the stats are described, because GetStatsDesc adds to it.
        keywordDescs = [];
        var text = new System.Text.StringBuilder();
        if (rune.Req is { Count: > 0 })
            text.Append(GetReqDesc(rune.Req)).Append('\n');
        if (rune.Stats is { Count: > 0 })
            text.Append(GetStatsDesc(rune.Stats, keywordDescs)).Append('\n');
        if (!string.IsNullOrEmpty(rune.SkillDesc) && rune.Skill is not null)
            text.Append(GetSkillDesc(rune.SkillDesc, Core.Util.ToObject<GameMaster.BattleScene.CardSkill>(rune.Skill))).Append('\n');
        keywordDescs.AddRange(LocalizeStringUtil.GetKeywordDescs(rune.Keywords));
        return text.ToString();
    }

    /// <summary>One part per requirement: "eq" for a plain value, else the condition's first operator.</summary>
    public static string GetReqDesc(IReadOnlyDictionary<string, JsonData> req)
    {
        var parts = new List<string>();
        foreach (var (member, condition) in req)
        {
            // A plain value keeps "eq". A condition such as { "gte": 2 } on a member "Cost" gives
            // op "gte", value 2 and the key REQ_CARD_Cost_gte. Properties after the first are not
            // read.
            string op = "eq";
            var value = condition;
            if (condition.IsObject && condition.Properties.Count > 0)
            {
                op = condition.Properties[0].Key;
                value = condition.Properties[0].Value;
            }
            // Other kinds, such as an array or an empty object, show as an empty string.
            object shown = value.Kind switch
            {
                JsonKind.Int => value.GetInt(),
                JsonKind.Long => value.GetLong(),
                JsonKind.Double => value.GetDouble(),
                JsonKind.Boolean => value.GetBool(),
                JsonKind.String => value.GetString(),
                _ => "",
            };
            string key = "REQ_CARD_" + member + "_" + op;
            // These two have a text per value, so the value joins the key with no separator:
            // "Fire" for Element gives REQ_CARD_Element_eqFire. The invariant culture keeps the
            // key the same on every system.
            if (member is "Element" or "DefenceType")
                key += Convert.ToString(shown, CultureInfo.InvariantCulture);
            parts.Add(LocalizeStringUtil.GetLocalization(key, [shown]));
        }
        return string.Join(", ", parts);
    }

    /// <summary>The stats that have an entry (rune stat first, card tag second), joined; their help lines join the list once each.</summary>
    public static string GetStatsDesc<TValue>(IEnumerable<KeyValuePair<string, TValue>> stats, List<string> keywordDescs)
    {
        var shown = new List<string>();
        foreach (var (stat, value) in stats)
        {
            string suffix = stat == "DefenceType" ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? "" : "";
            // The second key is tried only when the first has no entry. That call overwrites help,
            // so the help lines belong to the text that was found.
            string? text = Entry("RUNE_STAT_" + stat + suffix, value, out var help) ?? Entry("CARD_TAG_" + stat + suffix, value, out help);
            if (text is null)
                continue;
            shown.Add(text);
            // The check covers lines already in the caller's list as well as those added here.
            foreach (var line in help)
                if (!keywordDescs.Contains(line))
                    keywordDescs.Add(line);
        }
        return string.Join(", ", shown);
    }

    public static string GetSkillDesc(string? skillDesc, GameMaster.BattleScene.CardSkill skill)
    {
        if (string.IsNullOrEmpty(skillDesc))
            return "";
        // The values of all effects form one flat list in effect order: if the first effect gives
        // two and the second one, the second's value is the third argument.
        var values = new List<object?>();
        foreach (var effect in skill.Effects)
            values.AddRange(Core.Util.ToObject<GameMaster.BattleScene.SkillExtension>(effect).GetValueString());
        return LocalizeStringUtil.GetLocalization(skillDesc, values);
    }

    private static string? Entry<TValue>(string key, TValue value, out List<string> help)
    {
        // A text equal to its key is taken to mean there is no entry; the null lets GetStatsDesc
        // try its other key or skip the stat.
        var text = LocalizeStringUtil.GetLocalization(key, [value], out help);
        return text == key ? null : text;
    }
}
