/*
 * Checks the camp screen from two directions. Two tests open it inside a run fixture, click or
 * call its handlers, and read the effect from the view, the master's scenes and the recorded user
 * actions. The others build the scene from its template through Reopened and feed it an opening
 * message by hand, so they choose which skills are used and which cards rest there. The run tests
 * end with PlaceRun.AssertCustody, after the camp has left the master's scenes.
 */
using System.Numerics;
using Core;
using Game.Tests.Cards;
using Game.Tests.GameScreen;
using Raylib_cs;
using View.Camp;
using View.Util;

namespace Game.Tests.Places;

[Collection(SharedState.Name)]
public sealed class CampViewTests
{
    // A click whose answer is left to play, so what happens during it can be watched.
    private static void ClickNoSettle(RunFixture f, Engine.Host.Node node)
    {
        // Half a second of frames runs before the bounds are read, because the click point is
        // computed once from them and a button that moved afterwards would be missed. The steps
        // around press and release let frames see each mouse state on its own.
        f.App.Host.StepSeconds(0.5);
        var box = node.WorldBounds;
        f.App.Input.MousePosition = box.Position + box.Size / 2;
        f.App.Host.Step(2);
        f.App.Input.PressMouse(MouseButton.Left);
        f.App.Host.Step(2);
        f.App.Input.ReleaseMouse(MouseButton.Left);
        f.App.Host.Step(2);
    }

    [Fact]
    public void A_clicked_skill_greys_its_button_and_the_last_action_puts_the_fire_out_two_seconds_before_the_camp_closes()
    {
        using var f = new RunFixture();
        var camp = PlaceRun.Open<CampScene>(f, "Node_Camp", "Camp");
        var user = PlaceRun.User(f);
        Assert.Equal(user.CampSkills.Count, camp.campSkillViews.Count);
        Assert.Equal(user.CampSkills[0].Name, camp.campSkillViews[0].Name!.Node.GetComponent<LocalizedLabel>()!.Key);
        Assert.All(camp.campSkillViews, v => Assert.False(v.used));

        ClickNoSettle(f, camp.campSkillViews[0].Node);
        Assert.True(f.App.Host.StepUntil(() => camp.campSkillViews[0].used, 3000));
        Assert.Equal(CampSkillView.UsedColor, camp.campSkillViews[0].Name!.Color);
        // Using one skill is enough to spend the actions here, so the options go away without a
        // second click.
        Assert.True(f.App.Host.StepUntil(() => camp.options is { Active: false }, 3000));
        Assert.False(camp.leaveButton!.Node.Active);
        Assert.True(camp.fireOff!.Node.Active);
        Assert.False(camp.campFire!.IsEmitting);
        // The camp has to outlast the first 1.7 seconds and be gone after 2 more, 3.7 in total.
        // That brackets the two-second delay without tying the test to an exact frame.
        f.App.Host.StepSeconds(1.7);
        Assert.NotEqual(Engine.Host.LifeState.Destroyed, camp.Node.State);
        f.App.Host.StepSeconds(2);
        f.Settle();
        Assert.Null(f.Master.GetSceneByType<GameMaster.CampScene>());
        Assert.Empty(f.Exceptions);
        PlaceRun.AssertCustody(f);
    }

    [Fact]
    public void Leaving_with_actions_left_asks_first_swallows_input_under_the_question_and_yes_leaves()
    {
        using var f = new RunFixture();
        var camp = PlaceRun.Open<CampScene>(f, "Node_Camp", "Camp");
        MouseRunTests.Click(f, camp.leaveButton!.Node);
        var popup = Assert.IsType<View.YesNoPopup>(camp.Warning);
        // The click has already recorded its ReqClose, so the count includes it. The two direct
        // calls below must leave the count unchanged while the question is up.
        int sent = f.Master.gameSeed.UserActions!.Count;
        camp.UseCampSkill(camp.campSkillViews[0]);
        camp.OnLeave();
        Assert.Equal(sent, f.Master.gameSeed.UserActions!.Count);

        popup.yesButton!.OnSubmit();
        PlaceRun.Wait(f, 4);
        Assert.Null(f.Master.GetSceneByType<GameMaster.CampScene>());
        // Skipping sent - 1 entries starts the list at the ReqClose from the first click; the
        // Close that follows comes from the yes button.
        Assert.Equal(["ReqClose", "Close"], f.Master.gameSeed.UserActions!.Skip(sent - 1).Select(a => (string)a["Action"]!));
        PlaceRun.AssertCustody(f);
    }

