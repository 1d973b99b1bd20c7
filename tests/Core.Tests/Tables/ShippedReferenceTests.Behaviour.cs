/*
 * Checks what the built behaviours refer to, using the Table and Behaviour that the other part of
 * this class loads. Named turns a behaviour into pairs of kind and id, and Resolves looks each id
 * up among the records of that kind; a behaviour Named has no arm for yields nothing. Its arms are
 * tried from the top, so the general AchievementCondition arm has to exclude ACCheckAchievement
 * and ACCheckFieldCards, which have their own arms below it. A second check takes achievement
 * conditions only and uses MemberTests and HasMember to see that the members they test exist on
 * the classes being read.
 */
namespace Core.Tests.Tables;

public partial class ShippedReferenceTests
{
    /// <summary>
    /// Selects the lookup in Resolves. CardFamily matches a card's OriginType and CardPrefix the
    /// start of a card Id, while NodeType matches a node's Type and Node its Id. A new kind also
    /// needs an arm in Resolves, because the default arm there answers false and would report each
    /// such id as broken.
    /// </summary>
    public enum Kind { Card, CardFamily, CardPrefix, Monster, Rune, Potion, Artifact, Hero, Node, NodeType, Level, Achievement }

    /// <summary>The ids one built behaviour names, with the kind of record each must be.</summary>
    private static IEnumerable<(Kind Kind, string? Id)> Named(object behaviour) => behaviour switch
    {
        GameMaster.AddCards a => (a.CardIds ?? []).Select(id => (Kind.Card, (string?)id)),
        GameMaster.AddBattleCards a => (a.CardIds ?? []).Select(id => (Kind.Card, (string?)id)),
        GameMaster.RemoveAllCards a => [(Kind.CardPrefix, a.CardId)],
        GameMaster.BattleScene.Skill_AddCard a => [(Kind.Card, a.CardId)],
        GameMaster.BattleScene.Skill_ChangeActiveRune a => [(Kind.Rune, a.RuneId)],
        GameMaster.AddRune { Id: not null } a => [(Kind.Rune, a.Id)],
        GameMaster.RandomCardEquipRune a => [(Kind.Rune, a.Id)],
        GameMaster.AddPotion { Id: not null } a => [(Kind.Potion, a.Id)],
        GameMaster.AddArtifact { Id: not null } a => [(Kind.Artifact, a.Id)],
        GameMaster.UnlockUser a => [(Kind.Hero, a.Id)],
        GameMaster.AddMapNode a => [(Kind.Node, a.MasterMapNodeId)],
        GameMaster.MapNodeChanger { MasterId: not null } a => [(Kind.Node, a.MasterId)],
        GameMaster.MonsterChanger a => [(Kind.Monster, a.MonsterId), (Kind.Monster, a.NewMonsterId)],
        GameMaster.SetEndContents a => (a.Contents ?? []).SelectMany(r => r).Select(n => (Kind.NodeType, n.Type)).Append((Kind.Level, a.MapId)),
        MonsterChange a => [(Kind.Monster, a.ChangeTo)],
        MonsterChangeOthers a => a.TargetMonsterIds.Concat(a.ChangeToIds).Select(id => (Kind.Monster, (string?)id)),
        MonsterSkillSummon a => (a.MonsterIds ?? []).Select(id => (Kind.Monster, (string?)id)),
        ACCheckMonster a => Equal(a.MonsterCondition, "MasterId", Kind.Monster).Concat(Equal(a.UserCondition, "UserMasterId", Kind.Hero)),
        ACCheckCard a => Equal(a.CardCondition, "OriginType", Kind.CardFamily).Concat(Equal(a.UserCondition, "UserMasterId", Kind.Hero)),
        AchievementCondition a when a is not ACCheckAchievement and not ACCheckFieldCards => Equal(a.UserCondition, "UserMasterId", Kind.Hero),
        ACCheckAchievement a => a.AchievementIds.Select(id => (Kind.Achievement, (string?)id)),
        ACCheckFieldCards a => a.FieldCardIds.Select(id => (Kind.CardFamily, (string?)id)),
        _ => [],
    };

    /// <summary>The id an object condition expects a member to equal, when it tests that member.</summary>
    private static IEnumerable<(Kind, string?)> Equal(ObjectCondition condition, string member, Kind kind) =>
        condition.eq.TryGetValue(member, out var id) ? [(kind, Convert.ToString(id, System.Globalization.CultureInfo.InvariantCulture))] : [];

