/*
 * Runs the actions that change a single card: dismissing, upgrading, changing its element and
 * swapping it for a random one. Action reads them from JSON, so a test also covers how the Type
 * entry selects the class and which defaults apply to omitted settings. A test builds a seeded
 * run, gives the user a card, calls Doable or Do, and then looks at the answer message, the card
 * and the deck. Where chance is involved, outcomes are either predicted with a second generator of
 * the same seed or gathered over many seeds.
 */
using Core;
using Core.Tests.Achievements;

namespace Core.Tests.CardEventActions;

public class CardEventActionTests
{
    /// <summary>
    /// Entries left out of the JSON keep the action's defaults, which the random change tests rely
    /// on.
    /// </summary>
    private static CardEventAction Action(string json) => RunFixture.Read<CardEventAction>(json);

    [Theory]
    [InlineData("DismissCard", typeof(DismissCard))]
    [InlineData("RandomChange", typeof(RandomChange))]
    [InlineData("UpgradeCard", typeof(UpgradeCard))]
    [InlineData("ChangeElement", typeof(ChangeElement))]
    [InlineData("RemoveRune", typeof(RemoveRune))]
    public void Built_by_type(string type, Type expected) =>
        Assert.IsType(expected, Action($$"""{"Type": "{{type}}"}"""));

    [Fact]
    public void Bases_allow_everything_but_do_nothing()
    {
        var (_, scene, user) = RunFixture.Run();
        var card = RunFixture.Give(user, RunFixture.MasterCard("C"), 1);
        var single = new CardEventAction();
        var group = new CardGroupEventAction();
        Assert.True(single.Doable(card, user));
        Assert.True(group.Doable([card], user));
        Assert.True(group.Selectable([], card, user));
        // The base classes permit an action but cannot carry it out, so a subclass has to override
        // Do.
        Assert.Throws<NotImplementedException>(() => single.Do(card, scene));
        Assert.Throws<NotImplementedException>(() => group.Do([card], scene));
    }

    [Fact]
    public void Dismiss_answers_a_copy_and_removes_the_card()
    {
        var (_, scene, user) = RunFixture.Run();
        var card = RunFixture.Give(user, RunFixture.MasterCard("C"), 1);
        var answer = Action("""{"Type": "DismissCard"}""").Do(card, scene);
        Assert.Equal((int)GMEvent.CardDismissed, answer.Type);
        Assert.Equal("1", answer[MsgKey.CardId]);
        var info = Assert.IsType<Card>(answer[MsgKey.Info]);
        // The answer carries a separate card whose Removed stays false, while the user's own card
        // is marked and leaves the deck.
        Assert.NotSame(card, info);
        Assert.False(info.Removed);
        Assert.Equal((int)GMEvent.RemoveCard, answer.GetChildren().Single().Type);
        Assert.True(card.Removed);
        Assert.Empty(user.Cards);
    }

    [Theory]
    [InlineData(0, 0, "C+", true)]
    [InlineData(0, 1, "C+", false)]
    [InlineData(1, 1, "C+", true)]
    [InlineData(2, 1, "C+", true)]
    [InlineData(2, 0, null, false)]
    public void Upgrade_only_up_to_the_grade_limit_and_only_with_a_promoted_form(int limit, int grade, string? promoteTo, bool expected)
    {
        var (_, _, user) = RunFixture.Run();
        var card = new Card(1, RunFixture.MasterCard("C", grade: grade, promoteTo: promoteTo));
        // The limit is inclusive: grade 1 passes with limit 1 and fails with limit 0. A card with
        // no promoted form fails even when its grade is within the limit.
        Assert.Equal(expected, Action($$"""{"Type": "UpgradeCard", "GradeLimit": {{limit}}}""").Doable(card, user));
    }

    [Fact]
    public void Upgrade_becomes_the_promoted_card()
    {
        var promoted = RunFixture.MasterCard("C+", grade: 1, runeCount: 2);
        // The promoted card is looked up in the run's table, so "C+" has to be there for Do to
        // succeed.
        var (_, scene, user) = RunFixture.Run(RunFixture.Table(RunFixture.MasterCard("C", promoteTo: "C+"), promoted));
        var card = RunFixture.Give(user, RunFixture.MasterCard("C", promoteTo: "C+"), 1);
        var answer = Action("""{"Type": "UpgradeCard"}""").Do(card, scene);
        Assert.Equal((int)GMEvent.CardPromoted, answer.Type);
        Assert.Equal(("C+", 1, 2), (card.MasterGuid, card.Grade, card.GetMaxRuneCount()));
    }

