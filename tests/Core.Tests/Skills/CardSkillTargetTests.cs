/*
 * Pins how target words turn into lists of cards or monsters. Card tests describe the slots as a
 * string of letters, build a card for each letter, call CardSkillUtil.GetTargetCards and turn the
 * picked cards back into letters for comparison. Monster tests use Stage to fill an arena and
 * compare the picked monsters with the staged ones by index. Words are case-sensitive, and an
 * unknown one selects nothing instead of failing.
 */
using Core.Tests.Monsters;

namespace Core.Tests.Skills;

public class CardSkillTargetTests
{
    static CardSkillTargetTests() => Util.InitJsonMapper();

    /// <summary>
    /// Letters name cards: A Fire blocker, B Water shielder "Heavy" 1, C Earth healer "Heavy" -1, D Fire,
    /// E Wild, F Dark, X a caster outside the list; "." is an empty slot.
    /// </summary>
    private static readonly Dictionary<char, (EElement Element, EDefenceType Defence, string? Tags)> Specs = new()
    {
        ['A'] = (EElement.Fire, EDefenceType.Block, null),
        ['B'] = (EElement.Water, EDefenceType.Shield, "{\"Heavy\": 1}"),
        ['C'] = (EElement.Earth, EDefenceType.Heal, "{\"Heavy\": -1}"),
        ['D'] = (EElement.Fire, EDefenceType.Heal, null),
        ['E'] = (EElement.Wild, EDefenceType.Heal, null),
        ['F'] = (EElement.Dark, EDefenceType.Heal, null),
        ['X'] = (EElement.Fire, EDefenceType.Heal, null),
    };

    /// <summary>
    /// Builds new cards on each call, so a buff put on a card in one test does not reach another.
    /// </summary>
    private static Dictionary<char, Card> Cards() => Specs.ToDictionary(l => l.Key, l =>
    {
        var master = Battle.BattleFixture.Card(l.Key.ToString(), l.Value.Element, rcv: 3);
        master.DefenceType = l.Value.Defence;
        if (l.Value.Tags != null)
            master.Tags = Util.JsonDataToDic(JsonData.Parse(l.Value.Tags));
        // The letter is passed as the card's number, so 'A' gets the id "65"; Letters relies on
        // this to turn ids back into letters.
        return new Card(l.Key, master);
    });

    private static string Letters(List<Card> cards) => string.Concat(cards.Select(c => (char)int.Parse(c.Id!)));

    /// <summary>
    /// Neighbour words look at the very next slot: in "A.C" nothing is right of A, while "LeftAll"
    /// of C still reaches A. A caster outside the list acts as if it stood before slot 0, so
    /// "Right" is the first slot and "RightAll" the whole list. "SameElement" leaves out the
    /// caster, and Wild does not count as Fire. A tag word needs a positive value and "!" an absent
    /// one, so C with "Heavy" at -1 matches neither.
    /// </summary>
    public static TheoryData<string, char, string, string> CardWords => new()
    {
        { "ABC", 'B', "Me", "B" }, { "ABC", 'B', "Self", "B" }, { "ABC", 'X', "Me", "X" },
        { "ABC", 'B', "All", "ABC" }, { "A.C", 'B', "Fields", "AC" }, { "ABC", 'B', "Others", "AC" },
        { "ABC", 'B', "Left", "A" }, { "ABC", 'B', "Right", "C" }, { "ABC", 'B', "Adjacent", "AC" }, { "ABC", 'B', "Adj", "AC" },
        { "ABC", 'B', "LeftAll", "A" }, { "ABC", 'B', "RightAll", "C" }, { "ABC", 'B', "AdjacentAndSelf", "ABC" },
        { "ABC", 'A', "Left", "" }, { "ABC", 'C', "Right", "" }, { "ABC", 'A', "LeftAll", "" }, { "ABC", 'A', "RightAll", "BC" },
        { "ABC", 'C', "AdjAndSelf", "BC" }, { "ABC", 'A', "AdjAndSelf", "AB" },
        // empty slots between cards
        { "A.C", 'A', "Right", "" }, { "A.C", 'A', "Adjacent", "" }, { "A.C", 'C', "Left", "" }, { "A.C", 'C', "LeftAll", "A" },
        { "A.C", 'A', "AdjacentAndSelf", "A" }, { ".B.", 'B', "Others", "" },
        // caster absent from the list
        { "ABC", 'X', "Right", "A" }, { "ABC", 'X', "Adjacent", "A" }, { "ABC", 'X', "Left", "" }, { "ABC", 'X', "LeftAll", "" },
        { "ABC", 'X', "RightAll", "ABC" }, { "ABC", 'X', "AdjacentAndSelf", "XA" }, { "ABC", 'X', "Others", "ABC" },
        { ".BC", 'X', "Right", "" }, { "", 'X', "Right", "" }, { "", 'X', "Me", "X" },
        // elements, defences and keys
        { "ABCDEF", 'A', "Fire", "AD" }, { "ABCDEF", 'A', "Water", "B" }, { "ABCDEF", 'A', "Earth", "C" },
        { "ABCDEF", 'A', "SameElement", "D" }, { "ABCDEF", 'X', "SameElement", "AD" }, { "EF", 'E', "Fire", "" },
        { "ABCD", 'A', "Block", "A" }, { "ABCD", 'A', "Blocker", "A" }, { "ABCD", 'A', "Shield", "B" }, { "ABCD", 'A', "Shielder", "B" },
        { "ABCD", 'A', "Heavy", "B" }, { "ABCD", 'A', "!Heavy", "AD" }, { "ABCD", 'A', "Nothing", "" }, { "ABCD", 'A', "fire", "" },
    };

