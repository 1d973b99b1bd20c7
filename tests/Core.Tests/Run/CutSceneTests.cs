/*
 * Tests the scripted event scene: which options count as blocked, what choosing one does, and how
 * the page changes. Pages are opened by running an OpenScene action read from JSON, and choices go
 * through OnOptionSelected by option name. An option's event may carry a CutSceneProgress action,
 * which rewrites the open page and answers CutSceneUpdated with a fresh blocked list. The user's
 * gold drives most cases, since Rich needs 50 while Free has no condition.
 */
using Core;
using UserRun = Core.Tests.Achievements.RunFixture;

namespace Core.Tests.Run;

public class CutSceneTests
{
    private const string Free = """{"Name": "Free", "Event": {"Type": "IncreaseUserOption", "Option": "Gold", "Value": 1}}""";
    private const string Rich = """{"Name": "Rich", "Cndt": {"Type": "CSOCheckGold", "Amount": 50}, "Event": {"Type": "IncreaseUserOption", "Option": "Food", "Value": 2}}""";

    /// <summary>A scripted event opened under a scene that holds a user with the given gold.</summary>
    private static (GameMaster Master, GameMaster.CutScene Cut, User User) Open(int gold, string image, params string[] options)
    {
        var (gm, scene, user) = UserRun.Run();
        // Gold is set before the page opens, so that opening judges the options against it: 10
        // gold blocks Rich, 50 would not.
        user.Gold = gold;
        // With three dollar signs only triple braces are filled in, so the doubled closing braces
        // of the JSON stay literal.
        var json = $$$"""{"Type": "OpenScene", "Scene": {"Type": "CutScene", "Text": "T1", "Image": "{{{image}}}", "Options": [{{{string.Join(",", options)}}}]}}""";
        UserRun.Read<GameMaster.EventAction>(json).Do(user, scene);
        return (gm, (GameMaster.CutScene)scene.Child!, user);
    }

    private static GameMessage Select(GameMaster gm, GameMaster.CutScene cut, string name) =>
        RunStart.Do(gm, cut, "OnOptionSelected", (MsgKey.Name, name));

    /// <summary>
    /// The user has 30 gold and 2 food, so the rows show that both limits are inclusive: 30 passes
    /// and 31 fails. A card check needs just one listed text to occur inside a card's id, with case
    /// respected: "Knig" is found in FireKnight1, "knight" is not. Without a CardIds list the check
    /// fails.
    /// </summary>
    [Theory]
    [InlineData("""{"Type": "CSOCheckGold", "Amount": 30}""", true)]
    [InlineData("""{"Type": "CSOCheckGold", "Amount": 31}""", false)]
    [InlineData("""{"Type": "CSOCheckFood", "Amount": 2}""", true)]
    [InlineData("""{"Type": "CSOCheckFood", "Amount": 3}""", false)]
    [InlineData("""{"Type": "CSOCheckHasCard", "CardIds": ["Dragon", "Knig"]}""", true)]
    [InlineData("""{"Type": "CSOCheckHasCard", "CardIds": ["knight"]}""", false)]
    [InlineData("""{"Type": "CSOCheckHasCard"}""", false)]
    public void OptionChecksReadTheUser(string checker, bool expected)
    {
        var (_, _, user) = UserRun.Run();
        (user.Gold, user.Food) = (30, 2);
        UserRun.Give(user, UserRun.MasterCard("FireKnight1"), 1);
        var option = UserRun.Read<GameMaster.CutSceneOption>($$"""{"Name": "X", "Cndt": {{checker}}}""");
        Assert.Equal(expected, option.Check(user));
        // An option without a condition passes for this user.
        Assert.True(UserRun.Read<GameMaster.CutSceneOption>("""{"Name": "Y"}""").Check(user));
    }

    [Fact]
    public void Opening_lists_the_blocked_options_in_order()
    {
        var (gm, cut, _) = Open(10, "pic", Rich, Free, Rich.Replace("\"Rich\"", "\"Rich2\""));
        // Blocked holds names in page order and leaves out Free, while the Options entry of the
        // scene info still lists all three.
        Assert.Equal(["Rich", "Rich2"], cut.Blocked);
        var info = cut.GetSceneInfo();
        Assert.Equal(("T1", "pic"), (info[MsgKey.Text], info[MsgKey.Image]));
        Assert.Equal(3, ((List<JsonData>)info[MsgKey.Options]!).Count);
        Assert.Equal(["Rich", "Rich2"], (List<string>)info[MsgKey.Blocked]!);
        var (_, plain, _) = Open(10, "", Free);
        Assert.False(plain.GetSceneInfo().ContainsKey(MsgKey.Image));
        Assert.Empty(plain.Blocked);
        Assert.Same(cut, gm.GetTopScene());
    }

    /// <summary>
    /// Blocking only informs the client: Rich still runs with 11 gold and adds 2 food. With two
    /// options named Free the earlier one wins, giving 10 + 1 = 11 gold rather than 110.
    /// </summary>
    [Fact]
    public void Choosing_runs_the_first_option_of_that_name_even_when_blocked()
    {
        var second = """{"Name": "Free", "Event": {"Type": "IncreaseUserOption", "Option": "Gold", "Value": 100}}""";
        var (gm, cut, user) = Open(10, "", Rich, Free, second);
        Select(gm, cut, "Free");
        Assert.Equal(11, user.Gold);
        Select(gm, cut, "Rich");
        Assert.Equal(2, user.Food);
        // A name that matches no option must fail before anything changes, which the comparison of
        // the whole state proves.
        var before = gm.StateJson();
        var e = Assert.Throws<SceneActionException>(() => Select(gm, cut, "Nobody"));
        Assert.Contains("Nobody", e.InnerException!.Message);
        Assert.Equal(before, gm.StateJson());
    }

