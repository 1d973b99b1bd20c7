/*
 * Checks the two ailments a user can carry, bleed and poison. Bleed lowers the maximum HP towards
 * the current HP and cannot kill, while poison deals damage to the shield and then to HP, and can.
 * In both, a tick uses the full value first and only then lets resistance weaken it, clearing the
 * ailment when nothing is left. Describe turns a message's values into text for comparison, and
 * Kinds lists its children in order.
 */
using Core;
using static Core.Tests.Users.UserFixtures;
using static Core.Tests.Users.UserHealthTests;
using AbilityType = Core.User.UserAbilityType;

namespace Core.Tests.Users;

public class UserAilmentTests
{
    static UserAilmentTests() => Util.InitJsonMapper();

    /// <summary>
    /// Compared with the whole text of the overlay, so a change to the wording or the line break in
    /// the game must be repeated here.
    /// </summary>
    private const string BleedStart = "출혈이 시작되었습니다.\n턴마다 최대 체력이 감소합니다.";

    [Fact]
    public void First_bleed_shows_the_start_text_and_more_bleed_does_not()
    {
        var (user, _) = NewUser();

        // The text belongs to the step from no bleed to some; the second call finds 2 already
        // there and only adds 3.
        var first = user.AddBleed(2);
        var more = user.AddBleed(3);

        Assert.Equal("Bleed=2", Describe(first));
        Assert.Equal(BleedStart, Assert.Single(first.GetChildren())[MsgKey.Text]);
        Assert.Equal(GMEvent.TextOverlay, (GMEvent)first.GetChildren()[0].Type);
        Assert.Empty(more.GetChildren());
        Assert.Equal(5, user.Bleed);
    }

    [Theory]
    [InlineData(5, 2, 3)]
    [InlineData(2, 5, 0)]
    public void Recovering_bleed_never_goes_below_zero(int bleed, int n, int left)
    {
        var (user, _) = NewUser();
        user.Bleed = bleed;

        var msg = user.RecoverBleed(n);

        Assert.Equal(GMEvent.UserBleedRecovered, (GMEvent)msg.Type);
        Assert.Equal($"Bleed={left} Amount={n}", Describe(msg));
    }

    [Theory]
    [InlineData(3, false, true)]
    [InlineData(3, true, false)]
    [InlineData(0, false, false)]
    public void Clearing_bleed_shows_the_stop_text_only_when_it_bled_and_is_not_silent(int bleed, bool silent, bool text)
    {
        var (user, _) = NewUser();
        user.Bleed = bleed;

        // The message is sent even when there was no bleed; only the text child depends on the old
        // value and on silent.
        var msg = user.ClearBleed(silent);

        Assert.Equal("Bleed=0", Describe(msg));
        Assert.Equal(text ? 1 : 0, msg.GetChildren().Count);
        Assert.Equal(0, user.Bleed);
    }

    [Fact]
    public void Bleed_lowers_the_maximum_to_the_current_HP_and_then_stops()
    {
        var (user, _) = NewUser(hp: 20, maxHP: 22);
        user.Bleed = 5;

        var msg = user.BleedDamaged();

        Assert.Equal(GMEvent.UserBleedDamaged, (GMEvent)msg.Type);
        // A bleed of 5 finds only 22 - 20 = 2 to take, so Damage is 2. OriginalHP is the maximum
        // before the tick. With the maximum now equal to the current HP, the bleed has nothing
        // left to take and is cleared.
        Assert.Equal("Bleed=5 Damage=2 HP=20 MaxHP=20 OriginalHP=22", Describe(msg));
        Assert.Equal([GMEvent.UserBleedCleared], Kinds(msg));
        Assert.Equal((20, 20, 0), (user.HP, user.MaxHP, user.Bleed));
    }

    [Fact]
    public void Bleed_never_kills_even_at_one_HP()
    {
        var (user, _) = NewUser(hp: 1, maxHP: 30);
        user.Bleed = 50;

        user.BleedDamaged();

        // The maximum stops at the current HP of 1, however large the bleed is.
        Assert.Equal((1, 1), (user.HP, user.MaxHP));
        Assert.False(user.Dead);
    }

    [Fact]
    public void Bleed_resistance_weakens_the_bleed_after_the_tick()
    {
        var (user, _) = NewUser(hp: 10, maxHP: 30);
        user.Bleed = 5;
        user.AddAbility(Ability(AbilityType.BleedResist, 0.5));

        var msg = user.BleedDamaged();

        // The tick takes the full 5, from 30 to 25. Half of the bleed is then resisted, and the
        // remaining 2.5 is stored as 2.
        Assert.Equal(5, msg[MsgKey.Damage]);
        Assert.Equal([GMEvent.UserBleedChanged], Kinds(msg));
        Assert.Equal("Bleed=2", Describe(msg.GetChildren()[0]));
        Assert.Equal((25, 2), (user.MaxHP, user.Bleed));
    }

