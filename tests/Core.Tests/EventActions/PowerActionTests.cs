/*
 * Checks the actions that strengthen a run: abilities on the user or the active artifact, skills,
 * camp skills, hand slots and card buffs. A test that runs an action builds a fresh ActionRun,
 * hands it JSON, then compares the answering message and the state left on run.User. Artifact
 * tests call ActiveArtifact first, since without an active artifact those actions answer with Type
 * 0. Values and Cndt feed the last test, which only reads GetValues and runs nothing.
 */
using Core;

namespace Core.Tests.EventActions;

public class PowerActionTests
{
    /// <summary>
    /// The same object goes into the user's list and becomes the active artifact, so a test can
    /// watch it through the returned reference. Id 42 is what the tests expect back as ArtifactId.
    /// The abilities keep the order of held, which decides the one reported on removal.
    /// </summary>
    private static Artifact ActiveArtifact(ActionRun run, params User.UserAbilityType[] held)
    {
        var artifact = new Artifact { MasterID = "Ring", Id = 42 };
        foreach (var stat in held)
            artifact.Abilities.Add(new Ability { Stat = stat, Value = 0.1 });
        run.User.Artifacts.Add(artifact);
        run.User.ActiveArtifact = artifact;
        return artifact;
    }

    [Fact]
    public void A_user_ability_is_added_and_reported()
    {
        var run = new ActionRun();
        var answer = run.Do("""{"Type":"AddUserAbility","Ability":{"Stat":"Fire","Value":0.5,"Life":2}}""");
        Assert.Equal((int)GMEvent.UserAbilityAdded, answer.Type);
        // The message hands its values back as objects, so the boxed types must match too: Life
        // has to be an int and Value a double.
        Assert.Equal((2, User.UserAbilityType.Fire, 0.5), (answer[MsgKey.Life], answer[MsgKey.Stat], answer[MsgKey.Value]));
        Assert.Equal(0.5, run.User.GetAbilityStat(User.UserAbilityType.Fire));
    }

    [Fact]
    public void Artifact_abilities_grow_up_to_the_limit()
    {
        var run = new ActionRun();
        var artifact = ActiveArtifact(run, User.UserAbilityType.Water);
        // The artifact already holds Water, so a MaxAccum of 2 leaves room for one more. The first
        // run brings the count to 2 of 2 and writes the limit onto the artifact; the second finds
        // it full and answers with Type 0.
        const string json = """{"Type":"AddArtifactAbility","MaxAccum":2,"Ability":{"Stat":"Fire","Value":0.2}}""";
        Assert.True(run.IsMeaningful(json));
        var answer = Assert.IsType<GameMaster.AddArtifactAbility.ArtifactAbilityMessage>(run.Do(json));
        Assert.Equal((int)GMEvent.ArtifactAbilityAdded, answer.Type);
        Assert.Equal((42, 2, 2, User.UserAbilityType.Fire), (answer.ArtifactId, answer.AccumCount, answer.MaxAccum, answer.Stat));
        Assert.Equal(2, artifact.MaxAccum);
        Assert.False(run.IsMeaningful(json));
        Assert.Equal(0, run.Do(json).Type);
        Assert.Equal(2, artifact.Abilities.Count);
    }

    [Fact]
    public void A_random_triple_ability_takes_the_element_of_one_draw()
    {
        var run = new ActionRun();
        ActiveArtifact(run);
        var before = run.Snapshot();
        var expected = (User.UserAbilityType.Fire, User.UserAbilityType.Water, User.UserAbilityType.Earth);
        // The draw is foretold on a second copy: drawing from before itself would move it on, and
        // DrawsSince(before) would then count from the wrong place.
        int drawn = Snapshot(before).GetUniform(3);
        var answer = (GameMaster.AddArtifactAbility.ArtifactAbilityMessage)run.Do(
            """{"Type":"AddArtifactAbility","Ability":{"Stat":"RandomTriple","Value":0.3}}""");
        Assert.Equal(1, run.DrawsSince(before));
        Assert.Equal(drawn switch { 0 => expected.Item1, 1 => expected.Item2, _ => expected.Item3 }, answer.Stat);
    }

    private static SimpleRNG Snapshot(SimpleRNG rng) => new() { m_w = rng.m_w, m_z = rng.m_z };

    [Fact]
    public void An_artifact_ability_may_take_its_value_from_the_user()
    {
        var run = new ActionRun();
        ActiveArtifact(run);
        run.User.Gold = 50;
        // FromStat with Ratio stands in for a fixed Value: 50 gold times 0.1 gives 5.0.
        var answer = (GameMaster.AddArtifactAbility.ArtifactAbilityMessage)run.Do(
            """{"Type":"AddArtifactAbility","Ability":{"Stat":"Fire","FromStat":"Gold","Ratio":0.1}}""");
        Assert.Equal(5.0, answer.Value);
    }

