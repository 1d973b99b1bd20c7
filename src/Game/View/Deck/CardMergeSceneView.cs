/*
 * Sets up a screen for merging several chosen cards and can restore it at any stage. Init fills
 * the grid, then settles on one of three states: a finished merge, a complete choice with its
 * preview, or an open choice with marks in the grid. The list selected is shared with the message
 * handlers, which replace it as the choice changes. Cards and marks are both found by node name,
 * which equals the card id.
 */
using System.Numerics;
using Core;
using Foundation;
using Util;
using View.Battle;
using View.Camp;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Deck;

/// <summary>
/// The merge place: like cards are chosen; a full choice lines up beside the merged card shown in advance, and
/// the confirmation merges them into the first chosen card, which rises a grade.
/// </summary>
public sealed partial class CardMergeSceneView : CardScreen
{
    public Label? ExceptText;
    public EngineNode? CardPivot, PreviewPivot, ResultPos;
    public float GapX = 215;
    public List<EngineNode> Highlights { get; } = [];
    public Label? Arrow;
    public CardView? resultView, previewView;
    /// <summary>
    /// Init keeps this at 1 or more; LineUp derives the width of the line from it.
    /// </summary>
    public int maxSelect = 3;

    /// <summary>
    /// Order matters: the index decides a card's spot in LineUp, and the first id is the one the
    /// preview is compared with.
    /// </summary>
    private List<string> selected = [];

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        CardGrid!.SetCards(Cards(message), this);
        CardGrid.OnSortBtn("Name", false, null);
        _ = CardGrid.MoveToPlace(() => { });
        // A missing value becomes 3, and zero or a negative number becomes 1.
        maxSelect = Math.Max(1, IntValue(message, MsgKey.MaxSelect) ?? 3);
        Bind(Title, "SCENE_CARDMERGE_TITLE");
        LocalizeStringUtil.BindLocaleEntry(Desc!, message.GetValueOrDefault(MsgKey.DescKey) as string ?? "SCENE_CARDMERGE_SELECT", [maxSelect.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        Bind(Check, "SCENE_CARDMERGE_CHECK");
        Bind(ResultDesc, "SCENE_CARDMERGE_RESULT");
        ShowExcepted(Ids(message, MsgKey.ExceptCardIds));
        Enter(Mode.Choosing);
        // A finished merge takes precedence: Init returns here without reading the selection or
        // the confirmable flag.
        if (message.GetValueOrDefault(MsgKey.Result) is string result)
        {
            Enter(Mode.Merged);
            Show(ResultDesc, true);
            Sparkle();
            if (ViewOf(result) is { } view)
            {
                PlaceAt(view, ResultPos!);
                resultView = view;
            }
            CardGrid.SetHighlight(result);
            return;
        }
        selected = Ids(message, MsgKey.Selected);
        if (message.GetValueOrDefault(MsgKey.Confirmable) is true)
        {
            Enter(Mode.Complete);
            PlaceSelectionMarks([]);
            CardGrid.SetHighlight(selected.ToHashSet(StringComparer.Ordinal));
            for (int i = 0; i < selected.Count; i++)
                if (ViewOf(selected[i]) is { } view)
                {
                    PlaceAt(view, CardPivot!);
                    // Each card goes to the bottom of the stack, so later cards lie beneath
                    // earlier ones.
                    view.Node.SiblingIndex = 0;
                    view.Node.AnchoredPosition = LineUp(i);
                }
            ShowPreview(message);
            return;
        }
        PlaceSelectionMarks(selected);
        CardGrid.SetHighlight(Ids(message, MsgKey.Selectables).Concat(selected).ToHashSet(StringComparer.Ordinal));
    }

    /// <summary>Where the i-th chosen card stands in the line-up, the whole line centred on the pivot.</summary>
    public Vector2 LineUp(int i)
    {
        // With a gap of 215 and maxSelect 3 the spots are -215, 0 and 215. They depend on
        // maxSelect, not on how many cards are chosen, so two cards would take -215 and 0.
        float x = GapX * i - GapX * (maxSelect - 1) / 2f;
        return float.IsFinite(x) ? new Vector2(x, 0) : Vector2.Zero;
    }

    /// <summary>Marks over the grid places of the cards, reusing the marks already standing; an empty list removes every mark.</summary>
    public void PlaceSelectionMarks(IReadOnlyList<string> cardIds)
    {
        // A copy is needed because Highlights is emptied next and refilled with the marks that
        // stay.
        var old = Highlights.ToList();
        Highlights.Clear();
        foreach (var id in cardIds)
        {
            var place = CardGrid!.cardPlaces.Find(p => p.cardView?.Node.Name == id);
            // A card that stands in no grid place gets no mark, and a mark it had is destroyed
            // below.
            if (place is null)
                continue;
            var mark = old.Find(m => m.Name == id) ?? DeckUi.Mark(Node, id, 0.55f);
            // Whatever remains in old after the loop belongs to cards no longer listed, so a
            // reused mark has to be taken out.
            old.Remove(mark);
            // World coordinates are used because a mark hangs under the screen's node, not under
            // the grid place.
            mark.WorldPosition = place.Node.WorldPosition;
            mark.Active = true;
            Highlights.Add(mark);
        }
        foreach (var mark in old)
            mark.Destroy();
    }

    private void ShowExcepted(List<string> ids)
    {
        if (ids.Count == 0 || ExceptText is null)
        {
            Show(ExceptText, false);
            return;
        }
        var table = RequestResource<MasterTable>("");
        // At most two names are shown, so five excepted ids still give two. An id without a master
        // entry, or a missing table, falls back to the id itself.
        var names = ids.Take(2).Select(id => (table?.MasterCards ?? []).FirstOrDefault(m => m.Id == id) is { } master
            ? LocalizeStringUtil.GetLocalization(master.Name) : id);
        LocalizeStringUtil.BindLocaleEntry(ExceptText, "SCENE_CARDMERGE_EXCEPT", [string.Join(",", names)]);
        Show(ExceptText, true);
    }

    private void Sparkle()
    {
        // Index 0 keeps the effect behind cards placed on the same spot. The sound plays even if
        // there is no spot.
        if (ResultPos is { } spot)
            ParticleEffects.Create(Host, "FX/Misc/Card_Upgrade_Back", spot).SiblingIndex = 0;
        Services.Audio.PlaySfx(Engine.Audio.SoundSynth.CardPromote, 1f);
    }

    /// <summary>
    /// Handlers use this lookup to log an unknown id, while Init calls ViewOf and skips such a card
    /// silently.
    /// </summary>
    private CardView? Widget(string id)
    {
        var view = ViewOf(id);
        if (view is null)
            Log.Error($"the merge place shows no card \"{id}\"");
        return view;
    }
}
