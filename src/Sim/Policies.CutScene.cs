using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>One of the options the event does not block; closing only when every option is blocked.</summary>
    private static void CutScene(GameMaster.CutScene s, Candidates actions)
    {
        foreach (var json in s.Options ?? [])
        {
            if (!json.IsObject || !json.TryGetValue("Name", out var name) || s.Blocked.Contains(name.ToString()))
                continue;
            actions.Add(s, "OnOptionSelected", MsgKey.Name, name.ToString());
        }
        if (actions.Count == 0)
            actions.Add(s, "Close");
    }
}
