using System.Globalization;
using Engine.Host;
using View.Util;

namespace View.Game;

/// <summary>
/// A status counter of the hero (poison, bleed, block): hidden at 0 or less, otherwise its number; selected or
/// under the pointer it shows its description with the number.
/// </summary>
public sealed class UserStatusIcon : Foundation.Node
{
    public Label? countText, desc;
    public string descKey = "";
    public Engine.Host.Node? InfoPopup;

    public int Value { get; private set; }

    public void UpdateStatus(int value)
    {
        Value = value;
        Node.Active = value > 0;
        // Hidden, the icon keeps the texts it had.
        if (value <= 0)
            return;
        string shown = value.ToString(CultureInfo.InvariantCulture);
        countText?.Text = shown;
        if (desc is not null && descKey.Length > 0)
            global::Util.LocalizeStringUtil.BindLocaleEntry(desc, descKey, [shown]);
    }

    public override void OnSelect()
    {
        base.OnSelect();
        InfoPopup?.Active = true;
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        InfoPopup?.Active = false;
    }

    public override void OnPointerEnter(PointerEvent e)
    {
        base.OnPointerEnter(e);
        InfoPopup?.Active = true;
    }

    public override void OnPointerExit(PointerEvent e)
    {
        base.OnPointerExit(e);
        InfoPopup?.Active = false;
    }
}
