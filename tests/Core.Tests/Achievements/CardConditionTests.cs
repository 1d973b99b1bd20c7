/*
 * Tests the conditions that look at a card, each of which finds it in a different place: the
 * battle's last attack card, the card in an AddCard message, or a rune message somewhere in a
 * message tree. The tests place a card of a chosen grade there and compare the answer with the
 * grade the condition asks for. Conditions that read only the message are given a null scene.
 */
using Core;

namespace Core.Tests.Achievements;

public class CardConditionTests
{
    /// <summary>A card condition with no test of its own.</summary>
    private sealed class AnyCard : ACCheckCard;

    private static AchievementCondition Cond(string json) => RunFixture.Read<AchievementCondition>(json);

    private static GameMessage Msg(GMEvent type = GMEvent.Talk) => new(type);

    [Fact]
    public void Card_condition_without_own_test_holds()
    {
        var (_, scene, _) = RunFixture.Run();
        var condition = new AnyCard { Trigger = User.UserGameEvent.CardAdded };
        // No card is supplied and grade 9 is demanded, yet the condition must hold: the base type
        // does not apply CardCondition by itself.
        condition.CardCondition.eq["Grade"] = 9;
        Assert.True(condition.Check(scene, User.UserGameEvent.CardAdded, Msg()));
    }

    /// <summary>
    /// Without an attack there is no card to test, and the condition answers false instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 1, false)]
    public void Last_attack_card(bool attacked, int grade, bool expected)
    {
        var (_, village, _) = RunFixture.Run();
        var battle = RunFixture.Below<GameMaster.BattleScene>(village);
        if (attacked)
            battle.LastAttackCard = new Card(3, RunFixture.MasterCard("C", grade: grade));
        var condition = Cond("""{"Type": "ACCheckLastAttackCard", "CardCondition": {"eq": {"Grade": 1}}}""");
        Assert.Equal(expected, condition.CheckContext(battle, Msg()));
    }

    /// <summary>
    /// The RemoveCard row carries a card that would pass, so its false comes from the message type
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(GMEvent.AddCard, 1, true)]
    [InlineData(GMEvent.AddCard, 0, false)]
    [InlineData(GMEvent.RemoveCard, 1, false)]
    public void Added_card(GMEvent type, int grade, bool expected)
    {
        var msg = Msg(type);
        msg[MsgKey.Card] = new Card(3, RunFixture.MasterCard("C", grade: grade));
        var condition = Cond("""{"Type": "ACCheckAddedCard", "CardCondition": {"gte": {"Grade": 1}}}""");
        Assert.Equal(expected, condition.CheckContext(null, msg));
    }

    /// <summary>
    /// An AddCard message must carry a card. Even with an empty card condition, its absence throws
    /// instead of counting as false.
    /// </summary>
    [Fact]
    public void Added_card_message_without_a_card_is_an_error()
    {
        var condition = Cond("""{"Type": "ACCheckAddedCard"}""");
        Assert.Throws<InvalidOperationException>(() => condition.CheckContext(null, Msg(GMEvent.AddCard)));
    }

    /// <summary>
    /// The rune message sits two levels down, under the second child, so looking only at the root,
    /// its direct children or the first branch would miss it.
    /// </summary>
    [Theory]
    [InlineData(true, 2, true)]
    [InlineData(true, 1, false)]
    [InlineData(false, 2, false)]
    public void Equip_rune_card_is_found_anywhere_in_the_tree(bool equipped, int grade, bool expected)
    {
        var root = Msg();
        var middle = Msg();
        root.AddChild(Msg());
        root.AddChild(middle);
        if (equipped)
            middle.AddChild(new GameMessage(GMEvent.CardRuneEquipped)
            {
                [MsgKey.Info] = new Card(3, RunFixture.MasterCard("C", grade: grade)),
            });
        var condition = Cond("""{"Type": "ACCheckEquipRuneCard", "CardCondition": {"eq": {"Grade": 2}}}""");
        Assert.Equal(expected, condition.CheckContext(null, root));
    }
}
