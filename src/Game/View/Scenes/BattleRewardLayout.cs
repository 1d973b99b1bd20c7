using System.Numerics;
using Engine.Host;
using Engine.Text;
using Raylib_cs;
using Util;
using View.Battle;
using View.Camp;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Scenes;

/// <summary>Lays the battle reward out on the 1280×720 canvas: title and guide on top, the options in a centred column, leave at the bottom right.</summary>
internal static class BattleRewardLayout
{
    /// <summary>The bottom of the run's world title band.</summary>
    public const float TitleTop = 112;

    public static void Build(BattleRewardScene view)
    {
        var root = view.Node;
        if (root.GetComponent<Picture>() is null)
            root.AddComponent<Picture>().Color = new Color(24, 20, 32, 235);
        // The title starts under the run's world title, which ends at TitleTop.
        view.title = Text(root, "Title", new Vector2(0, TitleTop), 40, CardLook.Ember, true, "BATTLE_REWARD_TITLE");
        view.guideText = Text(root, "Guide", new Vector2(0, TitleTop + 56), 20, CardLook.Parchment, false, "BATTLE_REWARD_GUIDE").Node;
        view.optionGroup = new EngineNode("Options") { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), Size = new Vector2(0, 0) };
        root.AddChild(view.optionGroup);
        view.optionGrid = new EngineNode("Grid") { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), Size = Vector2.Zero, AnchoredPosition = new Vector2(0, 220) };
        view.optionGroup.AddChild(view.optionGrid);
        ScreenButton.Create(root, "CloseBtn", "BATTLE_REWARD_LEAVE", new Vector2(0, 616), view.OnClose, primary: true);
    }

    private static Label Text(EngineNode parent, string name, Vector2 at, float size, Color color, bool bold, string key)
    {
        var node = new EngineNode(name) { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), Size = new Vector2(-96, size * 1.4f), AnchoredPosition = at };
        parent.AddChild(node);
        var label = node.AddComponent<Label>();
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Align = TextAlign.Center;
        label.VerticalAlign = VerticalAlign.Middle;
        node.AddComponent<LocalizedLabel>();
        LocalizeStringUtil.SetLocaleEntry(label, key);
        return label;
    }
}

/// <summary>Puts the unclaimed-reward question and the checkbox's line on the shared yes/no popup, in the player's language.</summary>
internal static class UnclaimedWarning
{
    /// <summary>The place's open warning, if any.</summary>
    public static YesNoPopup? Of(Foundation.Node view) => view.Node.GetComponentsInChildren<YesNoPopup>().FirstOrDefault();

    /// <summary>Something is left to take: asks before leaving, and the box turns the warning off for the run.</summary>
    public static void Open(Foundation.Node view, Action<string> send)
    {
        if (Of(view) is not null)
            return;
        var template = view.RequestResource<ViewTemplate<YesNoPopup>>("") ?? new ViewTemplate<YesNoPopup>(view.Host.Templates, "YesNoPopup");
        var popup = template.Build(view.Node);
        popup.Init(() => send("Close"), _ => send("IgnoreClaimWarning"));
        Dress(popup);
    }

    public static void Dress(YesNoPopup popup)
    {
        if (popup.Node.Children.FirstOrDefault(c => c.Name == "Panel") is not { } panel)
            return;
        // Question on top, the box under it, the answers at the bottom.
        Line(panel, "Question", "UNCLAIMED_WARNING_DESC", new Vector2(0, -70), new Vector2(460, 72), 22, TextAlign.Center);
        if (popup.checkbox is { } box)
        {
            box.Node.AnchoredPosition = new Vector2(-150, 4);
            Line(panel, "CheckLabel", "UNCLAIMED_WARNING_IGNORE", new Vector2(40, 4), new Vector2(340, 32), 18, TextAlign.Left);
        }
        foreach (var button in new[] { popup.yesButton, popup.noButton })
            if (button is not null)
                button.Node.AnchoredPosition = button.Node.AnchoredPosition with { Y = 80 };
        Relabel(popup.yesButton, "UNCLAIMED_WARNING_YES");
        Relabel(popup.noButton, "UNCLAIMED_WARNING_NO");
    }

    private static void Line(EngineNode panel, string name, string key, Vector2 at, Vector2 size, float fontSize, TextAlign align)
    {
        var node = new EngineNode(name) { Size = size, AnchoredPosition = at };
        panel.AddChild(node);
        var label = node.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = CardLook.Parchment;
        label.Align = align;
        label.VerticalAlign = VerticalAlign.Middle;
        label.WordWrap = true;
        node.AddComponent<LocalizedLabel>();
        LocalizeStringUtil.SetLocaleEntry(label, key);
    }

    private static void Relabel(Button? button, string key)
    {
        if (button?.Node.GetComponentsInChildren<Label>().FirstOrDefault() is not { } label)
            return;
        if (label.Node.GetComponent<LocalizedLabel>() is null)
            label.Node.AddComponent<LocalizedLabel>();
        LocalizeStringUtil.SetLocaleEntry(label, key);
    }
}
