using Core;
using Engine.Host;
using Foundation;
using Raylib_cs;
using Util;
using View.Util;

namespace View;

/// <summary>
/// The plain card view of the run until the card widget exists: a panel in the card's element colour with its
/// name. It takes no game messages of its own.
/// </summary>
public sealed class PlainCardView : CardViewBase
{
    private static readonly Color[] ElementColors =
    [
        new(0xC8, 0x4A, 0x2E, 0xFF), new(0x3C, 0x7C, 0xC8, 0xFF), new(0x5A, 0x8C, 0x3A, 0xFF),
        new(0xC8, 0x9A, 0x2E, 0xFF), new(0x6E, 0x48, 0x9C, 0xFF),
    ];

    public Label? nameText;

    public Card? Card { get; private set; }

    public bool TakesInput { get; private set; } = true;

    public void Apply(Card card)
    {
        Card = card;
        if (Node.GetComponent<Picture>() is { } face)
            face.Color = ElementColors[Math.Clamp(card.Element, 0, ElementColors.Length - 1)];
        var master = RequestResource<MasterTable>("")?.MasterCards?.FirstOrDefault(m => m.Id == card.MasterGuid);
        if (nameText is not null && master?.Name is { Length: > 0 } name)
            LocalizeStringUtil.BindLocaleEntry(nameText, name);
    }

    public void SetInput(bool value) => TakesInput = value;

    /// <summary>Dims the card while it is hidden.</summary>
    public void SetHide(bool hidden) => Node.Alpha = hidden ? 0.5f : 1f;

    public override Task _HandleMessage(GameMessage message) => Task.CompletedTask;

    public override Task _PostHandleMessage(GameMessage message) => Task.CompletedTask;

    public override void ResetOnReturn() => Node.Alpha = 1f;
}
