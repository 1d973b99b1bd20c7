/*
 * Builds the frame the cheat scenes have in common and leaves the middle to Build, which a
 * subclass supplies. Init fetches the table, adds backdrop, title and close button, and calls
 * Build last, so Build can rely on all of them. Clicks end in Send, which wraps an action name and
 * its values in a scene message and passes it up from this view. Positions are plain offsets from
 * the parent's top left, worked out for a width of 1280.
 */
using System.Numerics;
using Core;
using Engine.Host;
using Engine.Text;
using Foundation;
using Raylib_cs;
using View;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Cheat;

/// <summary>
/// What the cheat scenes share: a title, a close button sending "Close", the master table, and actions sent as
/// the scene's own. The texts are the developers' own and are not localised.
/// </summary>
public abstract class CheatSceneView : SceneView
{
    protected static readonly Color Ember = new(0xF0, 0xA0, 0x40, 0xFF);
    protected static readonly Color Panel = new(0xFF, 0xFF, 0xFF, 0x12);

    /// <summary>Below the run HUD's top band.</summary>
    protected const float TopY = 118;

    /// <summary>
    /// These set the grid of scenes that lay out records: four columns of 300 take 1200 of the 1280
    /// width.
    /// </summary>
    public int column = 4;
    public float gapX = 300, gapY = 56, spacingY = 0;

    /// <summary>
    /// Null before Init, and after it if the request finds no table, so Build has to check it.
    /// </summary>
    protected MasterTable? Table { get; private set; }

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        Table = RequestResource<MasterTable>("");
        // A Picture already on the node keeps its own colour; the dark backdrop is added only
        // where there is none.
        if (Node.GetComponent<Picture>() is null)
            Node.AddComponent<Picture>().Color = new Color(18, 14, 26, 235);
        var title = AddText(Node, "Title", Title, new Vector2(48, TopY), 26, Ember);
        title.Align = TextAlign.Left;
        // The button spans 1112 to 1232, which leaves 48 at the right, the same margin as the
        // title has at the left.
        AddButton(Node, "Close", "Close", new Vector2(1280 - 168, TopY), new Vector2(120, 40), OnCloseBtn);
        Build();
    }

    protected abstract string Title { get; }

    /// <summary>
    /// Called at the end of Init, when the title and close button already exist.
    /// </summary>
    protected abstract void Build();

    public void OnCloseBtn() => Send("Close");

    /// <summary>
    /// Values are written after Action, so a value under that key would replace the action name.
    /// The message starts at this view, so a subclass that overrides NotifyUp sees it first.
    /// </summary>
    protected void Send(string action, params (string Key, object? Value)[] values)
    {
        var message = new Message { Type = MessageEvent.CustomSceneAction, Origin = this, ["Action"] = action };
        foreach (var (key, value) in values)
            message[key] = value;
        NotifyUp(message);
    }

    /// <summary>
    /// The box leaves the same margin on both sides, so centred text sits in the middle of the 1280
    /// width. For X = 48 it is 1280 - 96 = 1184 wide.
    /// </summary>
    protected static Label AddText(EngineNode parent, string name, string text, Vector2 at, float size, Color color)
    {
        var node = new EngineNode(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Size = new Vector2(1280 - 2 * at.X, size * 1.5f), AnchoredPosition = at };
        parent.AddChild(node);
        var label = node.AddComponent<Label>();
        (label.FontSize, label.Color, label.Bold, label.Align, label.VerticalAlign, label.Text) = (size, color, true, TextAlign.Center, VerticalAlign.Middle, text);
        return label;
    }

    /// <summary>
    /// The text node stretches with the button but is 16 narrower, which keeps text off the edges.
    /// Node and label are both returned so that callers can recolour either.
    /// </summary>
    protected static (EngineNode Node, Label Label) AddButton(EngineNode parent, string name, string text, Vector2 at, Vector2 size, Action click)
    {
        var node = new EngineNode(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Size = size, AnchoredPosition = at };
        parent.AddChild(node);
        node.AddComponent(new Picture { Color = Panel, CornerRadius = 8 });
        node.AddComponent<Button>().AddListener(click);
        var textNode = new EngineNode("Text") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new Vector2(-16, 0) };
        node.AddChild(textNode);
        var label = textNode.AddComponent<Label>();
        (label.FontSize, label.Color, label.Align, label.VerticalAlign, label.Text) = (20, Color.White, TextAlign.Center, VerticalAlign.Middle, text);
        return (node, label);
    }
}