    [Fact]
    public void Bleed_resisted_to_nothing_clears()
    {
        var (user, _) = NewUser(hp: 10, maxHP: 30);
        user.Bleed = 1;
        user.AddAbility(Ability(AbilityType.BleedResist, 0.5));

        var msg = user.BleedDamaged();

        // Half of 1 comes to 0 as a whole number, so the change is reported first and the clearing
        // follows.
        Assert.Equal([GMEvent.UserBleedChanged, GMEvent.UserBleedCleared], Kinds(msg));
    }

    [Fact]
    public void Poisoning_adds_and_names_the_source_when_there_is_one()
    {
        var (user, _) = NewUser();

        var plain = user.Poisoned(2, (Monster?)null);
        var sourced = user.Poisoned(3, new Monster { Id = 77 });

        Assert.Equal("Poison=2", Describe(plain));
        // Poison is the new total, 2 + 3, and MonsterId is present only when a monster is given.
        Assert.Equal("Poison=5 MonsterId=77", Describe(sourced));
        Assert.Equal(GMEvent.UserPoisoned, (GMEvent)sourced.Type);
    }

    /// <summary>
    /// The message keeps the unclamped result, 2 - 5 = -3, while the user's own Poison ends at 0. A
    /// result of zero or less adds the cleared child.
    /// </summary>
    [Theory]
    [InlineData(5, 2, "Poison=3 Amount=2", 3, false)]
    [InlineData(2, 5, "Poison=-3 Amount=5", 0, true)]
    public void Recovering_poison_answers_the_raw_value_and_clears_at_zero(int poison, int n, string values, int left, bool cleared)
    {
        var (user, _) = NewUser();
        user.Poison = poison;

        var msg = user.RecoverPoison(n);

        Assert.Equal(values, Describe(msg));
        Assert.Equal(left, user.Poison);
        Assert.Equal(cleared ? [GMEvent.UserPoisonCleared] : [], Kinds(msg));
        // Enumerates the child's own values: this clearing carries none, unlike a direct
        // ClearPoison, which answers Poison=0.
        if (cleared)
            Assert.Empty(msg.GetChildren()[0]);
    }

    [Fact]
    public void Clearing_poison_answers_zero()
    {
        var (user, _) = NewUser();
        user.Poison = 4;

        Assert.Equal("Poison=0", Describe(user.ClearPoison(true)));
        Assert.Equal(0, user.Poison);
    }

    /// <summary>
    /// Damage equals the poison before resistance. With 4 and a resistance of 0.5, the hit is 4 and
    /// 2 remains; with 1, nothing remains and the poison is cleared. The UserPoisoned child is sent
    /// even when resistance changed nothing.
    /// </summary>
    [Theory]
    [InlineData(4, 0.5, 4, 2, false)]
    [InlineData(1, 0.5, 1, 0, true)]
    [InlineData(4, 0.0, 4, 4, false)]
    public void Poison_deals_its_value_then_resistance_weakens_it(int poison, double resist, int damage, int left, bool cleared)
    {
        var (user, _) = NewUser(hp: 20);
        user.Poison = poison;
        if (resist > 0)
            user.AddAbility(Ability(AbilityType.PoisonResist, resist));

        var msg = user.PoisonDamaged();

        Assert.Equal(GMEvent.UserPoisonDamaged, (GMEvent)msg.Type);
        Assert.Equal($"Amount={poison} Damage={damage} HP={20 - damage}", Describe(msg));
        Assert.Equal(cleared ? [GMEvent.UserPoisoned, GMEvent.UserPoisonCleared] : [GMEvent.UserPoisoned], Kinds(msg));
        Assert.Equal($"Poison={left}", Describe(msg.GetChildren()[0]));
        Assert.Equal(left, user.Poison);
    }

    [Fact]
    public void Poison_hits_the_shield_first()
    {
        var (user, _) = NewUser(hp: 20, shield: 3);
        user.Poison = 5;

        var msg = user.PoisonDamaged();

        Assert.Equal([GMEvent.UserShieldDamaged, GMEvent.UserPoisoned], Kinds(msg));
        Assert.Equal("Damage=3 Shield=0", Describe(msg.GetChildren()[0]));
        // Damage counts only what reaches HP: 5 less the 3 held by the shield.
        Assert.Equal(2, msg[MsgKey.Damage]);
        Assert.Equal(18, user.HP);
    }

    [Fact]
    public void Poison_that_empties_HP_kills_without_clearing()
    {
        var (user, _) = NewUser(hp: 3);
        user.Poison = 3;
        // Full resistance brings the poison to 0, which would normally clear it, but the user is
        // dead by then and UserDead takes the place of the clearing.
        user.AddAbility(Ability(AbilityType.PoisonResist, 1));

        var msg = user.PoisonDamaged();

        Assert.True(user.Dead);
        Assert.Equal([GMEvent.UserPoisoned, GMEvent.UserDead], Kinds(msg));
    }
}
