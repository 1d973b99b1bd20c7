using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>One of the options the event does not block; closing only when every option is blocked.</summary>
    private static List<Dictionary<string, object?>> CutScene(GameMaster.CutScene s)
    {
        var actions = new List<Dictionary<string, object?>>();
        foreach (var json in s.Options ?? [])
        {
            if (!json.IsObject || !json.TryGetValue("Name", out var name) || s.Blocked.Contains(name.ToString()))
                continue;
            var select = Act(s, "OnOptionSelected");
            select[MsgKey.Name] = name.ToString();
            actions.Add(select);
        }
        return actions.Count > 0 ? actions : [Act(s, "Close")];
    }
}
