/*
 * Checks the state and look of a monster widget: which messages it accepts, when its stat icons
 * show, how passives keep their places, and how shadow, sprite, focus and HP bar behave. Messages
 * run through the widget's handler on the frame loop, while the other tests call its methods or
 * set its fields directly. Where the widget reacts in its frame update, the test steps the host
 * after each change.
 */
using Core;
using Engine.Rendering;
using View.Battle;
using static Game.Tests.Battle.MonsterFixture;

namespace Game.Tests.Battle;

[Collection(SharedState.Name)]
public sealed class MonsterViewTests : IDisposable
{
    private readonly MonsterFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void MessagesReachTheWidgetOnlyWithoutAnIdWithZeroOrWithItsOwnId()
    {
        var a = f.Widget(f.Monster());
        var other = f.Monster();
        // The node's name holds the widget's id as text, so the id is tried both as a string and
        // as a number. The second monster has a different id because the fixture counts up with
        // each one.
        foreach (var (id, expected) in new (object?, bool)[] { (null, true), (0, true), (a.Node.Name, true), (int.Parse(a.Node.Name) , true), (other.Id, false) })
        {
            var m = Msg(GMEvent.MonsterPoisonCleared, ("Poison", 4));
            if (id is not null)
                m[MsgKey.MonsterId] = id;
            // Hides the icon again, so that an earlier accepted message cannot make a later case
            // look accepted.
            a.UpdatePoison(0);
            Assert.True(f.Run(() => a._HandleMessage(m)));
            Assert.Equal(expected, a.poisonIcon!.Shown);
        }
    }

    [Fact]
    public void AForeignIdReachesNoChildEither()
    {
        var a = f.Widget(f.Monster());
        // Half transparent is neither hidden nor fully shown, so a fade in either direction would
        // be noticed after the 0.3 seconds below.
        var shown = a.actionView!.Node.Alpha = 0.5f;
        var m = Msg(GMEvent.MonsterActionClear, (MsgKey.MonsterId, 999));
        Assert.True(f.Run(() => a._HandleMessage(m)));
        f.Host.StepSeconds(0.3);
        Assert.Equal(shown, a.actionView.Node.Alpha);
    }

    /// <summary>
    /// The distance from 1 counts in both directions: 1.005 is half a percent off and stays hidden,
    /// while 1.02 and 0.98 are two percent off and show.
    /// </summary>
    [Theory]
    [InlineData(1.005, false)]
    [InlineData(1.02, true)]
    [InlineData(0.98, true)]
    [InlineData(1.0, false)]
    public void TheAttackRatioShowsOnlyBeyondOnePercent(double ratio, bool shown)
    {
        var view = f.Widget(f.Monster());
        view.UpdateAtkRatio(ratio);
        Assert.Equal(shown, view.atkRatio!.Shown);
        Assert.Equal(shown, view.atkRatioIcon!.Shown);
    }

    [Fact]
    public void AResistanceReadsAsAPercentageAndTheAttackRatioAsAFactor()
    {
        var view = f.Widget(f.Monster());
        view.stunResist!.Show((object)0.1);
        Assert.Contains("10%", view.stunResist.Text.Text);
        view.UpdateAtkRatio(1.25);
        Assert.Contains("1.25", view.atkRatio!.Text.Text);
    }

    [Fact]
    public void AnIconlessPassiveKeepsItsIndex()
    {
        var view = f.Widget(f.Monster());
        // The second passive leaves a null in the list, so the third stays at index 2 and a lookup
        // by passive index still finds its icon.
        view.RebuildPassiveIcons([new MonsterPassive { Icon = "Poison" }, new MonsterPassive { Icon = "" }, new MonsterPassive { Icon = "Stun", IconString = "3" }]);
        Assert.Equal(3, view.passiveIcons.Count);
        Assert.Null(view.passiveIcons[1]);
        Assert.Equal("3", view.passiveIcons[2]!.Text.Text);
        // A null list leaves the existing icons alone instead of clearing them.
        view.RebuildPassiveIcons(null);
        Assert.Equal(3, view.passiveIcons.Count);
    }

    /// <summary>
    /// The rows fit 1 - (height - 95) / 200: 195 gives 0.5 and 45 gives 1.25, so the shadow may
    /// grow past its normal size. At 390 the formula gives -0.475, and the result is held at 0.
    /// </summary>
    [Theory]
    [InlineData(95f, 1f)]
    [InlineData(195f, 0.5f)]
    [InlineData(390f, 0f)]
    [InlineData(45f, 1.25f)]
    public void TheShadowShrinksAsTheSpriteRises(float height, float scale) =>
        Assert.Equal(scale, f.Widget(f.Monster()).ShadowScale(height), 3);

    [Fact]
    public void ATauntingMonsterReturningToIdleShowsItsDefenceFrame()
    {
        var view = f.Widget(f.Monster());
        var texture = TextureHandle.Stub("sheet", 64, 64);
        view.sprites = new[] { "Idle", "Attack", "Defence" }.Select(n => new Sprite(texture, new RectF(0, 0, 64, 64)) { Name = n }).ToList();
        view.taunting = true;
        // One frame is stepped in each state, so that the widget sees a real change from Attack
        // back to Idle.
        view.spriteState = MonsterView.MonsterSpriteState.Attack;
        f.Host.Step();
        view.spriteState = MonsterView.MonsterSpriteState.Idle;
        f.Host.Step();
        Assert.Equal("Defence", view.Image!.Sprite!.Name);
    }

    [Fact]
    public void ADeadMonsterIgnoresClicksAndKeepsItsLookWhenFocusLeaves()
    {
        var view = f.Widget(f.Monster());
        view.OnSelect();
        // Selecting may send messages of its own; clearing them leaves only what is sent after the
        // death.
        f.Cards.Provider.Sent.Clear();
        view.died = true;
        view.OnSubmit();
        view.OnDeselect();
        Assert.DoesNotContain(f.Cards.Provider.Sent, m => m.Type == Foundation.MessageEvent.MonsterClicked);
        Assert.True(view.statInfo!.Active);
    }

    [Fact]
    public void TheHpBarTakesTheElementColour()
    {
        // The filter takes the first water monster in the shipped table and throws if there is
        // none.
        var view = f.Widget(f.Monster(m => m.Element == EElement.Water));
        Assert.Equal(new Raylib_cs.Color(0, 0, 255, 255), view.hpBar!.Color);
    }
}
