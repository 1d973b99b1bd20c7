/*
 * Checks the actions that write user members by name, listen for user events, choose among
 * weighted options or announce an unlock. The listener tests first register an action through Do
 * and then raise events, either with OnEvent or through another action, so the order of the calls
 * is what they test. The random test predicts the choice from a copy of the generator. The last
 * test covers the description values of these actions.
 */
using System.Globalization;
using Core;

namespace Core.Tests.EventActions;

public class OptionAndFlowActionTests
{
    /// <summary>
    /// Reads a member back as culture-neutral text, so one theory can compare numbers, flags and
    /// strings; a null result becomes the word null.
    /// </summary>
    private static string Read(User user, string member) =>
        user.GetMemberValue(member) is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture)! : "null";

    /// <summary>
    /// Text that does not parse as the field's type, an empty text and an unknown name leave the
    /// user unchanged, so Food keeps its 3. HPRatio stays at 1 because HP is 20 of 20, and the card
    /// list is not replaced by text.
    /// </summary>
    [Theory]
    [InlineData("Food", "5", "Food", "5")]
    [InlineData("GoldRatio", "1.5", "GoldRatio", "1.5")]
    [InlineData("Dead", "true", "Dead", "True")]
    [InlineData("Squad", "Wolves", "Squad", "Wolves")]
    [InlineData("Food", "abc", "Food", "3")]
    [InlineData("Food", "", "Food", "3")]
    [InlineData("NoSuchField", "1", "Food", "3")]
    [InlineData("ActiveInnOption", "x", "ActiveInnOption", "null")]
    [InlineData("HPRatio", "0.5", "HPRatio", "1")]
    [InlineData("Cards", "x", "CardCount", "0")]
    public void Only_plain_fields_are_set_from_the_text(string option, string value, string member, string expected)
    {
        var run = new ActionRun();
        var answer = run.Do($$"""{"Type":"SetUserOption","Option":"{{option}}","Value":"{{value}}"}""");
        Assert.Equal(0, answer.Type);
        Assert.Equal(expected, Read(run.User, member));
    }

    /// <summary>
    /// For a whole-number field the amount is truncated before it is added: -1.7 becomes -1 and
    /// Food ends at 2, whereas truncating the sum 1.3 would give 1. Flags, texts and the last two
    /// members are left as they were.
    /// </summary>
    [Theory]
    [InlineData("Food", "1.7", "Food", "4")]
    [InlineData("Food", "-1.7", "Food", "2")]
    [InlineData("GoldRatio", "0.25", "GoldRatio", "1.25")]
    [InlineData("Dead", "1", "Dead", "False")]
    [InlineData("EndingType", "1", "EndingType", "Normal")]
    [InlineData("HPRatio", "1", "HPRatio", "1")]
    [InlineData("EmptyPotionSlot", "1", "EmptyPotionSlot", "2")]
    public void Only_number_fields_are_raised(string option, string value, string member, string expected)
    {
        var run = new ActionRun();
        var answer = run.Do($$"""{"Type":"IncreaseUserOption","Option":"{{option}}","Value":{{value}}}""");
        Assert.Equal(0, answer.Type);
        Assert.Equal(expected, Read(run.User, member));
    }

    [Fact]
    public void Setting_the_ending_raises_its_event_into_the_answer()
    {
        var run = new ActionRun();
        // The listener must be registered before the ending is set, since it reacts only to events
        // raised later.
        run.Do("""{"Type":"ListenUserEvent","Event":"SetEndingTrue","Action":{"Type":"TextOverlay","Text":"TRUE_END"}}""");
        var answer = run.Do("""{"Type":"SetUserOption","Option":"EndingType","Value":"True"}""");
        Assert.Equal("True", run.User.EndingType);
        // The event name is made of SetEnding and the new value, and GameStat counts it. Setting
        // Normal below changes the field but leaves no such count.
        Assert.Equal(1, run.User.GameStat["SetEndingTrue"]);
        Assert.Equal("TRUE_END", answer.GetEventTypeMsg(GMEvent.TextOverlay)![MsgKey.Text]);
        run.Do("""{"Type":"SetUserOption","Option":"EndingType","Value":"Normal"}""");
        Assert.Equal("Normal", run.User.EndingType);
        Assert.DoesNotContain("SetEndingNormal", run.User.GameStat.Keys);
    }

    [Fact]
    public void A_hero_to_unlock_is_announced()
    {
        var answer = new ActionRun().Do("""{"Type":"UnlockUser","Id":"Ranger"}""");
        Assert.Equal((int)GMEvent.UnlockUser, answer.Type);
        Assert.Equal("Ranger", answer[MsgKey.Id]);
    }

    [Fact]
    public void A_listener_runs_at_the_next_event_of_its_kind_only()
    {
        var run = new ActionRun();
        run.Do("""{"Type":"ListenUserEvent","Event":"BattleWin","Action":{"Type":"IncreaseGold","Fixed":40}}""");
        var other = new GameMessage();
        // An event of another kind must neither run the listener nor use it up.
        run.User.OnEvent(run.Scene, other, User.UserGameEvent.GetGold, 1);
        var first = new GameMessage();
        run.User.OnEvent(run.Scene, first, User.UserGameEvent.BattleWin, 1);
        var second = new GameMessage();
        run.User.OnEvent(run.Scene, second, User.UserGameEvent.BattleWin, 1);
        Assert.Null(other.GetEventTypeMsg(GMEvent.GoldAdded));
        Assert.Equal(40, first.GetEventTypeMsg(GMEvent.GoldAdded)![MsgKey.Amount]);
        // The first BattleWin used up the listener, so gold stays at 40.
        Assert.Null(second.GetEventTypeMsg(GMEvent.GoldAdded));
        Assert.Equal(40, run.User.Gold);
    }

    [Fact]
    public void A_listener_whose_action_raises_its_own_event_runs_once()
    {
        var run = new ActionRun();
        run.Do("""{"Type":"ListenUserEvent","Event":"GetGold","Action":{"Type":"IncreaseGold","Fixed":5}}""");
        // This gold raises GetGold, and the listener's own 5 raise it again. The listener must be
        // out of the list before its action runs, or it would start itself over and over. The
        // total is 1 + 5 + 1 = 7.
        run.Do("""{"Type":"IncreaseGold","Fixed":1}""");
        run.Do("""{"Type":"IncreaseGold","Fixed":1}""");
        Assert.Equal(7, run.User.Gold);
    }

    [Fact]
    public void A_listener_without_an_action_is_not_left_behind()
    {
        var run = new ActionRun();
        run.Do("""{"Type":"ListenUserEvent","Event":"BattleWin"}""");
        var msg = new GameMessage();
        run.User.OnEvent(run.Scene, msg, User.UserGameEvent.BattleWin, 1);
        Assert.Empty(msg.GetChildren());
    }

    /// <summary>
    /// The weights add up to 4, so A covers the first quarter of the range and B the rest. Only B
    /// has a chain, which makes the choice visible in Food.
    /// </summary>
    private const string OneAndThree = """
        {"Type":"RandomEventAction","Options":[
          {"Chance":1,"Event":{"Type":"TextOverlay","Text":"A"}},
          {"Chance":3,"Event":{"Type":"TextOverlay","Text":"B","Chain":{"Type":"AddFood","Amount":1}}}]}
        """;

    [Fact]
    public void The_option_is_chosen_by_weight_with_one_draw()
    {
        var seen = new HashSet<string>();
        for (uint seed = 1; seed <= 40; seed++)
        {
            var run = new ActionRun(seed: seed);
            var before = run.Snapshot();
            // GetUniform advances the generator it is called on, so the prediction uses a further
            // copy; the scene's state and the snapshot stay as they were for the draw count.
            double u = new SimpleRNG { m_w = before.m_w, m_z = before.m_z }.GetUniform();
            var answer = run.Do(OneAndThree);
            Assert.Equal(1, run.DrawsSince(before));
            var text = (string)answer[MsgKey.Text]!;
            Assert.Equal(u < 0.25 ? "A" : "B", text);
            Assert.Equal(text == "B" ? 4 : 3, run.User.Food);
            seen.Add(text);
        }
        // Guards the loop itself: if the seeds reached only one option, the other branch would go
        // untested.
        Assert.Equal(2, seen.Count);
    }

    /// <summary>
    /// In the second row the only option is chosen, but its own condition has chance 0, so Food
    /// stays at 3.
    /// </summary>
    [Theory]
    [InlineData("""{"Type":"RandomEventAction"}""")]
    [InlineData("""{"Type":"RandomEventAction","Options":[{"Chance":1,"Event":{"Type":"AddFood","Amount":1,"Cndts":[{"Type":"ChanceChecker","Chance":0}]}}]}""")]
    public void NoOptionOrAFailedOptionConditionDoesNothing(string json)
    {
        var run = new ActionRun();
        var answer = run.Do(json);
        Assert.Equal(0, answer.Type);
        Assert.Equal(3, run.User.Food);
    }

    /// <summary>
    /// Ends with the brace that closes the action, which is why the rows below leave their own last
    /// brace out.
    /// </summary>
    private const string Cndt = ",\"Cndts\":[{\"Type\":\"CardCountChecker\",\"Amount\":1}]}";

    /// <summary>
    /// Only IncreaseUserOption returns a number of its own. The others return the condition's 1,
    /// and the Amount of 4 in a nested action is not picked up.
    /// </summary>
    public static TheoryData<string, object[]> Values => new()
    {
        { "{\"Type\":\"SetUserOption\",\"Option\":\"Food\",\"Value\":\"3\"" + Cndt, [1] },
        { """{"Type":"IncreaseUserOption","Option":"Food","Value":2.5""" + Cndt, [2.5] },
        { "{\"Type\":\"UnlockUser\",\"Id\":\"Ranger\"" + Cndt, [1] },
        { """{"Type":"ListenUserEvent","Event":"BattleWin","Action":{"Type":"AddFood","Amount":4}""" + Cndt, [1] },
        { """{"Type":"RandomEventAction","Options":[{"Chance":1,"Event":{"Type":"AddFood","Amount":4}}]""" + Cndt, [1] },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Values_come_in_their_order(string json, object[] expected) =>
        Assert.Equal(expected, ActionRun.Action(json).GetValues().ToArray());
}
