using System.Globalization;

namespace Core;

/// <summary>
/// The rules engine of one run: the filtered master table, the run record, the run's generator,
/// the run-wide id counter and the chain of scenes. Every call answers a message tree.
/// </summary>
public partial class GameMaster
{
    /// <summary>Refusal texts that a replay skips, like errors raised outside the scene operation.</summary>
    public static readonly IReadOnlyList<string> ReplaySkippedCodes =
    [
        RuleRefusal.NotEnoughKey, RuleRefusal.NotEnoughStar, RuleRefusal.NotEnoughFood, RuleRefusal.NoPotionSlot,
        RuleRefusal.NotEnoughGold, RuleRefusal.RuneInvenFull, RuleRefusal.NotEnoughMP,
    ];

    public SimpleRNG random = new();
    public int nextObjectId;
    public MasterTable originalMasterTable = new();
    public MasterTable MasterTable = new();
    public Scene? scene;
    public List<int> closedSceneIds = new();
    public GameSeed gameSeed = new();
    public bool IgnoreUnclaimWarning;
    public int Difficulty;
    public int SelectedUserSetupIndex;

    /// <summary>Action failures met while the last <see cref="Init"/> replayed its record.</summary>
    public List<string> ReplayFailures { get; } = new();

    /// <summary>Takes the current id and advances the counter.</summary>
    public int NextObjectId() => nextObjectId++;

    /// <summary>Starts the run, or restores it by replaying the recorded actions.</summary>
    public GameMessage Init(MasterTable table, GameSeed seed)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(seed);
        gameSeed = seed;
        originalMasterTable = table;
        MasterTable = Util.FilterMasterTable(table, seed.UserInfo ?? new UserInfo());
        nextObjectId = (int)(seed.Seed % 10000);
        random = new SimpleRNG(seed.Seed);
        var first = new UserSelectScene();
        first.Init(this, null, random.GetUint());
        scene = first;
        var answer = first.GetSceneInfo();
        answer.AddChild(first.Enter());
        var actions = seed.UserActions;
        if (actions == null || actions.Count == 0)
            return answer;
        Replay(actions);
        return first.GameLoaded();
    }

    /// <summary>Sends the recorded actions again, their answers muted: nothing reads them.</summary>
    private void Replay(List<Dictionary<string, object?>> actions)
    {
        using var muted = ViewAnswers.Mute();
        ReplayFailures.Clear();
        var recorded = ReplayStep.AllOf(actions);
        for (int index = 0; index < recorded.Length; index++)
        {
            var map = recorded[index].Map;
            try
            {
                // No answer at all: the scene the action names has no action of that name (renamed or removed).
                if (TryReplayStep(recorded[index], out var refused) == null && refused == null)
                    RuleLog.Warning($"Replay skipped action {index} ({ActionName(map)}): the scene has no such action");
                else if (refused != null)
                    SkipFailed(index, map, refused.Text, refused.ToSceneException().Message);
            }
            catch (Exception e)
            {
                SkipFailed(index, map, e.InnerException?.Message ?? e.Message, e.Message);
            }
        }
    }

    /// <summary>The live game survived a failed action and kept its partial effects; so does the replay.</summary>
    private void SkipFailed(int index, Dictionary<string, object?> map, string failure, string error)
    {
        ReplayFailures.Add(failure);
        RuleLog.Error($"Replay skipped action {index} ({ActionName(map)}): {error}");
    }

    private static string ActionName(Dictionary<string, object?> map) =>
        map.TryGetValue(MsgKey.Action, out var name) && name is string text ? $"\"{text}\"" : "no action name";

    /// <summary>Runs one player action; recording appends it to the run record before it runs.</summary>
    public GameMessage? CustomSceneAction(Dictionary<string, object?> map, bool record)
    {
        var answer = TryCustomSceneAction(map, record, out var refused);
        return refused == null ? answer : throw refused.ToSceneException();
    }

    /// <summary>
    /// Runs the action as <see cref="CustomSceneAction"/> does (recorded alike), but a refusal the scene answers
    /// without throwing comes back through the out value, with a null answer.
    /// </summary>
    public GameMessage? TryCustomSceneAction(Dictionary<string, object?> map, bool record, out RefusedAnswer? refused)
    {
        ArgumentNullException.ThrowIfNull(map);
        refused = null;
        int id = 0;
        bool named = map.TryGetValue(MsgKey.SceneId, out var rawId) && ActionArgs.TryToInt(rawId, out id);
        if (named && closedSceneIds.Contains(id))
            return new GameMessage();
        if (record)
            (gameSeed.UserActions ??= new()).Add(map);
        var first = scene ?? throw new InvalidOperationException("The run has not started");
        return named ? first.TryActionAt(map, id, null, out refused) : first.TryAction(map, out refused);
    }

    /// <summary>A recorded action run as <see cref="TryCustomSceneAction"/> runs it unrecorded, its scene id and name read before.</summary>
    private GameMessage? TryReplayStep(in ReplayStep step, out RefusedAnswer? refused)
    {
        refused = null;
        if (step.Named && closedSceneIds.Contains(step.SceneId))
            return new GameMessage();
        var first = scene ?? throw new InvalidOperationException("The run has not started");
        return step.Named
            ? first.TryActionAt(step.Map, step.SceneId, step.Name, out refused)
            : first.TryAction(step.Map, out refused);
    }

    /// <summary>True when a failed action's error is one of the refusal codes a replay passes over.</summary>
    public static bool IsReplaySkipped(Exception e) =>
        e.InnerException == null || ReplaySkippedCodes.Contains(e.InnerException.Message);

    public IEnumerable<Scene> Chain()
    {
        for (var s = scene; s != null; s = s.Child)
            yield return s;
    }

    public Scene GetTopScene()
    {
        var top = scene ?? throw new InvalidOperationException("The run has not started");
        while (top.Child != null)
            top = top.Child;
        return top;
    }

    public GameMessage CloseTopScene() => GetTopScene().Close();

    public Scene GetScene(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return GetTopScene();
        int wanted = int.Parse(id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        return Chain().FirstOrDefault(s => s.SceneId == wanted) ?? throw new KeyNotFoundException("Not found");
    }

    public T? GetSceneByType<T>() where T : Scene
    {
        for (var s = scene; s != null; s = s.Child)
            if (s is T found)
                return found;
        return null;
    }

    public GameMessage CloseAllChildScenes()
    {
        var msg = new GameMessage();
        if (scene?.Child != null)
            msg.AddChild(scene.Child.CloseWithChild());
        return msg;
    }

    public MasterTable GetMasterTableOrigin() => originalMasterTable;

    /// <summary>The closing message of a scene, with its parent's answer to the closing as child.</summary>
    public GameMessage NotifySceneClosed(Scene s)
    {
        ArgumentNullException.ThrowIfNull(s);
        var msg = ViewAnswers.Muted ? new GameMessage(GMEvent.CloseScene) : new GameMessage(GMEvent.CloseScene)
        {
            [MsgKey.SceneType] = s.GetType().Name,
            [MsgKey.SceneId] = Boxed.Int(s.SceneId),
            [MsgKey.ParentId] = s.Parent is { } parent ? Boxed.Int(parent.SceneId) : null,
            [MsgKey.ParentExpired] = s.Parent is { } p ? Boxed.Bool(p.Expired) : null,
        };
        if (s.Parent != null)
            msg.AddChild(s.Parent.ChildClosed(s));
        return msg;
    }
}
