/*
 * Checks how a User's HP, maximum HP, mana and shield change and which messages answer those
 * changes. The tests build a user through UserFixtures.NewUser, call an operation, then compare
 * the message's kind, its entries or the fields and GameStat counters left on the user. The
 * table-driven test passes operation names through Run, so a table row and a switch arm belong
 * together. Describe also serves the item and purse tests, so a change to its format reaches their
 * expected strings too.
 */
using Core;
using static Core.Tests.Users.UserFixtures;

namespace Core.Tests.Users;

public class UserHealthTests
{
    /// <summary>
    /// A static constructor runs once, before HealthOperations is read or a test instance is made.
    /// </summary>
    static UserHealthTests() => Util.InitJsonMapper();

    /// <summary>
    /// The first text must match an arm of Run exactly, and the last lists entries in message
    /// order. Fractions are shares: RecoverHP(0.26) adds 0.26 * 20 = 5.2, rounded to 5, while
    /// DamageMaxHP(0.5,1) takes half of the 8 missing HP plus 1, which is 5. DamageMaxHP(0,10) also
    /// pulls HP down from 12 to the new maximum of 10.
    /// </summary>
    public static TheoryData<string, GMEvent, string> HealthOperations => new()
    {
        // user starts at HP 12 / MaxHP 20 / OriginalHP 25, MP 3 / MaxMP 10, shield 4
        { "DamageOnHP(-15)", GMEvent.UserDamaged, "HP=-3 MaxHP=20 Damage=-15" },
        { "RecoverHP(100)", GMEvent.UserHPRecovered, "HP=20 MaxHP=20 Def=4" },
        { "RecoverHP(-2)", GMEvent.UserHPRecovered, "HP=10 MaxHP=20 Def=4" },
        { "RecoverHP(0.26)", GMEvent.UserHPRecovered, "HP=17 MaxHP=20 Def=4" },
        { "RecoverMaxHP(3)", GMEvent.UserMaxHPRecovered, "HP=12 MaxHP=23 OriginalHP=25" },
        { "RecoverMaxHP(9)", GMEvent.UserMaxHPRecovered, "HP=12 MaxHP=25 OriginalHP=25" },
        { "RecoverMaxHP(0.1)", GMEvent.UserMaxHPRecovered, "HP=12 MaxHP=22 OriginalHP=25" },
        { "IncreaseMaxHP(5,false)", GMEvent.UserMaxHPIncreased, "HP=17 MaxHP=25 OriginalHP=30 Def=4" },
        { "IncreaseMaxHP(5,true)", GMEvent.UserMaxHPIncreased, "HP=12 MaxHP=25 OriginalHP=30 Def=4" },
        { "DamageMaxHP(0.5,1)", GMEvent.UserMaxHPDamaged, "Damage=5 HP=12 MaxHP=15 OriginalHP=25" },
        { "DamageMaxHP(0,10)", GMEvent.UserMaxHPDamaged, "Damage=10 HP=10 MaxHP=10 OriginalHP=25" },
        { "RecoverMP(4)", GMEvent.UserMPRecovered, "MP=7 MaxMP=10" },
        { "RecoverMP(40)", GMEvent.UserMPRecovered, "MP=10 MaxMP=10" },
        { "IncreaseMaxMP(2)", GMEvent.UserMaxMPIncreased, "MP=5 MaxMP=12" },
        { "SpendMana(3)", GMEvent.SpendMana, "MaxMP=10 MP=0" },
        { "CreateUserHPMsg", GMEvent.UpdateUserHP, "HP=12 MaxHP=20 OriginalHP=25 Def=4" },
    };

    [Theory]
    [MemberData(nameof(HealthOperations))]
    public void Operation_answers_its_kind_with_the_values_after_the_change(string op, GMEvent kind, string values)
    {
        var (user, scene) = NewUser(hp: 12, maxHP: 20, mp: 3, shield: 4);
        // NewUser sets OriginalHP to maxHP, so 25 is set afterwards to leave RecoverMaxHP room: 20
        // + 3 gives 23, while 20 + 9 stops at 25.
        user.OriginalHP = 25;

        var msg = Run(user, scene, op);

        Assert.Equal(kind, (GMEvent)msg.Type);
        Assert.Equal(values, Describe(msg));
    }

