/*
 * Covers monsters that join the row or turn into another record during a battle. Summons and group
 * changes are written as JSON effects and carried out by Run, while single changes call
 * ChangeMonster directly. The tests then read Arena.Row for order and identity, and the answer
 * message for what was reported. The last test checks how the focus actions look up a monster by
 * its id.
 */
namespace Core.Tests.Monsters;

public class SummonAndChangeTests
{
    /// <summary>
    /// Parses the effect into a MonsterActionEvent and performs it on the arena's own battle with m
    /// as the doer; the test on a cloned battle has to call Do itself.
    /// </summary>
    private static GameMessage Run(Arena arena, Monster m, string effect) =>
        Util.ToObject<MonsterActionEvent>(JsonData.Parse(effect)).Do(arena.Battle, m);

    /// <summary>
    /// One harmless intent, so that a summoned monster has something to choose when it appears.
    /// </summary>
    private const string Wait = """[{"Events": [{"Type": "MonsterSleep"}]}]""";

    [Fact]
    public void Three_summons_stand_first_left_then_right_in_reverse()
    {
        var arena = Arena.Create();
        // The records must be in the master table before the effect runs, because the effect names
        // them only by id.
        arena.Run.Master.MasterTable.MasterMonsters!.AddRange(
            new[] { "S0", "S1", "S2" }.Select(id => Arena.Mon(id, actions: Wait)));
        var summoner = arena.Add(element: EElement.Water);

        var answer = Run(arena, summoner, """{"Type": "MonsterSkillSummon", "MonsterIds": ["S0", "S1", "S2"]}""");

        // S0 stands left of the Ogre, and the rest stand on its right with the later one closer:
        // S2 sits next to the Ogre and S1 outside it.
        Assert.Equal(["S0", "Ogre", "S2", "S1"], arena.Row.Select(m => m.MasterId));
        Assert.All(arena.Row, m => Assert.Equal((int)EElement.Water, m.Element));
        Assert.Equal(GMEvent.MonsterSummoned, (GMEvent)answer.Type);
        // Each newcomer's appearance is followed directly by its chosen intent, before the next
        // one appears.
        Assert.Equal([GMEvent.MonsterAppear, GMEvent.MonsterActionChose, GMEvent.MonsterAppear, GMEvent.MonsterActionChose,
            GMEvent.MonsterAppear, GMEvent.MonsterActionChose], answer.GetChildren().Select(c => (GMEvent)c.Type));
        Assert.All(arena.Row.Where(m => m != summoner), m => Assert.NotNull(m.Action));
        // The list holds 4 entries for 3 summons, so its length cannot be read as the number of
        // new monsters.
        Assert.Equal(4, ((List<int>)answer[MsgKey.CreatedMonsters]!).Count);
    }

    [Fact]
    public void Without_ids_copies_of_the_summoner_stand_on_both_sides_with_fresh_ids()
    {
        var arena = Arena.Create();
        var summoner = arena.Add(Arena.Mon("Ogre", atk: 10, hp: 50, actions: Wait));
        // Set after the summoner was added, so a raised Atk on a copy shows that copies are built
        // from the record with the run's current deltas: 10 times 2 gives 20.
        arena.Run.Root.Deltas["MonsterAtkDelta"] = 2;

        Run(arena, summoner, """{"Type": "MonsterSkillSummon", "Amount": 2}""");

        Assert.Equal(3, arena.Row.Count);
        Assert.Same(summoner, arena.Row[1]);
        Assert.Equal(3, arena.Row.Select(m => m.Id).Distinct().Count());
        Assert.Equal(20, arena.Row[0].Atk);
        Assert.Equal(50, arena.Row[2].MaxHP);
    }

    [Fact]
    public void A_change_keeps_the_object_id_element_and_what_lies_outside_the_map()
    {
        var arena = Arena.Create();
        arena.Add();
        var m = arena.Add(element: EElement.Fire);
        var card = arena.NewCard();
        // These two values must survive the change, while Poison, set below, must be cleared by
        // it.
        m.KillerCard = card;
        m.LastTakenDamage = 9;
        m.Poison = 5;

        var answer = arena.Battle.ChangeMonster(m, "Zombie");

        Assert.Same(m, arena.Row[1]);
        Assert.Equal("Zombie", m.MasterId);
        Assert.Equal((int)EElement.Fire, m.Element);
        Assert.Equal(0, m.Poison);
        Assert.Same(card, m.KillerCard);
        Assert.Equal(9, m.LastTakenDamage);
        Assert.Equal(m.Id, answer[MsgKey.MonsterId]);
        Assert.IsType<Monster>(answer[MsgKey.Monster]);
        // An unknown id has to throw before anything is altered; the next line checks that the
        // monster is still the Zombie.
        Assert.Throws<InvalidOperationException>(() => arena.Battle.ChangeMonster(m, "Nobody"));
        Assert.Equal("Zombie", m.MasterId);
    }

