/*
 * Plays events from the shipped master table through to their results. Open starts a run, prepares
 * the user and performs the event's action, which must leave a CutScene as the scene's child; the
 * tests then choose options by name and read the user, the cut scene and the answer.
 */
using Core;
using UserRun = Core.Tests.Achievements.RunFixture;

namespace Core.Tests.Run;

public class ShippedEventTests
{
    /// <summary>
    /// Loaded once and used by all runs in this class, so a test that changed it would affect the
    /// others.
    /// </summary>
    private static readonly MasterTable Table;

    static ShippedEventTests()
    {
        Table = ShippedContent.Load();
    }

    private static (GameMaster Master, GameMaster.CutScene Cut, User User) Open(string eventId, Action<User> setUp)
    {
        var (gm, scene, user) = UserRun.Run(Table);
        // The user is prepared before the event runs, because the opened scene's Blocked list
        // depends on what the user holds.
        setUp(user);
        var record = Table.MasterUnknownEvents!.Single(e => e.Id == eventId);
        Util.ToObject<GameMaster.EventAction>(record.Event!).Do(user, scene);
        return (gm, Assert.IsType<GameMaster.CutScene>(scene.Child), user);
    }

    [Fact]
    public void The_altar_takes_gold_for_more_food_and_then_lets_the_hero_leave()
    {
        var (gm, cut, user) = Open("UE_Altar", u => (u.Gold, u.Food, u.MaxFood) = (40, 0, 12));
        Assert.Equal(["EVENT_ALTAR_PRAY"], cut.Blocked);
        RunStart.Do(gm, cut, "OnOptionSelected", (MsgKey.Name, "EVENT_ALTAR_OFFER"));
        // The offer costs 30 gold, 40 down to 10, and raises MaxFood by one, from 12 to 13.
        Assert.Equal((10, 13, "EVENT_ALTAR_BLESSED"), (user.Gold, user.MaxFood, cut.Text));
        Assert.Equal(["EVENT_LEAVE"], cut.Options!.Select(o => o["Name"].ToString()));
        var answer = RunStart.Do(gm, cut, "OnOptionSelected", (MsgKey.Name, "EVENT_LEAVE"));
        Assert.Contains((int)GMEvent.CloseScene, RunStart.Types(answer));
        Assert.Null(gm.scene!.Child);
    }

    [Fact]
    public void The_stranger_answers_only_a_knights_deck()
    {
        var (_, cut, _) = Open("UE_Stranger", _ => { });
        Assert.Equal(["EVENT_STRANGER_KNIGHT"], cut.Blocked);
        var (_, knightCut, knight) = Open("UE_Stranger", u => UserRun.Give(u, UserRun.MasterCard("FireKnight1"), 1));
        Assert.Empty(knightCut.Blocked);
        // Counted before the choice, so the check does not depend on how many potion slots a run
        // starts with.
        int slots = knight.Potions.Count;
        RunStart.Do(knightCut.Master!, knightCut, "OnOptionSelected", (MsgKey.Name, "EVENT_STRANGER_KNIGHT"));
        Assert.Equal((slots + 1, "cutscene_stranger_smile"), (knight.Potions.Count, knightCut.Image));
    }
}
