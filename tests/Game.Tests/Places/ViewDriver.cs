/*
 * Turns a game action into the pointer input a player would use for it. Drive finds the view by
 * the action's scene id, and Target maps view type and action name to a node to click or a Drag to
 * perform. Pointer then moves, presses and releases the mouse over several host steps, and Settle
 * waits for the answer to play out. A lookup that finds nothing gives null down the whole chain,
 * which Drive reports as false so that the caller can choose another action.
 */
using System.Numerics;
using Core;
using Game.Tests.Board;
using Game.Tests.GameScreen;
using View;
using View.Altar;
using View.ArtifactAdder;
using View.Battle;
using View.Camp;
using View.Deck;
using View.Map;
using View.Scenes;
using EngineNode = Engine.Host.Node;

namespace Game.Tests.Places;

/// <summary>
/// Carries a chosen action out through the views with the pointer (a click or a drag on the widget the action
/// belongs to); false when no view offers that action on screen.
/// </summary>
internal sealed partial class ViewDriver(RunFixture f)
{
    /// <summary>
    /// Only membership counts here; the order of the names gives none of them priority.
    /// </summary>
    private static readonly string[] LeaveNames = ["Leave", "LeaveBtn", "CloseBtn", "Skip"];

    public bool Drive(Dictionary<string, object?> action)
    {
        int id = Convert.ToInt32(action[MsgKey.SceneId]);
        // Views already destroyed may still be listed, so they are skipped, and the last match
        // wins if several carry the id.
        var view = f.Game.Node.GetComponentsInChildren<SceneView>().LastOrDefault(v => v.SceneId == id && v.Node.State != Engine.Host.LifeState.Destroyed);
        var name = (string)action[MsgKey.Action]!;
        var target = view is null ? null : Target(view, name, action);
        if (target is null)
            return false;
        if (target is Drag drag)
        {
            Pointer(drag.From, drag.To);
            return true;
        }
        // Target answers a Drag, an engine node or null, and the other two have been dealt with by
        // now, so the cast holds.
        var node = (EngineNode)target;
        if (!node.ActiveInHierarchy)
            return false;
        var centre = node.WorldBounds.Position + node.WorldBounds.Size / 2;
        // Off screen or under the run's top and bottom bands the player reaches it by keys: the submit of the widget.
        if (centre.X < 24 || centre.Y < 96 || centre.X > 1256 || centre.Y > 636)
            Submit(node);
        else
            Pointer(centre, centre);
        return true;
    }

    /// <summary>
    /// Calls OnSubmit on the first Foundation.Node component, bypassing the pointer. A node without
    /// one only settles.
    /// </summary>
    private void Submit(EngineNode node)
    {
        node.GetComponents<Foundation.Node>().FirstOrDefault()?.OnSubmit();
        Settle();
    }

    private sealed record Drag(Vector2 From, Vector2 To);

    /// <summary>
    /// Maps an action to the widget that triggers it. The local helpers read the arguments only in
    /// the arm that matches, so an action needs just the keys its own arm uses; a missing key
    /// throws.
    /// </summary>
    private object? Target(SceneView view, string name, Dictionary<string, object?> action)
    {
        int Index(string key = MsgKey.Index) => Convert.ToInt32(action[key]);
        // Accepts ids stored as text or as numbers, and the invariant culture keeps the result the
        // same on every machine.
        string Text(string key) => Convert.ToString(action[key], System.Globalization.CultureInfo.InvariantCulture)!;
        EngineNode? Card(string cardId) => view.Node.GetComponentsInChildren<CardView>().FirstOrDefault(c => c.Node.Name == cardId)?.Node;
        // Arms are tried from top to bottom. The Close arms for the board and the card screens
        // must stand before the wildcard one, which would otherwise be unreachable for no view but
        // would take their closes first.
        return (view, name) switch
        {
            (UserSelectScene heroes, "StartGame") => heroes.StartButton?.Node,
            (MapScene map, "OnSelect") => map.Created.Values.FirstOrDefault(n => n.data?.Id == Index(MsgKey.IdNumberArg))?.Node,
            (BattleScene board, "AutoAttack") => At(board.Fields, Index(MsgKey.LeaderIndex)) is { } leader ? new Drag(BoardMouseTests.Centre(leader.Node), BoardMouseTests.Centre(board.attackArea!.Node)) : null,
            (BattleScene board, "CardSwap") => Places(board).FirstOrDefault(p => p.Name == Text(MsgKey.From)) is { } from && Places(board).FirstOrDefault(p => p.Name == Text(MsgKey.To)) is { } to
                ? new Drag(BoardMouseTests.Centre(from), BoardMouseTests.Centre(to)) : null,
            (BattleRewardScene reward, "OnOptionSelected") => At(reward.optionViews, Index())?.Node,
            (View.Scenes.CutScene scene, "OnOptionSelected") => OptionOf(scene, Text(MsgKey.Name)),
            (View.NewCardAdder.NewCardAdder, "PressCard") => Card(Text(MsgKey.CardId)),
            (NewArtifactAdderView offer, "Press") => At(offer.artifactViews, Index())?.Node,
            (CampScene camp, "UseCampSkill") => At(camp.campSkillViews, Index())?.Node,
            (CampScene camp, "RecoverInjury") => camp.recoverButton?.Node,
            (SummonSceneView altar, "PressSummon") => altar.summonButton?.Node,
            (SummonSceneView, "ClaimCard") => Card(Text(MsgKey.CardId)),
            (SummonSceneView altar, "ReRoll") => altar.rerollBtn,
            (ChestScene chest, "PressChest") => chest.chestBtn?.Node,
            (ChestScene chest, "ChestItemSelect") => At(chest.created, Index())?.Node,
            (ChestScene chest, "ChestReplaceGoldSelect") => chest.replaceGoldButton?.Node,
            (InnScene inn, "DoAction") => At(inn.optionViews, Index())?.Node,
            (ResultScene result, "ConfirmResult") => result.confirmBtn?.Node,
            (CardScreen, "PressCard") => Card(Text(MsgKey.CardId)),
            (CardExchangeSceneView2, "ConfirmSelect") => Named(view, "ConfirmBtn"),
            (CardExchangeSceneView2, "CancelTempSelect") => Named(view, "TakeBackBtn"),
            (CardExchangeSceneView2, "RefuseOffer") => Named(view, "ContinueBtn"),
            (CardScreen, "Confirm") => Named(view, "ConfirmBtn"),
            (CardScreen, "CancelSelect") => Named(view, "TakeBackBtn"),
            (BattleScene board, "Close") => board.closeBtn,
            (CardScreen, "Close") => Named(view, "ContinueBtn") ?? Leave(view),
            (_, "Close" or "ReqClose" or "Cancel") => Leave(view),
            _ => null,
        };
    }