    [Theory]
    [MemberData(nameof(CardWords))]
    public void Card_words_select_from_the_slots_seen_from_the_caster(string slots, char caster, string word, string expected)
    {
        var cards = Cards();
        var list = slots.Select(ch => ch == '.' ? null : cards[ch]).ToList();
        // A copy taken before the call, to show afterwards that selecting neither reorders nor
        // changes the caller's slots.
        var before = list.ToList();

        var picked = CardSkillUtil.GetTargetCards(list, cards[caster], word);

        Assert.Equal(expected, Letters(picked));
        Assert.Equal(before, list);
    }

    [Fact]
    public void Element_words_read_the_current_element_with_buffs()
    {
        var cards = Cards();
        // A was built as Fire, so it can only be selected beside B if the word reads the buffed
        // element and not the master card.
        cards['A'].AddBuff(new Buff { Stat = new() { ["Element"] = (int)EElement.Water } });
        Assert.Equal("AB", Letters(CardSkillUtil.GetTargetCards([cards['A'], cards['B']], cards['X'], "Water")));
    }

    private static (Arena Arena, List<Monster> Monsters) Stage(params (int Hp, int MaxHp)[] monsters)
    {
        var arena = Arena.Create();
        var list = monsters.Select(m =>
        {
            // Added with its maximum first and lowered afterwards, so that HP and maximum can
            // differ and give a ratio.
            var monster = arena.Add(hp: m.MaxHp);
            monster.HP = m.Hp;
            // The list is built at once; a lazy sequence would add the monsters again each time it
            // was walked.
            return monster;
        }).ToList();
        return (arena, list);
    }

    [Fact]
    public void Enemy_words_skip_dead_and_flying_monsters()
    {
        var (arena, m) = Stage((10, 10), (10, 10), (10, 10), (10, 10));
        m[1].Dead = true;
        m[2]["Fly"] = 1;

        // m[1] is dead and m[2] flies, so the two ends remain, in the order they were added.
        Assert.Equal([m[0], m[3]], CardSkillUtil.GetTargetEnemies(arena.Battle, "All"));
        Assert.Empty(CardSkillUtil.GetTargetEnemies(arena.Battle, "all"));
        Assert.Empty(CardSkillUtil.GetTargetEnemies(arena.Battle, "Nothing"));
    }

    [Fact]
    public void Random_draws_one_number_per_call_over_candidates_and_none_without()
    {
        var (arena, m) = Stage((10, 10), (10, 10), (10, 10));
        var before = arena.Peek();
        // A peek gives a separate copy of the random state, so this predicts the pick without
        // using up a number of the battle; otherwise the count below would be 2.
        var expected = m[arena.Peek().GetUniformRange(0, 3)];

        Assert.Equal([expected], CardSkillUtil.GetTargetEnemies(arena.Battle, "Random"));
        Assert.Equal(1, arena.DrawsSince(before));

        foreach (var monster in m)
            monster.Dead = true;
        // Taken again after the first pick. With no candidate left there must be no draw, or the
        // later random numbers would shift.
        before = arena.Peek();
        Assert.Empty(CardSkillUtil.GetTargetEnemies(arena.Battle, "Random"));
        Assert.Equal(0, arena.DrawsSince(before));
    }

    [Fact]
    public void LeastHpRatio_picks_the_first_of_equal_ratios()
    {
        // The ratios are 0.8, 0.5, 0.5 and 0.75, so the second monster wins the tie by order. The
        // last one has the lowest HP, 3, but not the lowest ratio.
        var (arena, m) = Stage((8, 10), (5, 10), (10, 20), (3, 4));
        Assert.Equal([m[1]], CardSkillUtil.GetTargetEnemies(arena.Battle, "LeastHpRatio"));
    }

    [Fact]
    public void AttackTarget_asks_the_battle_without_a_card_and_LastDamaged_keeps_a_dead_monster()
    {
        var (arena, m) = Stage((10, 10), (10, 10));
        // The target is stored as the monster's id, not its position in the list.
        arena.Battle.targetMonsterNum = m[1].Id;
        Assert.Equal([m[1]], CardSkillUtil.GetTargetEnemies(arena.Battle, "AttackTarget"));
        // Must run before the hit below: until a monster has been damaged, this word selects
        // nothing.
        Assert.Empty(CardSkillUtil.GetTargetEnemies(arena.Battle, "LastDamaged"));

        // 50 damage against 10 HP kills the monster, yet the word still returns it, unlike "All"
        // and "Random", which skip the dead.
        arena.Battle.DamageMonster(m[0], 50, (int)EElement.Wild, out _, false);
        Assert.True(m[0].Dead);
        Assert.Equal([m[0]], CardSkillUtil.GetTargetEnemies(arena.Battle, "LastDamaged"));
    }
}
