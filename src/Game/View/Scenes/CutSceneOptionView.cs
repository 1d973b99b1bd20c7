/*
 * Turns one option of a scripted event into a selectable row. Create builds the nodes, then Apply
 * fills in the text, the action, the blocked look and the card previews; CutScene calls them in
 * that order and makes new rows at each update. Pointer click and submit both end in Run, which
 * invokes the action handed to Apply.
 */
using System.Numerics;
using Core;
using Engine.Host;
using Engine.Text;
using Raylib_cs;
using Util;
using View.Battle;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Scenes;

/// <summary>
/// One option of a scripted event: its text on a plate of its style, the cards its last card gift would add,
/// and, when blocked, greyed and deaf. A click or submit runs its action.
/// </summary>
public sealed class CutSceneOptionView : Foundation.Node, IPointerClickHandler
{
    /// <summary>
    /// The values index Plates, so the order here and there must match. CutScene picks Leave when
    /// the option's event is a CloseScene, otherwise Even or Odd by the row's index.
    /// </summary>
    public enum Style { Even, Odd, Leave }

    public const float Width = 456, Height = 52, Gap = 10;

    private static readonly Color[] Plates = [new(52, 42, 66, 255), new(44, 36, 58, 255), new(30, 26, 38, 255)];

    public Label? NameText;
    public EngineNode? Highlight, CardPreviewPivot;
    public float CardPreviewGap = 50;
    public Style style;
    public readonly List<CardView> previews = [];

    private Action? selectAction;

    public static CutSceneOptionView Create(EngineNode parent, string name, Style style)
    {
        var node = new EngineNode(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Size = new Vector2(Width, Height) };
        parent.AddChild(node);
        var row = node.AddComponent<CutSceneOptionView>();
        row.style = style;
        var plate = node.AddComponent<Picture>();
        plate.Color = Plates[(int)style];
        plate.CornerRadius = 8;
        row.Highlight = new EngineNode("Highlight") { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0, 1), Pivot = Vector2.Zero, Size = new Vector2(6, 0), Active = false };
        node.AddChild(row.Highlight);
        row.Highlight.AddComponent<Picture>().Color = CardLook.Ember;
        var text = new EngineNode("Name") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new Vector2(-40, 0), AnchoredPosition = new Vector2(4, 0) };
        node.AddChild(text);
        row.NameText = text.AddComponent<Label>();
        row.NameText.FontSize = 20;
        row.NameText.Color = style == Style.Leave ? new Color(200, 186, 160, 255) : CardLook.Parchment;
        row.NameText.VerticalAlign = VerticalAlign.Middle;
        row.NameText.WordWrap = true;
        text.AddComponent<LocalizedLabel>();
        // Anchored to the middle of the right edge and 48 beyond it, so the previews start outside
        // the plate.
        row.CardPreviewPivot = new EngineNode("CardPreviews") { AnchorMin = new Vector2(1, 0.5f), AnchorMax = new Vector2(1, 0.5f), Size = Vector2.Zero, AnchoredPosition = new Vector2(48, 0) };
        node.AddChild(row.CardPreviewPivot);
        return row;
    }

    public void Apply(GameMaster.CutSceneOption option, bool blocked, Action select, MasterTable? table)
    {
        if (NameText is not null)
            LocalizeStringUtil.SetLocaleEntry(NameText, option.Name ?? "", option.GetTextValue());
        selectAction = select;
        if (blocked)
        {
            // Blocking is one-way: nothing in this class gives the colours or the input back,
            // which works because CutScene builds fresh rows for each update.
            Interactable = false;
            // Inactive pictures count too, so the hidden highlight bar is already grey if it is
            // ever shown.
            foreach (var picture in Node.GetComponentsInChildren<Picture>(includeInactive: true))
                picture.Color = Grey(picture.Color);
            if (NameText is not null)
                NameText.Color = Grey(NameText.Color);
        }
        // Runs after the greying, so the preview cards of a blocked option keep their own colours.
        ShowPreviews(option, table);
    }

    /// <summary>The cards of the last card gift along the option's chain; an id the table lacks previews nothing for that entry.</summary>
    private void ShowPreviews(GameMaster.CutSceneOption option, MasterTable? table)
    {
        GameMaster.AddCards? last = null;
        // Follows Chain from action to action until it is null. A later gift overwrites an earlier
        // one: with AddCards of A, another action, then AddCards of B, only B is previewed.
        for (var json = option.Event; json is { IsNull: false };)
        {
            var action = Core.Util.ToObject<GameMaster.EventAction>(json);
            if (action is GameMaster.AddCards cards)
                last = cards;
            json = action.Chain;
        }
        if (last?.CardIds is not { Count: > 0 } ids || CardPreviewPivot is null)
            return;
        for (int k = 0; k < ids.Count; k++)
        {
            // Only the part before the first underscore is looked up: "12_3" searches for "12",
            // and an id without an underscore stays whole.
            string id = ids[k].Split('_')[0];
            if (table?.MasterCards?.FirstOrDefault(m => m.Id == id) is not { } master)
            {
                Foundation.Log.Error($"the event option \"{option.Name}\" previews a card \"{id}\" the master table lacks");
                continue;
            }
            var node = new EngineNode(id) { Scale = new Vector2(0.3f) };
            CardPreviewPivot.AddChild(node);
            var view = node.AddComponent<CardView>();
            view.Apply(new Core.Card(-1, master));
            view.SetInput(false);
            // Spaced by the previews made so far, not by k, so a skipped id leaves no gap: of
            // three ids with the second unknown, the others stand at 0 and 50.
            node.AnchoredPosition = new Vector2(CardPreviewGap * previews.Count, 0);
            previews.Add(view);
        }
    }

    public override void OnSelect()
    {
        base.OnSelect();
        Highlight?.Active = true;
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        Highlight?.Active = false;
    }

    public void OnPointerClick(PointerEvent e) => Run();

    public override void OnSubmit() => Run();

    protected override void OnDraw(in DrawContext context) => ControlLook.Draw(context, SelectionState);

    private void Run()
    {
        // Interactable gates only the sound. The action runs either way, and the one CutScene
        // passes does its own check of the blocked flag and of the scene's input state.
        if (Interactable)
            Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Confirm, 1f);
        selectAction?.Invoke();
    }

    /// <summary>
    /// Fractions are cut off, so a channel of 66 becomes 39; alpha is kept.
    /// </summary>
    private static Color Grey(Color c) => new((int)(c.R * 0.6f), (int)(c.G * 0.6f), (int)(c.B * 0.6f), c.A);
}
