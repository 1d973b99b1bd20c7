/*
 * Adds the hero selection's candidate actions in one pass, with hero, artifact, slot and
 * difficulty drawn at random and the start offered whatever was chosen before.
 */
using Core;

namespace Sim;

public static partial class Policies
{
    private static void HeroSelection(GameMaster gm, GameMaster.UserSelectScene s, SimpleRNG rng, Candidates actions)
    {
        var table = gm.MasterTable;
        var offered = s.OfferedUsers();
        var locked = s.LockedUsers();
        // Holds positions in the full offered list, not ids: with the second of three heroes
        // locked, it is 0 and 2.
        var playable = Enumerable.Range(0, offered.Count).Where(i => !locked.Contains(offered[i].Id!)).ToList();
        var starters = (table.MasterArtifacts ?? []).Where(a => a.Enabled && a.Tier == -1).Select(a => a.Id).ToList();
        actions.Add(s, "SelectUser", MsgKey.Index, playable.Count == 0 ? 0 : playable[rng.GetUniform(playable.Count)]);
        if (starters.Count > 0)
        {
            var artifact = Act(s, "SelectArtifact");
            artifact[MsgKey.SlotIndex] = rng.GetUniform(3);
            artifact[MsgKey.ArtifactId] = starters[rng.GetUniform(starters.Count)];
            actions.Add(artifact);
            // Drawn separately from the selection above, so it may name an artifact that sits in
            // no slot.
            actions.Add(s, "UnselectArtifact", MsgKey.ArtifactId, starters[rng.GetUniform(starters.Count)]);
        }
        // Sometimes above the limit, so the refusal path is exercised too.
        actions.Add(s, "SelectDifficulty", MsgKey.Difficulty, rng.GetUniform(4));
        actions.Add(s, "StartGame");
    }
}
