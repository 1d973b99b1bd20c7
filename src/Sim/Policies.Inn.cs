using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>Any option not sold out (also those too dear, to exercise the refusal), or leaving.</summary>
    private static List<Dictionary<string, object?>> Inn(GameMaster.InnScene s)
    {
        var actions = new List<Dictionary<string, object?>> { Act(s, "Close") };
        for (int i = 0; i < s.Options.Count; i++)
        {
            if (s.Options[i].Cnt == 0)
                continue;
            var use = Act(s, "DoAction");
            use[MsgKey.Index] = i;
            actions.Add(use);
        }
        return actions;
    }
}
