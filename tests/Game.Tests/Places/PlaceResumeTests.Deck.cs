/*
 * Supplies the deck half of the resume tests: a recorder that prepares a run without views, the
 * steps played on deck places, and the text describing what those places show. Recorder actions
 * pass through the Do delegate, which applies and records them, so the saved run can repeat them.
 * PlayOnDeck then acts on the view of the live run. DeckState describes the live and the replayed
 * view in the same way, so the two strings can be compared.
 */
using Core;
using Foundation;
using Game.Tests.GameScreen;
using View;
using View.Battle;
using View.Camp;
using View.Deck;

namespace Game.Tests.Places;

public sealed partial class PlaceResumeTests
{
    /// <summary>
    /// The master id that Cards adds three times with the same element, so the deck holds three
    /// like cards for the merge steps.
    /// </summary>
    private const string Triple = "FireKnight1";

    /// <summary>Records actions on the headless run as the game would, each addressed to a scene of the chain.</summary>
    private sealed record Recorder(GameMaster M, Action<Dictionary<string, object?>> Do)
    {
        /// <summary>
        /// The scene's id is read at the moment of the call, so the scene has to be open already.
        /// An argument named SceneId or Action would overwrite the entry set here.
        /// </summary>
        public void Act(GameMaster.Scene scene, string action, params (string Key, object? Value)[] args)
        {
            var a = new Dictionary<string, object?> { ["SceneId"] = scene.SceneId, ["Action"] = action };
            foreach (var (key, value) in args)
                a[key] = value;
            Do(a);
        }

        public GameMaster.RootScene Root => M.GetSceneByType<GameMaster.RootScene>()!;

        public User User => Root.user!;

        /// <summary>
        /// The picker is whatever scene is on top right after the cheat. It is closed again so that
        /// the next GetTopScene call doesn't answer the picker.
        /// </summary>
        public void Rune()
        {
            Act(Root, "OnRuneCheat");
            var picker = M.GetTopScene();
            Act(picker, "OnRuneCheatSelect", (MsgKey.MasterId, "Ember"));
            Act(picker, "Close");
        }

        public void Gold()
        {
            for (int i = 0; i < 5; i++)
                Act(Root, "Cheat_Gold");
        }

        // The rune carried from the deck viewer onto the first card with a free socket.
        public void Equip()
        {
            // The rune has to be in the inventory before the deck opens, because PressRune below
            // takes index 0. Press, enter and release follow the order of a drag, so the card is
            // entered before the rune is let go.
            Rune();
            Act(Root, "OpenDeck");
            var deck = M.GetTopScene();
            Act(deck, "PressRune", (MsgKey.RuneIndex, 0));
            Act(deck, "OnCardEnter", (MsgKey.CardId, User.Cards.First(c => c.GetMaxRuneCount() > 0).Id));
            Act(deck, "ReleaseRune");
            Act(deck, "Close");
        }

        public void Cards()
        {
            Act(Root, "OnCardCheat");
            var picker = M.GetTopScene();
            for (int i = 0; i < 3; i++)
                Act(picker, "OnCardCheatSelect", (MsgKey.MasterId, Triple), (MsgKey.Element, 0));
            Act(picker, "Close");
        }
    }

