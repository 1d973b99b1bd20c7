using Core.Tests.Monsters;
using Checker = Core.GameMaster.BattleScene.CardSkillConditionChecker;

namespace Core.Tests.Skills;

public class CardSkillConditionTests
{
    static CardSkillConditionTests() => Util.InitJsonMapper();

    private readonly Arena _arena = Arena.Create();

    private GameMaster.BattleScene Battle => _arena.Battle;

    private bool Check(string json, Card card) => Util.ToObject<Checker>(JsonData.Parse(json)).Check(card, Battle);

    /// <summary>Puts the card where the word says, with other cards around it.</summary>
    private Card Place(string where)
    {
        Battle.Hands.AddRange([null, null]);
        var card = _arena.NewCard();
        for (int i = 0; i < 3; i++)
            Battle.fields[i] = _arena.NewCard();
        Battle.Hands[0] = _arena.NewCard();
        Battle.deck.Add(_arena.NewCard());
        Battle.used.Add(_arena.NewCard());
        switch (where)
        {
            case "field0": Battle.fields[0] = card; break;
            case "field2": Battle.fields[2] = card; break;
            case "hand0": Battle.Hands[0] = card; break;
            case "hand1": Battle.Hands[1] = card; break;
            case "deck": Battle.deck.Add(card); break;
            case "used": Battle.used.Add(card); break;
            case "vanished": Battle.VanishedCards.Add(card); break;
        }
        return card;
    }

