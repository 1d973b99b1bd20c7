/*
 * Exercises event actions and condition checkers read from JSON, running them directly on a
 * started game. An action tests its conditions, performs its body and then runs its chain, whose
 * answer becomes a child of its own answer; OpenScene departs from this by skipping its conditions
 * and leaving the chain to the scene it opens. Chance conditions draw from the scene's random
 * generator, so the tests also compare generator states: an extra or missing draw would shift
 * later random results.
 */
using Core;

namespace Core.Tests.Run;

public class EventActionTests
{
    private static (GameMaster.Scene scene, User user) StartedRun()
    {
        var gm = new GameMaster();
        gm.Init(RunFixture.Table(), RunFixture.Record(11));
        // StartGame has to run first, because the user is taken from the scene it leaves on top.
        gm.CustomSceneAction(RunFixture.Act(gm.GetTopScene(), "StartGame"), true);
        var top = gm.GetTopScene();
        return (top, top.user!);
    }

    private static GameMaster.EventAction Action(string json) => Util.ToObject<GameMaster.EventAction>(JsonData.Parse(json));

    [Fact]
    public void Failing_condition_answers_an_empty_message_and_skips_the_rest()
    {
        var (scene, user) = StartedRun();
        // The generator's state is copied into a separate object, since the scene's own one moves
        // on when the action runs. Advancing the copy by the expected number of draws then gives a
        // state to compare with.
        var before = new SimpleRNG { m_w = scene.random.m_w, m_z = scene.random.m_z };
        // Chance 0 fails and chance 1 would pass, so the second condition would cost a draw if
        // testing went on after the first failure.
        var action = Action("""{"Type":"AddPotionSlot","Amount":2,"Cndts":[{"Type":"ChanceChecker","Chance":0},{"Type":"ChanceChecker","Chance":1}],"Chain":{"Type":"AddPotionSlot","Amount":5}}""");
        int slots = user.Potions.Count;
        var answer = action.Do(user, scene);
        Assert.Equal(0, answer.Type);
        Assert.Empty(answer);
        Assert.Empty(answer.GetChildren());
        Assert.Equal(slots, user.Potions.Count);
        // Only the first condition was tested, so only one draw was made.
        before.GetUniform();
        Assert.Equal(before.m_z, scene.random.m_z);
    }

    /// <summary>
    /// A chained action's failure does not undo the body before it: one slot is added, the chained
    /// two are not, and the failed link still appears as a child message of type 0.
    /// </summary>
    [Fact]
    public void Chain_runs_after_the_body_and_may_itself_fail()
    {
        var (scene, user) = StartedRun();
        var action = Action("""{"Type":"AddPotionSlot","Amount":1,"Chain":{"Type":"AddPotionSlot","Amount":2,"Cndts":[{"Type":"ChanceChecker","Chance":0}]}}""");
        int slots = user.Potions.Count;
        var answer = action.Do(user, scene);
        Assert.Equal((int)GMEvent.PotionSlotExtended, answer.Type);
        Assert.Equal(1, answer[MsgKey.Count]);
        var chained = answer.GetChildren().Single();
        Assert.Equal(0, chained.Type);
        Assert.Empty(chained);
        Assert.Equal(slots + 1, user.Potions.Count);
    }

    /// <summary>
    /// Even a certain chance uses up a number, and asking IsMeaningful tests the conditions just as
    /// Do does. One call of each therefore moves the generator by two draws, so an additional
    /// IsMeaningful call would change the random results that follow.
    /// </summary>
    [Fact]
    public void Every_chance_test_costs_one_draw()
    {
        var (scene, user) = StartedRun();
        var action = Action("""{"Type":"AddPotionSlot","Amount":1,"Cndts":[{"Type":"ChanceChecker","Chance":1}]}""");
        var expected = new SimpleRNG { m_w = scene.random.m_w, m_z = scene.random.m_z };
        Assert.True(action.IsMeaningful(user, scene));
        action.Do(user, scene);
        expected.GetUniform();
        expected.GetUniform();
        Assert.Equal((expected.m_w, expected.m_z), (scene.random.m_w, scene.random.m_z));
    }

    /// <summary>
    /// Half of 15 is 7.5, so 7 lies below the limit and 8 above it, which shows that the ratio is
    /// not rounded to whole hit points. An unknown Control word gives the same results as LT.
    /// </summary>
    [Theory]
    [InlineData(7, "GTE", false)]
    [InlineData(8, "GTE", true)]
    [InlineData(8, "GT", true)]
    [InlineData(7, "LT", true)]
    [InlineData(8, "LT", false)]
    [InlineData(7, "whatever", true)]
    [InlineData(8, "whatever", false)]
    public void Hp_condition_compares_with_the_ratio_of_maximum(int hp, string control, bool holds)
    {
        var (scene, user) = StartedRun();
        user.MaxHP = 15;
        user.HP = hp;
        var checker = Util.ToObject<GameMaster.ConditionChecker>(JsonData.Parse($$"""{"Type":"UserHPChecker","Ratio":0.5,"Control":"{{control}}"}"""));
        Assert.Equal(holds, checker.Check(scene));
        Assert.Equal(new object[] { 0.5 }, checker.GetValues());
    }

