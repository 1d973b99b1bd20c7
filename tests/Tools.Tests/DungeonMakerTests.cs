/*
 * Runs DungeonMaker over small made-up monster tables with seeded random numbers and checks the
 * dungeons it keeps and their text form. A dungeon is a list of stages, and a stage is a list of
 * monster ids. Make yields the dungeons and ToText writes each as a tab-separated line.
 */
using Core;
using Tool.DataEditor;

namespace Tools.Tests;

public class DungeonMakerTests
{
    /// <summary>
    /// The boss and the lake monster are decoys: wrong by type or theme, and with ids that do not
    /// start with m.
    /// </summary>
    private static MasterTable Monsters(int count) => new()
    {
        MasterMonsters = Enumerable.Range(0, count).Select(i => new MasterMonster
        {
            Id = $"m{i}", Type = "Normal", HP = 10 + i, Def = 2, Atk = 3, Themes = [Theme.Forest],
        }).Append(new MasterMonster { Id = "boss", Type = "Boss", HP = 100, Themes = [Theme.Forest] })
          .Append(new MasterMonster { Id = "lake", Type = "Normal", HP = 10, Themes = [Theme.Lake] }).ToList(),
    };

    [Fact]
    public void Zero_thresholds_pick_no_monster()
    {
        var maker = new DungeonMaker { makeCount = 20 };
        var kept = maker.Make(Monsters(4), new Random(1));
        Assert.All(kept, d => Assert.All(d, Assert.Empty));
        // Equal dungeons are kept once, so empty ones can differ only in their number of stages.
        Assert.True(kept.Count <= 2);
        Assert.All(DungeonMaker.ToText(kept).Split('\n', StringSplitOptions.RemoveEmptyEntries),
            line => Assert.True(line.Length % 8 == 0 && line.All(c => c == '\t')));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void Stages_hold_at_most_eight_candidates(int seed)
    {
        // Even eight of the strongest monsters reach only 112 HP and 24 Atk, far below these
        // limits, so the cells per stage are what bounds a stage.
        var maker = new DungeonMaker { makeCount = 30, stageCount = 3, maxStageAtk = 1000, maxStageHP = 100000, minStageAtk = 1000, minStageHP = 100000 };
        var kept = maker.Make(Monsters(5), new Random(seed));
        Assert.NotEmpty(kept);
        Assert.All(kept.SelectMany(d => d), s => Assert.InRange(s.Count, 1, DungeonMaker.CellsPerStage));
        Assert.All(kept.SelectMany(d => d).SelectMany(s => s), id => Assert.StartsWith("m", id));
        var line = DungeonMaker.ToText(kept).Split('\n')[0];
        // Each stage takes eight tabs however few monsters it holds.
        Assert.Equal(kept[0].Count * 8, line.Count(c => c == '\t'));
        Assert.Equal(kept.Count, kept.Select(d => DungeonMaker.ToText([d])).Distinct().Count());
    }

    /// <summary>
    /// No monster has the Tomb theme, so the result is an empty list, unlike zero thresholds, which
    /// may still keep empty dungeons.
    /// </summary>
    [Fact]
    public void No_candidate_makes_nothing() =>
        Assert.Empty(new DungeonMaker { theme = Theme.Tomb, maxStageHP = 10 }.Make(Monsters(3), new Random(3)));
}