    public static TheoryData<string, string, bool> Places => new()
    {
        { "{\"Type\": \"InField\"}", "field0", true }, { "{\"Type\": \"InField\"}", "hand0", false },
        { "{\"Type\": \"InField\", \"Order\": 2}", "field2", true }, { "{\"Type\": \"InField\", \"Order\": 2}", "field0", false },
        { "{\"Type\": \"InField\", \"Order\": 3}", "field2", false },
        { "{\"Type\": \"InHand\"}", "hand1", true }, { "{\"Type\": \"InHand\", \"Order\": 0}", "hand1", false },
        { "{\"Type\": \"InHand\", \"Order\": 0}", "hand0", true }, { "{\"Type\": \"InHand\"}", "deck", false },
        { "{\"Type\": \"InDeck\"}", "deck", true }, { "{\"Type\": \"InDeck\"}", "used", false },
        { "{\"Type\": \"InUsed\"}", "used", true }, { "{\"Type\": \"InUsed\"}", "nowhere", false },
        { "{\"Type\": \"CheckCardVanished\"}", "vanished", true }, { "{\"Type\": \"CheckCardVanished\"}", "deck", false },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Place_conditions_find_the_card_in_its_pile_or_slot(string json, string where, bool expected) =>
        Assert.Equal(expected, Check(json, Place(where)));

    public static TheoryData<string, int, int, int, bool> UserValues => new()
    {
        // condition, HP (MaxHP 45), shield, MP, expected
        { "{\"Type\": \"CheckUserHp\", \"Ratio\": 0.5}", 22, 0, 0, true },
        { "{\"Type\": \"CheckUserHp\", \"Ratio\": 0.5}", 23, 0, 0, false },
        { "{\"Type\": \"CheckUserHp\", \"Ratio\": 0.5, \"Option\": \"Under\"}", 23, 0, 0, false },
        { "{\"Type\": \"CheckUserHp\", \"Ratio\": 0.5, \"Option\": \"Over\"}", 22, 0, 0, true },
        { "{\"Type\": \"CheckUserHp\", \"Ratio\": 0.5, \"Option\": \"Over\"}", 21, 0, 0, false },
        { "{\"Type\": \"CheckUserHp\", \"Value\": 30, \"Option\": \"Over\"}", 30, 0, 0, true },
        { "{\"Type\": \"CheckUserHp\", \"Value\": 30}", 31, 0, 0, false },
        { "{\"Type\": \"CheckUserShield\", \"Ratio\": 0.5}", 1, 0, 0, true },
        { "{\"Type\": \"CheckUserShield\", \"Ratio\": 0.5}", 1, 7, 0, true },
        { "{\"Type\": \"CheckUserShield\", \"Value\": 5}", 1, 4, 0, false },
        { "{\"Type\": \"CheckUserShield\", \"Value\": 5}", 1, 5, 0, true },
        { "{\"Type\": \"CheckUserShield\", \"Value\": 5, \"Option\": \"Under\"}", 1, 6, 0, false },
        { "{\"Type\": \"CheckUserShield\", \"Ratio\": 0.5, \"Option\": \"Under\"}", 1, 6, 0, false },
        { "{\"Type\": \"CheckUserShield\", \"Ratio\": 0.5, \"Option\": \"Under\"}", 1, 0, 0, true },
        { "{\"Type\": \"CheckUserMp\", \"Value\": 3}", 1, 0, 3, true },
        { "{\"Type\": \"CheckUserMp\", \"Value\": 3}", 1, 0, 4, false },
        { "{\"Type\": \"CheckUserMp\", \"Value\": 3, \"Option\": \"Over\"}", 1, 0, 2, false },
        { "{\"Type\": \"CheckUserMp\", \"Value\": 3, \"Option\": \"Over\"}", 1, 0, 3, true },
    };

    [Theory]
    [MemberData(nameof(UserValues))]
    public void User_conditions_compare_against_their_threshold(string json, int hp, int shield, int mp, bool expected)
    {
        var u = _arena.User;
        (u.MaxHP, u.HP, u.Shield, u.MP) = (45, hp, shield, mp);
        Assert.Equal(expected, Check(json, _arena.NewCard()));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void NoDamageInThisTurn_reads_the_turn_counter(int damage, bool expected)
    {
        Battle.DamageInThisTurn = damage;
        Assert.Equal(expected, Check("{\"Type\": \"NoDamageInThisTurn\"}", _arena.NewCard()));
    }

    [Theory]
    [InlineData(false, EElement.Fire, false)]
    [InlineData(true, EElement.Fire, true)]
    [InlineData(true, EElement.Water, false)]
    [InlineData(true, null, false)]
    public void CheckLastDraw_needs_SameElement_and_a_draw_of_the_card_element(bool same, EElement? drawn, bool expected)
    {
        if (drawn is { } e)
            Battle.LastDraw = _arena.NewCard(e);
        Assert.Equal(expected, Check($"{{\"Type\": \"CheckLastDraw\", \"SameElement\": {(same ? "true" : "false")}}}", _arena.NewCard()));
    }

    /// <summary>Slots as letters: F Fire, W Water, E Earth, D Dark, "." empty.</summary>
    private void Fill(List<Card?> slots, string letters)
    {
        slots.Clear();
        foreach (var ch in letters)
            slots.Add(ch == '.' ? null : _arena.NewCard(ch switch { 'F' => EElement.Fire, 'W' => EElement.Water, 'E' => EElement.Earth, _ => EElement.Dark }));
    }

    [Theory]
    [InlineData("{\"Type\": \"CheckAllElement\"}", "FFW", "", false)]
    [InlineData("{\"Type\": \"CheckAllElement\"}", "FWD", "", true)]
    [InlineData("{\"Type\": \"CheckAllElement\"}", "F.WD", "", true)]
    [InlineData("{\"Type\": \"CheckAllElement\", \"Hand\": true}", "FWD", "FFW", false)]
    [InlineData("{\"Type\": \"CheckAllElement\", \"Hand\": true}", "", "FE.W", true)]
    [InlineData("{\"Type\": \"CheckAllSameElement\"}", "FFF", "W", true)]
    [InlineData("{\"Type\": \"CheckAllSameElement\"}", "F.F", "", true)]
    [InlineData("{\"Type\": \"CheckAllSameElement\"}", "...", "", false)]
    [InlineData("{\"Type\": \"CheckAllSameElement\"}", "FFW", "", false)]
    [InlineData("{\"Type\": \"CheckAllSameElement\", \"IncludeHands\": true}", "FFF", "", true)]
    [InlineData("{\"Type\": \"CheckAllSameElement\", \"IncludeHands\": true}", "FFF", "..", false)]
    [InlineData("{\"Type\": \"CheckAllSameElement\", \"IncludeHands\": true}", "FFF", "F.F", true)]
    [InlineData("{\"Type\": \"CheckAllSameElement\", \"IncludeHands\": true}", "FFF", "FW", false)]
    [InlineData("{\"Type\": \"CheckAllSameElement\", \"IncludeHands\": true}", "FFF", "W", false)]
    public void Element_conditions_count_the_elements_of_the_slots(string json, string field, string hand, bool expected)
    {
        Fill(Battle.fields, field);
        Fill(Battle.Hands, hand);
        Assert.Equal(expected, Check(json, _arena.NewCard()));
    }

    [Theory]
    [InlineData("{\"Type\": \"CheckTargetCardStat\", \"Target\": \"Left\", \"Stat\": \"Atk\", \"Control\": \"All\"}", true)]
    [InlineData("{\"Type\": \"CheckTargetCardStat\", \"Target\": \"Left\", \"Stat\": \"Atk\"}", false)]
    [InlineData("{\"Type\": \"CheckTargetCardStat\", \"Target\": \"Others\", \"Stat\": \"Atk\"}", true)]
    [InlineData("{\"Type\": \"CheckTargetCardStat\", \"Target\": \"Others\", \"Stat\": \"Atk\", \"Control\": \"All\"}", false)]
    [InlineData("{\"Type\": \"CheckTargetCardStat\", \"Target\": \"Others\", \"Stat\": \"Atk\", \"Stnd\": \"Under\"}", true)]
    [InlineData("{\"Type\": \"CheckTargetCardStat\", \"Target\": \"Right\", \"Stat\": \"Atk\", \"Stnd\": \"Under\"}", false)]
    [InlineData("{\"Type\": \"CheckTargetCardStat\", \"Stat\": \"Atk\", \"Control\": \"All\"}", false)]
    [InlineData("{\"Type\": \"CheckTargetCardStat\", \"Target\": \"Me\", \"Control\": \"All\"}", false)]
    [InlineData("{\"Type\": \"CheckTargetCardElement\", \"Target\": \"Right\"}", true)]
    [InlineData("{\"Type\": \"CheckTargetCardElement\", \"Target\": \"Others\", \"Control\": \"All\"}", false)]
    [InlineData("{\"Type\": \"CheckTargetCardElement\", \"Target\": \"Others\", \"Element\": 1}", true)]
    [InlineData("{\"Type\": \"CheckTargetCardElement\", \"Target\": \"Left\", \"Control\": \"All\", \"Element\": 4}", true)]
    [InlineData("{\"Type\": \"CheckTargetCardElement\", \"Target\": \"Left\", \"Element\": 4}", false)]
    [InlineData("{\"Type\": \"CheckTargetCardElement\", \"Control\": \"All\"}", false)]
    public void Target_card_conditions_test_the_cards_the_word_selects(string json, bool expected)
    {
        // caster Fire atk 10 in slot 0, a Fire card of attack 10 in slot 1, a Water card of attack 0 in slot 2
        var caster = _arena.Field(0, EElement.Fire);
        _arena.Field(1, EElement.Fire);
        _arena.Field(2, EElement.Water, atk: 0);
        Assert.Equal(expected, Check(json, caster));
    }

    [Theory]
    [InlineData("[]", new Combination[0], true)]
    [InlineData("[]", new[] { Combination.Fire }, false)]
    [InlineData("[\"Water\", \"Fire\"]", new[] { Combination.Three, Combination.Fire }, true)]
    [InlineData("[\"Water\"]", new[] { Combination.Fire }, false)]
    [InlineData("[\"Water\"]", new Combination[0], false)]
    public void CheckCombination_looks_for_a_listed_combination_or_none(string combos, Combination[] current, bool expected)
    {
        Battle.CurrentCombos.AddRange(current.Select(c => new CombinationInfo { Type = c }));
        Assert.Equal(expected, Check($"{{\"Type\": \"CheckCombination\", \"Combos\": {combos}}}", _arena.NewCard()));
    }

    [Theory]
    [InlineData(2, "GT", true)]
    [InlineData(3, "GT", false)]
    [InlineData(3, "GTE", true)]
    [InlineData(4, "GTE", false)]
    [InlineData(3, "EQ", true)]
    [InlineData(0, "LT", false)]
    public void CheckEnemyCount_counts_live_monsters_with_flyers_and_friends(int value, string control, bool expected)
    {
        _arena.Add();
        _arena.Add()["Fly"] = 1;
        _arena.Add()["Friend"] = true;
        _arena.Add().Dead = true;
        Assert.Equal(expected, Check($"{{\"Type\": \"CheckEnemyCount\", \"Value\": {value}, \"Control\": \"{control}\"}}", _arena.NewCard()));
    }

    [Theory]
    [InlineData("KILL", 2, "GTE", true)]
    [InlineData("KILL", 2, "GT", false)]
    [InlineData("KILL", 1, "GT", true)]
    [InlineData("KILL", 2, "LT", true)]
    [InlineData("KILL", 1, "EQ", false)]
    [InlineData("NONE", 0, "EQ", true)]
    [InlineData("NONE", 1, "GTE", false)]
    public void CheckCardRecord_compares_the_card_count(string key, int value, string control, bool expected)
    {
        var card = _arena.NewCard();
        card.AddRecord("KILL", 2);
        var json = $"{{\"Type\": \"CheckCardRecord\", \"Key\": \"{key}\", \"Value\": {value}, \"Control\": \"{control}\"}}";
        Assert.Equal(expected, Check(json, card));
        Assert.Equal([(double)value], Util.ToObject<Checker>(JsonData.Parse(json)).GetValueString());
    }

    [Theory]
    [InlineData(false, 5, 0, false)]
    [InlineData(true, 5, 5, true)]
    [InlineData(true, 4, 5, false)]
    public void CheckRuneExtra_holds_only_inside_a_rune_skill(bool active, int extra, int value, bool expected)
    {
        var card = _arena.NewCard();
        if (active)
            card.ActiveRune = new Rune { ExtraValue = extra };
        Assert.Equal(expected, Check($"{{\"Type\": \"CheckRuneExtra\", \"Value\": {value}}}", card));
    }

    [Theory]
    [InlineData(50, 40, true)]
    [InlineData(40, 40, false)]
    public void CheckTargetBigger_compares_the_card_target_with_the_user(int monsterHp, int userHp, bool expected)
    {
        var card = _arena.Field(0);
        Assert.False(Check("{\"Type\": \"CheckTargetBigger\"}", card));
        _arena.Add(hp: monsterHp);
        _arena.User.HP = userHp;
        Assert.Equal(expected, Check("{\"Type\": \"CheckTargetBigger\"}", card));
    }

    [Fact]
    public void CheckTargetBigger_draws_for_a_random_targeting_card_every_time_it_is_tested()
    {
        var card = _arena.Field(0, tags: "{\"RandomTarget\": 1}");
        _arena.Add(hp: 10);
        _arena.Add(hp: 500);
        var before = _arena.Peek();
        Check("{\"Type\": \"CheckTargetBigger\"}", card);
        Check("{\"Type\": \"CheckTargetBigger\"}", card);
        Assert.Equal(2, _arena.DrawsSince(before));
    }

    [Fact]
    public void Conditions_other_than_the_record_give_no_description_values()
    {
        var names = typeof(Checker).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(Checker)) && !t.IsAbstract).ToList();
        Assert.Equal(20, names.Count);
        foreach (var type in names.Where(t => t.Name != "CheckCardRecord"))
            Assert.Empty(((Checker)Activator.CreateInstance(type)!).GetValueString());
    }
}
