/*
 * Pins Util.CheckValue, which decides whether a named value meets a condition written in JSON: a
 * bare value, a list, or an object with comparison keys such as gt. Holder supplies plain members
 * of several types, and the later tests pass a Card instead. A card is checked in two ways, cast
 * to object or typed as Card, and the two treat odd conditions differently. The rows are the rule
 * book: a change in how a value is converted or a key is chosen flips one of them.
 */
using Core;
using static Core.Tests.Cards.CardFixtures;

namespace Core.Tests.Cards;

public class CheckValueTests
{
    static CheckValueTests() => Util.InitJsonMapper();

    /// <summary>
    /// Mixes fields with one property, Hp, so the lookup by name has to find both kinds of member.
    /// </summary>
    public class Holder
    {
        public int Level = 3;
        public double Ratio = 1.5;
        public EElement Element = EElement.Water;
        public List<string> Keywords = ["Cursed", "Heavy"];
        public string Name = "Bob";
        public bool Flag;
        public long Big = 5;
        public int Hp { get; set; } = 10;
    }

    /// <summary>
    /// One comparison key decides: with lte 3 and gt 9, Level 3 passes on lte alone. An object
    /// without a known key, such as ne, fails. Text "3" is converted to a number, and true counts
    /// as 1, which is not 3. Name, Flag and Big pass whatever the condition says, as their types
    /// are not compared, while a missing member fails.
    /// </summary>
    [Theory]
    [InlineData("Level", "3", true)]
    [InlineData("Level", "4", false)]
    [InlineData("Level", "{\"gt\": 2}", true)]
    [InlineData("Level", "{\"gt\": 3}", false)]
    [InlineData("Level", "{\"gte\": 3}", true)]
    [InlineData("Level", "{\"lt\": 3}", false)]
    [InlineData("Level", "{\"lte\": 3, \"gt\": 9}", true)]
    [InlineData("Level", "{\"ne\": 4}", false)]
    [InlineData("Level", "2.5", false)]
    [InlineData("Level", "3.5", false)]
    [InlineData("Level", "{\"lt\": 3.5}", true)]
    [InlineData("Level", "\"3\"", true)]
    [InlineData("Level", "true", false)]
    [InlineData("Hp", "{\"gte\": 10}", true)]
    [InlineData("Ratio", "1.5", true)]
    [InlineData("Ratio", "{\"gt\": 1}", true)]
    [InlineData("Ratio", "1", false)]
    [InlineData("Element", "1", true)]
    [InlineData("Element", "{\"lt\": 1}", false)]
    [InlineData("Name", "{\"gt\": 100}", true)]
    [InlineData("Flag", "true", true)]
    [InlineData("Big", "99", true)]
    [InlineData("Missing", "1", false)]
    public void Member_checks(string member, string condition, bool expected) =>
        Assert.Equal(expected, Util.CheckValue(new Holder(), member, JsonData.Parse(condition)));

    /// <summary>
    /// A bare text passes when the list holds it; an array passes only when the list holds none of
    /// its texts, so an empty array passes. A leading "!" makes no difference in either form, and a
    /// number passes.
    /// </summary>
    [Theory]
    [InlineData("\"Cursed\"", true)]
    [InlineData("\"!Cursed\"", true)]
    [InlineData("\"Blessed\"", false)]
    [InlineData("[\"Cursed\"]", false)]
    [InlineData("[\"!Cursed\"]", false)]
    [InlineData("[\"Blessed\"]", true)]
    [InlineData("[\"Blessed\", \"Cursed\"]", false)]
    [InlineData("[]", true)]
    [InlineData("3", true)]
    public void Text_list_checks(string condition, bool expected) =>
        Assert.Equal(expected, Util.CheckValue(new Holder(), "Keywords", JsonData.Parse(condition)));

    [Fact]
    public void Level_two_and_a_half_rounds_to_even()
    {
        // The expected 2.5 is rounded to the nearest even integer, 2, and so equals Level. The
        // same rule turns 3.5 into 4.
        var holder = new Holder { Level = 2 };
        Assert.True(Util.CheckValue(holder, "Level", JsonData.Parse("2.5")));
    }

    /// <summary>
    /// Text is parsed, so unreadable text gives a FormatException, while a list can't be converted
    /// at all and gives an InvalidCastException. Enum members compare by number, so the name
    /// "Water" fails where 1 is accepted.
    /// </summary>
    [Theory]
    [InlineData("Level", "\"abc\"", typeof(FormatException))]
    [InlineData("Level", "[1]", typeof(InvalidCastException))]
    [InlineData("Ratio", "{\"gt\": \"x\"}", typeof(FormatException))]
    [InlineData("Element", "\"Water\"", typeof(FormatException))]
    public void An_expected_value_that_is_no_number_is_an_error(string member, string condition, Type error) =>
        Assert.Throws(error, () => Util.CheckValue(new Holder(), member, JsonData.Parse(condition)));

    [Theory]
    [InlineData("Thorns", "{\"gt\": 100}", true)]
    [InlineData("Nothing", "1", false)]
    [InlineData("Tier", "{\"gte\": 3}", false)]
    [InlineData("Attack", "{\"gte\": 7}", true)]
    public void A_card_is_checked_on_its_members_else_on_its_keys(string name, string condition, bool expected)
    {
        // The cast to object selects the general check. Thorns exists only as a map key, so its
        // presence is enough and 1 passes "gt 100". Attack and Tier are compared by value: 7 meets
        // "gte 7", and Tier fails "gte 3".
        var card = Card(tags: "{\"Thorns\": 1}");
        Assert.Equal(expected, Util.CheckValue((object)card, name, JsonData.Parse(condition)));
    }

    /// <summary>
    /// The Card form differs from the object form: text after gt raises no error and the check
    /// passes, and the text "7" does not equal an attack of 7. Block reads the recovery of 5 here,
    /// and an unknown key such as over fails.
    /// </summary>
    [Theory]
    [InlineData("Recover", "{\"gte\": 3}", 3, true)]
    [InlineData("Recover", "{\"gte\": 3}", 2, false)]
    [InlineData("Rcv", "2", 2, true)]
    [InlineData("Attack", "{\"lt\": 8}", 0, true)]
    [InlineData("Attack", "{\"gt\": \"x\"}", 0, true)]
    [InlineData("Attack", "\"7\"", 0, false)]
    [InlineData("Block", "{\"eq\": 5}", 5, true)]
    [InlineData("Rcv", "{\"over\": 1}", 5, false)]
    public void Card_stat_checks(string stat, string condition, int rcv, bool expected) =>
        Assert.Equal(expected, Util.CheckValue(Card(atk: 7, rcv: rcv), stat, JsonData.Parse(condition)));
}
