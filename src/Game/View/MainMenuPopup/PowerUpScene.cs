/*
 * Runs the purchase of power-up levels on one UserPower and keeps the popup's text in step with
 * it. Apply takes the table and the power, builds the layout once and creates a line for each
 * entry of PowerLevels. A pressed line sends PowerUpSelected, which NotifyUp turns into
 * BuyNextLevel; that method changes levels and points and refreshes the labels. These changes live
 * in memory until OnCloseBtn or OnResetBtn calls Store, and Load reads the stored value back.
 */
using System.Globalization;
using Core;
using Foundation;
using Util;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.MainMenuPopup;

/// <summary>
/// Spends power-up points on permanent power-ups: one line per type, a press buys the next level, reset refunds
/// every bought level. The edited levels and points are stored as JSON in the preference "UserPower".
/// </summary>
public sealed partial class PowerUpScene : ShortcutBlockingPanel
{
    public const string PrefKey = "UserPower";
    public const string NotEnoughPoints = "NOT_ENOUGH_POWERUPPOINT";
    public const string NoNextLevel = "NO NEXT LEVEL POWER";

    /// <summary>
    /// A view's position equals its type index. BuyNextLevel and UpdateUserPowerDescription find
    /// lines that way, so a type without a matching record still gets a line.
    /// </summary>
    public List<PowerUpView> powerUpViews { get; } = [];
    public EngineNode? grid;
    public Label? userPowerListText, powerUpPointText;
    private MasterTable table = new();
    private UserPower userPower = new();

    public UserPower Power => userPower;

    public void OpenPopup(MasterTable masterTable, UserPower power)
    {
        Request(new Request { Type = RequestAction.HideLoadingScreen, Origin = this });
        Apply(masterTable, power);
    }

    /// <summary>
    /// Appends lines without removing old ones, so the list must be empty on entry; OnResetBtn
    /// clears it first.
    /// </summary>
    public void Apply(MasterTable masterTable, UserPower power)
    {
        BuildLayout();
        (table, userPower) = (masterTable, power);
        userPower.CheckLevelLength(table);
        Node.Active = true;
        var records = table.MasterPowerUps ?? [];
        for (int i = 0; i < userPower.PowerLevels.Count; i++)
        {
            var view = PowerUpView.Create(grid!, i);
            // With no record for the stored level the line stays without a Power, and presses on
            // it do nothing.
            if (records.FirstOrDefault(p => p.TypeIndex == i && p.Level == userPower.PowerLevels[i]) is { } record)
                view.Apply(record);
            powerUpViews.Add(view);
        }
        // This copies text from the lines' description labels, so it has to follow the loop that
        // creates them.
        UpdateUserPowerDescription();
        UpdatePowerUpPoint();
        LinkControls();
    }

