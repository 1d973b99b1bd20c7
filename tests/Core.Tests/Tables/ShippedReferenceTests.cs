/*
 * Follows the references between records of the loaded table. The static constructor loads the
 * table and walks it once for its behaviours, and both results are shared with the other part of
 * this class. Most tests gather pairs of place and id and pass them to AssertResolve with a set of
 * known ids made by Ids. Optional references are filtered out first, because AssertResolve counts
 * a null id as broken. The remaining tests check that unlock points suffice, that drop chances
 * stay in range and that each behaviour list was built.
 */
using System.Text.RegularExpressions;

namespace Core.Tests.Tables;

/// <summary>The shipped table loads through the real loader, all its behaviour builds, and every id it names resolves.</summary>
public partial class ShippedReferenceTests
{
    private static readonly MasterTable Table;
    private static readonly List<BehaviourWalk.Built> Behaviour;

    static ShippedReferenceTests()
    {
        // The table has to be set first, because the walk on the next line reads it.
        Table = ShippedContent.Load();
        Behaviour = BehaviourWalk.All(Table);
    }

    /// <summary>
    /// A null list gives an empty set, and OfType drops null ids. Comparison is ordinal, so case
    /// and accents count.
    /// </summary>
    private static HashSet<string> Ids<T>(IEnumerable<T>? records, Func<T, string?> id) =>
        (records ?? []).Select(id).OfType<string>().ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// These four properties build a new set on each read, so take a local copy before using one in
    /// a long loop.
    /// </summary>
    private static HashSet<string> Cards => Ids(Table.MasterCards, c => c.Id);
    private static HashSet<string> Monsters => Ids(Table.MasterMonsters, m => m.Id);
    private static HashSet<string> Nodes => Ids(Table.MasterMapNodes, n => n.Id);
    private static HashSet<string> NodeTypes => Ids(Table.MasterMapNodes, n => n.Type);

    /// <summary>Names that do not resolve, as "where: id", for one readable failure.</summary>
    private static void AssertResolve(IEnumerable<(string Where, string? Id)> refs, HashSet<string> known, string kind)
    {
        // Keeps only the failures, with their place, so the assertion shows every broken reference
        // at once.
        var broken = refs.Where(r => r.Id == null || !known.Contains(r.Id)).Select(r => $"{r.Where}: {kind} \"{r.Id}\"").ToList();
        Assert.Empty(broken);
    }

    [Fact]
    public void Every_behaviour_of_every_list_builds()
    {
        // Cuts each path at its first bracket to get the list's name: "MasterRunes[3]" gives
        // "MasterRunes". A path without a bracket would throw here.
        var lists = Behaviour.Select(b => b.Path[..b.Path.IndexOf('[')]).ToHashSet();
        string[] expected = [nameof(MasterTable.MasterArtifacts), nameof(MasterTable.MasterPotions), nameof(MasterTable.MasterRunes),
            nameof(MasterTable.MasterAchievements), nameof(MasterTable.MasterDifficulty), nameof(MasterTable.MasterMonsters)];
        // Each named list must have given at least one built behaviour, so a list the walk skips
        // cannot go unnoticed.
        Assert.All(expected, l => Assert.Contains(l, lists));
        Assert.All(Behaviour, b => Assert.IsAssignableFrom(b.Base, b.Value));
    }

    [Fact]
    public void Squads_promotions_and_heroes_name_records_that_exist()
    {
        // Squad entries may carry a suffix after an underscore, and only the part before it is the
        // card id: "A_x" is looked up as "A".
        AssertResolve(Table.MasterSquads!.SelectMany(s => s.Cards!.Select(c => (s.Id!, (string?)c.Split('_')[0]))), Cards, "card");
        AssertResolve(Table.MasterCards!.Where(c => c.PromoteTo != null).Select(c => (c.Id!, c.PromoteTo)), Cards, "card");
        AssertResolve(Table.MasterUsers!.SelectMany(u => (u.DefaultArtifacts ?? []).Select(a => (u.Id!, (string?)a))),
            Ids(Table.MasterArtifacts, a => a.Id), "artifact");
        AssertResolve(Table.MasterUsers!.SelectMany(u => (u.Potions ?? []).Select(p => (u.Id!, (string?)p))),
            Ids(Table.MasterPotions, p => p.Id), "potion");
    }

    [Fact]
    public void Dungeon_stages_name_monsters_that_exist()
    {
        var dungeons = Table.MasterDungeons!;
        AssertResolve(dungeons.SelectMany(d => d.Stages!.SelectMany(s => s).Select(m => (d.guid!, (string?)m))), Monsters, "monster");
        // A dungeon may have no boss, so null and empty ids are left out here.
        AssertResolve(dungeons.Where(d => !string.IsNullOrEmpty(d.BossId)).Select(d => (d.guid!, d.BossId)), Monsters, "monster");
    }

    [Fact]
    public void Levels_name_nodes_that_exist()
    {
        // Flattens the start and end rows of each level into single nodes and keeps the level's Id
        // for the message. Missing contents count as empty.
        var rows = Table.MasterMapConfigs!.SelectMany(m => (m.StartContents ?? []).Concat(m.EndContents ?? [])
            .SelectMany(row => row.Select(n => (Where: m.Id!, Node: n)))).ToList();
        // Type is required of every node, while the NodeId on the next line is checked only when
        // given.
        AssertResolve(rows.Select(r => (r.Where, r.Node.Type)), NodeTypes, "node type");
        AssertResolve(rows.Where(r => r.Node.NodeId != null).Select(r => (r.Where, r.Node.NodeId)), Nodes, "node");
        // Layouts name node types in fixed columns, fixed rows and the keys of Chance.
        // "CheckDragon" is accepted without a node record of that type.
        var layoutTypes = Table.MasterLocalMapConfigs!
            .SelectMany(l => l.ColumnFixed.Concat(l.RowFixed).Concat(l.Chance?.Keys.ToList() ?? []).Select(t => ($"layout {l.Index}", (string?)t)))
            .Where(r => r.Item2 != "CheckDragon");
        AssertResolve(layoutTypes, NodeTypes, "node type");
        // LocalMapIndex refers to a layout's Index value, not to its position in the list.
        var indexes = Table.MasterLocalMapConfigs!.Select(l => l.Index).ToHashSet();
        Assert.All(Table.MasterMapConfigs!, m => Assert.Contains(m.LocalMapIndex, indexes));
    }

