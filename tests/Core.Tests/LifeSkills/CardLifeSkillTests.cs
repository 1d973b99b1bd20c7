/*
 * Tests a card's life skill on its own, by calling CardLifeSkill.OnEvent or a single extension's
 * Activate directly, without the user's event dispatch. A skill first compares the event with its
 * trigger, then goes through its conditions, then runs its event actions and last its extensions,
 * adding each answer as a child of the message passed in. The tests read that order from the
 * message's children, the card's buffs and the scene's random generator. Skills are built from
 * JSON snippets, and Deck supplies a fresh run with one card.
 */
using Core;
using Core.Tests.Achievements;

namespace Core.Tests.LifeSkills;

public class CardLifeSkillTests
{
    /// <summary>
    /// An action whose condition can't hold here, since it asks for 99 cards and the deck has one.
    /// </summary>
    private const string Refused = """{"Cndts": [{"Type": "CardCountChecker", "Amount": 99}]}""";
    private const string OpenPub = """{"Type": "OpenScene", "Scene": {"Type": "PubScene"}}""";
    /// <summary>
    /// Without a "Type" the base action is built, and running it throws NotImplementedException.
    /// </summary>
    private const string Unfinished = """{}""";
    private const string Buff = """{"Type": "LifeSkillCardBuff", "Buff": {"Life": 2, "Stat": {"Atk": 1.0}}}""";

    private static GameMaster.CardLifeSkill Skill(string json) => RunFixture.Read<GameMaster.CardLifeSkill>(json);

    /// <summary>
    /// The card gets id 1, which the removal test expects back as text.
    /// </summary>
    private static (UserScene Scene, User User, Card Card) Deck()
    {
        var (_, scene, user) = RunFixture.Run();
        var card = RunFixture.Give(user, RunFixture.MasterCard("C"), 1);
        return (scene, user, card);
    }

    private static List<GMEvent> Kinds(GameMessage msg) => msg.GetChildren().Select(c => (GMEvent)c.Type).ToList();

    /// <summary>
    /// The trigger can be given by name or by number, and 3 stands for CardAdded. A skill without a
    /// trigger has Invalid, so it answers that event and not CardAdded.
    /// </summary>
    [Theory]
    [InlineData("""{"Trigger": "CardAdded"}""", User.UserGameEvent.CardAdded, true)]
    [InlineData("""{"Trigger": "CardAdded"}""", User.UserGameEvent.CardRemoved, false)]
    [InlineData("""{"Trigger": 3}""", User.UserGameEvent.CardAdded, true)]
    [InlineData("""{}""", User.UserGameEvent.Invalid, true)]
    [InlineData("""{}""", User.UserGameEvent.CardAdded, false)]
    public void Fires_only_on_its_trigger(string trigger, User.UserGameEvent ev, bool fires)
    {
        var (scene, _, card) = Deck();
        var json = JsonData.Parse(trigger);
        json["LifeSkillExts"] = JsonData.Parse($"[{Buff}]");
        var msg = new GameMessage();
        Skill(json.ToJson()).OnEvent(card, scene, msg, ev);
        Assert.Equal(fires ? 1 : 0, msg.GetChildren().Count);
    }

    [Fact]
    public void Without_conditions_it_fires_every_time()
    {
        var (scene, _, card) = Deck();
        var skill = Skill($$"""{"Trigger": "OnRest", "LifeSkillExts": [{{Buff}}]}""");
        var msg = new GameMessage();
        for (int i = 0; i < 3; i++)
            skill.OnEvent(card, scene, msg, User.UserGameEvent.OnRest);
        // The same skill object is used three times and each run adds another buff, so firing
        // neither uses it up nor replaces the earlier buff.
        Assert.Equal(3, card.Buffs!.Count);
    }

    /// <summary>
    /// The last number is how many random draws the conditions may use. In the first case the HP
    /// check fails, so the chance check never draws; in the third, Chance 0 draws once and fails,
    /// so the second chance check is not reached and the count is 1, not 2.
    /// </summary>
    [Theory]
    [InlineData("""[{"Type": "UserHPChecker", "Ratio": 0.9}, {"Type": "ChanceChecker", "Chance": 1}]""", false, 0)]
    [InlineData("""[{"Type": "CardCountChecker", "Amount": 1}, {"Type": "ChanceChecker", "Chance": 1}]""", true, 1)]
    [InlineData("""[{"Type": "ChanceChecker", "Chance": 0}, {"Type": "ChanceChecker", "Chance": 1}]""", false, 1)]
    [InlineData("""[]""", true, 0)]
    public void ConditionsStopAtTheFirstFailure(string conditions, bool fires, int draws)
    {
        var (scene, _, card) = Deck();
        // A twin of the scene's generator, which must start from the same seed 7, moved on by the
        // expected draws.
        var expected = new SimpleRNG(7);
        for (int i = 0; i < draws; i++)
            expected.GetUint();
        var msg = new GameMessage();
        Skill($$"""{"Trigger": "OnRest", "ConditionCheckers": {{conditions}}, "LifeSkillExts": [{{Buff}}]}""")
            .OnEvent(card, scene, msg, User.UserGameEvent.OnRest);
        Assert.Equal(fires, msg.GetChildren().Count == 1);
        // Equal next values mean both generators stand at the same point. A draw too many or too
        // few would also shift every later random result of a run.
        Assert.Equal(expected.GetUint(), scene.random.GetUint());
    }