    /// <summary>
    /// The card limit is inclusive: the exact number of cards passes and one more fails. The MP
    /// check, given no Control, also holds right at its limit, 3 of 10 against 0.3.
    /// </summary>
    [Fact]
    public void Card_count_and_mp_conditions()
    {
        var (scene, user) = StartedRun();
        var cards = Util.ToObject<GameMaster.ConditionChecker>(JsonData.Parse($$"""{"Type":"CardCountChecker","Amount":{{user.Cards.Count}}}"""));
        Assert.True(cards.Check(scene));
        var more = Util.ToObject<GameMaster.ConditionChecker>(JsonData.Parse($$"""{"Type":"CardCountChecker","Amount":{{user.Cards.Count + 1}}}"""));
        Assert.False(more.Check(scene));
        user.MaxMP = 10;
        user.MP = 3;
        var mp = Util.ToObject<GameMaster.ConditionChecker>(JsonData.Parse("""{"Type":"UserMPChecker","Ratio":0.3}"""));
        Assert.True(mp.Check(scene));
    }

    [Fact]
    public void Base_action_has_no_body_and_describes_its_conditions()
    {
        var (scene, user) = StartedRun();
        // JSON without a Type yields the base action, which can list its conditions' values in
        // order but throws when its body is asked to run.
        var action = Action("""{"Cndts":[{"Type":"CardCountChecker","Amount":2},{"Type":"ChanceChecker","Chance":0.25}]}""");
        Assert.Equal(new object[] { 2, 0.25 }, action.GetValues());
        Assert.Throws<NotImplementedException>(() => Action("{}").Do(user, scene));
        // A triggered action that names no trigger falls back to ArtifactStarted.
        Assert.Equal(User.UserGameEvent.ArtifactStarted, GameMaster.TriggeredAction.Create(JsonData.Parse("{}")).Trigger);
    }

    [Fact]
    public void Open_scene_ignores_its_conditions_and_hands_the_chain_to_the_opened_scene()
    {
        var (scene, user) = StartedRun();
        // Chance 0 would stop an ordinary action, yet the scene still opens.
        var action = Action("""{"Type":"OpenScene","Scene":{"Type":"Scene","Background":"Cave"},"Cndts":[{"Type":"ChanceChecker","Chance":0}],"Chain":{"Type":"AddPotionSlot","Amount":3}}""");
        var answer = action.Do(user, scene);
        Assert.Equal((int)GMEvent.SceneChildAdded, answer.Type);
        Assert.Equal((int)GMEvent.OpenScene, answer.GetChildren()[0].Type);
        var opened = scene.Child!;
        Assert.Equal("Cave", opened.Background);
        // Slots are counted after opening and before closing, so the three new ones must come from
        // Close, which runs the chain and includes its message in the answer.
        int slots = user.Potions.Count;
        var closing = opened.Close();
        Assert.Equal(slots + 3, user.Potions.Count);
        Assert.NotNull(closing.GetEventTypeMsg(GMEvent.PotionSlotExtended));
    }

    /// <summary>
    /// The text value is converted to the type of the named field: a whole number for Food, a
    /// fraction for GoldRatio, plain text for EndingType. A name that matches no field is passed
    /// over without an error.
    /// </summary>
    [Fact]
    public void User_options_are_set_and_raised_by_field_name()
    {
        var (scene, user) = StartedRun();
        Action("""{"Type":"SetUserOption","Option":"Food","Value":"5"}""").Do(user, scene);
        Action("""{"Type":"SetUserOption","Option":"GoldRatio","Value":"1.5"}""").Do(user, scene);
        Action("""{"Type":"SetUserOption","Option":"EndingType","Value":"True"}""").Do(user, scene);
        Action("""{"Type":"SetUserOption","Option":"NoSuchField","Value":"1"}""").Do(user, scene);
        // Food is a whole number, so the fraction is dropped: 5 raised by 2.9 gives 7. GoldRatio
        // keeps its fraction, 1.5 + 0.25 = 1.75.
        Action("""{"Type":"IncreaseUserOption","Option":"Food","Value":2.9}""").Do(user, scene);
        Action("""{"Type":"IncreaseUserOption","Option":"GoldRatio","Value":0.25}""").Do(user, scene);
        Assert.Equal(7, user.Food);
        Assert.Equal(1.75, user.GoldRatio);
        Assert.Equal("True", user.EndingType);
        // Setting EndingType also counts a statistic whose name ends in the value that was set.
        Assert.Equal(1, user.GameStat["SetEndingTrue"]);
    }
}
