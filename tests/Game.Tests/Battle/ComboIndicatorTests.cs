/*
 * Checks the combination indicators, the coloured stone and the stat bonus row by calling them
 * directly and stepping the host until their colour changes have run. Indicator and Stone attach a
 * component to the fixture's scene and step one frame; Bonus, Combo and Flat build the data handed
 * to it. Waits such as 0.3 seconds give the colour transitions time to finish before exact colours
 * are compared.
 */
using Core;
using Foundation;
using Raylib_cs;
using View.Battle;
using static Game.Tests.Battle.MonsterFixture;

namespace Game.Tests.Battle;

[Collection(SharedState.Name)]
public sealed class ComboIndicatorTests : IDisposable
{
    private readonly MonsterFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The node name decides which combination the indicator answers to, so it must match a name
    /// such as Fire or Three.
    /// </summary>
    private ComboInfoView Indicator(string name)
    {
        var view = f.Cards.View.Add<ComboInfoView>(name, f.Cards.Provider);
        f.Host.Step();
        return view;
    }

    /// <summary>
    /// A timed bonus gets TurnPassed as its life trigger, any other gets Invalid; Life is 2 in both
    /// cases.
    /// </summary>
    private static Ability Bonus(User.UserAbilityType stat, double value, bool timed = false) => new()
    {
        Stat = stat, Value = value, Life = 2, LifeTrigger = timed ? User.UserGameEvent.TurnPassed : User.UserGameEvent.Invalid,
    };

    private static CombinationInfo Combo(Combination type) => new() { Type = type, Multiplier = 1.5 };

    /// <summary>
    /// The multiplier is 1 plus the values of related abilities: 1 + 0.5 shows x1.5. Triple counts
    /// for Fire, but Fire does not count for Three, which stays at x1.0.
    /// </summary>
    [Theory]
    [InlineData("Fire", User.UserAbilityType.Fire, 0.5, "x1.5")]
    [InlineData("Fire", User.UserAbilityType.Triple, 1.0, "x2.0")]
    [InlineData("Three", User.UserAbilityType.Three, 0.2, "x1.2")]
    [InlineData("Three", User.UserAbilityType.Fire, 0.5, "x1.0")]
    public void TheMultiplierCountsOnlyRelatedAbilities(string name, User.UserAbilityType stat, double value, string shown)
    {
        var view = Indicator(name);
        // The AllCombo entry has the value 0 and must leave the sum unchanged.
        view.UpdateUserCombo([Bonus(stat, value), Bonus(User.UserAbilityType.AllCombo, 0, timed: false)]);
        Assert.Equal(shown, view.iconMultiplier!.Text);
        Assert.Equal(shown, view.tooltipMultiplier!.Text);
    }

    [Fact]
    public void AnIndicatorIsInvisibleUntilColouredAndLightsOnlyForItsOwnCombination()
    {
        var view = Indicator("Water");
        // Alpha stays 0 until the indicator's own combination arrives; Fire must not colour Water.
        Assert.Equal(0, view.img!.Color.A);
        view.OnCombination(Msg(GMEvent.OnCombination, (MsgKey.Combination, Combo(Combination.Fire))));
        f.Host.StepSeconds(0.3);
        Assert.False(view.IsLit);
        Assert.Equal(0, view.img.Color.A);
        view.OnCombination(Msg(GMEvent.OnCombination, (MsgKey.Combination, Combo(Combination.Water))));
        f.Host.StepSeconds(0.3);
        Assert.True(view.IsLit);
        Assert.Equal(view.onColor, view.img.Color);
    }

    [Fact]
    public void ABonusColourSurvivesTheCombinationEnding()
    {
        var view = Indicator("Earth");
        view.OnCombination(Combo(Combination.Earth));
        f.Host.StepSeconds(0.3);
        view.ApplyUserAbility(User.UserAbilityType.Earth, [Bonus(User.UserAbilityType.Earth, 0.5, timed: true)], added: true);
        f.Host.StepSeconds(0.3);
        Assert.Equal(view.buffedOnColor, view.iconMultiplier!.Color);
        // Ending the combination takes the number from the buffed on colour to the buffed off
        // colour, while the picture goes to the plain off colour.
        view.OffActiveCombo();
        f.Host.StepSeconds(0.6);
        Assert.Equal(view.buffedOffColor, view.iconMultiplier.Color);
        Assert.Equal(view.offColor, view.img!.Color);
        Assert.False(view.IsLit);
    }