    [Fact]
    public void Upgrade_without_a_promotion_record_fails()
    {
        var (_, scene, user) = RunFixture.Run(RunFixture.Table(RunFixture.MasterCard("C", promoteTo: "Gone")));
        var card = RunFixture.Give(user, RunFixture.MasterCard("C", promoteTo: "Gone"), 1);
        // The table has no "Gone" record, and the failure must come before the card takes on any
        // new data.
        Assert.Throws<InvalidOperationException>(() => Action("""{"Type": "UpgradeCard"}""").Do(card, scene));
        Assert.Equal("C", card.MasterGuid);
    }

    [Theory]
    [InlineData(EElement.Fire)]
    [InlineData(EElement.Water)]
    [InlineData(EElement.Earth)]
    [InlineData(EElement.Wild)]
    [InlineData(EElement.Dark)]
    public void Change_element_draws_once_and_picks_another_plain_element(EElement from)
    {
        for (uint seed = 1; seed <= 40; seed++)
        {
            var (_, scene, user) = RunFixture.Run(seed: seed);
            var card = RunFixture.Give(user, RunFixture.MasterCard("C", element: from), 1);
            // A second generator with the run's seed predicts the draw. The step has to be 1 or 2,
            // since 3 would bring an element of 0 to 2 back to itself; from 1, a step of 2 gives
            // (1 + 2) % 3 = 0.
            var expected = new SimpleRNG(seed);
            int step = expected.GetUniformRange(1, 3);
            var answer = Action("""{"Type": "ChangeElement"}""").Do(card, scene);
            Assert.Equal((int)GMEvent.CardElementChanged, answer.Type);
            Assert.Equal(true, answer[MsgKey.NoEff]);
            Assert.Equal(((int)from + step) % 3, card.Element);
            Assert.NotEqual((int)from, card.Element);
            // Equal next numbers show that Do advanced the run's generator by that one draw and no
            // more.
            Assert.Equal(expected.GetUint(), scene.random.GetUint());
        }
    }

    [Fact]
    public void Random_change_defaults_only_reach_tiers_one_and_two_at_grade_zero()
    {
        // T0, T1g1 and T3 are there to be missed: each lies outside the default tiers or grade.
        // The origins all differ from the old card's "z".
        var table = RunFixture.Table(
            RunFixture.MasterCard("T0", origin: "a", tier: 0),
            RunFixture.MasterCard("T1", origin: "b", tier: 1),
            RunFixture.MasterCard("T1g1", origin: "c", tier: 1, grade: 1),
            RunFixture.MasterCard("T2", origin: "d", tier: 2),
            RunFixture.MasterCard("T3", origin: "e", tier: 3));
        var seen = new HashSet<string>();
        // Two hundred seeds give both allowed cards ample chance to turn up; the count of 2 then
        // rules out the other three.
        for (uint seed = 1; seed <= 200; seed++)
        {
            var (_, scene, user) = RunFixture.Run(table, seed);
            var card = RunFixture.Give(user, RunFixture.MasterCard("Old", origin: "z", tier: 1), 1);
            var answer = Action("""{"Type": "RandomChange"}""").Do(card, scene);
            Assert.Equal((int)GMEvent.CardPromoted, answer.Type);
            seen.Add(card.MasterGuid);
        }
        Assert.Contains("T1", seen);
        Assert.Contains("T2", seen);
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void Random_change_follows_its_weights()
    {
        var table = RunFixture.Table(
            RunFixture.MasterCard("T0", origin: "a", tier: 0),
            RunFixture.MasterCard("T0g1", origin: "b", tier: 0, grade: 1));
        var (_, scene, user) = RunFixture.Run(table);
        var card = RunFixture.Give(user, RunFixture.MasterCard("Old", origin: "z"), 1);
        // A weight's position is the tier or grade it stands for. [1] leaves tier 0 alone and [0,
        // 1] gives grade 0 no chance, so T0g1 is the only possible result.
        Action("""{"Type": "RandomChange", "TierChances": [1], "GradeChances": [0, 1]}""").Do(card, scene);
        Assert.Equal("T0g1", card.MasterGuid);
    }

    [Fact]
    public void Random_change_that_finds_nothing_changes_nothing()
    {
        // The table's one card is of tier 3, which the default weights do not reach, so the answer
        // is an empty message of type 0.
        var (_, scene, user) = RunFixture.Run(RunFixture.Table(RunFixture.MasterCard("T3", tier: 3)));
        var card = RunFixture.Give(user, RunFixture.MasterCard("Old"), 1);
        var answer = Action("""{"Type": "RandomChange"}""").Do(card, scene);
        Assert.Equal(0, answer.Type);
        Assert.Equal("Old", card.MasterGuid);
    }
}
