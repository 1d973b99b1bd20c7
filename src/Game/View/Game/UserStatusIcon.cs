using System.Globalization;
using View.Util;

namespace View.Game;

/// <summary>A status counter of the hero (poison, bleed): hidden at 0 or less, otherwise its number.</summary>
public sealed class UserStatusIcon : Foundation.Node
{
    public Label? countText;

    public int Value { get; private set; }

    public void UpdateStatus(int value)
    {
        Value = value;
        Node.Active = value > 0;
        // Hidden, the icon keeps the texts it had.
        if (value > 0)
            countText?.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