    [Fact]
    public void Actions_run_before_extensions_and_each_answer_is_appended()
    {
        var (scene, _, card) = Deck();
        var msg = new GameMessage();
        Skill($$"""{"Trigger": "OnRest", "EventActions": [{{Refused}}, {{OpenPub}}], "LifeSkillExts": [{{Buff}}]}""")
            .OnEvent(card, scene, msg, User.UserGameEvent.OnRest);
        // The refused action still leaves an answer, of type 0, and doesn't stop the actions after
        // it.
        Assert.Equal([0, GMEvent.SceneChildAdded, GMEvent.CardBuffAdded], Kinds(msg));
        Assert.IsType<GameMaster.PubScene>(scene.Child);
    }

    [Fact]
    public void A_failing_action_leaves_what_ran_before()
    {
        var (scene, _, card) = Deck();
        var msg = new GameMessage();
        var skill = Skill($$"""{"Trigger": "OnRest", "EventActions": [{{OpenPub}}, {{Unfinished}}], "LifeSkillExts": [{{Buff}}]}""");
        // The exception reaches the caller and nothing is rolled back: the opened scene and its
        // answer stay, while the buff is missing because extensions come after all actions.
        Assert.Throws<NotImplementedException>(() => skill.OnEvent(card, scene, msg, User.UserGameEvent.OnRest));
        Assert.Equal([GMEvent.SceneChildAdded], Kinds(msg));
        Assert.NotNull(scene.Child);
        Assert.Empty(card.Buffs!);
    }

    [Fact]
    public void Remove_self_marks_the_removal_as_a_flight()
    {
        var (scene, user, card) = Deck();
        var answer = RunFixture.Read<GameMaster.LifeSkillExt>("""{"Type": "RemoveSelf"}""").Activate(card, scene);
        Assert.Equal((int)GMEvent.RemoveCard, answer.Type);
        Assert.Equal(true, answer[MsgKey.Flee]);
        // The id was given as the number 1 but is sent as text.
        Assert.Equal("1", answer[MsgKey.CardId]);
        Assert.Same(card, answer[MsgKey.Card]);
        Assert.True(card.Removed);
        Assert.Empty(user.Cards);
    }

    /// <summary>
    /// Any curse other than zero counts, negative ones too. For 1, 0, -1 the deck holds four cards
    /// with the skill's own; two go and two stay.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, 0)]
    [InlineData(new[] { 1, 0, -1 }, 2)]
    [InlineData(new[] { 2, 2 }, 2)]
    public void RemoveCardsTakesTheCursedCards(int[] curses, int removed)
    {
        var (scene, user, card) = Deck();
        var others = curses.Select((curse, i) =>
        {
            // Ids from 10 up keep clear of the skill's own card, which has id 1.
            var other = RunFixture.Give(user, RunFixture.MasterCard("O"), 10 + i);
            // For zero the key is left unset, so these cases cover a card without a "Cursed"
            // entry, not one holding 0.
            if (curse != 0)
                other["Cursed"] = curse;
            return other;
        }).ToList();
        var answer = RunFixture.Read<GameMaster.LifeSkillExt>("""{"Type": "RemoveCards", "Target": "Any"}""").Activate(card, scene);
        // The outer answer has no kind of its own; each removal is a child of it.
        Assert.Equal(0, answer.Type);
        Assert.Equal(removed, answer.GetChildren().Count);
        Assert.All(answer.GetChildren(), c => Assert.Equal((int)GMEvent.RemoveCard, c.Type));
        Assert.Equal(1 + curses.Length - removed, user.Cards.Count);
        Assert.False(card.Removed);
    }

    [Fact]
    public void Card_buff_extension_gives_the_buff()
    {
        var (scene, _, card) = Deck();
        var answer = RunFixture.Read<GameMaster.LifeSkillExt>(Buff).Activate(card, scene);
        Assert.Equal((int)GMEvent.CardBuffAdded, answer.Type);
        var buff = Assert.Single(card.Buffs!);
        Assert.Equal(2, buff.Life);
        Assert.Equal(6, card.Attack);
    }

    [Fact]
    public void Extension_without_a_body_is_not_implemented()
    {
        var (scene, _, card) = Deck();
        // This "Type" names the base class itself, so reading succeeds and only Activate throws.
        var ext = RunFixture.Read<GameMaster.LifeSkillExt>("""{"Type": "LifeSkillExt"}""");
        Assert.Throws<NotImplementedException>(() => ext.Activate(card, scene));
    }
}
