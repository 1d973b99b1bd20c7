/*
 * Pins conditions that look at where a card lies, at the user's values, at the turn's damage and
 * last draw, and at the elements in the slots. Place and Fill arrange the battle that
 * ConditionFixture provides, and the inherited Check then parses the condition and tests it
 * against a card. The rows come in pairs around a limit or a place, so each threshold is fixed
 * from both sides where it matters. Arrangement has to come first, since the answer depends on the
 * battle's state when Check runs.
 */
namespace Core.Tests.Skills;

public class CardSkillConditionTests : ConditionFixture
{
    /// <summary>Puts the card where the word says, with other cards around it.</summary>
    private Card Place(string where)
    {
        // The two empty slots must exist before the indexed writes below; "hand1" would otherwise
        // be out of range.
        Battle.Hands.AddRange([null, null]);
        var card = _arena.NewCard();
        // Filler cards occupy the field, hand, deck and used pile, so a condition that only asks
        // whether a pile has some card would give wrong answers.
        for (int i = 0; i < 3; i++)
            Battle.fields[i] = _arena.NewCard();
        Battle.Hands[0] = _arena.NewCard();
        Battle.deck.Add(_arena.NewCard());
        Battle.used.Add(_arena.NewCard());
        // Runs after the fillers, because the field and hand cases replace one of them. There is
        // no default case: "nowhere" leaves the card out of every pile, which is the wanted state
        // for that row.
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

    /// <summary>
    /// Order is a zero-based slot number, and leaving it out accepts any slot. With Order 3 a card
    /// in slot 2 gives false, and with Order 0 a card in hand slot 1 does too.
    /// </summary>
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

    /// <summary>
    /// Both options include the limit: MP 3 passes "Under" 3 and "Over" 3. HP and MP default to
    /// "Under", shield to "Over". Half of MaxHP 45 is 22.5, yet HP 22 passes "Over" and 23 fails
    /// "Under", so the limit is cut to 22. For shield a Ratio is not scaled by MaxHP: a shield of 0
    /// passes both ways with 0.5, so the limit there is 0.
    /// </summary>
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
        // The four values are assigned from left to right, so MaxHP is in place before HP.
        var u = _arena.User;
        (u.MaxHP, u.HP, u.Shield, u.MP) = (45, hp, shield, mp);
        Assert.Equal(expected, Check(json, _arena.NewCard()));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void NoDamageInThisTurn_reads_the_turn_counter(int damage, bool expected)
    {
        // The counter is written directly instead of playing an attack, so only the reading of it
        // is tested: 0 holds and 1 already fails.
        Battle.DamageInThisTurn = damage;
        Assert.Equal(expected, Check("{\"Type\": \"NoDamageInThisTurn\"}", _arena.NewCard()));
    }

    /// <summary>
    /// The tested card is made with the default element, which the rows show to be Fire. A false
    /// SameElement fails even on a matching draw, and a null draw leaves LastDraw unset, which also
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(false, EElement.Fire, false)]
    [InlineData(true, EElement.Fire, true)]
    [InlineData(true, EElement.Water, false)]
    [InlineData(true, null, false)]
    public void CheckLastDraw_needs_SameElement_and_a_draw_of_the_card_element(bool same, EElement? drawn, bool expected)
    {
        if (drawn is { } e)
            Battle.LastDraw = _arena.NewCard(e);
        // The flag is spelled out by hand because a C# bool formats as "True" or "False", which is
        // not valid JSON.
        Assert.Equal(expected, Check($"{{\"Type\": \"CheckLastDraw\", \"SameElement\": {(same ? "true" : "false")}}}", _arena.NewCard()));
    }

    /// <summary>Slots as letters: F Fire, W Water, E Earth, D Dark, "." empty.</summary>
    private void Fill(List<Card?> slots, string letters)
    {
        slots.Clear();
        // A letter outside the known ones becomes a Dark card instead of failing, so a typing
        // error in a row would go unnoticed here.
        foreach (var ch in letters)
            slots.Add(ch == '.' ? null : _arena.NewCard(ch switch { 'F' => EElement.Fire, 'W' => EElement.Water, 'E' => EElement.Earth, _ => EElement.Dark }));
    }

    /// <summary>
    /// CheckAllElement passes on three different elements and fails on FFW; "Hand" makes it read
    /// the hand in place of the field. CheckAllSameElement skips empty slots but needs a card, so
    /// "F.F" holds and "..." does not. With "IncludeHands" the hand must match too: a hand with no
    /// slots passes, while ".." has slots but no card and fails.
    /// </summary>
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
        // Fill clears each list first, so slots already in the battle do not take part in the
        // count.
        Fill(Battle.fields, field);
        Fill(Battle.Hands, hand);
        Assert.Equal(expected, Check(json, _arena.NewCard()));
    }
}
