using Raylib_cs;
using View.Battle;

namespace View.CardMenu;

/// <summary>One slot of a card grid, holding at most one card widget.</summary>
public sealed class CardPlace : Foundation.Node
{
    public CardView? cardView;
    public int index;

    public void SetPlace(int place) => index = place;

    public void Highlight(bool on) => cardView?.SetHide(!on);

    public void Highlight(bool on, Color color) => Highlight(on);
}
