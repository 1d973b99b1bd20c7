using System.Globalization;
using Core;
using Engine.Host;
using Raylib_cs;
using View.Util;

namespace View.Battle;

/// <summary>A row with an attack bonus and a recover bonus; a value of 0 greys its text, both 0 grey the pictures.</summary>
public sealed class CardStatBonusView : Component
{
    public static readonly Color Grey = new(128, 128, 128, 255);

    public Label? attack, recover;
    public Picture? img;

    public void Apply(CardStatBonus bonus)
    {
        Show(attack, bonus.Atk);
        Show(recover, bonus.Rcv);
        var tint = bonus.Atk != 0 || bonus.Rcv != 0 ? Color.White : Grey;
        foreach (var picture in Node.GetComponentsInChildren<Picture>(includeInactive: true))
            picture.Color = tint;
    }

    private static void Show(Label? label, int value)
    {
        if (label is null)
            return;
        label.Text = value.ToString(CultureInfo.InvariantCulture);
        label.Color = value != 0 ? Color.White : Grey;
    }
}
