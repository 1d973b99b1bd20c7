/*
 * Builds the collection screen's node tree and keeps its hover and scroll rules. Create only
 * attaches the component; Init then calls BuildLayout, which makes the panel, the totals, the
 * close button and, for each tab, a toggle and a scroll window. Those go into lists and arrays
 * that share one tab index, which Init and Toggled rely on. Later, OnUpdate calls
 * KeepSelectionVisible when the selection changes, and card messages rising through the tree end
 * in NotifyUp.
 */
using Engine.Tweening;
using System.Numerics;
using Engine.Host;
using Engine.Text;
using Foundation;
using Raylib_cs;
using View.Battle;
using View.HeroSelect;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Collection;

public sealed partial class Collection
{
    public const string TemplateName = "Collection";
    /// <summary>
    /// Indexed by the tab constants, so the order must stay cards, artifacts, runes, potions.
    /// </summary>
    private static readonly string[] TabKeys = ["LABEL_COLLECTION_CARDS", "LABEL_COLLECTION_ARTIFACTS", "LABEL_COLLECTION_RUNES", "LABEL_COLLECTION_POTIONS"];
    private static readonly Color TabColor = new(0x2C, 0x24, 0x38, 0xFF), Dim = new(0x06, 0x05, 0x0A, 0xE8);

    /// <summary>Builds the screen under the parent, full size and over what is there.</summary>
    public static Collection Create(EngineNode parent)
    {
        // The new screen is empty until Init is called, which builds the layout and fills the
        // lists.
        var node = HeroSelectUi.Fill(parent, TemplateName);
        node.DrawOrder = 150;
        return node.AddComponent<Collection>();
    }

    private void BuildLayout()
    {
        // A set totalCount means the layout exists. Building again would append four more toggles,
        // and toggle indexes would no longer match tab numbers.
        if (totalCount is not null)
            return;
        HeroSelectUi.Paint(Node, Dim);
        var panel = HeroSelectUi.Panel(Node, "Panel", 40, 20, 1200, 680);
        var title = HeroSelectUi.Text(panel, "Title", 32, 18, 520, 52, 40, HeroSelectUi.Ember, bold: true);
        HeroSelectUi.Localized(title, "COLLECTION_TITLE");
        var hint = HeroSelectUi.Text(panel, "Hint", 32, 66, 760, 24, 16, HeroSelectUi.Quiet);
        HeroSelectUi.Localized(hint, "LABEL_COLLECTION_HINT");
        var caption = HeroSelectUi.Text(panel, "TotalCaption", 760, 20, 250, 28, 18, HeroSelectUi.Quiet, TextAlign.Right);
        HeroSelectUi.Localized(caption, "LABEL_COLLECTION_COMPLETE");
        totalCount = HeroSelectUi.Text(panel, "TotalCount", 760, 50, 250, 28, 20, HeroSelectUi.Bone, TextAlign.Right, bold: true);
        totalProgress = HeroSelectUi.Text(panel, "TotalProgress", 1020, 14, 150, 72, 48, HeroSelectUi.Ember, TextAlign.Right, bold: true);
        var group = new ToggleGroup();
        for (int tab = 0; tab < 4; tab++)
        {
            var toggle = Tab(panel, tab, group);
            toggles.Add(toggle);
            windows[tab] = Window(panel, tab);
        }
        // Listeners are added once every window exists, because Toggled reads the window of its
        // tab without a null check.
        toggles[Cards].AddListener(ToggleCardBtn);
        toggles[Artifacts].AddListener(ToggleArtifactBtn);
        toggles[Runes].AddListener(ToggleRuneBtn);
        toggles[Potions].AddListener(TogglePotionBtn);
        closeBtn = CloseButton(panel);
        HeroSelectUi.Fill(Node, FloatingTip.LayerName).DrawOrder = 10;
    }

    private Toggle Tab(EngineNode panel, int tab, ToggleGroup group)
    {
        // Tabs are 224 wide with a gap of 12, hence the step of 236: tab 3 starts at 740 and ends
        // at 964.
        var node = HeroSelectUi.Box(panel, "Tab" + tab, 32 + tab * 236, 100, 224, 52);
        HeroSelectUi.Paint(node, TabColor, 10);
        var on = HeroSelectUi.Fill(node, "On");
        // The highlight covers the whole tab, so it takes no pointer hits and leaves them to the
        // tab's own node.
        HeroSelectUi.Paint(on, new Color(0xF0, 0xA0, 0x40, 0x38), 10, raycast: false);
        var line = HeroSelectUi.Box(on, "Line", 12, 46, 200, 4);
        HeroSelectUi.Paint(line, HeroSelectUi.Ember, 2, raycast: false);
        var text = HeroSelectUi.Text(node, "Caption", 16, 0, 130, 52, 20, HeroSelectUi.Bone, bold: true);
        HeroSelectUi.Localized(text, TabKeys[tab]);
        counts[tab] = HeroSelectUi.Text(node, "Count", 120, 0, 90, 52, 16, HeroSelectUi.Quiet, TextAlign.Right);
        newBadges[tab] = HeroSelectUi.NewMark(node);
        var toggle = node.AddComponent<Toggle>();
        toggle.graphic = on;
        group.Add(toggle);
        // Cards starts on. The highlight here and the window's Active flag in Window use the same
        // test, so all three agree from the start.
        toggle.SetIsOnWithoutNotify(tab == Cards);
        on.Active = tab == Cards;
        return toggle;
    }

