/*
 * Tests the power-up popup on a small generated table: buying, refusals, the reset with its
 * refund, padding of missing levels, shown values and loading from the preferences. Open places
 * the table in the provider, creates the popup and hands it the player's power, and Select presses
 * the button of one line. Results are read from the popup's own Power, its views and the messages
 * the provider has collected.
 */
using Core;
using Foundation;
using Game.Tests.Cards;
using View.MainMenuPopup;

namespace Game.Tests.Meta;

[Collection(SharedState.Name)]
public sealed class PowerUpPopupTests : IDisposable
{
    private readonly CardFixture f = new();

    public void Dispose() => f.Dispose();

    // Two types with levels 0 to 3; going up from level L costs 100 × (L + 1).
    private static MasterTable Table(int types = 2) => new()
    {
        MasterPowerUps = [.. Enumerable.Range(0, types).SelectMany(t => Enumerable.Range(0, 4).Select(l => new MasterPowerUp
        {
            Id = $"P{t}_{l}", Name = "POWER_NAME_HP", Desc = "POWER_DESC_HP", TypeIndex = t, Level = l, PriceToUpgrade = 100 * (l + 1), Value = l,
        }))],
    };

    private PowerUpScene Open(MasterTable table, UserPower power)
    {
        f.Provider.Table = table;
        var popup = PowerUpScene.Create(f.Provider.Node);
        popup.OpenPopup(table, power);
        f.Host.Step();
        return popup;
    }

    private static void Select(PowerUpScene popup, int index) => popup.powerUpViews[index].OnSelectBtn();

    [Fact]
    public void Buying_the_last_level_spends_its_price_and_shows_the_max_mark_and_a_refusal_changes_nothing()
    {
        var popup = Open(Table(), new UserPower { PowerLevels = [0, 2], PowerUpPoint = 500 });
        // Type 1 goes from level 2 to 3 for 100 * (2 + 1) = 300, which leaves 200 of the 500
        // points.
        Select(popup, 1);
        Assert.Contains(f.Provider.Sent, m => m.Type == MessageEvent.PowerUpSelected);
        Assert.Equal(200, popup.Power.PowerUpPoint);
        Assert.Equal([0, 3], popup.Power.PowerLevels);
        Assert.Equal(PowerUpView.MaxColor, popup.powerUpViews[1].levelPriceText!.Color);
        Assert.Equal("200", popup.powerUpPointText!.Text);

        // Remembers how many messages were sent so far, so the check at the end looks only at
        // those from the refused presses.
        var before = f.Provider.Sent.Count;
        Select(popup, 1);
        // The press before this fails for want of a next level. Emptying the points makes the
        // following press on type 0 fail for its price instead.
        popup.OnCheatResetPowerUpPoint();
        Select(popup, 0);
        Assert.Equal([0, 3], popup.Power.PowerLevels);
        Assert.Equal(0, popup.Power.PowerUpPoint);
        Assert.DoesNotContain(f.Provider.Sent.Skip(before), m => m.Type == MessageEvent.PowerUpSelected);
    }

    /// <summary>
    /// The last case decides the order: level 3 has no successor and 0 points do not cover its
    /// price, and the refusal must name the points. With 1000 points only the missing level is
    /// left.
    /// </summary>
    [Theory]
    [InlineData(0, 0, PowerUpScene.NotEnoughPoints)]
    [InlineData(3, 1000, PowerUpScene.NoNextLevel)]
    [InlineData(3, 0, PowerUpScene.NotEnoughPoints)]
    public void A_purchase_is_refused_for_want_of_points_before_want_of_a_level(int level, int points, string refusal)
    {
        var popup = Open(Table(1), new UserPower { PowerLevels = [level], PowerUpPoint = points });
        Assert.Equal(refusal, popup.BuyNextLevel(0));
        Assert.Equal(points, popup.Power.PowerUpPoint);
    }

    [Fact]
    public void Reset_refunds_every_bought_level_stores_the_power_ups_and_rebuilds_the_lines_at_level_zero()
    {
        // Two levels of type 0 cost 100 + 200 and one of type 1 costs 100, so 300 of 700 remain
        // and the reset has to give back 400.
        var popup = Open(Table(), new UserPower { PowerLevels = [], PowerUpPoint = 700 });
        Select(popup, 0);
        Select(popup, 0);
        Select(popup, 1);
        Assert.Equal(300, popup.Power.PowerUpPoint);
        Assert.Equal([2, 1], popup.Power.PowerLevels);
        Assert.NotEmpty(popup.userPowerListText!.Text);
        popup.OnResetBtn();
        Assert.Equal(700, popup.Power.PowerUpPoint);
        Assert.Equal([0, 0], popup.Power.PowerLevels);
        // Still two views, so the rebuilt lines replace the old ones instead of joining them.
        Assert.Equal(2, popup.powerUpViews.Count);
        Assert.All(popup.powerUpViews, v => Assert.Equal(0, v.Power!.Level));
        Assert.Empty(popup.userPowerListText.Text);
        // Reads the preferences afresh, which shows that the reset was stored and not just applied
        // to the open popup.
        Assert.Equal(700, PowerUpScene.Load(f.Services.Prefs).PowerUpPoint);
    }

    [Fact]
    public void Empty_levels_are_padded_to_every_type_before_the_lines_are_built()
    {
        var popup = Open(Table(4), new UserPower());
        // The given levels are shorter than the table's list of types, so a 0 is filled in for
        // each of the four.
        Assert.Equal([0, 0, 0, 0], popup.Power.PowerLevels);
        Assert.Equal(4, popup.powerUpViews.Count);
    }

    /// <summary>
    /// A ratio is multiplied by 100 first, so 0.15 gives 15. The cut drops the fraction instead of
    /// rounding: 2.9 gives 2, not 3.
    /// </summary>
    [Theory]
    [InlineData(0.15, "Ratio", 15)]
    [InlineData(2.9, "HP", 2)]
    public void A_ratio_shows_as_a_percentage_and_any_value_is_cut_to_a_whole_number(double value, string type, int shown) =>
        Assert.Equal(shown, PowerUpView.ShownValue(new MasterPowerUp { Value = value, ValueType = type }));

    [Fact]
    public void A_stored_value_that_does_not_read_gives_no_power_ups()
    {
        // Text that is not JSON must lead to an empty result, not an exception.
        f.Services.Prefs.SetString(PowerUpScene.PrefKey, "{not json");
        Assert.Empty(PowerUpScene.Load(f.Services.Prefs).PowerLevels);
    }
}
