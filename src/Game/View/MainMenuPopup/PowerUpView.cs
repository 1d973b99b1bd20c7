/*
 * Shows one power-up type as a clickable line and reports presses on it. Create lays out the
 * labels, and Apply fills them from a record and works out the type's highest level. ShowPrice
 * then writes either the price or the max-level mark, and runs again whenever a localization table
 * loads while the line is enabled. Clicks and submits both end in OnSelectBtn, which sends a
 * message up; the purchase itself happens in PowerUpScene, which calls Apply again with the new
 * record.
 */
using System.Globalization;
using Core;
using Engine.Text;
using Foundation;
using Raylib_cs;
using Util;
using View.HeroSelect;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.MainMenuPopup;

/// <summary>One power-up type's line: the current level's name and description and the next level's price, or the max-level mark.</summary>
public sealed class PowerUpView : Foundation.Node, Engine.Host.IPointerClickHandler
{
    public static readonly Color MaxColor = new(255, 235, 4, 255);
    public const float Width = 700f, Height = 76f;

    public Label? nameText, descText, levelPriceText;
    public string maxLevel_EntryKey = "LABEL_POWERUP_MAX";
    public string levelPrice_EntryKey = "LABEL_POWERUP_PRICE";

    public MasterPowerUp? Power { get; private set; }

    /// <summary>
    /// The index sets the line's place and its glyph: index 2 lies at y = 2 × 84 = 168 and shows
    /// "3". Labels of level and price stay empty until Apply.
    /// </summary>
    public static PowerUpView Create(EngineNode parent, int index)
    {
        var node = HeroSelectUi.Box(parent, "PowerUp" + index, 0, index * (Height + 8), Width, Height);
        HeroSelectUi.Paint(node, new Color(0x2A, 0x22, 0x36, 0xFF), 10);
        var icon = HeroSelectUi.Box(node, "Icon", 14, 14, 48, 48);
        HeroSelectUi.Paint(icon, new Color(0xF0, 0xA0, 0x40, 0x50), 24, raycast: false);
        var glyph = HeroSelectUi.Text(icon, "Glyph", 0, 0, 48, 48, 26, HeroSelectUi.Ember, TextAlign.Center, bold: true);
        glyph.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
        var view = node.AddComponent<PowerUpView>();
        view.nameText = HeroSelectUi.Text(node, "Name", 78, 8, 380, 30, 20, HeroSelectUi.Ember, bold: true);
        view.descText = HeroSelectUi.Text(node, "Desc", 78, 38, 380, 30, 16, HeroSelectUi.Bone);
        view.levelPriceText = HeroSelectUi.Text(node, "Price", 460, 0, 224, Height, 18, Color.White, TextAlign.Right, bold: true);
        // The price label is left out because ShowPrice composes its text and refreshes it on
        // TableLoaded.
        foreach (var label in new[] { view.nameText, view.descText })
            label.Node.AddComponent<LocalizedLabel>();
        return view;
    }

    /// <summary>Shows a power-up level; any other value leaves the line as it was.</summary>
    public override void Apply(object? value)
    {
        if (value is not MasterPowerUp record)
            return;
        LocalizeStringUtil.SetLocaleEntry(nameText!, record.Name ?? "");
        LocalizeStringUtil.SetLocaleEntry(descText!, record.Desc ?? "", [ShownValue(record)]);
        // The top level is the highest one listed for the same type: levels 0 to 5 give 5. If the
        // table has no record of the type, the record's own level is used, and the line shows the
        // max-level mark.
        int maxLevel = (RequestResource<MasterTable>("")?.MasterPowerUps ?? []).Where(p => p.TypeIndex == record.TypeIndex).Select(p => p.Level).DefaultIfEmpty(record.Level).Max();
        // Power and maxLevel must both be set before ShowPrice, which reads them.
        Power = record;
        this.maxLevel = maxLevel;
        ShowPrice();
        Node.Active = true;
    }

    /// <summary>
    /// Meaningful only once Power is set; ShowPrice checks Power before using it.
    /// </summary>
    private int maxLevel;

    /// <summary>The price line, its named values filled in the current language.</summary>
    private void ShowPrice()
    {
        // A table can load before the first Apply, when there is no record to show yet.
        if (Power is not { } record || levelPriceText is null)
            return;
        bool max = record.Level >= maxLevel;
        levelPriceText.Text = max ? LocalizeStringUtil.GetLocalization(maxLevel_EntryKey) : FillNamed(LocalizeStringUtil.GetLocalization(levelPrice_EntryKey),
            ("Level", record.Level), ("MaxLevel", maxLevel), ("UpgradePrice", record.PriceToUpgrade));
        levelPriceText.Color = max ? MaxColor : Color.White;
    }

    /// <summary>
    /// Replaces each {Name} with its number, matching case exactly. "{Level}/{MaxLevel}" with 2 and
    /// 5 becomes "2/5"; the braces are part of the match, so Level does not hit inside {MaxLevel}.
    /// A name missing from the text is ignored.
    /// </summary>
    public static string FillNamed(string text, params (string Name, int Value)[] values)
    {
        foreach (var (name, value) in values)
            text = text.Replace("{" + name + "}", value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        return text;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        LocalizeStringUtil.TableLoaded += ShowPrice;
    }

    /// <summary>
    /// Undoes the subscription from OnEnable. The event belongs to no instance, so a handler left
    /// on it would keep a dead line referenced and still being called.
    /// </summary>
    protected override void OnDisable()
    {
        LocalizeStringUtil.TableLoaded -= ShowPrice;
        base.OnDisable();
    }

    /// <summary>The description's value: a ratio as a percentage, truncated to a whole number.</summary>
    public static int ShownValue(MasterPowerUp record) => (int)(record.ValueType == "Ratio" ? record.Value * 100 : record.Value);

    /// <summary>
    /// Sends the type index for the purchase and the line itself as Origin, so that a refusal can
    /// shake the right line. Without a record there is nothing to buy and no message is sent.
    /// </summary>
    public void OnSelectBtn()
    {
        if (Power is null)
            return;
        NotifyUp(new Message { Type = MessageEvent.PowerUpSelected, Origin = this, [MsgKey.Index] = Power.TypeIndex });
    }

    public override void OnSubmit() => OnSelectBtn();

    public void OnPointerClick(Engine.Host.PointerEvent e) => OnSelectBtn();

    protected override void OnDraw(in Engine.Host.DrawContext context) => ControlLook.Draw(context, SelectionState);
}
