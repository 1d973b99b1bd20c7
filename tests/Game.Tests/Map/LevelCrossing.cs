/*
 * Drives a whole level through simulated input. Cross loops: it looks for a new map, checks that
 * the hero lives, finds the deepest open view with Deepest and passes it to Act, which walks,
 * fights or leaves according to the view's type. One action rarely finishes a place, so state is
 * read afresh at each step and a fruitless step is simply followed by another. The mouse flag
 * picks the kind of input throughout, and Tap, Wheel and Drag turn it into frames. Visited and
 * Trail record the way for failure messages.
 */
using System.Numerics;
using Core;
using Game.Tests.Board;
using Game.Tests.GameScreen;
using Raylib_cs;
using View;
using View.Map;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace Game.Tests.Map;

/// <summary>
/// Crosses the first world level on screen with one kind of input alone: picks a reachable node on the map,
/// plays the place it opens through the place's own controls (battles by the board's drags or keys), comes back
/// and goes on, until the next level's map opens.
/// </summary>
internal sealed class LevelCrossing(RunFixture f, bool mouse)
{
    // The places the walk prefers, quickest first; any other kind is taken only when nothing better is reachable.
    private static readonly string[] Preferred = ["Chest", "Well", "Inn", "PotionShop", "Village", "Mystery", "Battle1", "Camp", "Elite", "Boss", "Shrine"];

    /// <summary>
    /// Types of the nodes chosen on the map, in order.
    /// </summary>
    public List<string> Visited { get; } = [];

    /// <summary>
    /// The view met at each step; the last twelve go into the message when the step limit is
    /// reached.
    /// </summary>
    public List<string> Trail { get; } = [];

    /// <summary>Plays until a new map scene stands where the first one was; answers the number of steps taken.</summary>
    public int Cross(int maxSteps = 900)
    {
        // The first map's SceneId is the baseline, and a map with a different id means that the
        // next level has opened.
        var first = f.Master.GetSceneByType<GameMaster.MapScene>()!;
        for (int step = 0; step < maxSteps; step++)
        {
            var map = f.Master.GetSceneByType<GameMaster.MapScene>();
            if (map is not null && map.SceneId != first.SceneId)
                return step;
            // Checked before each action, so a lost run stops with its route and seed instead of
            // using up the remaining steps.
            if (f.Master.GetSceneByType<GameMaster.RootScene>()?.user is { Dead: true })
                throw new InvalidOperationException($"the hero died after {string.Join(" > ", Visited)} (run seed {f.Master.gameSeed.Seed})");
            Act(Deepest());
        }
        throw new InvalidOperationException($"the level was not crossed: {string.Join(" > ", Visited)}; last views {string.Join(", ", Trail.TakeLast(12))} (run seed {f.Master.gameSeed.Seed})");
    }

    private SceneView Deepest()
    {
        // The map may be inactive while a place is open over it, so having a child counts as well.
        // From there the child chain leads to the place on top, which is the one that should get
        // the input.
        SceneView view = f.Game.Node.GetComponentsInChildren<MapScene>().Single(m => m.Node.ActiveInHierarchy || m.Child is not null);
        while (view.Child is { } child)
            view = child;
        return view;
    }

    private void Act(SceneView view)
    {
        Trail.Add(view is MissingSceneView s ? $"{s.SceneType}(no view)" : view.GetType().Name);
        // A scene without a view of its own also lands in the default branch, where Leave looks
        // for a way out.
        switch (view)
        {
            case MapScene map:
                Walk(map);
                break;
            case View.Battle.BattleScene board:
                Fight(board);
                break;
            default:
                Leave(view);
                break;
        }
        f.App.Host.StepSeconds(0.4);
        f.Settle();
    }

    private void Walk(MapScene map)
    {
        var reachable = map.Created.Values.Where(n => n.Reachable).ToList();
        // With nothing reachable yet, the step only lets time pass, and the next one looks again.
        if (reachable.Count == 0)
        {
            f.App.Host.StepSeconds(0.5);
            return;
        }
        // The sort is stable, so of two nodes with the same rank the one listed earlier is taken.
        var target = reachable.OrderBy(n => Rank(n.data!.Type)).First();
        // Recorded before the input goes out, so a pick that does not land is listed again on the
        // next try.
        Visited.Add(target.data!.Type ?? "?");
        if (mouse)
        {
            var area = map.mapSafeArea!.WorldBounds;
            // Scrolls until the node's centre lies at least 60 inside the view, so the click can
            // reach it: with the view's top at 100, the centre must come to 160 or more. The
            // second loop does the same for the lower edge, and both give up after 20 notches.
            for (int i = 0; i < 20 && Centre(target.Node).Y < area.Y + 60; i++)
                Wheel(1);
            for (int i = 0; i < 20 && Centre(target.Node).Y > area.Y + area.Height - 60; i++)
                Wheel(-1);
            MouseRunTests.Click(f, target.Node);
        }
        else
        {
            // The first Up may land on the hero's own node; the second then goes on to the row of
            // reachable nodes.
            Tap(KeyboardKey.Up);
            if (Selected() is { PlayerExists: true })
                Tap(KeyboardKey.Up);
            // Steers by comparing horizontal positions: Left when the selection lies to the right
            // of the target, otherwise Right, also when no map node is selected. Six presses bound
            // the search.
            for (int i = 0; i < 6 && Selected() != target; i++)
                Tap(Selected() is { } at && at.Node.AnchoredPosition.X > target.Node.AnchoredPosition.X ? KeyboardKey.Left : KeyboardKey.Right);
            Tap(KeyboardKey.Enter);
        }
        f.App.Host.StepSeconds(2.5);
    }