    [Fact]
    public void Removing_artifact_abilities_clears_them_all_and_reports_the_first()
    {
        var run = new ActionRun();
        var artifact = ActiveArtifact(run, User.UserAbilityType.Water, User.UserAbilityType.Fire, User.UserAbilityType.Earth);
        const string json = """{"Type":"RemoveArtifactAbility"}""";
        Assert.True(run.IsMeaningful(json));
        // The message names the first ability, Water, but tells the state after removal, hence
        // counts of 0 and an empty AllAbilities.
        var answer = Assert.IsType<GameMaster.AddArtifactAbility.ArtifactAbilityMessage>(run.Do(json));
        Assert.Equal((int)GMEvent.ArtifactAbilityRemoved, answer.Type);
        Assert.Equal((42, User.UserAbilityType.Water, 0, 0), (answer.ArtifactId, answer.Stat, answer.AccumCount, answer.MaxAccum));
        Assert.Empty(artifact.Abilities);
        Assert.Empty(answer.AllAbilities!);
        Assert.False(run.IsMeaningful(json));
        Assert.Equal(0, run.Do(json).Type);
    }

    [Theory]
    [InlineData("""{"Type":"AddArtifactAbility","Ability":{"Stat":"Fire","Value":0.2}}""")]
    [InlineData("""{"Type":"RemoveArtifactAbility"}""")]
    public void Without_an_active_artifact_artifact_abilities_do_nothing(string json)
    {
        var run = new ActionRun();
        Assert.False(run.IsMeaningful(json));
        Assert.Equal(0, run.Do(json).Type);
    }

    [Fact]
    public void Skills_camp_skills_and_hand_slots_are_given()
    {
        var run = new ActionRun();
        run.Do("""{"Type":"AddUserSkill","UserSkill":{"Name":"MEND","ReqMP":2,"Effects":[{"Type":"RecoverHP","Fixed":6}]}}""");
        run.Do("""{"Type":"AddCampSkill","CampSkill":{"Name":"COOK","CSType":"Cook","Effects":[{"Type":"AddFood","Amount":1}]}}""");
        run.Do("""{"Type":"IncreaseHandCount","Value":2}""");
        var skill = Assert.Single(run.User.Skills);
        Assert.Equal(("MEND", 2), (skill.Name, skill.ReqMP));
        Assert.Equal("Cook", Assert.Single(run.User.CampSkills).CSType);
        Assert.Equal(2, run.User.HandCount);
    }

    [Fact]
    public void A_run_wide_card_buff_lies_on_the_matching_cards()
    {
        var run = new ActionRun();
        var knight = run.AddCard("Knight1");
        var mage = run.AddCard("Mage1");
        // Knight1 matches the Fire target and Mage1 does not, so the answer has a single child.
        // The buff is stored with the user as well as on the card.
        var answer = run.Do("""{"Type":"AddUserCardBuff","UserCardBuff":{"Target":"Fire","Buff":{"Stat":{"Atk":1.0}}}}""");
        Assert.Equal(knight.Id, Assert.Single(answer.GetChildren())[MsgKey.CardId]);
        Assert.Single(run.User.CardBuffs);
        Assert.Single(knight.BaseBuffs!);
        Assert.Empty(mage.BaseBuffs!);
    }

    /// <summary>
    /// Ends the outer JSON object, so the rows below must leave their own last brace open.
    /// </summary>
    private const string Cndt = ",\"Cndts\":[{\"Type\":\"UserMPChecker\",\"Ratio\":0.3}]}";

    /// <summary>
    /// Apart from the hand count, the condition's 0.3 comes first, then the action's own numbers.
    /// An artifact ability lists its value, its life if given, the total at the limit and the
    /// ratio: 4 times 0.25 gives the 1.0, and without MaxAccum the total equals the single 0.25. A
    /// skill lists ReqMP, then two numbers per effect, such as 6 and 0.0.
    /// </summary>
    public static TheoryData<string, object[]> Values => new()
    {
        { """{"Type":"AddUserAbility","Ability":{"Stat":"Fire","Value":0.5,"Life":2}""" + Cndt, [0.3, 0.5, 2] },
        { """{"Type":"AddUserAbility","Ability":{"Stat":"Fire","Value":0.5}""" + Cndt, [0.3, 0.5] },
        { """{"Type":"AddArtifactAbility","MaxAccum":4,"Ability":{"Stat":"Fire","Value":0.25,"Life":3,"Ratio":0.5}""" + Cndt, [0.3, 0.25, 3, 1.0, 0.5] },
        { """{"Type":"AddArtifactAbility","Ability":{"Stat":"Fire","Value":0.25}""" + Cndt, [0.3, 0.25, 0.25, 0.0] },
        { "{\"Type\":\"RemoveArtifactAbility\"" + Cndt, [0.3] },
        { """{"Type":"AddUserSkill","UserSkill":{"ReqMP":2,"Effects":[{"Type":"RecoverHP","Fixed":6},{"Type":"IncreaseGold","Fixed":3}]}""" + Cndt, [0.3, 2, 6, 0.0, 3, 0.0] },
        { """{"Type":"AddCampSkill","CampSkill":{"Name":"COOK"}""" + Cndt, [0.3] },
        { """{"Type":"AddUserCardBuff","UserCardBuff":{"Target":"Atk","CheckValue":2,"Buff":{"Stat":{"Atk":1,"Rcv":2}}}""" + Cndt, [0.3, 1.0, 2.0, 2.0] },
        { """{"Type":"IncreaseHandCount","Value":2""" + Cndt, [2] },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Values_come_in_their_order(string json, object[] expected) =>
        Assert.Equal(expected, ActionRun.Action(json).GetValues().ToArray());
}
