using Core;
using View.Battle;
using static Game.Tests.Battle.MonsterFixture;

namespace Game.Tests.Battle;

[Collection(SharedState.Name)]
public sealed class HoldTimeTests : IDisposable
{
    private readonly MonsterFixture f = new();

    public void Dispose() => f.Dispose();

    // Game seconds each message holds the playback: stun 0.6, poison turn 0.35 + 0.3, passive 0.4, reflect 0.1 + 0.15.
    private const double ScriptHold = 0.6 + 0.65 + 0.4 + 0.25;

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void AScriptedListHoldsItsGameTimeDividedByTheSpeed(float speed)
    {
        f.Cards.View.Services.GameSpeed = speed;
        f.Host.Time.TimeScale = speed;
        var view = f.Widget(f.Monster());
        view.RebuildPassiveIcons([new MonsterPassive { Icon = "Poison" }]);
        var script = new[]
        {
            Msg(GMEvent.MonsterStunProgressed, ("Count", 1)),
            Msg(GMEvent.MonsterPoisonTurn),
            Msg(GMEvent.MonsterPassiveActivated, ("Index", 0), ("Fast", false)),
            Msg(GMEvent.CardBlockReflect),
        };
        var start = f.Host.Clock.Elapsed;
        Assert.True(f.Run(async () =>
        {
            foreach (var m in script)
            {
                await view._HandleMessage(m);
                await view._PostHandleMessage(m);
            }
        }));
        double held = (f.Host.Clock.Elapsed - start).TotalSeconds;
        Assert.InRange(held, ScriptHold / speed, ScriptHold / speed + 0.15);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(-7, "-7")]
    [InlineData(1234, "1234")]
    public void ADamageNumberShowsAPlainWholeNumber(int damage, string text)
    {
        var node = new Engine.Host.Node("Number");
        f.Cards.Provider.Node.AddChild(node);
        var number = node.AddComponent<DamageViewer>();
        number.Init(damage);
        Assert.Equal(text, number.textUGUI!.Text);
    }

    [Fact]
    public void ANumberWithoutFadeTimeStaysOpaqueUntilItGoes()
    {
        var node = new Engine.Host.Node("Number");
        f.Cards.Provider.Node.AddChild(node);
        var number = node.AddComponent<MonsterDamageViewer>();
        number.moveEaseTime = number.destroyTime = 0.5f;
        number.Play(5, 4);
        f.Host.StepSeconds(0.45);
        Assert.Equal(1f, number.textUGUI!.Node.Parent!.Alpha);
        Assert.Equal(new Raylib_cs.Color(255, 0, 255, 255), number.textUGUI.Color);
        f.Host.StepSeconds(0.1);
        Assert.Null(node.Scene);
    }

    [Fact]
    public void TheStageBannerComesOnAndGoesOffAsOftenAsAsked()
    {
        var node = new Engine.Host.Node("Banner");
        f.Cards.Provider.Node.AddChild(node);
        var banner = node.AddComponent<StageNumPopup>();
        f.Host.Step();
        for (int i = 0; i < 2; i++)
        {
            banner.Play("MONSTER_STAT_STUN", [2]);
            f.Host.StepSeconds(0.4);
            Assert.Equal(1f, node.Alpha, 2);
            Assert.Contains("2", banner.text!.Text);
            banner.Off();
            f.Host.StepSeconds(0.3);
            Assert.Equal(0f, node.Alpha, 2);
        }
    }
}