    private void Fight(View.Battle.BattleScene board)
    {
        // True when there is no battle model or when its state is GameOver. In both cases the
        // board takes no more orders, so the step waits.
        if (f.Master.GetSceneByType<GameMaster.BattleScene>() is not { state: not GameState.GameOver })
        {
            f.App.Host.StepSeconds(0.5);
            return;
        }
        if (mouse)
        {
            // Plays one drag per step, from the first field slot that holds a card. With no card
            // on the field nothing is dragged, and the next step tries again.
            var leader = board.Fields.FirstOrDefault(p => p.Card is not null);
            if (leader is not null)
                Drag(Centre(leader.Node), Centre(board.attackArea!.Node));
        }
        else
        {
            // To a field card (up from the hand, down from the monsters), then Enter held while Up drops it on the attack area.
            for (int i = 0; i < 6 && SelectedName()?.StartsWith("Field", StringComparison.Ordinal) != true; i++)
                Tap(board.BoardNavigation.IsSelecting() && SelectedName()!.StartsWith("Hand", StringComparison.Ordinal) ? KeyboardKey.Up : KeyboardKey.Down);
            // Enter stays down across the whole tap of Up and is released last, because the
            // release is what drops the card.
            f.App.Input.Press(KeyboardKey.Enter);
            f.App.Host.Step(2);
            Tap(KeyboardKey.Up);
            f.App.Input.Release(KeyboardKey.Enter);
            f.App.Host.Step(2);
            f.Settle();
        }
    }

    private string? SelectedName() => f.Services.EventSystem.CurrentSelected?.Name;

    /// <summary>The place's way out: a button named for leaving or closing.</summary>
    private void Leave(SceneView view)
    {
        // An open popup is answered first, then options are tried, and a plain exit button is the
        // last resort.
        var popup = f.Game.Node.GetComponentsInChildren<YesNoPopup>().FirstOrDefault(p => p.Node.ActiveInHierarchy);
        var options = view.Node.GetComponentsInChildren<View.Scenes.CutSceneOptionView>().Where(o => o.Node.ActiveInHierarchy).ToList();
        // The keyboard path sends its keys without checking for a visible exit, so a place that
        // ignores them shows up as the step limit in Cross and not as the error below.
        if (!mouse)
        {
            if (popup is not null)
                Tap(KeyboardKey.F);
            else if (options.Count > 0)
            {
                Tap(KeyboardKey.Down);
                Tap(KeyboardKey.Enter);
            }
            else
                Tap(KeyboardKey.Escape);
            return;
        }
        if (popup is { yesButton: { } yes })
        {
            MouseRunTests.Click(f, yes.Node);
            return;
        }
        if (options.Count > 0)
        {
            // Prefers an option styled for leaving and otherwise takes the first, so a place
            // without such an option still moves on.
            MouseRunTests.Click(f, (options.FirstOrDefault(o => o.style == View.Scenes.CutSceneOptionView.Style.Leave) ?? options[0]).Node);
            return;
        }
        // Finds the exit by node name among the active graphics; the match is case-sensitive and
        // may sit anywhere in the name, so "LeaveButton" qualifies.
        var exit = view.Node.GetComponentsInChildren<Engine.Host.Graphic>()
            .Select(g => g.Node)
            .FirstOrDefault(n => n.ActiveInHierarchy && ExitNames.Any(e => n.Name.Contains(e, StringComparison.Ordinal)));
        if (exit is null)
            throw new InvalidOperationException($"{view.GetType().Name} shows no way out (run seed {f.Master.gameSeed.Seed})");
        MouseRunTests.Click(f, exit);
    }

    private static readonly string[] ExitNames = ["Leave", "Close", "Skip"];

    /// <summary>
    /// IndexOf gives -1 for null or an unlisted type, which then ranks behind the whole list: Chest
    /// is 0, Shrine is 10, anything else 11.
    /// </summary>
    private static int Rank(string? type) => Array.IndexOf(Preferred, type) is >= 0 and var i ? i : Preferred.Length;

    private MapNode? Selected() => f.Services.EventSystem.CurrentSelected?.GetComponent<MapNode>();

    private static Vector2 Centre(Engine.Host.Node node) => node.WorldBounds.Position + node.WorldBounds.Size / 2;

    /// <summary>
    /// Press and release each get two frames, so the next tap of the same key counts as a new
    /// press.
    /// </summary>
    private void Tap(KeyboardKey key)
    {
        f.App.Input.Press(key);
        f.App.Host.Step(2);
        f.App.Input.Release(key);
        f.App.Host.Step(2);
        f.Settle();
    }

    private void Wheel(float notches)
    {
        // The pointer is moved to a fixed spot first, so the wheel turns there and not wherever
        // the last click left it.
        f.App.Input.MousePosition = new Vector2(640, 400);
        f.App.Input.MouseWheel = new Vector2(0, notches);
        f.App.Host.Step(2);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        var input = f.App.Input;
        f.App.Host.StepSeconds(0.3);
        input.MousePosition = from;
        // The pointer rests on the card for two frames before the button goes down, so the press
        // meets the card there.
        f.App.Host.Step(2);
        input.PressMouse(MouseButton.Left);
        f.App.Host.Step(2);
        // Moves in eighths, one frame each, so the board sees a moving pointer instead of a jump:
        // from x 100 to 900 the first stop is 200.
        for (int i = 1; i <= 8; i++)
        {
            input.MousePosition = Vector2.Lerp(from, to, i / 8f);
            f.App.Host.Step();
        }
        f.App.Host.Step(2);
        input.ReleaseMouse(MouseButton.Left);
        f.App.Host.Step(2);
        f.Settle();
    }
}
