/*
 * Covers building UserSkill and CampSkill from JSON, and what using a camp skill does to a run.
 * The construction tests look at defaults, a round trip through text and the independence of
 * skills made from one entry. The use tests take a scene and user from RunStart, call Use, and
 * read the answer with its children or the user's GameStat counters.
 */
using Core;
using Core.Tests.Run;

namespace Core.Tests.Skills;

public class UserAndCampSkillTests
{
    /// <summary>
    /// A missing ReqMP gives 3, but an explicit 0 stays 0, so the default must depend on the key
    /// being absent and not on the value being zero.
    /// </summary>
    [Theory]
    [InlineData("""{"Name": "Bolt"}""", 3, false)]
    [InlineData("""{"Name": "Bolt", "ReqMP": 0, "OnlyOnceInTurn": true}""", 0, true)]
    [InlineData("""{"Type": "UserSkill", "ReqMP": 5}""", 5, false)]
    public void User_skill_from_json(string json, int mana, bool once)
    {
        Util.InitJsonMapper();
        foreach (var skill in new[] { UserSkill.Create(JsonData.Parse(json)), UserSkill.Load(JsonData.Parse(json)) })
        {
            Assert.Equal(mana, skill.ReqMP);
            Assert.Equal(once, skill.OnlyOnceInTurn);
            // Without the key the list stays null, whereas a CampSkill gets an empty list.
            Assert.Null(skill.Effects);
        }
    }

    [Fact]
    public void User_skill_keeps_its_effects_through_its_json_form()
    {
        Util.InitJsonMapper();
        var skill = UserSkill.Create(JsonData.Parse("""{"Name": "Bolt", "Image": "bolt", "Effects": [{"Type": "OpenScene"}]}"""));
        var back = UserSkill.Load(JsonData.Parse(Util.SerializeJson(skill)));
        Assert.Equal(("Bolt", "bolt", 3), (back.Name, back.Image, back.ReqMP));
        Assert.Equal("OpenScene", back.Effects!.Single()["Type"].GetString());
    }

    [Fact]
    public void Skills_built_from_one_entry_stay_independent_of_each_other()
    {
        Util.InitJsonMapper();
        var json = JsonData.Parse("""{"Name": "Bolt", "ReqMP": 2, "CSType": "Rest", "ReqFood": 1, "Effects": [{"Type": "OpenScene"}]}""");
        var (first, second) = (UserSkill.Create(json), UserSkill.Create(json));
        // Changes a number and a list on the first skill, then checks the second one and freshly
        // created ones. The fresh ones would reveal a change that had leaked back into the JSON
        // entry.
        first.ReqMP = 9;
        first.Effects!.Clear();
        Assert.Equal((2, 1), (second.ReqMP, second.Effects!.Count));
        Assert.Equal((2, 1), (UserSkill.Create(json).ReqMP, UserSkill.Create(json).Effects!.Count));
        var (camp, other) = (CampSkill.Create(json), CampSkill.Create(json));
        camp.ReqFood = 7;
        camp.Effects.Add(JsonData.NewObject());
        Assert.Equal((1, 1), (other.ReqFood, other.Effects.Count));
        Assert.Equal((1, 1), (CampSkill.Create(json).ReqFood, CampSkill.Create(json).Effects.Count));
    }

    private static CampSkill Camp(string json) => RunFixture.Read<CampSkill>(json);

    [Fact]
    public void Use_answers_the_index_and_kind_and_runs_the_effects()
    {
        var (_, scene, _) = RunStart.Bare();
        var camp = Camp("""{"CSType": "Forge", "ReqFood": 2, "Effects": [{"Cndts": [{"Type": "ChanceChecker"}]}, {"Type": "OpenScene", "Scene": {"Type": "PubScene"}}]}""");
        var answer = camp.Use(scene, 4);
        Assert.Equal((int)GMEvent.CampSkillUsed, answer.Type);
        Assert.Equal(4, answer[MsgKey.Index]);
        Assert.Equal("Forge", answer[MsgKey.CSType]);
        // The children follow the order of the effects: the entry with just a ChanceChecker
        // condition answers type 0, and the one opening the PubScene answers SceneChildAdded.
        Assert.Equal([0, (int)GMEvent.SceneChildAdded], answer.GetChildren().Select(c => c.Type));
        Assert.Equal(2, camp.ReqFood);
    }

    /// <summary>
    /// The kind is matched with its case, so "rest" does not count, and a null kind is accepted
    /// without raising the event. A counter that was never raised reads as 0 through
    /// GetValueOrDefault.
    /// </summary>
    [Theory]
    [InlineData("Rest", 1)]
    [InlineData("rest", 0)]
    [InlineData("Forge", 0)]
    [InlineData(null, 0)]
    public void Only_a_rest_raises_the_rest_event(string? kind, int rests)
    {
        var (_, scene, user) = RunStart.Bare();
        var camp = new CampSkill { CSType = kind };
        camp.Use(scene, 0);
        Assert.Equal(rests, user.GameStat.GetValueOrDefault(nameof(User.UserGameEvent.OnRest)));
    }

    [Fact]
    public void Cards_waiting_for_a_rest_react_on_the_camp_answer()
    {
        var (_, scene, user) = RunStart.Bare();
        var master = RunFixture.MasterCard("C");
        master.LifeSkill = JsonData.Parse("""{"Trigger": "OnRest", "LifeSkillExts": [{"Type": "RemoveSelf"}]}""");
        var card = RunFixture.Give(user, master, 1);
        var answer = new CampSkill { CSType = CampSkill.Rest }.Use(scene, 0);
        // The camp skill is given no effects, so the single child comes from the card, whose life
        // skill answers OnRest by removing itself.
        Assert.Equal(true, answer.GetChildren().Single()[MsgKey.Flee]);
        Assert.True(card.Removed);
    }

    [Fact]
    public void Camp_skill_defaults()
    {
        var camp = Camp("""{"Name": "Sleep"}""");
        Assert.Equal(0, camp.ReqFood);
        Assert.Empty(camp.Effects);
        Assert.Null(camp.CSType);
    }
}