    /// <summary>
    /// An unknown name throws, so a mistyped table row fails instead of testing nothing.
    /// </summary>
    private static GameMessage Run(User user, GameMaster.Scene scene, string op) => op switch
    {
        "DamageOnHP(-15)" => user.DamageOnHP(-15),
        "RecoverHP(100)" => user.RecoverHP(100),
        "RecoverHP(-2)" => user.RecoverHP(-2),
        "RecoverHP(0.26)" => user.RecoverHP(0.26),
        "RecoverMaxHP(3)" => user.RecoverMaxHP(3),
        "RecoverMaxHP(9)" => user.RecoverMaxHP(9),
        "RecoverMaxHP(0.1)" => user.RecoverMaxHP(0.1),
        "IncreaseMaxHP(5,false)" => user.IncreaseMaxHP(5, false),
        "IncreaseMaxHP(5,true)" => user.IncreaseMaxHP(5, true),
        "DamageMaxHP(0.5,1)" => user.DamageMaxHP(0.5, 1),
        "DamageMaxHP(0,10)" => user.DamageMaxHP(0, 10),
        "RecoverMP(4)" => user.RecoverMP(4),
        "RecoverMP(40)" => user.RecoverMP(40),
        "IncreaseMaxMP(2)" => user.IncreaseMaxMP(2),
        "SpendMana(3)" => user.SpendMana(3, scene),
        "CreateUserHPMsg" => user.CreateUserHPMsg(),
        _ => throw new ArgumentException(op),
    };

    /// <summary>The message's entries in order, as key=value.</summary>
    internal static string Describe(GameMessage msg) => string.Join(" ", msg.Select(kv => $"{kv.Key}={kv.Value}"));

    /// <summary>
    /// A zero amount gives a message of type 0 with no entries or children, and no RecoverHp count
    /// is left in GameStat.
    /// </summary>
    [Fact]
    public void Recovering_nothing_answers_empty_and_counts_nothing()
    {
        var (user, _) = NewUser(hp: 5);

        var msg = user.RecoverHP(0);

        Assert.Equal(0, msg.Type);
        Assert.Empty(msg);
        Assert.Empty(msg.GetChildren());
        Assert.Empty(user.GameStat);
    }

    /// <summary>
    /// HP stops at 20 although 18 + 7 is 25, yet the counter takes the full 7 and not the 2 points
    /// gained.
    /// </summary>
    [Fact]
    public void Recovering_counts_the_asked_amount_even_past_the_maximum()
    {
        var (user, _) = NewUser(hp: 18, maxHP: 20);

        user.RecoverHP(7);

        Assert.Equal(20, user.HP);
        Assert.Equal(7, user.GameStat["RecoverHp"]);
    }

    [Fact]
    public void Healing_to_full_while_bleeding_clears_the_bleed_with_the_overlay()
    {
        var (user, _) = NewUser(hp: 15, maxHP: 20);
        user.Bleed = 3;

        var msg = user.RecoverHP(10);

        // The messages nest: the recovery holds the bleed-cleared message, which in turn holds the
        // one with the displayed text, "The bleeding has stopped."
        var cleared = Assert.Single(msg.GetChildren());
        Assert.Equal(GMEvent.UserBleedCleared, (GMEvent)cleared.Type);
        Assert.Equal("출혈이 멎었습니다.", Assert.Single(cleared.GetChildren())[MsgKey.Text]);
        Assert.Equal(0, user.Bleed);
    }

    /// <summary>
    /// 5 + 10 reaches 15 of 20, so the bleed stays at 3 and no child message is added.
    /// </summary>
    [Fact]
    public void Healing_short_of_full_leaves_the_bleed()
    {
        var (user, _) = NewUser(hp: 5, maxHP: 20);
        user.Bleed = 3;

        Assert.Empty(user.RecoverHP(10).GetChildren());
        Assert.Equal(3, user.Bleed);
    }

