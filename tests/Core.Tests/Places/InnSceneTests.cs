/*
 * Exercises the inn, where deck cards rest and options are bought for gold. Open builds a user
 * with gold and cards and opens the inn through an event action, Use triggers an option by index,
 * and Kinds and Refusal reduce answers and exceptions to what the tests compare. An option's
 * effect runs first, and only after it does the use lower the count and raise the price. An effect
 * that opens a scene puts this off until that scene closes, and meanwhile the user's
 * ActiveInnOption holds the option.
 */
using Core;
using Core.Tests.Map;
using Core.Tests.Run;
using UserRun = Core.Tests.Achievements.RunFixture;

namespace Core.Tests.Places;

public class InnSceneTests
{
    /// <summary>
    /// The effect names no amount: it takes the current price of the option in use.
    /// </summary>
    private const string Pay = """{"Type": "DecreaseGold", "From": "InnOption"}""";
    /// <summary>
    /// The payment hangs on the Chain, so gold is taken only once the opened scene closes without
    /// being cancelled.
    /// </summary>
    private const string PayLater = """{"Type": "OpenScene", "Scene": {"Type": "Scene"}, "Chain": {"Type": "DecreaseGold", "From": "InnOption"}}""";
    private const string OpenBare = """{"Type": "OpenScene", "Scene": {"Type": "Scene"}}""";

    /// <summary>A scene below the inn whose action takes a card out of the deck.</summary>
    private sealed class Dismisser : GameMaster.Scene
    {
        /// <summary>
        /// The answer of RemoveCard is returned as it is, because the inn's seat change is found
        /// among its children.
        /// </summary>
        [SceneAction]
        public GameMessage Dismiss(Dictionary<string, object?> map)
        {
            var id = ActionArgs.GetString(map, MsgKey.CardId);
            var card = user!.Cards.First(c => c.Id == id);
            return user.RemoveCard(card, this, false);
        }
    }

    /// <summary>
    /// The increase is written with the invariant culture, since a decimal comma would break the
    /// JSON.
    /// </summary>
    private static string Option(int cnt, int price, double inc, string effect = Pay) =>
        $$"""{"Cnt": {{cnt}}, "Price": {{price}}, "PriceInc": {{inc.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "Effect": {{effect}}}""";

    /// <summary>An inn opened by its event action under a user with the given gold and number of cards.</summary>
    private static (GameMaster Master, GameMaster.InnScene Inn, User User) Open(int gold, int cards, params string[] options)
    {
        var (gm, scene, user) = UserRun.Run();
        user.Gold = gold;
        var master = UserRun.MasterCard("Knight1");
        for (int i = 0; i < cards; i++)
            UserRun.Give(user, master, 100 + i);
        var json = $$$"""{"Type": "OpenScene", "Scene": {"Type": "InnScene", "Options": [{{{string.Join(",", options)}}}]}}""";
        UserRun.Read<GameMaster.EventAction>(json).Do(user, scene);
        return (gm, (GameMaster.InnScene)scene.Child!, user);
    }

    private static GameMessage Use(GameMaster gm, GameMaster.InnScene inn, int index) =>
        RunStart.Do(gm, inn, "DoAction", (MsgKey.Index, index));

    /// <summary>
    /// Flattens the answer and drops messages of type 0, so an answer without events gives an empty
    /// list.
    /// </summary>
    private static List<GMEvent> Kinds(GameMessage msg) =>
        RunStart.All(msg).Where(m => m.Type != 0).Select(m => (GMEvent)m.Type).ToList();

    /// <summary>
    /// Gives the message of the exception wrapped in a SceneActionException, or an empty string for
    /// another kind of exception; the assertion fails if nothing is thrown.
    /// </summary>
    private static string Refusal(Action act) =>
        Assert.ThrowsAny<Exception>(act) is SceneActionException { InnerException: { } inner } ? inner.Message : "";

    [Theory]
    [InlineData(5, 5)]
    [InlineData(20, 12)]
    [InlineData(0, 0)]
    public void Resting_cards_are_drawn_by_index_from_the_deck(int cards, int shown)
    {
        var (_, inn, user) = Open(0, cards);
        var candidates = user.Cards.Select(c => c.Id).ToList();
        // The inn's seed is the first number of a generator started at 7, so the expected seats
        // can be worked out here.
        var rng = new SimpleRNG(new SimpleRNG(7).GetUint());
        var expected = new List<string>();
        for (int i = 0; i < shown; i++)
        {
            // A uniform number scaled by the remaining count gives the index, and the chosen card
            // is taken out, so no card rests twice. Of 20 cards 12 are seated; of 5, all of them.
            int k = (int)(rng.GetUniform() * candidates.Count);
            expected.Add(candidates[k]);
            candidates.RemoveAt(k);
        }
        Assert.Equal(expected, inn.RestingCards);
        var info = inn.GetSceneInfo();
        Assert.Equal(expected, ((List<Card?>)info[MsgKey.RestingCards]!).Select(c => c!.Id));
        Assert.Equal(0, info[MsgKey.UserGold]);
        Assert.Empty((List<GameMaster.InnOption>)info[MsgKey.Options]!);
    }

