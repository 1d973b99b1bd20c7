/*
 * Builds the popup's controls and wires them for keys, pads and presses. Create makes the node and
 * its component, but the panel appears only when Apply, in the other half of the class, calls
 * BuildLayout. Apply then fills the grid with lines and calls LinkControls, which needs both the
 * lines and the two buttons to exist. Refused answers a failed purchase with a sound, a shake and
 * a colour flash, and leaves levels and points alone.
 */
using System.Numerics;
using Engine.Text;
using Engine.Tweening;
using Raylib_cs;
using View.HeroSelect;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.MainMenuPopup;

public sealed partial class PowerUpScene
{
    public const string TemplateName = "PowerUpScene";

    public static PowerUpScene Create(EngineNode parent)
    {
        var node = HeroSelectUi.Fill(parent, TemplateName);
        node.DrawOrder = 150;
        return node.AddComponent<PowerUpScene>();
    }

    private void BuildLayout()
    {
        // The grid doubles as the mark that the layout exists. Apply runs again after a reset, and
        // without this return it would lay a second panel over the first.
        if (grid is not null)
            return;
        HeroSelectUi.Paint(Node, new Color(0x06, 0x05, 0x0A, 0xE0));
        var panel = HeroSelectUi.Panel(Node, "Panel", 80, 40, 1120, 640);
        var title = HeroSelectUi.Text(panel, "Title", 32, 20, 600, 52, 40, HeroSelectUi.Ember, bold: true);
        HeroSelectUi.Localized(title, "LABEL_POWERUP_TITLE");
        var caption = HeroSelectUi.Text(panel, "PointsCaption", 700, 20, 260, 52, 20, HeroSelectUi.Quiet, TextAlign.Right);
        HeroSelectUi.Localized(caption, "LABEL_POWERUP_POINTS");
        powerUpPointText = HeroSelectUi.Text(panel, "Points", 968, 20, 120, 52, 36, HeroSelectUi.Ember, TextAlign.Right, bold: true);
        var hint = HeroSelectUi.Text(panel, "Hint", 32, 74, 1056, 24, 16, HeroSelectUi.Quiet);
        HeroSelectUi.Localized(hint, "LABEL_POWERUP_HINT");
        // Lines sit 84 apart (76 high plus 8), so 420 holds five of them: the fifth ends at 4 × 84
        // + 76 = 412.
        grid = HeroSelectUi.Box(panel, "Grid", 32, 112, PowerUpView.Width, 420);
        var summary = HeroSelectUi.Box(panel, "Summary", 756, 112, 332, 420);
        HeroSelectUi.Paint(summary, new Color(0x0E, 0x0B, 0x14, 0xC0), 10, raycast: false);
        var boughtTitle = HeroSelectUi.Text(summary, "Title", 16, 12, 300, 28, 20, HeroSelectUi.Bone, bold: true);
        HeroSelectUi.Localized(boughtTitle, "LABEL_POWERUP_BOUGHT");
        userPowerListText = HeroSelectUi.Text(summary, "List", 16, 48, 300, 360, 16, HeroSelectUi.Bone, wrap: true);
        resetBtn = Button(panel, "Reset", 340, 560, "LABEL_POWERUP_RESET", new Color(0x3A, 0x30, 0x48, 0xFF), OnResetBtn);
        closeBtn = Button(panel, "Close", 580, 560, "LABEL_CLOSE", new Color(0x8A, 0x4A, 0x1C, 0xFF), OnCloseBtn);
        closeBtn.Node.AddComponent<DefaultButton>();
        var cheats = HeroSelectUi.Box(panel, "Cheats", 32, 560, 260, 52);
        cheats.AddComponent<DevOnly>();
        Button(cheats, "AddPoints", 0, 0, "+1000", new Color(0x30, 0x28, 0x38, 0xFF), OnCheatIncreasePowerUpPoint, literal: true);
        Button(cheats, "ClearPoints", 130, 0, "0", new Color(0x30, 0x28, 0x38, 0xFF), OnCheatResetPowerUpPoint, literal: true);
    }

    private Button? resetBtn, closeBtn;

    // The keys walk down the lines and on to the two buttons; keys and pads start on the first line.
    private void LinkControls()
    {
        // A fresh group is made on each call because a reset destroys the old lines and creates
        // new ones.
        var group = new NavigateGroup(Services);
        foreach (var line in powerUpViews)
            group.Add(line);
        group.Add(resetBtn);
        group.Add(closeBtn);
        group.BuildLinks(false, 0);
        // With a mouse nothing is selected here; with no lines the selection also stays as it was.
        if (CurrentDevice != DetectDevice.DeviceType.Mouse && powerUpViews.FirstOrDefault() is { } first)
            Services.EventSystem.SetSelected(first.Node);
    }

    /// <summary>
    /// The key is looked up as a localized entry unless literal is set, in which case it is shown
    /// as it stands, as the cheat buttons need for "+1000" and "0".
    /// </summary>
    private static Button Button(EngineNode parent, string name, float x, float y, string key, Color color, Action click, bool literal = false)
    {
        var node = HeroSelectUi.Box(parent, name, x, y, 200, 52);
        HeroSelectUi.Paint(node, color, 10);
        var label = HeroSelectUi.Text(node, "Label", 0, 0, 0, 0, 20, HeroSelectUi.Bone, TextAlign.Center, bold: true);
        label.Node.AnchorMax = Vector2.One;
        if (literal)
            label.Text = key;
        else
            HeroSelectUi.Localized(label, key);
        var button = node.AddComponent<Button>();
        button.AddListener(click);
        return button;
    }

    /// <summary>A refused purchase shakes its line and flashes its price.</summary>
    private void Refused(PowerUpView? line, string refusal)
    {
        Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Cancel);
        Foundation.Log.Info($"power-up refused: {refusal}");
        // A purchase message that did not come from a line gets the sound and the log entry only.
        if (line is null)
            return;
        // Lines rest at X 0, so forcing X here gives the true resting place even when an earlier
        // shake is still under way. Taking the current X would let repeated refusals push the line
        // sideways.
        var at = line.Node.AnchoredPosition with { X = 0 };
        Host.Tweens.Kill(line.Node);
        line.Node.AnchoredPosition = at;
        // The line goes 10 right, 8 left of rest and back again, 0.19 seconds in all.
        Host.Tweens.Sequence()
            .Append(line.Node.MoveTo(at + new Vector2(10, 0), 0.05f))
            .Append(line.Node.MoveTo(at - new Vector2(8, 0), 0.08f))
            .Append(line.Node.MoveTo(at, 0.06f))
            .SetLink(line.Node);
        if (line.levelPriceText is { } price)
        {
            var color = price.Color;
            price.Color = new Color(0xF0, 0x50, 0x40, 0xFF);
            _ = Host.Loop.Run(async () =>
            {
                await DelaySec(0.3f);
                // Closing or resetting the popup during the wait destroys the line, so its label
                // must be checked before it is touched.
                if (price.Node.State != Engine.Host.LifeState.Destroyed)
                    price.Color = color;
            });
        }
    }
}
