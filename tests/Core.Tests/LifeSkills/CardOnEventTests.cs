using Core;
using Core.Tests.Achievements;

namespace Core.Tests.LifeSkills;

public class CardOnEventTests
{
    private static MasterCard WithLifeSkill(string json)
    {
        var master = RunFixture.MasterCard("C");
        master.LifeSkill = JsonData.Parse(json);
        return master;
    }

    [Fact]
    public void The_masters_life_skill_answers_the_user_event()
    {
        var (_, scene, user) = RunFixture.Run();
        var card = RunFixture.Give(user, WithLifeSkill("""{"Trigger": "BattleWin", "LifeSkillExts": [{"Type": "RemoveSelf"}]}"""), 1);
        var msg = new GameMessage();
        card.OnEvent(scene, msg, User.UserGameEvent.BattleLose);
        Assert.Empty(msg.GetChildren());
        card.OnEvent(scene, msg, User.UserGameEvent.BattleWin);
        Assert.Equal(true, msg.GetChildren().Single()[MsgKey.Flee]);
        Assert.True(card.Removed);
    }

    [Fact]
    public void Skills_run_in_list_order()
    {
        var (_, scene, user) = RunFixture.Run();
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
        var (_, scene, user) = RunFixture.Run();
        var card = RunFixture.Give(user, WithLifeSkill("""{"Trigger": "OnRest", "LifeSkillExts": [{"Type": "LifeSkillCardBuff", "Buff": {}}]}"""), 1);
        card.Removed = true;
        var msg = new GameMessage();
        card.OnEvent(scene, msg, User.UserGameEvent.OnRest);
        Assert.Empty(msg.GetChildren());
        Assert.Empty(card.Buffs!);
    }

    [Fact]
    public void Card_without_life_skills_does_nothing()
    {
        var (_, scene, _) = RunFixture.Run();
        var card = new Card(new Dictionary<string, object?> { ["Id"] = "5" });
        var msg = new GameMessage();
        card.OnEvent(scene, msg, User.UserGameEvent.OnRest);
        Assert.Empty(msg.GetChildren());
    }
}
