/*
 * Makes random dungeons from the monsters that pass IsDungeonCandidate and writes them as
 * tab-separated text. Make builds each dungeon stage by stage through Stage and keeps it unless an
 * equal one is already kept. The public fields set the number of attempts, the stage limit and the
 * attack and HP bounds, and are read while Make runs.
 */
using System.Text;
using Core;

namespace Tool.DataEditor;

/// <summary>Proposes dungeon compositions from the table's normal monsters of one theme, for the designers' clipboard.</summary>
public sealed class DungeonMaker
{
    public const int CellsPerStage = 8;

    public int makeCount = 50;
    public int stageCount = 2;
    public int minStageAtk;
    public int maxStageAtk;
    public int minStageHP;
    public int maxStageHP;
    public Theme theme = Theme.Forest;

    public static bool IsDungeonCandidate(MasterMonster m, Theme theme) =>
        m.Type == "Normal" && m.Themes != null && m.Themes.Contains(theme);

    /// <summary>The kept dungeons, each a list of stages of monster ids; none without a candidate.</summary>
    public List<List<List<string>>> Make(MasterTable table, Random random)
    {
        var candidates = (table.MasterMonsters ?? []).Where(m => IsDungeonCandidate(m, theme)).ToList();
        var kept = new List<List<List<string>>>();
        if (candidates.Count == 0)
            return kept;
        // Counts attempts, not results: a repeated dungeon is dropped without a retry, so fewer
        // than makeCount may come back.
        for (int attempt = 0; attempt < makeCount; attempt++)
        {
            var dungeon = new List<List<string>>();
            var used = new List<MasterMonster>();
            while (dungeon.Count < stageCount)
            {
                dungeon.Add(Stage(candidates, used, random));
                // About four times in ten the dungeon ends here, before it reaches stageCount.
                if (random.NextDouble() > 0.6)
                    break;
            }
            if (!kept.Any(k => k.Count == dungeon.Count && k.Zip(dungeon).All(p => p.First.SequenceEqual(p.Second))))
                kept.Add(dungeon);
        }
        return kept;
    }

    /// <summary>
    /// The used list is shared by all stages of one dungeon, so later stages can repeat monsters
    /// from earlier ones.
    /// </summary>
    private List<string> Stage(List<MasterMonster> candidates, List<MasterMonster> used, Random random)
    {
        var stage = new List<string>();
        double factor = 1, atkSum = 0, powerSum = 0, top = 0;
        // Goes on while either scaled sum is below its maximum; the cell limit inside ends it even
        // if the sums never get there.
        while (factor * atkSum < maxStageAtk || factor * powerSum < maxStageHP)
        {
            var m = candidates[Draw(random, 0, candidates.Count)];
            if (used.Count > 0 && random.NextDouble() < 0.5)
                m = used[Draw(random, 0, used.Count - 1)];
            used.Add(m);
            stage.Add(m.Id ?? "");
            // Defence raises the worth of HP: HP 100 and Def 20 give 100 + 100 * sqrt(400 / 100) =
            // 300. The HP test avoids dividing by zero.
            double power = m.HP + (m.HP > 0 ? m.HP * Math.Sqrt(m.Def * m.Def / m.HP) : 0);
            top = Math.Max(top, power);
            powerSum += power;
            // Each further monster shrinks the factor, measured against the strongest so far: one
            // gives 1, two equal ones 0.9, three 0.81.
            double next = top > 0 ? Math.Pow(0.9, powerSum / top - 1) : 1;
            if (stage.Count >= CellsPerStage)
                break;
            factor = next;
            atkSum += m.Atk;
            // Passing either minimum is enough to allow a stop, taken about seven times in ten.
            if ((atkSum * factor > minStageAtk || powerSum * factor > minStageHP) && random.NextDouble() > 0.3)
                break;
        }
        return stage;
    }

    // [a, b), a when b is not above a.
    private static int Draw(Random random, int a, int b) => b <= a ? a : random.Next(a, b);

    /// <summary>One line per dungeon: eight tab-terminated cells per stage.</summary>
    public static string ToText(IEnumerable<List<List<string>>> dungeons)
    {
        var sb = new StringBuilder();
        foreach (var d in dungeons)
        {
            // Short stages are padded with empty cells, so the second stage starts at the ninth
            // column in every line.
            foreach (var stage in d)
                for (int k = 0; k < CellsPerStage; k++)
                    sb.Append(k < stage.Count ? stage[k] : "").Append('\t');
            sb.Append('\n');
        }
        return sb.ToString();
    }
}