    /// <summary>
    /// Answers whether at least one record of the kind carries the id. Only presence counts, so a
    /// disabled record resolves too.
    /// </summary>
    private static bool Resolves(Kind kind, string? id)
    {
        // A missing id is broken, not optional. This also matters for CardPrefix, since every
        // string starts with the empty string and an empty prefix would match any card.
        if (string.IsNullOrEmpty(id))
            return false;
        return kind switch
        {
            Kind.Card => Cards.Contains(id),
            Kind.CardFamily => Table.MasterCards!.Any(c => c.OriginType == id),
            Kind.CardPrefix => Table.MasterCards!.Any(c => c.Id!.StartsWith(id, StringComparison.Ordinal)),
            Kind.Monster => Monsters.Contains(id),
            Kind.Rune => Table.MasterRunes!.Any(r => r.Id == id),
            Kind.Potion => Table.MasterPotions!.Any(p => p.Id == id),
            Kind.Artifact => Table.MasterArtifacts!.Any(a => a.Id == id),
            Kind.Hero => Table.MasterUsers!.Any(u => u.Id == id),
            Kind.Node => Nodes.Contains(id),
            Kind.NodeType => NodeTypes.Contains(id),
            Kind.Level => Table.MasterMapConfigs!.Any(m => m.Id == id),
            Kind.Achievement => Table.MasterAchievements!.Any(a => a.Id == id),
            _ => false,
        };
    }

    [Fact]
    public void Ids_named_inside_behaviour_resolve()
    {
        // Gives one row per named id, keeping the behaviour's path for the message. An AddCards
        // with two ids gives two rows, and one with a null list gives none.
        var named = Behaviour.SelectMany(b => Named(b.Value).Select(n => (b.Path, n.Kind, n.Id))).ToList();
        // Without this, a walk that found no ids at all would pass as having none broken.
        Assert.NotEmpty(named);
        // Collects all broken ids before asserting, so one run shows the full list.
        var broken = named.Where(n => !Resolves(n.Kind, n.Id)).Select(n => $"{n.Path}: {n.Kind} \"{n.Id}\"").ToList();
        Assert.Empty(broken);
    }

    /// <summary>
    /// Tests the resolver itself with both answers, so that the test above cannot pass just because
    /// Resolves accepts everything. The cases cover exact ids, a prefix, a node type and an empty
    /// id.
    /// </summary>
    [Theory]
    [InlineData(Kind.Card, "Empty", true)]
    [InlineData(Kind.Card, "NoSuchCard", false)]
    [InlineData(Kind.CardPrefix, "저주", true)]
    [InlineData(Kind.Monster, "좀비1", true)]
    [InlineData(Kind.Rune, "용 잡는 대검2", true)]
    [InlineData(Kind.Artifact, "GoldTicket", true)]
    [InlineData(Kind.Node, "", false)]
    [InlineData(Kind.NodeType, "Battle1", true)]
    [InlineData(Kind.NodeType, "Nowhere", false)]
    public void The_resolver_knows_the_required_records(Kind kind, string id, bool expected) => Assert.Equal(expected, Resolves(kind, id));

    /// <summary>The classes each member test of an achievement condition reads; a name none of them has fails at run time.</summary>
    private static IEnumerable<(string Test, ObjectCondition Condition, Type[] Readers)> MemberTests(AchievementCondition c)
    {
        // Comes before the switch because every achievement condition has a UserCondition,
        // whatever its class.
        yield return ("UserCondition", c.UserCondition, [typeof(User)]);
        // Adds the tests that belong to the concrete class. A condition with no case here is
        // checked on its UserCondition alone.
        switch (c)
        {
            case ACCheckCard card:
                yield return ("CardCondition", card.CardCondition, [typeof(Card)]);
                break;
            case ACCheckMonster monster:
                yield return ("MonsterCondition", monster.MonsterCondition, [typeof(Monster)]);
                // A monster condition is the one case that yields two more tests, one on the
                // monster and one on the battle scene.
                yield return ("SceneCondition", monster.SceneCondition, [typeof(GameMaster.BattleScene)]);
                break;
            case ACCheckBattleScene battle:
                yield return ("SceneCondition", battle.SceneCondition, [typeof(GameMaster.BattleScene)]);
                break;
            case ACCheckPubScene pub:
                yield return ("SceneCondition", pub.SceneCondition, [typeof(GameMaster.PubScene)]);
                break;
            case ACCheckRootScene root:
                yield return ("SceneCondition", root.SceneCondition, [typeof(GameMaster.RootScene)]);
                break;
            case ACCheckScene scene:
                yield return ("SceneCondition", scene.SceneCondition, [typeof(GameMaster.Scene)]);
                break;
        }
    }

    /// <summary>
    /// Finds public fields and properties, inherited ones included. The name must match in case, so
    /// "hp" does not find a member called "HP".
    /// </summary>
    private static bool HasMember(Type type, string name) =>
        type.GetField(name) != null || type.GetProperty(name) != null;

    [Fact]
    public void Achievement_conditions_test_members_the_tested_objects_have()
    {
        var broken = new List<string>();
        // Takes the names from all three comparisons, eq, gte and lte. A name passes when at least
        // one reader class has it; otherwise it is noted with the path and the test it came from.
        foreach (var built in Behaviour.Where(b => b.Value is AchievementCondition))
            foreach (var (test, condition, readers) in MemberTests((AchievementCondition)built.Value))
                foreach (var name in condition.eq.Keys.Concat(condition.gte.Keys).Concat(condition.lte.Keys))
                    if (!readers.Any(r => HasMember(r, name)))
                        broken.Add($"{built.Path}.{test}: {name}");
        Assert.Empty(broken);
    }
}
