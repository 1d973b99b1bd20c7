/*
 * Lays out the store's nodes in code: the keeper, a goods panel with two headed rows of empty
 * pivots, a bar of four buttons and a black curtain that starts switched off. Init calls Build
 * once, and it sets the shared fields (keeper, pivots, price labels, FadePanel) that Fill and the
 * message handlers rely on. The goods are hung on the pivots afterwards, and Centre shifts the
 * pivots again for each new offer.
 */
using System.Numerics;
using Engine.Host;
using Raylib_cs;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Scenes;

public sealed partial class StoreSceneView
{
    /// <summary>
    /// The longest offers the rows have room for. In Fill a rune beyond the seventh hangs on the
    /// scene's own node, and an artifact beyond the third gets only an empty entry.
    /// </summary>
    private const int RuneAnchors = 7, ArtifactAnchors = 3;

    // The keeper on the left, the goods on the right: a row of runes, a row of artifacts and the store's buttons.
    private void Build()
    {
        keeper = ShopKeeper.Create(this);
        var goods = TownUi.Box(Node, "Goods", new Vector2(0.5f), new Vector2(210, 20), new Vector2(780, 520), TownUi.Panel);
        TownUi.Text(goods, "Title", 32, ControlLook.Ember, new Vector2(0, 30), new Vector2(600, 44), new Vector2(0.5f, 0)).Node.AddComponent(new LocalizedLabel { Key = "LABEL_STORE_TITLE" });
        Heading(goods, "RunesTitle", "LABEL_STORE_RUNES", 66);
        Heading(goods, "ArtifactsTitle", "LABEL_STORE_ARTIFACTS", 226);
        runePivots = Anchors(goods, "Rune", RuneAnchors, 100, 128);
        artifactPivots = Anchors(goods, "Artifact", ArtifactAnchors, 220, 326);
        var buttons = TownUi.Box(goods, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -34), new Vector2(780, 52));
        // The four buttons stand 196 apart at -294, -98, 98 and 294; at 184 wide that leaves gaps
        // of 12 and just fits the 780 bar.
        unEquipPrice = Priced(buttons, "UnEquip", "LABEL_STORE_UNEQUIP", -294, OnUnEquipBtn);
        reRollPrice = Priced(buttons, "ReRoll", "LABEL_STORE_REROLL", -98, OnReRollBtn);
        TownUi.Button(buttons, "ToPub", "LABEL_STORE_TO_PUB", new Vector2(0.5f), new Vector2(98, 0), new Vector2(184, 48), GoPub);
        TownUi.Button(buttons, "Leave", "LABEL_SHOP_LEAVE", new Vector2(0.5f), new Vector2(294, 0), new Vector2(184, 48), OnLeave);
        FadePanel = TownUi.Stretch(Node, "FadePanel");
        FadePanel.AddComponent(new Picture { Color = new Color(0, 0, 0, 0) });
        FadePanel.DrawOrder = 80;
        FadePanel.Active = false;
    }

    private static void Heading(EngineNode parent, string name, string key, float top) =>
        TownUi.Text(parent, name, 18, TownUi.Parchment, new Vector2(0, top), new Vector2(300, 24), new Vector2(0.5f, 0)).Node.AddComponent(new LocalizedLabel { Key = key });

    /// <summary>Centres the first <paramref name="used"/> anchors of a row, so a short offer sits in the middle.</summary>
    private static void Centre(EngineNode?[] anchors, int used, float gap)
    {
        // With a gap of 100 and three used, the first three land at -100, 0 and 100, and the
        // unused ones run on to the right. Capping used at the anchor count keeps a too long offer
        // centred on the pivots that exist.
        for (int i = 0; i < anchors.Length; i++)
            if (anchors[i] is { } anchor)
                anchor.AnchoredPosition = anchor.AnchoredPosition with { X = gap * (i - (Math.Min(used, anchors.Length) - 1) * 0.5f) };
    }

    /// <summary>
    /// Makes zero-size pivots spread evenly about the parent's middle: seven at a gap of 100 run
    /// from -300 to 300.
    /// </summary>
    private static EngineNode?[] Anchors(EngineNode parent, string name, int count, float gap, float top)
    {
        var anchors = new EngineNode?[count];
        for (int i = 0; i < count; i++)
            anchors[i] = TownUi.Box(parent, $"{name}Pivot{i}", new Vector2(0.5f, 0), new Vector2(gap * (i - (count - 1) * 0.5f), top), new Vector2(0));
        return anchors;
    }

    // A service button with its fee at the right end.
    private static Label Priced(EngineNode parent, string name, string key, float x, Action onClick)
    {
        var button = TownUi.Button(parent, name, key, new Vector2(0.5f), new Vector2(x, 0), new Vector2(184, 48), onClick);
        // The caption stretches over its button, so a negative width insets it: 184 - 60 leaves
        // 124, moved left to make room for the fee. The lookup depends on TownUi.Button naming
        // that child "Caption".
        button.Node.Find("Caption")!.Size = new Vector2(-60, 0);
        button.Node.Find("Caption")!.AnchoredPosition = new Vector2(-24, 0);
        return TownUi.Text(button.Node, "Price", 18, new Color(0xF0, 0xC8, 0x50, 0xFF), new Vector2(-30, 0), new Vector2(52, 40), new Vector2(1, 0.5f));
    }
}
