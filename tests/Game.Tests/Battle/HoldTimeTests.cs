/*
 * Measures how long message handlers hold the battle playback, and checks the timing and text of
 * damage numbers and the stage banner. The two timing tests play a list of messages one after
 * another, awaiting the handler and then the post handler of each, and compare the elapsed host
 * clock with a sum of game seconds divided by the speed. The sums are written out by hand, so a
 * changed wait in a view needs the matching constant changed.
 */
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

    /// <summary>
    /// ScriptHold adds up to 1.9 game seconds, so the list should take 1.9 seconds at speed 1 and
    /// 0.95 at speed 2, plus at most 0.15.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void AScriptedListHoldsItsGameTimeDividedByTheSpeed(float speed)
    {
        f.Cards.View.Services.GameSpeed = speed;
        f.Host.Time.TimeScale = speed;
        var view = f.Widget(f.Monster());
        // MonsterPassiveActivated below refers to index 0, which needs this icon.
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

    // Game seconds the panel holds: bleed 0.6 + 0.2 + 0.2 + 0.4 + 0.3, poison 0.8 + 0.2 then its post pass 0.4 + 0.3,
    // max-HP loss 0.2 + 0.1, max-HP gain 0.4, MP regeneration 0.1, shield gone 0.5, a hit alone 0.15, spent mana
    // 0.1 + 0.001, a potion 0.1 + 0.75, a skill 0.2.
    private const double PanelHold = 1.7 + 1.0 + 0.7 + 0.3 + 0.4 + 0.1 + 0.5 + 0.15 + 0.101 + 0.85 + 0.2;
    /// <summary>
    /// The number of waits summed in PanelHold. Each may overrun by 0.02 seconds, so the 6.001 game
    /// seconds may take 6.001 to 6.401 at speed 1 and 3.0005 to 3.4005 at speed 2.
    /// </summary>
    private const int PanelWaits = 20;

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void ThePanelHoldsItsTablesGameTimeDividedByTheSpeed(float speed)
    {
        f.Cards.View.Services.GameSpeed = speed;
        f.Host.Time.TimeScale = speed;
        var panel = f.Cards.View.Add<UserInfoViewer>("Panel", f.Cards.Provider);
        f.Host.Step();
        // One skill and one empty potion slot give index 0 a target in the PotionAdded and
        // UserSkillUsed messages.
        panel.InitBattleUser(Msg(GMEvent.InitBattleUser, ("MP", 3), ("MaxMP", 5), ("HP", 30), ("MaxHP", 40), ("OriginalHP", 40),
            ("UserSkills", new List<UserSkill> { new() { ReqMP = 1 } }), ("Potions", new List<Potion?> { null })));
        var script = new[]
        {
            Msg(GMEvent.UserBleedDamaged, ("Damage", 2), ("MaxHP", 38)),
            Msg(GMEvent.UserPoisonDamaged, ("Amount", 3), ("Damage", 3), ("HP", 27)),
            Msg(GMEvent.UserMaxHPDamaged, ("Damage", 1), ("MaxHP", 37)),
            Msg(GMEvent.UserMaxHPIncreased, ("HP", 27), ("MaxHP", 40)),
            Msg(GMEvent.MPRegenerate, ("RegenMp", 1)),
            Msg(GMEvent.UserShieldDisabled),
            Msg(GMEvent.UserDamaged, ("HP", 25), ("Damage", 2)),
            Msg(GMEvent.SpendMana, ("MP", 2), ("MaxMP", 5), ("Delay", true)),
            Msg(GMEvent.PotionAdded, ("Index", 0), ("Potion", new Potion { MasterID = "x" })),
            Msg(GMEvent.UserSkillUsed, ("Index", 0)),
        };
        var start = f.Host.Clock.Elapsed;
        Assert.True(f.Run(async () =>
        {
            foreach (var m in script)
            {
                await Foundation.GameMessageHandlers.Call(panel, Foundation.GameMessageHandlers.HandlerName(m), m);
                // The post pass belongs to the measured time: poison holds another 0.4 + 0.3 here.
                await Foundation.GameMessageHandlers.Call(panel, Foundation.GameMessageHandlers.PostName(m), m);
            }
        }, frames: 5000));
        double held = (f.Host.Clock.Elapsed - start).TotalSeconds;
        Assert.InRange(held, PanelHold / speed, PanelHold / speed + PanelWaits * 0.02);
    }

    /// <summary>
    /// The sign is kept and 1234 gets no group separator.
    /// </summary>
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
        // Movement ends exactly when the number is destroyed, which leaves no time to fade: still
        // opaque at 0.45, out of the scene at 0.55.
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
        // The second round shows that Off leaves the banner ready to play again; the alpha is
        // compared to two decimals.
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