    [Fact]
    public void Achievement_unlocks_name_heroes_squads_artifacts_and_difficulties()
    {
        var achievements = Table.MasterAchievements!;
        var heroes = Ids(Table.MasterUsers, u => u.Id);
        AssertResolve(achievements.Where(a => a.UnlockUser != null).Select(a => (a.Id!, a.UnlockUser)), heroes, "hero");
        AssertResolve(achievements.Where(a => a.UnlockSquad != null).Select(a => (a.Id!, a.UnlockSquad)), Ids(Table.MasterSquads, s => s.Id), "squad");
        AssertResolve(achievements.Where(a => a.UnlockArtifact != null).Select(a => (a.Id!, a.UnlockArtifact)),
            Ids(Table.MasterArtifacts, a => a.Id), "artifact");
        var levels = Table.MasterDifficulty!.Select(d => d.Difficulty).ToHashSet();
        // UnlockEtc must read "Difficulty" and a number: "Difficulty3" captures "3", and a
        // difficulty 3 must exist. When the pattern does not match, && stops before int.Parse sees
        // an empty group.
        foreach (var a in achievements.Where(a => a.UnlockEtc != null))
        {
            var m = DifficultyKey().Match(a.UnlockEtc!);
            Assert.True(m.Success && levels.Contains(int.Parse(m.Groups[1].Value)), $"{a.Id}: unlock \"{a.UnlockEtc}\"");
        }
        // Null is allowed for achievements that give no unlock point.
        string?[] points = [null, "Card", "Artifact", "Rune", "Potion"];
        Assert.All(achievements, a => Assert.Contains(a.UnlockPoint, points));
    }

    /// <summary>
    /// These names must agree with the arms of both switches below, where the default arm stands
    /// for "Potion".
    /// </summary>
    public static TheoryData<string> UnlockKinds => new(["Card", "Artifact", "Rune", "Potion"]);

    [Theory]
    [MemberData(nameof(UnlockKinds))]
    public void Every_locked_record_can_be_unlocked_by_the_achievements(string kind)
    {
        // Each enabled achievement with this UnlockPoint counts as one point.
        int points = Table.MasterAchievements!.Count(a => a.Enabled && a.UnlockPoint == kind);
        // Disabled artifacts, runes and potions need not be reachable, so they are left out. Cards
        // are taken without such a filter.
        var needed = kind switch
        {
            "Card" => Table.MasterCards!.Select(c => (c.Id, c.UnlockAt)),
            "Artifact" => Table.MasterArtifacts!.Where(a => a.Enabled).Select(a => (a.Id, a.UnlockAt)),
            "Rune" => Table.MasterRunes!.Where(r => r.Enabled).Select(r => (r.Id, r.UnlockAt)),
            _ => Table.MasterPotions!.Where(p => p.Enabled).Select(p => (p.Id, p.UnlockAt)),
        };
        // UnlockAt is the number of points a record needs. With 10 points in all, 10 can be
        // reached and 11 is reported.
        Assert.Empty(needed.Where(n => n.UnlockAt > points).Select(n => $"{n.Id} needs {n.UnlockAt} of {points} points"));
        // A user holding every achievement must see the whole list, so the filtered count has to
        // equal the number of records gathered above.
        var full = new UserInfo { Achievements = Table.MasterAchievements!.Select(a => a.Id!).ToList() };
        var open = Util.FilterMasterTable(Table, full);
        Assert.Equal(needed.Count(), kind switch
        {
            "Card" => open.MasterCards!.Count,
            "Artifact" => open.MasterArtifacts!.Count,
            "Rune" => open.MasterRunes!.Count,
            _ => open.MasterPotions!.Count,
        });
    }

    [Fact]
    public void Drop_settings_are_chances_and_every_event_category_has_enabled_events()
    {
        // Single both requires exactly one config record and returns it.
        var config = Assert.Single(Table.MasterConfigs);
        double[] chances = [config.NormalBattleRuneDropChance, config.NormalBattlePotionDropChance,
            config.NormalBattleArtifactDropChance, config.NormalBattleArtifactDropDelta, config.MonsterGoldDropRandomRatio];
        Assert.All(chances, c => Assert.InRange(c, 0.0, 1.0));
        Assert.True(config.BossBattleBossGoldMultiplier >= 1.0);
        var categories = Table.MasterUnknownEvents!.Where(e => e.Enabled).Select(e => e.Category).ToHashSet();
        Assert.NotEmpty(config.UnknownEventCategoryChance!);
        // Each category needs a chance above zero and at least one enabled event, so that a drawn
        // category has something to offer.
        Assert.All(config.UnknownEventCategoryChance!, c => Assert.True(c.Value > 0 && categories.Contains(c.Key), $"category {c.Key}"));
    }

    /// <summary>
    /// The anchors refuse any text around the key, and the group captures the number. The body is
    /// generated at build time.
    /// </summary>
    [GeneratedRegex(@"^Difficulty(\d+)$")]
    private static partial Regex DifficultyKey();
}