    [Fact]
    public void Entering_fires_the_inn_event_and_opens_with_a_copy_of_the_options()
    {
        var (_, inn, _) = Open(10, 1, Option(-1, 5, 0));
        Assert.True(inn.Started);
        var options = (List<GameMaster.InnOption>)inn.GetSceneInfo()[MsgKey.Options]!;
        // The price is changed in the answer only and must not reach the inn's own option.
        options[0].Price = 999;
        Assert.Equal(5, inn.Options[0].Price);
    }

    [Fact]
    public void Prices_grow_by_their_share_after_each_use()
    {
        var (gm, inn, user) = Open(200, 1, Option(-1, 40, 0.5), Option(-1, 10, 0));
        var first = Use(gm, inn, 0);
        var action = first.GetEventTypeMsg(GMEvent.InnAction)!;
        Assert.Equal(0, action[MsgKey.Index]);
        Assert.Equal([GMEvent.InnAction, GMEvent.GoldSpent, GMEvent.InnOptionUsed, GMEvent.InnOptionPriceIncreased],
            Kinds(first).Where(t => t is GMEvent.InnAction or GMEvent.GoldSpent or GMEvent.InnOptionUsed or GMEvent.InnOptionPriceIncreased));
        var raised = first.GetEventTypeMsg(GMEvent.InnOptionPriceIncreased)!;
        Assert.Equal((0, 60), (raised[MsgKey.Index], raised[MsgKey.Price]));
        Use(gm, inn, 0);
        // An increase of 0.5 takes the price from 40 to 60 and then to 90, while each use pays the
        // price from before its raise: 40, then 60.
        Assert.Equal((90, 200 - 40 - 60), (inn.Options[0].Price, user.Gold));
        // A count that starts at -1 does not sell out, but it is still lowered with each use.
        Assert.Equal(-3, inn.Options[0].Cnt);
        Assert.Null(user.ActiveInnOption);

        var flat = Use(gm, inn, 1);
        // With an increase of 0 the price message is left out, though the count still falls.
        Assert.Null(flat.GetEventTypeMsg(GMEvent.InnOptionPriceIncreased));
        Assert.Equal(10, inn.Options[1].Price);
        Assert.Equal(-2, ((List<GameMaster.InnOption>)flat.GetEventTypeMsg(GMEvent.InnOptionUsed)![MsgKey.Options]!)[1].Cnt);
    }

    [Fact]
    public void A_limited_option_sells_out_and_gold_is_tested_first()
    {
        var (gm, inn, user) = Open(50, 1, Option(1, 20, 0));
        Use(gm, inn, 0);
        Assert.Equal((0, 30), (inn.Options[0].Cnt, user.Gold));
        Assert.Equal("SoldOut Inn Option", Refusal(() => Use(gm, inn, 0)));
        // The option is now both sold out and too dear; the refusal names the gold, which shows
        // that gold is tested first.
        user.Gold = 5;
        Assert.Equal(RuleRefusal.NotEnoughGold, Refusal(() => Use(gm, inn, 0)));
        Assert.Equal((0, 20, 5), (inn.Options[0].Cnt, inn.Options[0].Price, user.Gold));
        Assert.Null(user.ActiveInnOption);
        // The inn has a single option, so index 3 is out of range.
        Assert.ThrowsAny<Exception>(() => Use(gm, inn, 3));
    }

    [Fact]
    public void An_option_opening_a_scene_counts_only_when_that_scene_closes_uncancelled()
    {
        var (gm, inn, user) = Open(100, 1, Option(-1, 40, 0.5, PayLater), Option(-1, 10, 1, OpenBare));
        var opened = Use(gm, inn, 0);
        Assert.Null(opened.GetEventTypeMsg(GMEvent.InnOptionUsed));
        // The option stays active while its scene is open, so that the later payment and count
        // find the option they belong to.
        Assert.Same(inn.Options[0], user.ActiveInnOption);
        RunStart.Do(gm, inn.Child!, "Cancel");
        // Cancelling skips the chain: count, price and gold are as they were before the use.
        Assert.Equal((-1, 40, 100), (inn.Options[0].Cnt, inn.Options[0].Price, user.Gold));

        Use(gm, inn, 0);
        var closed = RunStart.Do(gm, inn.Child!, "Close");
        Assert.Equal([GMEvent.GoldSpent, GMEvent.InnOptionUsed], Kinds(closed).Where(t => t is GMEvent.GoldSpent or GMEvent.InnOptionUsed));
        // Closing pays 40 out of 100, lowers the count from -1 to -2 and raises the price from 40
        // to 60.
        Assert.Equal((-2, 60, 60), (inn.Options[0].Cnt, inn.Options[0].Price, user.Gold));
        Assert.Null(user.ActiveInnOption);

        // This effect has no chain of its own, yet closing its scene still counts as a use; an
        // increase of 1 doubles the price from 10 to 20.
        Use(gm, inn, 1);
        Assert.NotNull(RunStart.Do(gm, inn.Child!, "Close").GetEventTypeMsg(GMEvent.InnOptionUsed));
        Assert.Equal(20, inn.Options[1].Price);
    }