    [Fact]
    public void AnUnrelatedAbilityChangesNothingAndAHiddenIndicatorPlaysNoEffect()
    {
        var view = Indicator("Fire");
        view.UpdateUserCombo([]);
        view.ApplyUserAbility(User.UserAbilityType.Water, [Bonus(User.UserAbilityType.Water, 2)], added: true);
        Assert.Equal("x1.0", view.iconMultiplier!.Text);
        // A hidden indicator still takes the new value, 1 + 1 = 2, but adds no BuffEffect child.
        view.Node.Active = false;
        view.ApplyUserAbility(User.UserAbilityType.Fire, [Bonus(User.UserAbilityType.Fire, 1)], added: true);
        Assert.Equal("x2.0", view.iconMultiplier.Text);
        Assert.DoesNotContain(view.Node.Children, c => c.Name == "BuffEffect");
    }

    private StoneEffect Stone(params StoneColor[] presets)
    {
        var node = new Engine.Host.Node("Stone");
        var stone = node.AddComponent<StoneEffect>();
        // Presets are set before the node joins the scene, so they are in place when its first
        // frame runs.
        stone.presets = [.. presets];
        f.Cards.Provider.Node.AddChild(node);
        f.Host.Step();
        return stone;
    }

    /// <summary>
    /// One key per gradient gives the same colour at every position, so a finished transition can
    /// be compared exactly.
    /// </summary>
    private static StoneColor Flat(string combi, Color c) =>
        new() { combi = combi, r = new Gradient((0, c)), g = new Gradient((0, c)), b = new Gradient((0, c)) };

    [Fact]
    public void AStoneWithoutAPresetForTheCombinationKeepsItsColoursButStartsItsParticles()
    {
        var stone = Stone(Flat("Empty", Color.Blue), Flat("Fire", Color.Red));
        f.Host.StepSeconds(1);
        Assert.Equal(Color.Blue, stone.stoneBody.Get("_R_color"));
        // Water has no preset, so the current one stays Empty and the body blue; the particles are
        // looked up by the combination's number and start regardless.
        stone.Play(Combination.Water);
        f.Host.StepSeconds(1);
        Assert.Equal("Empty", stone.CurrentPreset!.combi);
        Assert.Equal(Color.Blue, stone.stoneBody.Get("_R_color"));
        Assert.True(stone.FrontParticles[(int)Combination.Water]!.IsEmitting);
        stone.Play(Combination.Fire);
        f.Host.StepSeconds(1);
        Assert.Equal(Color.Red, stone.stoneHead.Get("_G_color"));
    }

    [Fact]
    public void AStoneWithoutAnIdlePresetIsLeftAsItIsAndSaysSo()
    {
        var lines = new List<string>();
        void Seen(LogLine line) => lines.Add(line.Text);
        Log.Written += Seen;
        try
        {
            var stone = Stone(Flat("Fire", Color.Red));
            stone.Play(Combination.Fire);
            // Stop would go back to the preset named Empty; without one the Fire colours stay and
            // a log line names it.
            stone.Stop();
            f.Host.StepSeconds(1);
            Assert.Equal("Fire", stone.CurrentPreset!.combi);
            Assert.Equal(Color.Red, stone.stoneBody.Get("_R_color"));
            Assert.Contains(lines, l => l.Contains("\"Empty\"", StringComparison.Ordinal));
        }
        finally
        {
            Log.Written -= Seen;
        }
    }

    /// <summary>
    /// Each number is white unless it is 0, and the picture turns grey when both are 0.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true, false, true)]
    [InlineData(0, 0, false, false, false)]
    [InlineData(0, 2, false, true, true)]
    public void ABonusRowGreysWhatIsZero(int atk, int rcv, bool atkWhite, bool rcvWhite, bool imagesWhite)
    {
        var node = new Engine.Host.Node("Bonus");
        f.Cards.Provider.Node.AddChild(node);
        var row = node.AddComponent<CardStatBonusView>();
        row.img = node.AddComponent<Engine.Host.Picture>();
        row.attack = new Engine.Host.Node("Atk").AddComponent<View.Util.Label>();
        row.recover = new Engine.Host.Node("Rcv").AddComponent<View.Util.Label>();
        node.AddChild(row.attack.Node);
        node.AddChild(row.recover.Node);
        row.Apply(new CardStatBonus { Atk = atk, Rcv = rcv });
        Assert.Equal(atk.ToString(), row.attack.Text);
        Assert.Equal(atkWhite ? Color.White : CardStatBonusView.Grey, row.attack.Color);
        Assert.Equal(rcvWhite ? Color.White : CardStatBonusView.Grey, row.recover.Color);
        Assert.Equal(imagesWhite ? Color.White : CardStatBonusView.Grey, row.img.Color);
    }
}
