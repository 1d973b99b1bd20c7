using Core;

namespace Sim;

public static partial class Policies
{
    /// <summary>Any option not sold out (also those too dear, to exercise the refusal), or leaving.</summary>
    private static void Inn(GameMaster.InnScene s, Candidates actions)
    {
        actions.Add(s, "Close");
        for (int i = 0; i < s.Options.Count; i++)
        {
            if (s.Options[i].Cnt == 0)
                continue;
            actions.Add(s, "DoAction", MsgKey.Index, i);
        }
    }
}
