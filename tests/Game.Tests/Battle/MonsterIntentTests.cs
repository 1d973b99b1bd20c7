/*
 * Checks the intent panel of a monster widget: the icons, hit counts, damage numbers, turn dots
 * and hover popup that announce its next action. The tests take a widget from the fixture, give a
 * hand-built action straight to BuildIcons with an attack of 10, and read the created icons and
 * dots. Later changes arrive as game messages through the widget's own handler on the frame loop,
 * so the way from message to panel is covered too.
 */
using Core;
using View.Battle;
using static Game.Tests.Battle.MonsterFixture;

namespace Game.Tests.Battle;

[Collection(SharedState.Name)]
public sealed class MonsterIntentTests : IDisposable
{
    private readonly MonsterFixture f = new();

    public void Dispose() => f.Dispose();

    private static MonsterAction Action(int tta, params string[] events) =>
        new() { TTA = tta, Events = [.. events.Select(JsonData.Parse)] };

    /// <summary>
    /// With an attack of 10 the ratio 1.5 shows as 15; the repeat goes into the separate "x3" and
    /// does not multiply the number.
    /// </summary>
    private const string Attack3 = """{"Type":"MonsterAttack","Icon":"Attack","DmgRatio":1.5,"Repeat":3}""";
    private const string Attack1 = """{"Type":"MonsterAttack","Icon":"Attack","DmgRatio":1}""";
    private const string Iconless = """{"Type":"MonsterAttack","Icon":"","DmgRatio":1}""";

    /// <summary>
    /// An action due on the next turn, TTA 1, needs no dot, and each further turn adds one, so 3
    /// gives 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void OneDotFewerThanTheTurnsToAct(int tta, int dots)
    {
        var view = f.Widget(f.Monster());
        view.actionView!.BuildIcons(Action(tta, Attack1), 10);
        Assert.Equal(dots, view.actionView.dots!.Children.Count);
    }

    [Fact]
    public void TheHitCountShowsOnlyForRepeatsAndTheAttackChangeRewritesTheNumber()
    {
        var view = f.Widget(f.Monster());
        // Three events give two icons, because the event with an empty icon name is skipped.
        view.actionView!.BuildIcons(Action(1, Attack3, Attack1, Iconless), 10);
        var icons = view.actionView.createdIcons;
        Assert.Equal(2, icons.Count);
        Assert.Equal("x3", icons[0].countText!.Text);
        Assert.Equal("", icons[1].countText!.Text);
        Assert.Equal("15", icons[0].damageText!.Text);
        Assert.Contains("15", icons[0].popupDesc!.Text);
        Assert.True(f.Run(() => view._HandleMessage(Msg(GMEvent.MonsterAtkChanged, ("Atk", 20)))));
        Assert.Equal("30", icons[0].damageText!.Text);
        Assert.Contains("30", icons[0].popupDesc!.Text);
    }

    [Fact]
    public void HoverShowsTheDescriptionWithOneBoxPerKeywordStackedBelow()
    {
        var view = f.Widget(f.Monster());
        const string poison = """{"Type":"MonsterPoisonAttack","Icon":"Poison","DmgRatio":1,"EffRatio":0.5}""";
        view.actionView!.BuildIcons(Action(1, poison), 10);
        var icon = view.actionView.createdIcons[0];
        Assert.False(icon.InfoPopup!.Active);
        icon.OnPointerEnter(new Engine.Host.PointerEvent(default));
        Assert.True(icon.InfoPopup.Active);
        Assert.NotEmpty(icon.popupDesc!.Text);
        var boxes = icon.keywordPivot!.Children;
        Assert.NotEmpty(boxes);
        // Distinct texts mean that a keyword named more than once may not get a second box.
        Assert.Equal(boxes.Count, boxes.Select(b => b.GetComponentsInChildren<View.Util.Label>().Single().Text).Distinct().Count());
        Assert.All(boxes, b => Assert.NotNull(b.GetComponent<Engine.Host.Picture>()));
        // Y grows downward here, so the upper edge of each box must lie at or below the lower edge
        // of the box before it.
        for (int i = 1; i < boxes.Count; i++)
            Assert.True(boxes[i].AnchoredPosition.Y - boxes[i].Size.Y / 2 >= boxes[i - 1].AnchoredPosition.Y + boxes[i - 1].Size.Y / 2);
        icon.OnPointerExit(new Engine.Host.PointerEvent(default));
        Assert.False(icon.InfoPopup.Active);
    }

    [Fact]
    public void AnActionWithoutIconsStillShowsThePanelAndItsDots()
    {
        var view = f.Widget(f.Monster());
        view.actionView!.BuildIcons(Action(3, Iconless), 10);
        Assert.Empty(view.actionView.createdIcons);
        Assert.Equal(1f, view.actionView.Node.Alpha);
        Assert.Equal(2, view.actionView.dots!.Children.Count);
    }

    [Fact]
    public void TurnsCountDownDotByDotAndTheFarIntentIsDimmed()
    {
        var view = f.Widget(f.Monster());
        view.actionView!.BuildIcons(Action(3, Attack1), 10);
        var icon = view.actionView.createdIcons[0];
        // At three turns the number is dimmed to a red channel of 127; at one turn it must be back
        // at 255.
        Assert.Equal(127, icon.damageText!.Color.R);
        Assert.True(icon.popupTTA!.Node.Active);
        Assert.True(f.Run(() => view._HandleMessage(Msg(GMEvent.MonsterActionTTAChanged, ("TTA", 2)))));
        // The spent dot stays among the children and only loses its full colour, so index 1 can
        // still be read with two turns left.
        var dots = view.actionView.dots!.Children;
        Assert.Equal(255, dots[0].GetComponent<Engine.Host.Picture>()!.Color.R);
        Assert.NotEqual(255, dots[1].GetComponent<Engine.Host.Picture>()!.Color.R);
        Assert.True(f.Run(() => view._HandleMessage(Msg(GMEvent.MonsterActionTTAChanged, ("TTA", 1)))));
        f.Host.StepSeconds(0.6);
        Assert.Equal(255, icon.damageText.Color.R);
        Assert.False(icon.popupTTA.Node.Active);
        // Five turns would need four dots where only two were built; the handler must still end
        // without an exception, or Run returns false.
        Assert.True(f.Run(() => view._HandleMessage(Msg(GMEvent.MonsterActionTTAChanged, ("TTA", 5)))));
        Assert.True(f.Run(() => view._HandleMessage(Msg(GMEvent.MonsterActionTTAChanged, ("TTA", 0)))));
        f.Host.StepSeconds(1.0);
        Assert.Equal(0f, view.actionView.Node.Alpha, 2);
    }
}
