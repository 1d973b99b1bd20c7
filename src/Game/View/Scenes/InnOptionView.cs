/*
 * Builds one row of the inn's option column and keeps its price and used-up look current. InnScene
 * creates the rows in Init and later reaches them by index from its message handlers. A click on a
 * live row calls the scene's DoAction with that same index.
 */
using System.Globalization;
using System.Numerics;
using Core;
using Engine.Host;
using Engine.Tweening;
using Raylib_cs;
using Util;
using View.Util;

namespace View.Scenes;

/// <summary>One priced option of the inn: its description, price and button; a used-up option turns grey.</summary>
public sealed class InnOptionView : Component
{
    public Label? desc;
    public Label? price;
    public Button? button;
    public bool disabled;

    /// <summary>Grey and inert from now on; graphics keep their alpha.</summary>
    public void Disable()
    {
        // InnOptionUsed calls this for every used-up option on each message, so repeats must do
        // nothing; otherwise a channel of 200 would sink to 100, then 50.
        if (disabled)
            return;
        disabled = true;
        if (button is not null)
        {
            button.Interactable = false;
            button.RemoveAllListeners();
        }
        foreach (var graphic in Node.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.Color = Halved(graphic.Color);
        foreach (var label in Node.GetComponentsInChildren<Label>(includeInactive: true))
            label.Color = Halved(label.Color);
    }

    /// <summary>Counts the price up from the shown one to the new one in 0.4 s, whole numbers only.</summary>
    public void OnPriceIncreased(int newPrice)
    {
        if (price is null)
            return;
        // The start is read back from the label, so an increase that arrives while the price is
        // still counting goes on from the number shown. Text that is not a whole number starts
        // from 0.
        float from = int.TryParse(price.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) ? shown : 0;
        Host.Tweens.Float(from, newPrice, 0.4f, v => price.Text = ((int)MathF.Floor(v)).ToString(CultureInfo.InvariantCulture))
            .SetTarget(price).SetLink(Node);
        Foundation.ViewServices.Of(Host).Audio.PlaySfx(Engine.Audio.SoundSynth.Coin, 0.5f);
    }

    /// <summary>
    /// Integer division rounds down: 255 becomes 127.
    /// </summary>
    private static Color Halved(Color c) => new((byte)(c.R / 2), (byte)(c.G / 2), (byte)(c.B / 2), c.A);

    // Options alternate between two looks, A and B, down the column.
    internal static InnOptionView Create(Engine.Host.Node column, InnScene inn, int index, GameMaster.InnOption option)
    {
        var fill = index % 2 == 0 ? new Color(0x3A, 0x2E, 0x48, 0xFF) : new Color(0x30, 0x3A, 0x48, 0xFF);
        // Rows are 72 high and 84 apart, which leaves 12 between them.
        var node = TownUi.Box(column, index % 2 == 0 ? $"OptionA{index}" : $"OptionB{index}", new Vector2(0.5f, 0), new Vector2(0, 40 + index * 84), new Vector2(440, 72), fill);
        var view = node.AddComponent<InnOptionView>();
        view.button = node.AddComponent<Button>();
        view.desc = TownUi.Text(node, "Desc", 17, TownUi.Parchment, new Vector2(-50, 0), new Vector2(320, 64));
        view.desc.Align = Engine.Text.TextAlign.Left;
        LocalizeStringUtil.SetLocaleEntry(view.desc, option.Desc ?? "", option.GetTextValue());
        view.desc.Text = LocalizeStringUtil.GetLocalization(option.Desc, option.GetTextValue());
        var tag = TownUi.Box(node, "PriceTag", new Vector2(1, 0.5f), new Vector2(-50, 0), new Vector2(80, 36), TownUi.Panel);
        view.price = TownUi.Text(tag, "Price", 20, new Color(0xF0, 0xC8, 0x50, 0xFF));
        view.price.Text = option.Price.ToString(CultureInfo.InvariantCulture);
        // Only a count of zero means used up, the same test InnOptionUsed makes; any other count,
        // a negative one included, gets a working button.
        if (option.Cnt != 0)
            view.button.AddListener(() => inn.DoAction(index));
        else
            view.Disable();
        return view;
    }
}