    [Fact]
    public void On_a_copy_of_the_battle_summons_and_changes_answer_empty_and_change_nothing()
    {
        var arena = Arena.Create();
        var summoner = arena.Add(Arena.Mon("Ogre", actions: Wait));
        var copy = (GameMaster.BattleScene)arena.Battle.Clone();
        var twin = copy.StageMonsters.Single();

        var summoned = Util.ToObject<MonsterActionEvent>(JsonData.Parse("""{"Type": "MonsterSkillSummon", "Amount": 2}""")).Do(copy, twin);
        var changed = copy.ChangeMonster(twin, "Zombie");

        // Both calls return a message with Type 0, and neither the copy nor the source battle may
        // gain or change a monster.
        Assert.Equal((0, 0), (summoned.Type, changed.Type));
        Assert.Single(copy.StageMonsters);
        Assert.Equal("Ogre", twin.MasterId);
        Assert.Single(arena.Row);
        Assert.Equal("Ogre", summoner.MasterId);
    }

    /// <summary>
    /// The delta is added to one: in a boss battle 100 HP becomes 100 * (1 + 0.5) = 150. In a
    /// normal battle the same record loses its boss flag and stays at 100.
    /// </summary>
    [Theory]
    [InlineData("Normal", false, 100)]
    [InlineData("Boss", true, 150)]
    public void A_boss_keeps_its_flag_and_extra_delta_only_in_a_boss_battle(string battleType, bool boss, int hp)
    {
        var arena = Arena.Create(battleType: battleType);
        arena.Run.Root.Deltas["BossExtraDelta"] = 0.5;
        var m = arena.Add();

        arena.Battle.ChangeMonster(m, "마왕Final");

        Assert.Equal(boss, m.Boss);
        Assert.Equal(hp, m.MaxHP);
    }

    [Fact]
    public void Change_others_turns_each_listed_living_monster()
    {
        var arena = Arena.Create();
        var me = arena.Add("Ogre");
        var slime = arena.Add(Arena.Mon("Slime"));
        var deadSlime = arena.Add(Arena.Mon("Slime"));
        deadSlime.Dead = true;

        // The two lists pair up by position, Slime with Zombie and Ogre with Bat. The doer is an
        // Ogre, so it is changed too, while the dead Slime is skipped.
        Run(arena, me, """{"Type": "MonsterChangeOthers", "TargetMonsterIds": ["Slime", "Ogre"], "ChangeToIds": ["Zombie", "Bat"]}""");

        Assert.Equal(["Bat", "Zombie", "Slime"], arena.Row.Select(m => m.MasterId));
        Assert.Same(slime, arena.Row[1]);
    }

    [Fact]
    public void Focus_actions_answer_the_monster_named_by_its_decimal_id()
    {
        var arena = Arena.Create();
        var m = arena.Add();

        var focus = BattleAct(arena, "FocusMonster", m.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(GMEvent.MonsterFocused, (GMEvent)focus.Type);
        Assert.Same(m, focus[MsgKey.Info]);
        // An id that matches no monster gives an answer with null Info and no exception; only text
        // that is not a number throws, as the next line shows.
        Assert.Null(BattleAct(arena, "CancelFocusMonster", 12345)[MsgKey.Info]);
        Assert.Throws<FormatException>(() => arena.Battle.FocusMonsterAction(new() { [MsgKey.MonsterId] = "x1" }));
    }

    /// <summary>
    /// Anything other than "FocusMonster" falls through to cancelling, so a misspelt action name
    /// would go unnoticed here.
    /// </summary>
    private static GameMessage BattleAct(Arena arena, string action, object id) => action switch
    {
        "FocusMonster" => arena.Battle.FocusMonster(new() { [MsgKey.MonsterId] = id }),
        _ => arena.Battle.CancelFocusMonster(new() { [MsgKey.MonsterId] = id }),
    };
}