    /// <summary>
    /// The view must be of the type the step belongs to, or the cast throws. Each step settles
    /// before returning, so the next one meets a finished state; a step name without a case does
    /// nothing.
    /// </summary>
    private static void PlayOnDeck(RunFixture f, SceneView view, string step)
    {
        var user = PlaceRun.User(f);
        void Send(Foundation.Node origin, MessageEvent type)
        {
            // The message starts at the widget's own node and travels up to its parents, so the
            // view receives it as if the widget had raised it.
            origin.NotifyUp(new Message { Type = type, Origin = origin });
            f.Settle();
        }
        switch (step)
        {
            case "Hold":
                var deck = (MyCardsView)view;
                Send(deck.runePlaces.First(p => !p.empty), MessageEvent.RunePress);
                break;
            case "Equip":
                Send(DeckViewerTests.FirstCard((MyCardsView)view), MessageEvent.CardClicked);
                break;
            case "Sell":
                Send(((MyCardsView)view).sellArea!, MessageEvent.SellAreaHover);
                Send(((MyCardsView)view).sellArea!, MessageEvent.SellAreaClick);
                break;
            case "Choose":
                // Comparing with true also passes over cards whose RuneSlots is null.
                Send(((UnEquipSceneView)view).ViewOf(user.Cards.First(c => c.RuneSlots?.Any(r => r is not null) == true).Id)!, MessageEvent.CardClicked);
                break;
            case "Pick" when view is CardMergeSceneView merge:
                var scene = (GameMaster.CardMergeScene)f.Master.GetTopScene();
                // Cards already selected are passed over, so a repeated Pick chooses another card
                // instead of pressing the same one again.
                var id = ((IEnumerable<string>)scene.GetSceneInfo()[MsgKey.Selectables]!).First(i => !scene.SelectedIds.Contains(i));
                Send(merge.ViewOf(id)!, MessageEvent.CardClicked);
                break;
            case "Pick":
                Send(((CardScreen)view).ViewOf(user.Cards[0].Id)!, MessageEvent.CardClicked);
                break;
            case "Confirm":
                // The three kinds of view confirm through different methods, so the type decides
                // which is called.
                if (view is UnEquipSceneView removal)
                    removal.OnConfirmBtn();
                else if (view is CardMergeSceneView merged)
                    merged.OnConfirm();
                else
                    ((CardScreen)view).OnConfirm();
                f.Settle();
                break;
            case "Offer":
                ((CardExchangeSceneView2)view).OnConfirmSelect();
                f.Settle();
                break;
            case "Refuse":
                ((CardExchangeSceneView2)view).OnRefuseOffer();
                f.Settle();
                break;
        }
    }

    /// <summary>The state of a deck place: its rune row, the runes on its cards, and its chosen and offered cards.</summary>
    private static string DeckState(SceneView view)
    {
        // Takes only card views lying directly under the pivot. Sorting the names keeps child
        // order out of the comparison, and a null pivot gives an empty text.
        static string Under(CardScreen s, Engine.Host.Node? pivot) =>
            string.Join(",", s.Node.GetComponentsInChildren<CardView>().Where(c => pivot is not null && c.Node.Parent == pivot).Select(c => c.Node.Name).Order());
        // The first matching arm wins. A rune removal also counts as a MyCardsView, and the merge
        // and exchange views count as CardScreen, so the specific arms must stand before the
        // general ones.
        return view switch
        {
            UnEquipSceneView removal => $"{removal.state} {Runes(removal)} free [{string.Join(",", removal.emptyPlaces.Select(p => p.empty ? "-" : p.Rune!.Id))}]"
                + $" marks [{string.Join(",", removal.selectionMarks.Select(m => m.Name))}] confirm {removal.confirmBtn!.IsInteractable}",
            MyCardsView deck => $"{Runes(deck)} held {deck.HoldsRune} " + string.Join(",", deck.cardGrid!.cardPlaces.Select(p => p.cardView!)
                .Select(c => c.Node.Name + ":" + string.Join("/", c.cardRuneSlots.Select(s => s.runeId)))),
            CardMergeSceneView merge => $"marks [{string.Join(",", merge.Highlights.Select(h => h.Name))}] lined [{Under(merge, merge.CardPivot)}]"
                + $" preview {merge.previewView is not null} checker {merge.Checker!.Active}",
            CardExchangeSceneView2 paid => $"picked [{Under(paid, paid.SelectPos)}] offer [{string.Join(",", paid.Offered)}] selector {paid.NewCardSelector!.Active} checker {paid.Checker!.Active}",
            CardScreen screen => $"picked [{Under(screen, screen.SelectPos)}] checker {screen.Checker!.Active} result {screen.Result!.Active}",
            _ => "",
        };
    }

    /// <summary>
    /// A free place is written as a dash, so position counts too: Ember in the second of three
    /// places reads "runes [-,Ember,-]".
    /// </summary>
    private static string Runes(MyCardsView deck) => "runes [" + string.Join(",", deck.runePlaces.Select(p => p.empty ? "-" : p.Rune!.Id)) + "]";
}
