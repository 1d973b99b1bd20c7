using System.Numerics;
using Engine.Tweening;
using View.Battle;

namespace View.CardMenu;

public sealed partial class CardGrid
{
    /// <summary>Whether the content is wider than the view and scrolls; a narrower one is centred and still.</summary>
    public bool Scrolls { get; private set; }

    /// <summary>
    /// Keeps a card clear of the edges: closer than 250 units to the left it ends 350 units in, closer than 200 to
    /// the right it ends 300 units in; the content glides there over 2 s. One convention: the content's x is its
    /// left edge's offset inside the view, in view units.
    /// </summary>
    public void ScrollToCard(CardView view)
    {
        if (!Scrolls || content is null || scrollView is null || cardPlaces.Find(p => p.cardView == view) is not { } place)
            return;
        float s = content.Scale.X;
        float p = place.Node.AnchoredPosition.X;
        float left = -content.AnchoredPosition.X / s;
        float right = left + scrollView.LocalRect.Width / s;
        float shift = p - 250 < left ? p - left - 350 : p + 200 > right ? p - right + 300 : 0;
        if (shift == 0)
            return;
        Host.Tweens.Kill(content);
        float target = Math.Clamp(content.AnchoredPosition.X - shift * s, scrollView.LocalRect.Width - content.Size.X * s, 0);
        content.MoveTo(content.AnchoredPosition with { X = target }, 2f);
    }

    /// <summary>Moves the content by a wheel or drag amount, kept inside its ends.</summary>
    public void ScrollBy(float dx)
    {
        if (!Scrolls || content is null || scrollView is null)
            return;
        float min = scrollView.LocalRect.Width - content.Size.X * content.Scale.X;
        content.AnchoredPosition = content.AnchoredPosition with { X = Math.Clamp(content.AnchoredPosition.X + dx, min, 0) };
    }

    private void FitContent()
    {
        if (content is null || scrollView is null)
            return;
        float width = scrollView.LocalRect.Width, used = content.Size.X * content.Scale.X;
        Scrolls = width < used;
        content.AnchoredPosition = new Vector2(Scrolls ? 0 : (width - used) / 2, 0);
        if (scrollView.GetComponent<Engine.Host.Picture>() is { } image)
            image.RaycastTarget = Scrolls;
    }
}