    [Fact]
    public void Progress_turns_the_page_and_recomputes_the_blocked_list()
    {
        var page2 = """{"Name": "Next", "Event": {"Type": "IncreaseUserOption", "Option": "Gold", "Value": 45, "Chain": {"Type": "CutSceneProgress", "Text": "T3"}}}""";
        var turn = $$$"""{"Name": "Turn", "Event": {"Type": "CutSceneProgress", "Text": "T2", "Img": "", "Options": [{{{Rich}}}, {{{page2}}}]}}""";
        var (gm, cut, user) = Open(10, "pic", turn);
        var updated = Select(gm, cut, "Turn").GetEventTypeMsg(GMEvent.CutSceneUpdated)!;
        // This turn changes the text but keeps the picture, so the message carries no Image key.
        Assert.Equal(("T2", "pic"), (cut.Text, cut.Image));
        Assert.False(updated.ContainsKey(MsgKey.Image));
        Assert.Equal(["Rich", "Next"], cut.Options!.Select(o => o["Name"].ToString()));
        Assert.Equal(["Rich"], (List<string>)updated[MsgKey.Blocked]!);
        // Next first adds 45 gold, and only then does its chained progress run: 10 + 45 = 55
        // passes the limit of 50, so Rich is no longer blocked. The chained action brings no
        // options, and the two from the page before stay.
        Select(gm, cut, "Next");
        Assert.Equal(("T3", 55), (cut.Text, user.Gold));
        Assert.Equal(2, cut.Options!.Count);
        Assert.Empty(cut.Blocked);
    }

    /// <summary>
    /// The action runs in a plain scene below the event and has to climb the parents to reach the
    /// page. In a chain that holds no event scene it throws instead of doing nothing.
    /// </summary>
    [Fact]
    public void Progress_finds_the_event_above_the_scene_it_runs_in()
    {
        var (gm, cut, user) = Open(10, "", Free);
        var below = new GameMaster.Scene();
        below.Init(gm, cut, 1);
        cut.PushChild(below);
        var action = UserRun.Read<GameMaster.EventAction>("""{"Type": "CutSceneProgress", "Text": "Deep", "Img": "pic2"}""");
        Assert.Equal((int)GMEvent.CutSceneUpdated, action.Do(user, below).Type);
        Assert.Equal(("Deep", "pic2"), (cut.Text, cut.Image));
        var (_, scene, other) = UserRun.Run();
        var e = Assert.Throws<InvalidOperationException>(() => action.Do(other, scene));
        Assert.Equal("Scene not matched", e.Message);
    }

    [Fact]
    public void A_closed_child_refreshes_the_page_with_its_picture()
    {
        var (gm, cut, user) = Open(10, "pic", Rich, Free);
        var below = new GameMaster.Scene();
        below.Init(gm, cut, 1);
        cut.PushChild(below);
        // Gold rises while the child covers the page, so the empty blocked list afterwards can
        // only come from a recheck made when the child closes.
        user.Gold = 60;
        var answer = RunStart.Do(gm, below, "Close");
        var types = RunStart.Types(answer);
        // The client must hear that the child closed before it gets the refreshed page, so the
        // order of the two messages matters.
        Assert.True(types.IndexOf((int)GMEvent.SceneChildClosed) < types.IndexOf((int)GMEvent.CutSceneUpdated));
        var updated = answer.GetEventTypeMsg(GMEvent.CutSceneUpdated)!;
        // Unlike a page turn that keeps its picture, this refresh sends the picture again.
        Assert.Equal("pic", updated[MsgKey.Image]);
        Assert.Empty((List<string>)updated[MsgKey.Blocked]!);
        Assert.Empty(cut.Blocked);
    }

    /// <summary>
    /// The values come in a fixed order: 2 from the event's condition, 0.5 from the chained event's
    /// condition, then 30 from the option's own gold check. The slot Amount of 1 is not among them,
    /// and a food check adds no value.
    /// </summary>
    [Fact]
    public void Option_text_values_follow_the_event_chain_then_the_check()
    {
        var option = UserRun.Read<GameMaster.CutSceneOption>("""
            {"Name": "X", "Cndt": {"Type": "CSOCheckGold", "Amount": 30},
             "Event": {"Type": "AddPotionSlot", "Amount": 1, "Cndts": [{"Type": "CardCountChecker", "Amount": 2}],
                       "Chain": {"Type": "AddPotionSlot", "Cndts": [{"Type": "ChanceChecker", "Chance": 0.5}]}}}
            """);
        Assert.Equal([2, 0.5, 30], option.GetTextValue());
        Assert.Empty(UserRun.Read<GameMaster.CutSceneOption>("""{"Name": "Y", "Cndt": {"Type": "CSOCheckFood", "Amount": 4}}""").GetTextValue());
    }
}