    [Fact]
    public void Text_values_follow_the_effect_chain_then_price_and_count()
    {
        // This test starts no run, so it sets up the JSON mapper itself before reading the option.
        Util.InitJsonMapper();
        var option = UserRun.Read<GameMaster.InnOption>(
            """{"Cnt": 2, "Price": 30, "Effect": {"Type": "IncreaseGold", "Fixed": 4, "Chain": {"Type": "AddFood", "Amount": 3}}}""");
        // The gold step gives 4 and 0.0 and the chained food step gives 3, then come price 30 and
        // count 2. An option without an effect gives only its defaults, 0 and -1.
        Assert.Equal([4, 0.0, 3, 30, 2], option.GetTextValue());
        Assert.Equal([0, -1], new GameMaster.InnOption().GetTextValue());
    }

    [Fact]
    public void Inn_option_used_needs_an_inn()
    {
        var (_, scene, user) = UserRun.Run();
        var action = new GameMaster.InnOptionUsed();
        Assert.Equal("Scene not matched", Assert.Throws<InvalidOperationException>(() => action.Do(user, scene)).Message);
    }

    [Fact]
    public void A_resting_card_removed_below_the_inn_leaves_an_empty_seat()
    {
        // Thirteen cards for twelve seats leave one card idle, which the last removal needs.
        var (gm, inn, user) = Open(0, 13);
        var child = new Dismisser();
        child.Init(gm, inn, 1);
        inn.PushChild(child);
        var gone = inn.RestingCards[1];
        var answer = RunStart.Do(gm, child, "Dismiss", (MsgKey.CardId, gone));
        var changed = answer.GetChildren()[0];
        Assert.Equal((int)GMEvent.InnRestingCardChanged, changed.Type);
        var seats = (List<Card?>)changed[MsgKey.RestingCards]!;
        Assert.Null(seats[1]);
        // The seat stays in the list with an empty id, so the indexes of the other seats do not
        // shift.
        Assert.Equal("", inn.RestingCards[1]);
        Assert.Equal(11, seats.Count(c => c != null));
        // Removing a card that holds no seat sends no seat change and leaves the eleven others in
        // place.
        var idle = user.Cards.First(c => !inn.RestingCards.Contains(c.Id));
        Assert.DoesNotContain(GMEvent.InnRestingCardChanged, Kinds(RunStart.Do(gm, child, "Dismiss", (MsgKey.CardId, idle.Id))));
        Assert.Equal(11, inn.RestingCards.Count(id => id.Length > 0));
    }

    [Fact]
    public void A_replayed_run_reopens_the_inn_in_its_live_state()
    {
        var table = RunStart.Table();
        // The end node is made to open an inn, so that the visit starts from a map selection the
        // replay can repeat.
        var end = table.MasterMapNodes!.First(n => n.Id == "Node_End");
        end.OnSelect = JsonData.Parse($$$"""{"Type": "OpenScene", "Scene": {"Type": "InnScene", "Options": [{{{Option(2, 30, 0.5)}}}]}}""");
        var (gm, root) = RunStart.Start(table);
        var map = gm.GetSceneByType<GameMaster.MapScene>()!;
        // Gold comes from an action instead of a direct write, so the replay has it too.
        RunStart.Do(gm, root, "Cheat_Gold");
        var node = map.content.SelectMany(r => r).First(t => t.MasterId == "Node_End");
        gm.CustomSceneAction(MapFixture.Select(map, node.Id, force: true), true);
        var inn = Assert.IsType<GameMaster.InnScene>(gm.GetTopScene());
        Use(gm, inn, 0);
        Use(gm, inn, 0);
        Assert.Throws<SceneActionException>(() => Use(gm, inn, 0));
        // The price grows from 30 to 45 and then to 67.5, which is cut to 67; two uses bring the
        // count from 2 to 0.
        Assert.Equal((0, 67), (inn.Options[0].Cnt, inn.Options[0].Price));

        var replayed = RunStart.Replay(gm, table);
        Assert.Equal(gm.StateJson(), replayed.StateJson());
        var again = Assert.IsType<GameMaster.InnScene>(replayed.GetTopScene());
        Assert.Equal(inn.RestingCards, again.RestingCards);
        Assert.Equal(Util.SerializeJson(inn.GetSceneInfo()), Util.SerializeJson(again.GetSceneInfo()));
    }
}
