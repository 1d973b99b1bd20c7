using Core;

namespace Sim;

public static partial class Policies
{
    private static List<Dictionary<string, object?>> HeroSelection(GameMaster gm, GameMaster.UserSelectScene s, SimpleRNG rng)
    {
        var table = gm.MasterTable;
        var offered = s.OfferedUsers();
        var locked = s.LockedUsers();
        var playable = Enumerable.Range(0, offered.Count).Where(i => !locked.Contains(offered[i].Id!)).ToList();
        var starters = (table.MasterArtifacts ?? []).Where(a => a.Enabled && a.Tier == -1).Select(a => a.Id).ToList();
        var actions = new List<Dictionary<string, object?>>();
        var select = Act(s, "SelectUser");
        select[MsgKey.Index] = playable.Count == 0 ? 0 : playable[rng.GetUniform(playable.Count)];
        actions.Add(select);
        if (starters.Count > 0)
        {
            var artifact = Act(s, "SelectArtifact");
            artifact[MsgKey.SlotIndex] = rng.GetUniform(3);
            artifact[MsgKey.ArtifactId] = starters[rng.GetUniform(starters.Count)];
            actions.Add(artifact);
            var unselect = Act(s, "UnselectArtifact");
            unselect[MsgKey.ArtifactId] = starters[rng.GetUniform(starters.Count)];
            actions.Add(unselect);
        }
        var difficulty = Act(s, "SelectDifficulty");
        // Sometimes above the limit, so the refusal path is exercised too.
        difficulty[MsgKey.Difficulty] = rng.GetUniform(4);
        actions.Add(difficulty);
        actions.Add(Act(s, "StartGame"));
        return actions;
    }
}
