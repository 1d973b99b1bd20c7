/*
 * Checks the user-wide card buff, which picks cards by Target and lays one shared buff object on
 * them. The definition in Buff is only data until OnStart builds _buff from it with an id from the
 * user; OnStart also lays it on the user's matching cards, and Apply does so for a single card.
 * Because the cards hold the same object, its remaining life is shared between them.
 */
using Core;
using static Core.Tests.Users.UserFixtures;
using CardEvent = Core.GameMaster.CardEvent;

namespace Core.Tests.Users;

public class UserCardBuffTests
{
    static UserCardBuffTests() => Util.InitJsonMapper();

    /// <summary>
    /// The defaults give Atk 6 and Rcv 4, the numbers that the stat targets below are compared
    /// with.
    /// </summary>
    private static Card CardWith(EElement element = EElement.Water, EDefenceType defence = EDefenceType.Block, int tier = 1,
        int rcv = 4) => new(1, new MasterCard
    {
        Id = "C1", Grade = 1, Tier = tier, Atk = 6, Rcv = rcv, Element = element, DefenceType = defence, RuneCount = 1,
    });

    /// <summary>
    /// A stat name as target asks for a value strictly above CheckValue: Atk 6 passes 5 but not 6.
    /// Rcv=0 and Tier0 need exactly zero, Earth does not accept Wild, and ShieldHealType takes
    /// either of two defence types.
    /// </summary>
    public static TheoryData<string, double, Card, bool> Targets => new()
    {
        { "All", 0, CardWith(), true },
        { "Fire", 0, CardWith(EElement.Fire), true },
        { "Fire", 0, CardWith(EElement.Water), false },
        { "Water", 0, CardWith(EElement.Water), true },
        { "Earth", 0, CardWith(EElement.Earth), true },
        { "Earth", 0, CardWith(EElement.Wild), false },
        { "BlockType", 0, CardWith(defence: EDefenceType.Block), true },
        { "BlockType", 0, CardWith(defence: EDefenceType.Shield), false },
        { "ShieldType", 0, CardWith(defence: EDefenceType.Shield), true },
        { "ShieldHealType", 0, CardWith(defence: EDefenceType.Heal), true },
        { "ShieldHealType", 0, CardWith(defence: EDefenceType.Shield), true },
        { "ShieldHealType", 0, CardWith(defence: EDefenceType.Block), false },
        { "Tier0", 0, CardWith(tier: 0), true },
        { "Tier0", 0, CardWith(tier: 1), false },
        { "Rcv=0", 0, CardWith(rcv: 0), true },
        { "Rcv=0", 0, CardWith(rcv: 3), false },
        { "Atk", 5, CardWith(), true },
        { "Atk", 6, CardWith(), false },
        { "HitCount", 0.5, CardWith(), true },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Target_picks_cards_by_element_defence_tier_or_stat(string target, double check, Card card, bool expected)
    {
        Assert.Equal(expected, new UserCardBuff { Target = target, CheckValue = check }.IsTarget(card));
    }

    [Fact]
    public void Starting_builds_the_buff_once_with_the_next_buff_id_and_lays_it_on_matching_cards_each_time()
    {
        var (user, scene) = NewUser();
        var fire = Card(1, EElement.Fire);
        var water = Card(2, EElement.Water);
        user.AddCard(scene, fire, false, true);
        user.AddCard(scene, water, false, true);
        // A known start for the ids: the buff takes 5 and the counter moves to 6. The second
        // OnStart must not draw another.
        user.buffIdGen = 5;
        var cardBuff = new UserCardBuff { Target = "Fire", Buff = JsonData.Parse("{\"Stat\": {\"Atk\": 2}}") };
        var msg = new GameMessage();

        cardBuff.OnStart(msg, user);
        cardBuff.OnStart(new GameMessage(), user);

        Assert.Equal("UserCardBuff", cardBuff.Type);
        Assert.Equal(5, cardBuff._buff!.Id);
        Assert.Same(cardBuff._buff, cardBuff.CardBuff);
        Assert.Equal(6, user.buffIdGen);
        Assert.Equal([GMEvent.CardBuffAdded], Kinds(msg));
        // Starting twice lays the same object twice, and both count: 5 + 2 + 2 = 9 attack.
        Assert.Equal([cardBuff._buff, cardBuff._buff], fire.BaseBuffs!);
        Assert.Empty(water.BaseBuffs!);
        Assert.Equal(9, fire.Attack);
    }

    /// <summary>
    /// Without either key the trigger is Invalid, so no event ages the buff. Life alone implies
    /// TurnPassed, and a trigger that is written is kept even without Life.
    /// </summary>
    [Theory]
    [InlineData("{\"Stat\": {\"Atk\": 1}}", CardEvent.Invalid)]
    [InlineData("{\"Stat\": {\"Atk\": 1}, \"Life\": 3}", CardEvent.TurnPassed)]
    [InlineData("{\"Stat\": {\"Atk\": 1}, \"LifeTrigger\": \"Attack\"}", CardEvent.Attack)]
    public void A_buff_written_without_life_keys_never_ages(string buff, CardEvent trigger)
    {
        var cardBuff = new UserCardBuff { Target = "All", Buff = JsonData.Parse(buff) };

        cardBuff.OnStart(new GameMessage(), new User());

        Assert.Equal(trigger, cardBuff._buff!.LifeTrigger);
    }

    [Fact]
    public void A_lifeless_buff_outlasts_every_turn()
    {
        var (user, scene) = NewUser();
        var card = Card(1);
        user.AddCard(scene, card, false, true);
        new UserCardBuff { Target = "All", Buff = JsonData.Parse("{\"Stat\": {\"Atk\": 1}}") }.OnStart(new GameMessage(), user);
        var battle = new GameMaster.BattleScene();

        // Several turns are run because a default life of a turn or so would only show after the
        // first.
        for (int turn = 0; turn < 5; turn++)
            card.OnBattleEvent(new GameMessage(), battle, CardEvent.TurnPassed);

        Assert.Single(card.BaseBuffs!);
    }

    /// <summary>
    /// Both cards hold the same object, so the first card's turn takes Life from 2 to 1 and the
    /// second's from 1 to 0. The card whose event uses up the life drops the buff, while the first
    /// still carries it although Life is 0.
    /// </summary>
    [Fact]
    public void A_shared_timed_buff_ages_once_per_card_it_lies_on()
    {
        var (user, scene) = NewUser();
        var first = Card(1);
        var second = Card(2);
        user.AddCard(scene, first, false, true);
        user.AddCard(scene, second, false, true);
        var cardBuff = new UserCardBuff
        {
            Target = "All",
            Buff = JsonData.Parse("{\"Stat\": {\"Atk\": 1}, \"Life\": 2, \"LifeTrigger\": \"TurnPassed\"}"),
        };
        cardBuff.OnStart(new GameMessage(), user);
        var battle = new GameMaster.BattleScene();

        first.OnBattleEvent(new GameMessage(), battle, CardEvent.TurnPassed);
        second.OnBattleEvent(new GameMessage(), battle, CardEvent.TurnPassed);

        Assert.Equal(0, cardBuff._buff!.Life);
        Assert.Single(first.BaseBuffs!);
        Assert.Empty(second.BaseBuffs!);
    }

    [Fact]
    public void Applying_lays_the_built_buff_only_on_targets_and_nothing_before_start()
    {
        var cardBuff = new UserCardBuff { Target = "Fire", Buff = JsonData.Parse("{\"Stat\": {\"Atk\": 1}}") };
        var fire = Card(1, EElement.Fire);
        var msg = new GameMessage();

        // Nothing is built before OnStart, so there is no buff to lay and the message stays empty.
        cardBuff.Apply(msg, fire);
        Assert.Empty(msg.GetChildren());

        // This user has no cards, so the call only builds the buff and leaves the laying to Apply.
        cardBuff.OnStart(new GameMessage(), new User());
        cardBuff.Apply(msg, fire);
        cardBuff.Apply(msg, Card(2, EElement.Earth));

        // A single child is expected, because the Earth card does not match the Fire target.
        Assert.Equal([GMEvent.CardBuffAdded], Kinds(msg));
        Assert.Same(cardBuff._buff, Assert.Single(fire.BaseBuffs!));
    }

    [Fact]
    public void Read_by_its_type_name_from_master_data()
    {
        var cardBuff = Util.ToObject<UserCardBuff>(JsonData.Parse(
            "{\"Type\": \"UserCardBuff\", \"Target\": \"Atk\", \"CheckValue\": 3, \"Buff\": {\"Stat\": {\"Rcv\": 1}}}"));

        Assert.Equal(("Atk", 3.0), (cardBuff.Target, cardBuff.CheckValue));
        // Reading fills in only the definition; the buff itself waits for OnStart, which needs a
        // user to supply the id.
        Assert.Null(cardBuff._buff);
        Assert.True(cardBuff.Buff!.ContainsKey("Stat"));
    }
}