    /// <summary>
    /// An index outside the list gives null instead of throwing, so index 3 of a list of three
    /// makes Drive answer false.
    /// </summary>
    private static T? At<T>(IReadOnlyList<T> list, int index) where T : class? => index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>
    /// Fields and hands are searched together by node name, so a swap can run between the two in
    /// either direction.
    /// </summary>
    private static IEnumerable<EngineNode> Places(BattleScene board) => board.Fields.Select(p => p.Node).Concat(board.Hands.Select(h => h.Node));

    /// <summary>
    /// The action names the option, but the option views are matched by position, so the name is
    /// first turned into an index in the model's list. No model, no options or no match gives -1,
    /// and thus null.
    /// </summary>
    private EngineNode? OptionOf(View.Scenes.CutScene scene, string option)
    {
        var model = f.Master.GetScene(scene.SceneId.ToString(System.Globalization.CultureInfo.InvariantCulture)) as GameMaster.CutScene;
        int index = model?.Options?.FindIndex(o => o.IsObject && o.TryGetValue("Name", out var n) && n.ToString() == option) ?? -1;
        return index >= 0 && index < scene.optionViews.Count ? scene.optionViews[index].Node : null;
    }

    /// <summary>
    /// Takes the last shown node of that name in depth-first order; hidden ones are ignored.
    /// </summary>
    private static EngineNode? Named(SceneView view, string name) =>
        Descendants(view.Node).LastOrDefault(n => n.Name == name && n.ActiveInHierarchy);

    // The view's own leave button: the deepest one of the known names that is shown.
    private static EngineNode? Leave(SceneView view) =>
        Descendants(view.Node).Where(n => LeaveNames.Contains(n.Name) && n.ActiveInHierarchy
            && (n.GetComponent<View.Util.Button>() is not null || n.GetComponent<ScreenButton>() is not null)).LastOrDefault();

    /// <summary>
    /// Walks depth first, each node before its children, and leaves out the starting node. A child
    /// that has its own SceneView is skipped with everything below it, so a button of a nested
    /// place is never taken for one of this view.
    /// </summary>
    private static IEnumerable<EngineNode> Descendants(EngineNode node)
    {
        foreach (var child in node.Children)
        {
            if (child.GetComponent<SceneView>() is not null)
                continue;
            yield return child;
            foreach (var below in Descendants(child))
                yield return below;
        }
    }

    /// <summary>
    /// Settle clicks through endings with this method, so it passes settle as false; otherwise the
    /// two would call each other again for every click.
    /// </summary>
    private void Pointer(Vector2 from, Vector2 to, bool settle = true)
    {
        var input = f.App.Input;
        var host = f.App.Host;
        input.MousePosition = from;
        host.Step(2);
        input.PressMouse(Raylib_cs.MouseButton.Left);
        host.Step(2);
        // A drag moves in eight equal parts with a host step after each, so the views see the
        // pointer travel: from x 0 to 80 it stops at 10, 20 and so on. For a click both points are
        // equal and the loop doesn't run.
        for (int i = 1; i <= 8 && from != to; i++)
        {
            input.MousePosition = Vector2.Lerp(from, to, i / 8f);
            host.Step();
        }
        host.Step(from == to ? 0 : 2);
        input.ReleaseMouse(Raylib_cs.MouseButton.Left);
        host.Step(2);
        if (settle)
            Settle();
    }
}
