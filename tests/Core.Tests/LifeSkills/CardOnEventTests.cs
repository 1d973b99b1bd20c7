/*
 * Tests Card.OnEvent, which passes a user event on to the card's life skills in list order and
 * collects their answers in the given message. Skills come either from the master's LifeSkill JSON
 * when the card is given, or from adding to the card's LifeSkills list. The event is handed
 * straight to the card, so the user's own dispatch plays no part. A removed card, or one without
 * skills, must leave the message empty.
 */
using Core;
using Core.Tests.Run;

namespace Core.Tests.LifeSkills;

public class CardOnEventTests
{
    /// <summary>
    /// The JSON must be set before a card is made from the master, as the card takes its skill from
    /// there.
    /// </summary>
    private static MasterCard WithLifeSkill(string json)
    {
        var master = RunFixture.MasterCard("C");
        master.LifeSkill = JsonData.Parse(json);
        return master;
    }

    [Fact]
    public void The_masters_life_skill_answers_the_user_event()
    {
        var (_, scene, user) = RunStart.Bare();
        var card = RunFixture.Give(user, WithLifeSkill("""{"Trigger": "BattleWin", "LifeSkillExts": [{"Type": "RemoveSelf"}]}"""), 1);
        var msg = new GameMessage();
        // The losing event comes first to show that a skill with another trigger neither answers
        // nor removes the card.
        card.OnEvent(scene, msg, User.UserGameEvent.BattleLose);
        Assert.Empty(msg.GetChildren());
        card.OnEvent(scene, msg, User.UserGameEvent.BattleWin);
        Assert.Equal(true, msg.GetChildren().Single()[MsgKey.Flee]);
        Assert.True(card.Removed);
    }

    [Fact]
    public void Skills_run_in_list_order()
    {
        var (_, scene, user) = RunStart.Bare();
        var card = RunFixture.Give(user, RunFixture.MasterCard("C"), 1);
        card.LifeSkills!.Add(RunFixture.Read<GameMaster.CardLifeSkill>(
            """{"Trigger": "OnRest", "LifeSkillExts": [{"Type": "LifeSkillCardBuff", "Buff": {"Desc": "first"}}]}"""));
        card.LifeSkills.Add(RunFixture.Read<GameMaster.CardLifeSkill>(
            """{"Trigger": "OnRest", "LifeSkillExts": [{"Type": "LifeSkillCardBuff", "Buff": {"Desc": "second"}}]}"""));
        card.OnEvent(scene, new GameMessage(), User.UserGameEvent.OnRest);
        Assert.Equal(["first", "second"], card.Buffs!.Select(b => b.Desc));
    }

    [Fact]
    public void Removed_card_ignores_user_events()
    {
        var (_, scene, user) = RunStart.Bare();
        var card = RunFixture.Give(user, WithLifeSkill("""{"Trigger": "OnRest", "LifeSkillExts": [{"Type": "LifeSkillCardBuff", "Buff": {}}]}"""), 1);
        // Only the flag is set and the card stays in the deck, so it is the flag itself that must
        // silence the skill.
        card.Removed = true;
        var msg = new GameMessage();
        card.OnEvent(scene, msg, User.UserGameEvent.OnRest);
        Assert.Empty(msg.GetChildren());
        Assert.Empty(card.Buffs!);
    }

    [Fact]
    public void Card_without_life_skills_does_nothing()
    {
        var (_, scene, _) = RunStart.Bare();
        // Built from a bare map with no master, so nothing has given this card a skill; the event
        // must pass without an exception.
        var card = new Card(new Dictionary<string, object?> { ["Id"] = "5" });
        var msg = new GameMessage();
        card.OnEvent(scene, msg, User.UserGameEvent.OnRest);
        Assert.Empty(msg.GetChildren());
    }

    [Fact]
    public void Cards_of_one_master_each_answer_for_themselves_again_and_again()
    {
        var (_, scene, user) = RunStart.Bare();
        // Both cards share this master. The condition needs two cards in the deck, which holds
        // only while first and second are both there.
        var master = WithLifeSkill("""
            {"Trigger": "OnRest", "ConditionCheckers": [{"Type": "CardCountChecker", "Amount": 2}],
             "EventActions": [{"Type": "IncreaseGold", "Fixed": 1}],
             "LifeSkillExts": [{"Type": "LifeSkillCardBuff", "Buff": {"Desc": "rested"}}]}
            """);
        var first = RunFixture.Give(user, master, 1);
        var second = RunFixture.Give(user, master, 2);
        int gold = user.Gold;

        for (int round = 1; round <= 2; round++)
        {
            var msg = new GameMessage();
            first.OnEvent(scene, msg, User.UserGameEvent.OnRest);
            second.OnEvent(scene, msg, User.UserGameEvent.OnRest);
            // Each card answers twice, once for the gold and once for the buff, which makes 4 for
            // the two cards.
            Assert.Equal(4, msg.GetChildren().Count);
            Assert.Equal([round, round], new[] { first, second }.Select(c => c.Buffs!.Count));
        }

        // Cards of one master must not share a buff object, or a change to one card's buff would
        // show on the other.
        Assert.NotSame(first.Buffs![0], second.Buffs![0]);
        // One gold for each of two cards in each of two rounds.
        Assert.Equal(gold + 4, user.Gold);
        // One card is left, so the condition fails. Conditions of the skill itself leave no answer
        // at all when they fail.
        user.RemoveCard(second, scene, silent: true);
        var alone = new GameMessage();
        first.OnEvent(scene, alone, User.UserGameEvent.OnRest);
        Assert.Empty(alone.GetChildren());
    }
}
