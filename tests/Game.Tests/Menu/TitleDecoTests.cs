/*
 * Checks the title screen's card decoration: which cards Prepare deals out, and how GameStartEft
 * sends them to the end point. The flights are followed by counting the host's tweens, then by the
 * cards' final positions.
 */
using Core;
using Game.Tests.App;
using View.Menu;

namespace Game.Tests.Menu;

[Collection(SharedState.Name)]
public sealed class TitleDecoTests
{
    private static TitleDeco Deco(AppFixture app) => app.Root.Menu!.GetComponent<MainMenu>()!.titleDeco!;

    [Fact]
    public void The_main_cards_show_their_cards_and_no_title_card_keeps_a_wild_or_dark_frame()
    {
        using var app = new AppFixture();
        app.Started();
        var deco = Deco(app);
        // Prepare is repeated on the same object, so the rules must also hold when it starts from
        // an earlier deal.
        for (int round = 0; round < 5; round++)
        {
            deco.Prepare();
            Assert.Equal(deco.mainCardIdList, deco.MainCards.Select(c => c.Card!.MasterGuid));
            Assert.Equal(deco.mainCardElementList, deco.MainCards.Select(c => c.Card!.Element));
            Assert.NotEmpty(deco.TitleCards);
            Assert.All(deco.TitleCards, c => Assert.InRange(c.Card!.Element, (int)EElement.Fire, (int)EElement.Earth));
            Assert.DoesNotContain(deco.TitleCards, c => deco.mainCardIdList.Contains(c.Card!.MasterGuid));
        }
    }

    [Fact]
    public void At_the_start_of_a_game_the_main_cards_and_six_title_cards_fly_at_once_and_the_rest_after_a_pause()
    {
        using var app = new AppFixture();
        app.Started();
        var deco = Deco(app);
        // Taken as a baseline, so tweens already running do not count. With 3 main and 10 title
        // cards the difference would be 18 at first, then 26.
        int before = app.Host.Tweens.Count;
        _ = app.Host.Loop.Run(deco.GameStartEft);
        // Each flight is a path tween and a shrink.
        Assert.Equal(2 * (deco.MainCards.Count + 6), app.Host.Tweens.Count - before);
        // These few steps must outlast the pause but not the first flights, whose tweens are still
        // part of the total.
        app.Host.Step(3);
        Assert.Equal(2 * (deco.MainCards.Count + deco.TitleCards.Count), app.Host.Tweens.Count - before);
        app.Host.StepSeconds(1);
        Assert.All(deco.TitleCards, c => Assert.True(System.Numerics.Vector2.Distance(deco.endPoint, c.Node.AnchoredPosition) < 0.01f, $"{c} ended at {c.Node.AnchoredPosition}"));
    }
}
