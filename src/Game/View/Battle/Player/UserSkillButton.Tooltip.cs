using System.Numerics;
using Engine.Host;
using Raylib_cs;
using View.Util;
using static View.Battle.CardFace;

namespace View.Battle;

public sealed partial class UserSkillButton
{
    private const float TipWidth = 280;
    private Engine.Host.Node? tip;

    // The tooltip over the button: the name, the description, then one box per keyword; it draws over the board.
    private void BuildTooltip()
    {
        var box = Box(Node, "Tooltip", new Vector2(0, -120), new Vector2(TipWidth, 110), new Color(46, 40, 62, 245), 10);
        tip = box.Node;
        var title = Text(tip, "Name", new Vector2(0, -36), new Vector2(TipWidth - 20, 26), 20, CardLook.Ember, bold: true);
        var desc = Text(tip, "Desc", new Vector2(0, 14), new Vector2(TipWidth - 20, 66), 16, CardLook.Parchment);
        desc.WordWrap = true;
        keywordPivot = Empty(tip, "Keywords", new Vector2(0, 59));
        infoPopup = tip.AddComponent<InfoPopup>();
        infoPopup.infoTexts = [title, desc];
        tip.AddComponent<LiftWhileShown>();
        tip.Active = false;
    }

    // Help lines stack upward from the tooltip's top, each in a box as tall as its wrapped text.
    private void FillKeywords(List<string> lines)
    {
        if (keywordPivot is null)
            return;
        float y = -(tip?.Size.Y ?? 0) - 4;
        foreach (var line in lines.Distinct())
        {
            var box = KeywordBox(keywordPivot, line, TipWidth);
            box.Node.AnchoredPosition = new Vector2(0, y - box.Node.Size.Y / 2);
            y -= box.Node.Size.Y + 4;
        }
    }

    public override void OnSelect()
    {
        base.OnSelect();
        infoPopup?.Show();
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        infoPopup?.Hide();
    }

    public override void OnPointerEnter(PointerEvent e)
    {
        base.OnPointerEnter(e);
        infoPopup?.Show();
    }

    public override void OnPointerExit(PointerEvent e)
    {
        base.OnPointerExit(e);
        infoPopup?.Hide();
    }
}
