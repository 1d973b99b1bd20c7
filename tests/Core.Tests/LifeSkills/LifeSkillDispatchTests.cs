using Core;
using Core.Tests.Achievements;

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
        var (_, scene, user) = RunFixture.Run();
        var card = new Card(1, WithLifeSkill("""{"Trigger": "CardAdded", "LifeSkillExts": [{"Type": "LifeSkillCardBuff", "Buff": {"Desc": "welcome"}}]}"""));
        var answer = user.AddCard(scene, card, false, true);
        Assert.Equal((int)GMEvent.CardBuffAdded, answer.GetChildren().Single().Type);
        Assert.Equal("welcome", card.Buffs!.Single().Desc);
    }

    [Fact]
    public void A_card_that_leaves_on_a_rest_is_gone_after_the_camp()
    {
        var (_, scene, user) = RunFixture.Run();
        var leaving = RunFixture.Give(user, WithLifeSkill("""{"Trigger": "OnRest", "LifeSkillExts": [{"Type": "RemoveSelf"}]}"""), 1);
        var staying = RunFixture.Give(user, RunFixture.MasterCard("S"), 2);
        new CampSkill { CSType = CampSkill.Rest }.Use(scene, 0);
        Assert.True(leaving.Removed);
        Assert.Equal([staying], user.Cards);
    }

    [Fact]
    public void A_skill_that_keeps_raising_its_own_event_is_stopped()
    {
        var (_, scene, user) = RunFixture.Run();
        var card = RunFixture.Give(user, WithLifeSkill("""{"Trigger": "CardRemoved", "LifeSkillExts": [{"Type": "RemoveCards"}]}"""), 1);
        card["Cursed"] = 1;
        var e = Assert.Throws<UserEventDepthException>(() => user.RemoveCard(card, scene, false));
        Assert.Equal(User.UserGameEvent.CardRemoved, e.Event);
    }
}
