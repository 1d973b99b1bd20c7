/*
 * Checks the card operations that need a user: transforming, setting up from a master, and
 * equipping or removing runes. They share one concern, the user's card buffs, which must lie on
 * the card exactly once afterwards and must not leak into the base values reported by the rune
 * messages. BuffedUser supplies a user with one started buff, and each test makes its own card.
 */
using Core;
using static Core.Tests.Users.UserFixtures;

namespace Core.Tests.Users;

public class CardUserOperationTests
{
    static CardUserOperationTests() => Util.InitJsonMapper();

    /// <summary>A user whose started card buff adds 10 attack to every card.</summary>
    private static (User user, UserScene scene, UserCardBuff cardBuff) BuffedUser()
    {
        var (user, scene) = NewUser();
        var cardBuff = new UserCardBuff { Target = "All", Buff = JsonData.Parse("{\"Stat\": {\"Atk\": 10}}") };
        // Builds _buff, which the tests compare against. The cards are made later, so they do not
        // carry the buff until an operation or the test itself lays it on.
        cardBuff.OnStart(new GameMessage(), user);
        user.CardBuffs.Add(cardBuff);
        return (user, scene, cardBuff);
    }

    private static MasterCard Promoted(int runeCount) => new()
    {
        Id = "C9", OriginType = "Knight", Grade = 2, Tier = 2, Atk = 20, Rcv = 4, Element = EElement.Fire, RuneCount = runeCount,
    };

    [Fact]
    public void Transforming_counts_the_new_master_as_gained_and_lays_the_user_buffs_again()
    {
        var (user, _, cardBuff) = BuffedUser();
        var card = Card(1);
        var rune = Rune();
        card.RuneSlots![0] = rune;
        card.RuneSlots![1] = Rune("Lost");

        // The new master has one rune slot, so the rune in slot 0 is kept and the one in slot 1 is
        // dropped. Attack becomes 20 from the master plus 10 from the buff, while the card keeps
        // its own Water element although the master is Fire.
        var msg = card.TransformTo(Promoted(1), user);

        Assert.Equal(GMEvent.CardPromoted, (GMEvent)msg.Type);
        Assert.Contains("C9", user.addedCardIds);
        Assert.Same(cardBuff._buff, Assert.Single(card.BaseBuffs!));
        Assert.Equal(30, card.Attack);
        Assert.Equal((int)EElement.Water, card.Element);
        Assert.Equal(new[] { rune }, card.RuneSlots);
    }

    [Fact]
    public void Setup_with_a_user_lays_its_buffs_and_takes_the_master_element_for_minus_one()
    {
        var (user, _, _) = BuffedUser();
        var card = Card(1);

        // An element of -1 means the master's own, here Fire. Setup alone does not record the card
        // as gained, unlike TransformTo.
        card.SetupFromMaster(Promoted(2), user, -1);

        Assert.Equal((int)EElement.Fire, card.Element);
        Assert.Equal(30, card.Attack);
        Assert.Empty(user.addedCardIds);
    }

    [Fact]
    public void Equipping_and_unequipping_take_the_buffs_off_and_lay_them_again_once()
    {
        var (user, scene, cardBuff) = BuffedUser();
        var card = Card(1);
        // Laid by hand so that the card starts out buffed, at 5 + 10 attack.
        card.AddBaseBuff(cardBuff._buff!);
        var rune = new Rune { MasterID = "R1", RuneStat = new() { ["Atk"] = 2.0 } };

        var equipped = card.EquipRune(rune, user);
        var removed = card.UnEquipRune(scene, 0, out var taken);

        Assert.Equal(0, equipped[MsgKey.Index]);
        // This is 5 + 2 from the rune without the buff's 10, because the buffs are off while the
        // value is taken; after unequipping it is 5 again.
        Assert.Equal(7.0, equipped[MsgKey.Atk]);
        Assert.Equal([GMEvent.CardBuffRemoved, GMEvent.CardBuffAdded], Kinds(equipped));
        Assert.Same(rune, taken);
        Assert.Equal(5.0, removed[MsgKey.Atk]);
        Assert.Equal(15, card.Attack);
        Assert.Equal([GMEvent.CardBuffRemoved, GMEvent.CardBuffAdded], Kinds(removed));
        // A buff laid again without first being taken off would appear twice here.
        Assert.Same(cardBuff._buff, Assert.Single(card.BaseBuffs!));
    }

    [Fact]
    public void Equipping_into_a_chosen_slot()
    {
        var (user, _, _) = BuffedUser();
        var card = Card(1);

        var msg = card.EquipRune(Rune(), 1, user);

        // Slot 0 is empty too, so the index shows that the chosen slot wins over the first free
        // one.
        Assert.Equal(1, msg[MsgKey.Index]);
        Assert.NotNull(card.RuneSlots![1]);
    }

    [Fact]
    public void Rune_requirements_give_way_to_the_ignoring_ability()
    {
        var user = new User();
        var card = Card(1);
        var master = new MasterRune { Req = new() { ["Tier"] = JsonData.Parse("{\"gte\": 3}") } };

        // The fixture's card falls short of Tier 3; the same call passes below once the user has
        // the ability.
        Assert.False(card.CanEquipRune(master, user));
        user.AddAbility(Ability(User.UserAbilityType.IgnoreRuneEquipReq, 1));
        Assert.True(card.CanEquipRune(master, user));
    }
}