    private static ScrollView Window(EngineNode panel, int tab)
    {
        var node = HeroSelectUi.Box(panel, "Window" + tab, 24, 164, 1152, 432);
        HeroSelectUi.Paint(node, new Color(0x0E, 0x0B, 0x14, 0xC0), 10);
        // The anchors stretch the content across the window's width, while its height stays zero
        // until it is given one.
        var content = new EngineNode("Content") { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = Vector2.Zero, Size = Vector2.Zero };
        node.AddChild(content);
        var scroll = node.AddComponent<ScrollView>();
        scroll.content = content;
        scroll.Horizontal = false;
        node.Active = tab == Cards;
        return scroll;
    }

    private Button CloseButton(EngineNode panel)
    {
        var node = HeroSelectUi.Box(panel, "Close", 500, 612, 200, 48);
        HeroSelectUi.Paint(node, new Color(0x3A, 0x30, 0x48, 0xFF), 10);
        var label = HeroSelectUi.Text(node, "Label", 0, 0, 0, 0, 20, HeroSelectUi.Bone, TextAlign.Center, bold: true);
        // The label has no size of its own; stretching its anchor over the button lets the centred
        // caption sit in the middle.
        label.Node.AnchorMax = Vector2.One;
        HeroSelectUi.Localized(label, "LABEL_CLOSE");
        node.AddComponent<DefaultButton>();
        var button = node.AddComponent<Button>();
        button.AddListener(OnCloseBtn);
        return button;
    }

    /// <summary>Card hovers open the card's info for known cards only; no card message leaves the screen.</summary>
    public override void NotifyUp(Message message)
    {
        if (message.Origin is CardView card)
        {
            // A card is matched to its record by node name, which must equal the record's id. A
            // card without a record counts as not known.
            bool known = lists[Cards].FirstOrDefault(r => IdOf(r) == card.Node.Name) is { } record && StateOf(Cards, record) == CollectionState.Known;
            if (message.Type == MessageEvent.CardMouseEnter && known)
                card.ShowInfo();
            else if (message.Type is MessageEvent.CardMouseExit)
                card.HideInfo();
            return;
        }
        base.NotifyUp(message);
    }

    /// <summary>Scrolls the selected item's grid so that an item within 150 units of an edge comes 250 units inside it.</summary>
    public void KeepSelectionVisible(EngineNode selected)
    {
        // Selections outside a scroll view, such as the close button, are ignored.
        var scroll = selected.GetComponentInParent<ScrollView>();
        if (scroll?.content is not { } content)
            return;
        float viewport = scroll.Node.Size.Y, overflow = scroll.Overflow.Y;
        if (content.Size.Y < viewport || overflow <= 0)
            return;
        float y = selected.WorldPosition.Y - content.WorldPosition.Y;
        // A normalized position of 1 is the top and 0 the bottom, so 0.75 with an overflow of 800
        // means the view starts 200 down.
        float top = (1f - scroll.VerticalNormalizedPosition) * overflow;
        // With top 200 and a viewport of 432, an item at y 300 is too near the upper edge and
        // gives -150; one at 600 is too near the lower edge and gives 218; one at 400 gives 0.
        float s = y - 150 < top ? y - 250 - top : y + 150 > top + viewport ? y + 250 - top - viewport : 0;
        if (s == 0)
            return;
        // Clamping matters for the end rows: a first-row item may ask for a negative offset and
        // gets 0.
        float target = Math.Clamp(top + s, 0, overflow);
        // Stops a scroll still running for this content, so two tweens do not write the position
        // at once.
        Host.Tweens.Kill(content);
        Host.Tweens.To(() => (1f - scroll.VerticalNormalizedPosition) * overflow, v => scroll.VerticalNormalizedPosition = 1f - v / overflow, target, 2f)
            .SetTarget(content).SetLink(Node).SetEase(Engine.Tweening.Ease.OutQuad);
    }
}
