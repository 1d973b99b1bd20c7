/*
 * Opens the inn inside a real run and checks its view against the game master's model. OpenInn
 * rewrites a reachable map node into an inn, submits it and steps until the scene stands. The test
 * then checks the option looks, the seated cards and the animated price.
 */
using Core;
using Game.Tests.GameScreen;
using View;

namespace Game.Tests.Map;

/// <summary>The inn over the real game master, reached by a forced move on the map.</summary>
[Collection(SharedState.Name)]
public sealed class InnViewTests
{
    private static InnScene OpenInn(RunFixture f)
    {
        var map = MapScreenTests.OpenMap(f);
        // The fixture turns the first reachable node into the table's inn.
        var next = map.Created.Values.First(n => n.Reachable);
        // The type must change before the submit, since the move enters whatever the token says at
        // that moment.
        var inn = MapScreenTests.Model(f).content.SelectMany(r => r).Single(t => t.Id == next.data!.Id);
        (inn.MasterId, inn.Type) = ("Node_Inn", "Inn");
        next.OnSubmit();
        f.App.Host.StepSeconds(3);
        f.Settle();
        return f.Game.Node.GetComponentsInChildren<InnScene>().Single();
    }

    [Fact]
    public void The_inn_seats_its_resting_cards_alternates_its_option_looks_and_counts_a_rising_price_up()
    {
        using var f = new RunFixture();
        var inn = OpenInn(f);
        Assert.NotNull(inn);
        var model = f.Master.GetSceneByType<GameMaster.InnScene>()!;
        Assert.Equal(model.Options.Count, inn!.optionViews.Count);
        // Looks alternate by position: options 0 and 2 use OptionA, option 1 uses OptionB.
        Assert.All(inn.optionViews.Select((v, i) => (v, i)), p => Assert.StartsWith(p.i % 2 == 0 ? "OptionA" : "OptionB", p.v.Node.Name));
        // A seat may be empty, so nulls are skipped.
        Assert.All(inn.restingCards.Select((c, i) => (c, i)).Where(p => p.c is not null), p => Assert.True(inn.HoldsCardView(p.c!.Id)));

        var price = inn.optionViews[0].price!;
        price.Text = "30";
        inn.optionViews[0].OnPriceIncreased(45);
        f.App.Host.StepSeconds(0.2);
        // After 0.2 seconds the price must be strictly between 30 and 45, and 0.3 seconds later it
        // must rest at 45.
        Assert.InRange(int.Parse(price.Text, System.Globalization.CultureInfo.InvariantCulture), 31, 44);
        f.App.Host.StepSeconds(0.3);
        Assert.Equal("45", price.Text);
        Assert.Empty(f.Exceptions);
    }
}