    /// <summary>
    /// The ratio applies to the missing HP. Half of 5 is 2.5 and becomes 2, while half of 7 is 3.5
    /// and becomes 4; the first row rules out rounding halves up, the second rules out truncation.
    /// </summary>
    [Theory]
    [InlineData(5, 0.5, 2)]
    [InlineData(7, 0.5, 4)]
    [InlineData(3, 0.5, 2)]
    public void Max_HP_damage_rounds_half_to_even(int missing, double ratio, int expected)
    {
        var (user, _) = NewUser(hp: 20 - missing, maxHP: 20);

        var msg = user.DamageMaxHP(ratio, 0);

        Assert.Equal(expected, msg[MsgKey.Damage]);
        Assert.Equal(20 - expected, user.MaxHP);
    }

    /// <summary>
    /// Of 10 damage the shield takes 4 and HP the other 6, so HP ends at 14. The outer message has
    /// type 0 and only carries the two children, shield first. LastShield keeps the 4 the shield
    /// held before it broke.
    /// </summary>
    [Fact]
    public void Damage_larger_than_the_shield_breaks_it_and_the_rest_hits_HP()
    {
        var (user, scene) = NewUser(hp: 20, shield: 4);

        var msg = user.Damaged(-10, scene);

        Assert.Equal(0, msg.Type);
        Assert.Equal([GMEvent.UserShieldDamaged, GMEvent.UserDamaged], Kinds(msg));
        Assert.Equal("Damage=4 Shield=0", Describe(msg.GetChildren()[0]));
        Assert.Equal("HP=14 MaxHP=20 Damage=-6", Describe(msg.GetChildren()[1]));
        Assert.Equal((0, 4), (user.Shield, user.LastShield));
        Assert.Equal(1, user.GameStat["OnShieldBreak"]);
    }

    /// <summary>
    /// The shield drops from 4 to 1 and does not break, so OnShieldBreak is not counted. The HP
    /// child is still sent, with Damage=0.
    /// </summary>
    [Fact]
    public void Damage_the_shield_absorbs_leaves_it_and_deals_nothing_to_HP()
    {
        var (user, scene) = NewUser(hp: 20, shield: 4);

        var msg = user.Damaged(-3, scene);

        Assert.Equal("Damage=3 Shield=1", Describe(msg.GetChildren()[0]));
        Assert.Equal("HP=20 MaxHP=20 Damage=0", Describe(msg.GetChildren()[1]));
        Assert.False(user.GameStat.ContainsKey("OnShieldBreak"));
    }

    /// <summary>
    /// With no shield there is no shield child. HP falls to 5 - 9 = -4 without being clamped at
    /// zero, and Dead stays false.
    /// </summary>
    [Fact]
    public void Damage_without_shield_goes_to_HP_without_death_test()
    {
        var (user, scene) = NewUser(hp: 5, shield: 0);

        var msg = user.Damaged(-9, scene);

        Assert.Equal([GMEvent.UserDamaged], Kinds(msg));
        Assert.Equal(-4, user.HP);
        Assert.False(user.Dead);
    }

    [Fact]
    public void Spending_more_mana_than_held_is_refused_and_changes_nothing()
    {
        var (user, scene) = NewUser(mp: 2);
        // A non-zero earlier value makes it visible if a refused spend overwrites LastManaSpent.
        user.LastManaSpent = 1;

        var e = Assert.Throws<RuleRefusal>(() => user.SpendMana(3, scene));

        Assert.Equal(RuleRefusal.NotEnoughMP, e.Message);
        Assert.Equal((2, 1), (user.MP, user.LastManaSpent));
        Assert.Empty(user.GameStat);
    }

    /// <summary>
    /// The ManaSpent counter rises by 1 for the spend, not by the 4 mana; the amount is kept in
    /// LastManaSpent.
    /// </summary>
    [Fact]
    public void Spending_mana_notes_the_amount_and_raises_one_event()
    {
        var (user, scene) = NewUser(mp: 5);

        user.SpendMana(4, scene);

        Assert.Equal(4, user.LastManaSpent);
        Assert.Equal(1, user.GameStat["ManaSpent"]);
    }
}
