/*
 * Tests life skills through the user's side: adding or removing a card, resting at a camp, or
 * calling User.OnEvent, which offers the event to the cards in the deck. The main concern is that
 * the deck can change between events, or while one is being answered, and the dispatch must still
 * reach the right cards. Several tests therefore raise an event that finds no listener, change the
 * deck, and raise it again. Others cover a skill that sets itself off again and a cloned user.
 */
using Core;
using Core.Tests.Run;

namespace Core.Tests.LifeSkills;

/// <summary>Card life skills as the user's event dispatch offers them the events.</summary>
public class LifeSkillDispatchTests
{
    private static MasterCard WithLifeSkill(string json)
    {
        var master = RunFixture.MasterCard("C");
        master.LifeSkill = JsonData.Parse(json);
        return master;
    }

    [Fact]
    public void An_added_card_answers_its_own_arrival()
    {
        var (_, scene, user) = RunStart.Bare();
        var card = new Card(1, WithLifeSkill("""{"Trigger": "CardAdded", "LifeSkillExts": [{"Type": "LifeSkillCardBuff", "Buff": {"Desc": "welcome"}}]}"""));
        var answer = user.AddCard(scene, card, false, true);
        // The card must be in the deck before the event goes out, or it could not answer its own
        // arrival.
        Assert.Equal((int)GMEvent.CardBuffAdded, answer.GetChildren().Single().Type);
        Assert.Equal("welcome", card.Buffs!.Single().Desc);
    }

    [Fact]
    public void A_card_that_leaves_on_a_rest_is_gone_after_the_camp()
    {
        var (_, scene, user) = RunStart.Bare();
        var leaving = RunFixture.Give(user, WithLifeSkill("""{"Trigger": "OnRest", "LifeSkillExts": [{"Type": "RemoveSelf"}]}"""), 1);
        var staying = RunFixture.Give(user, RunFixture.MasterCard("S"), 2);
        new CampSkill { CSType = CampSkill.Rest }.Use(scene, 0);
        Assert.True(leaving.Removed);
        // The leaving card takes itself out while the event is being answered; the other card must
        // remain untouched.
        Assert.Equal([staying], user.Cards);
    }

    [Fact]
    public void A_skill_that_keeps_raising_its_own_event_is_stopped()
    {
        var (_, scene, user) = RunStart.Bare();
        var card = RunFixture.Give(user, WithLifeSkill("""{"Trigger": "CardRemoved", "LifeSkillExts": [{"Type": "RemoveCards"}]}"""), 1);
        // The curse makes the card a target of its own skill: each removal raises CardRemoved,
        // which starts the skill again, until the depth limit throws.
        card["Cursed"] = 1;
        var e = Assert.Throws<UserEventDepthException>(() => user.RemoveCard(card, scene, false));
        Assert.Equal(User.UserGameEvent.CardRemoved, e.Event);
    }

    private const string RestBuff = """{"Trigger": "OnRest", "LifeSkillExts": [{"Type": "LifeSkillCardBuff", "Buff": {"Desc": "rested"}}]}""";

    /// <summary>Ways a deck gets a card waiting for an event after that event already found none waiting.</summary>
    public static TheoryData<string> LateSkills => ["card added", "slot replaced", "deck replaced", "entry set", "entry set after read", "card rebuilt"];

    [Theory]
    [MemberData(nameof(LateSkills))]
    public void A_skill_that_arrives_after_an_unanswered_event_answers_the_next(string change)
    {
        var (_, scene, user) = RunStart.Bare();
        var plain = RunFixture.Give(user, RunFixture.MasterCard("S"), 2);
        var skilled = WithLifeSkill(RestBuff);
        var given = new Card(3, skilled);
        // Reading the list first matters because the card then already holds an empty one, which
        // the later assignment has to replace.
        if (change == "entry set after read")
            Assert.Empty(plain.LifeSkills!);
        // Raised while no card waits for OnRest. If the user remembers that result, each change
        // below has to make it forget.
        user.OnEvent(scene, new GameMessage(), User.UserGameEvent.OnRest, 1);
        var card = plain;
        switch (change)
        {
            case "card added":
                user.Cards.Add(card = given);
                break;
            case "slot replaced":
                // Replaces the card in place, so the deck's count stays 1 and can't reveal the
                // change.
                user.Cards[0] = card = given;
                break;
            case "deck replaced":
                user.Cards = [plain, card = given];
                break;
            case "entry set":
            case "entry set after read":
                // The deck itself is unchanged here; only an entry of a card already in it is.
                plain.LifeSkills = given.LifeSkills;
                break;
            case "card rebuilt":
                plain.SetupFromMaster(skilled, [], -1);
                break;
        }
        user.OnEvent(scene, new GameMessage(), User.UserGameEvent.OnRest, 1);
        // Single also shows that the first, unanswered event isn't made up for later, since that
        // would leave two buffs.
        Assert.Equal("rested", card.Buffs!.Single().Desc);
    }

    [Fact]
    public void Only_the_event_a_skill_waits_for_reaches_it_and_a_copy_keeps_its_own_deck()
    {
        var (_, scene, user) = RunStart.Bare();
        var card = RunFixture.Give(user, WithLifeSkill(RestBuff), 1);
        user.OnEvent(scene, new GameMessage(), User.UserGameEvent.WorldWin, 1);
        Assert.Empty(card.Buffs!);
        var copy = user.Clone();
        // Emptying the copy's deck must not empty the user's, and the copy's event must not reach
        // the user's card. The last event shows that the card still answers its own user.
        copy.Cards.Clear();
        copy.OnEvent(scene, new GameMessage(), User.UserGameEvent.OnRest, 1);
        Assert.Empty(card.Buffs!);
        user.OnEvent(scene, new GameMessage(), User.UserGameEvent.OnRest, 1);
        Assert.Equal("rested", card.Buffs!.Single().Desc);
    }
}
