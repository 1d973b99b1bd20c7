/*
 * Pins how battle conditions written as JSON answer for a given card. The tests prepare the arena
 * that comes with ConditionFixture, pass the condition text and a card to the inherited Check, and
 * compare the answer. Many rows sit on a boundary: equal values, empty selections, missing fields
 * or absent records. Some tests look past the answer, at the random numbers drawn or at the values
 * a condition offers for descriptions.
 */
using Checker = Core.GameMaster.BattleScene.CardSkillConditionChecker;

namespace Core.Tests.Skills;

public class CardSkillBattleConditionTests : ConditionFixture
{
    /// <summary>
    /// The caster has no left neighbour, so "Left" selects nothing: "All" then holds and the
    /// default, which needs one match, does not. A missing Target or Stat fails even with "All".
    /// Equal attack passes the default standard but is not "Under", so 10 against 10 fails there.
    /// Without an Element the caster's own is compared.
    /// </summary>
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
        // Attack 0 and a second element make the two other cards disagree, which separates "one
        // matches" from "All match" for both stat and element.
        _arena.Field(2, EElement.Water, atk: 0);
        Assert.Equal(expected, Check(json, caster));
    }

    /// <summary>
    /// An empty list means "no combination at all", so it fails as soon as one is current. A filled
    /// list needs just one overlap: Fire alone satisfies Water or Fire, even with Three beside it.
    /// </summary>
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

    /// <summary>
    /// Four monsters are added and one is dead, so the count is 3. It stands on the left of the
    /// comparison: GT with 2 asks 3 &gt; 2 and holds, GTE with 4 asks 3 &gt;= 4 and fails.
    /// </summary>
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
        // Flying does not remove a monster from this count, although the enemy target words do
        // skip flyers.
        _arena.Add()["Fly"] = 1;
        _arena.Add()["Friend"] = true;
        _arena.Add().Dead = true;
        Assert.Equal(expected, Check($"{{\"Type\": \"CheckEnemyCount\", \"Value\": {value}, \"Control\": \"{control}\"}}", _arena.NewCard()));
    }

    /// <summary>
    /// The card holds 2 under KILL. LT passes at 2 against 2, so it includes equality here, while
    /// GT does not. A key that was never recorded reads as 0, which is why NONE equals 0.
    /// </summary>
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
        // The description value is the configured threshold, not the card's record, and it is
        // given whether or not the condition holds.
        Assert.Equal([(double)value], Util.ToObject<Checker>(JsonData.Parse(json)).GetValueString());
    }

    /// <summary>
    /// Without an active rune even a threshold of 0 fails, so a missing rune is not treated as an
    /// extra value of 0. With one, 5 meets 5 and 4 does not.
    /// </summary>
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
        // Tested before any monster exists: with no target the condition is false rather than an
        // error. The monster must be added after this line.
        Assert.False(Check("{\"Type\": \"CheckTargetBigger\"}", card));
        _arena.Add(hp: monsterHp);
        _arena.User.HP = userHp;
        Assert.Equal(expected, Check("{\"Type\": \"CheckTargetBigger\"}", card));
    }

    /// <summary>
    /// Each test of the condition picks a target anew and uses up one random number. Caching the
    /// pick would change the random sequence of the battle, so the answers are ignored and only the
    /// draws are counted.
    /// </summary>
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
        // Pins the number of concrete conditions, so that a new one is noticed and the loop cannot
        // pass on an empty list.
        Assert.Equal(20, names.Count);
        // Instances are made without JSON, so each condition needs a parameterless constructor and
        // must cope with unset fields here.
        foreach (var type in names.Where(t => t.Name != "CheckCardRecord"))
            Assert.Empty(((Checker)Activator.CreateInstance(type)!).GetValueString());
    }
}