    /// <summary>A selected line buys its next level; a refused purchase changes nothing and goes no further.</summary>
    public override void NotifyUp(Message message)
    {
        // A refusal returns before the base call, so the message travels further only after a
        // successful purchase or when it is of another kind.
        if (message.Type == MessageEvent.PowerUpSelected && message.GetValueOrDefault(MsgKey.Index) is int index)
        {
            if (BuyNextLevel(index) is { } refusal)
            {
                Refused(message.Origin as PowerUpView, refusal);
                return;
            }
            Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Confirm);
        }
        base.NotifyUp(message);
    }

    /// <summary>Buys the next level of the type; the refusal's text, or null when bought.</summary>
    public string? BuyNextLevel(int index)
    {
        if (index < 0 || index >= userPower.PowerLevels.Count)
            return NoNextLevel;
        var records = table.MasterPowerUps ?? [];
        var current = records.FirstOrDefault(p => p.TypeIndex == index && p.Level == userPower.PowerLevels[index]);
        if (current is null)
            return NoNextLevel;
        // Having exactly the price is enough: 300 points against a price of 300 buys the level and
        // leaves 0. This test precedes the search for a next level, so at the top level the
        // refusal depends on the points: too few gives NotEnoughPoints, otherwise NoNextLevel.
        if (userPower.PowerUpPoint < current.PriceToUpgrade)
            return NotEnoughPoints;
        // The next level must be exactly one higher; a gap in the table's levels ends the upgrades
        // there.
        if (records.FirstOrDefault(p => p.TypeIndex == index && p.Level == current.Level + 1) is not { } next)
            return NoNextLevel;
        userPower.PowerLevels[next.TypeIndex] = next.Level;
        // The line is updated before the summary, which reads the line's new description.
        powerUpViews.ElementAtOrDefault(next.TypeIndex)?.Apply(next);
        UpdateUserPowerDescription();
        // The price belongs to the level being left, not to the one just reached.
        userPower.PowerUpPoint -= current.PriceToUpgrade;
        UpdatePowerUpPoint();
        return null;
    }

    public void OnCloseBtn()
    {
        Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Cancel);
        ClearLines();
        Node.Active = false;
        Request(new Request { Type = RequestAction.ShowLoadingScreen, Origin = this });
        Request(new Request { Type = RequestAction.HideLoadingScreen, Origin = this });
        // Purchases and cheat changes made since the last store are written here, before the node
        // is destroyed.
        Store();
        Node.Destroy();
    }

    /// <summary>
    /// The lines go first because Apply appends new ones from index 0. Storing comes last, after
    /// Apply has run CheckLevelLength on the reset levels.
    /// </summary>
    public void OnResetBtn()
    {
        Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Click);
        ClearLines();
        userPower.Reset(table);
        Apply(table, userPower);
        Store();
    }

    protected override void OnUpdate(Engine.Timing.FrameTime time)
    {
        if (InputMap is { } input && (input.WasPressedThisFrame("Cancel") || input.WasPressedThisFrame("Escape")))
            OnCloseBtn();
    }

    /// <summary>
    /// Changes the points in memory and on the label; they are stored with the next close or reset.
    /// </summary>
    public void OnCheatIncreasePowerUpPoint()
    {
        userPower.PowerUpPoint += 1000;
        UpdatePowerUpPoint();
    }

    public void OnCheatResetPowerUpPoint()
    {
        userPower.PowerUpPoint = 0;
        UpdatePowerUpPoint();
    }

    /// <summary>The descriptions of every bought level, one a line.</summary>
    public void UpdateUserPowerDescription()
    {
        var lines = new System.Text.StringBuilder();
        // Level 0 counts as not bought and is left out. The second bound keeps the index inside
        // the list of lines.
        for (int i = 0; i < userPower.PowerLevels.Count && i < powerUpViews.Count; i++)
            if (userPower.PowerLevels[i] != 0 && powerUpViews[i].descText is { } desc)
                lines.Append(desc.Text).Append('\n');
        userPowerListText?.Text = lines.ToString();
    }

    public void UpdatePowerUpPoint() => powerUpPointText?.Text = userPower.PowerUpPoint.ToString(CultureInfo.InvariantCulture);

    /// <summary>The preference's power-ups; a missing or unreadable value gives none.</summary>
    public static UserPower Load(Engine.Prefs.Preferences prefs)
    {
        try
        {
            // An absent or empty string and JSON that yields null all give a new UserPower without
            // a warning; only an exception is logged.
            return prefs.GetString(PrefKey) is { Length: > 0 } json ? Core.Util.DeserializeJson<UserPower>(json) ?? new UserPower() : new UserPower();
        }
        catch (Exception e)
        {
            Log.Warning($"the preference \"{PrefKey}\" does not read ({e.Message}); no power-ups are kept");
            return new UserPower();
        }
    }

    private void Store() => Services.Prefs.SetString(PrefKey, Core.Util.SerializeJson(userPower));

    private void ClearLines()
    {
        foreach (var view in powerUpViews)
            view.Node.Destroy();
        powerUpViews.Clear();
    }
}