    /// <summary>
    /// Skills come from the first master user with at least two of them, since callers index skills
    /// 0 and 1; First throws if the table has no such user. Init must complete synchronously, as
    /// nothing here awaits it, and one frame runs before the view is handed back.
    /// </summary>
    private static CampScene Reopened(CardFixture f, List<int> used, List<Card> resting)
    {
        var camp = f.Host.Templates.Instantiate("CampScene", f.Provider.Node).GetComponent<CampScene>()!;
        var skills = CardFixture.Table.MasterUsers!.First(u => u.CampSkills?.Count >= 2).CampSkills!.Select(Core.Util.ToObject<CampSkill>).ToList();
        var init = camp.Init(new GameMessage
        {
            ["SceneId"] = 4, ["Background"] = "bg_forest", ["RestingCards"] = resting, ["CampSkills"] = skills,
            ["UsedSkillIndex"] = used, ["UnEquipPrice"] = 50,
        });
        Assert.True(init.IsCompleted);
        f.Host.Step();
        return camp;
    }

    [Fact]
    public void A_reopened_camp_greys_the_used_skills_from_the_start_and_shows_them_no_tooltip()
    {
        using var f = new CardFixture();
        var camp = Reopened(f, [1], []);
        Assert.False(camp.campSkillViews[0].used);
        Assert.True(camp.campSkillViews[1].used);
        Assert.Equal(CampSkillView.UsedColor, camp.campSkillViews[1].Icon!.Color);
        Assert.Equal("50", camp.UnEquipPrice!.Text);
        camp.campSkillViews[1].OnSelect();
        Assert.False(camp.campSkillViews[1].InfoPopup!.Node.Active);
        camp.campSkillViews[0].OnSelect();
        Assert.True(camp.campSkillViews[0].InfoPopup!.Node.Active);
        // The skill rows come first in the panel, in skill order.
        Assert.Equal(["Skill0", "Skill1"], camp.CampSkillViewParent!.Children.Take(2).Select(c => c.Name));
    }

    /// <summary>
    /// The cases cover a far pointer on either side, a four-second frame, a NaN offset and an
    /// infinite frame time. The limit must hold for each, and the rotation must stay a number.
    /// </summary>
    [Theory]
    [InlineData(5000f, 0.016f)]
    [InlineData(-5000f, 0.016f)]
    [InlineData(5000f, 4f)]
    [InlineData(float.NaN, 0.016f)]
    [InlineData(300f, float.PositiveInfinity)]
    public void A_resting_card_turns_toward_the_pointer_by_at_most_thirty_degrees_whatever_the_frame(float dx, float frame)
    {
        using var f = new CardFixture();
        var card = f.Card();
        var camp = Reopened(f, [], [card]);
        var seat = camp.CardRestingPivots[0];
        Assert.Same(camp.Holder(0), camp.ViewOf(card.Id)!.Node.Parent);
        // Two hundred calls let an overshoot or a NaN build up from one call to the next; at 0.016
        // seconds they amount to 3.2 seconds of tilting.
        for (int i = 0; i < 200; i++)
            camp.TiltRestingCard(0, seat.WorldPosition + new Vector2(dx, 0), frame);
        var rotation = camp.Holder(0)!.WorldRotation3D;
        // W is the cosine of half the turn: at 30 degrees it is about 0.966, whose arc cosine is
        // 15 degrees, doubled to 30. Abs treats a quaternion and its negative as the same turn,
        // and Clamp keeps rounding above 1 from producing a NaN. A NaN already in W passes through
        // both and fails the next assertion.
        float degrees = 2 * MathF.Acos(Math.Clamp(MathF.Abs(rotation.W), 0, 1)) * 180 / MathF.PI;
        Assert.False(float.IsNaN(degrees));
        Assert.True(degrees <= CampScene.maxTiltAngle + 0.01f, $"the card turned {degrees}°");
    }
}
