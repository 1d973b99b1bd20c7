using System.Text.Json;
using Core;

namespace Sim;

/// <summary>
/// A plain sensible player: one hero per run in turn, the asked difficulty, attacks and swaps scored on copies of
/// the battle, map nodes by need, places worked through by a score of their actions, and never a developer command
/// or giving up.
/// </summary>
public sealed partial class GreedyChooser(int difficulty, int runIndex) : IChooser
{
    /// <summary>Actions in one place before the player walks out.</summary>
    private const int PatienceInPlace = 24;

    private readonly HashSet<string> _fruitless = new(StringComparer.Ordinal);
    private readonly HashSet<string> _done = new(StringComparer.Ordinal);
    private int _sceneId = -1;
    private int _actionsInScene;
    private int _swapsThisTurn;

    public Dictionary<string, object?> Choose(GameMaster gm, GameMaster.Scene top, Candidates candidates, SimpleRNG rng)
    {
        if (top.SceneId != _sceneId)
        {
            _sceneId = top.SceneId;
            _actionsInScene = 0;
            _fruitless.Clear();
            _done.Clear();
            _boostsWeighed = false;
        }
        _actionsInScene++;
        var own = candidates.Where(a => a[MsgKey.SceneId] is int id && id == top.SceneId && !_fruitless.Contains(Key(a))).ToList();
        if (own.Count == 0)
            own = candidates.Where(a => a[MsgKey.SceneId] is int id && id == top.SceneId).ToList();
        if (own.Count == 0)
            own = candidates.ToList();
        return top switch
        {
            GameMaster.UserSelectScene s => HeroPick(gm, s, own),
            GameMaster.BattleScene b => BattlePick(b, own, rng),
            GameMaster.MapScene m => MapPick(m, own, rng),
            _ => PlacePick(own, rng),
        };
    }

    public void Answered(Dictionary<string, object?> action, GameMessage? answer)
    {
        var key = Key(action);
        if (answer == null || (answer.Type == 0 && answer.ChildCount == 0))
            _fruitless.Add(key);
        _done.Add(key);
        if (action[MsgKey.Action] as string == "AutoAttack")
        {
            _swapsThisTurn = 0;
            _boostsWeighed = false;
            _boostsThisTurn = 0;
        }
    }

    private static string Key(Dictionary<string, object?> action) =>
        string.Join(';', action.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => kv.Key + "=" + JsonSerializer.Serialize(kv.Value)));

    private Dictionary<string, object?> HeroPick(GameMaster gm, GameMaster.UserSelectScene s, List<Dictionary<string, object?>> own)
    {
        int heroes = Math.Max(1, (gm.MasterTable.MasterUsers ?? []).Count(u => u.Enabled));
        var select = Policies.Act(s, "SelectUser");
        select[MsgKey.Index] = runIndex % heroes;
        if (!_done.Contains(Key(select)))
            return select;
        var level = Policies.Act(s, "SelectDifficulty");
        level[MsgKey.Difficulty] = difficulty;
        if (!_done.Contains(Key(level)))
            return level;
        return own.Find(a => a[MsgKey.Action] as string == "StartGame") ?? Policies.Act(s, "StartGame");
    }

    /// <summary>Leaving scores low until the place has nothing more to give; refused or empty actions are not repeated.</summary>
    private Dictionary<string, object?> PlacePick(List<Dictionary<string, object?>> own, SimpleRNG rng)
    {
        // A place that holds the player far past patience is left to chance.
        if (_actionsInScene > 4 * PatienceInPlace)
            return own[rng.GetUniform(own.Count)];
        Dictionary<string, object?>? best = null;
        double bestScore = double.MinValue;
        foreach (var action in own)
        {
            double score = PlaceScore(action[MsgKey.Action] as string ?? "") - (_done.Contains(Key(action)) ? 4 : 0) + rng.GetUniform() * 0.5;
            if (score > bestScore)
            {
                bestScore = score;
                best = action;
            }
        }
        return best!;
    }

    private double PlaceScore(string name)
    {
        if (name is "Close" or "ReqClose" or "ConfirmResult")
            return _actionsInScene > PatienceInPlace ? 100 : 1;
        // Some places are left only by cancelling.
        if (name is "Cancel" or "Leave" && _actionsInScene > PatienceInPlace)
            return 90;
        if (name == "IgnoreClaimWarning")
            return _actionsInScene > PatienceInPlace ? 50 : -10;
        if (name is "Cancel" or "GiveUp" || name.Contains("Cheat", StringComparison.Ordinal) || name.Contains("ReRoll", StringComparison.Ordinal)
            || name.Contains("Dismiss", StringComparison.Ordinal) || name.Contains("Sell", StringComparison.Ordinal)
            || name.Contains("Discard", StringComparison.Ordinal) || name.Contains("UnEquip", StringComparison.Ordinal))
            return -20;
        return 10;
    }
}
