using Engine.Host;
using Engine.Timing;
using View.Util;

namespace View.Battle;

/// <summary>Keeps the card's localised name in <see cref="CardView.CardName"/> and appends the grade after each refresh of the name.</summary>
public sealed class GradeSuffix : Component
{
    private string written = "";

    public CardView? card;

    /// <summary>Takes the name the binding just wrote and adds the grade to it.</summary>
    public void Refreshed()
    {
        if (card is null || Node.GetComponent<Label>() is not { } label)
            return;
        card.CardName = label.Text;
        card.AppendGradeText();
        written = label.Text;
    }

    protected override void OnLateUpdate(FrameTime time)
    {
        if (Node.GetComponent<Label>() is { } label && label.Text != written)
            Refreshed();
    }
}
