using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>Stand-in for the achievement toast until the front end's one exists: a toast with a row of stars.</summary>
public class AchievementToastMessage : ToastMessage
{
    /// <summary>The star objects are this object's children, in order.</summary>
    public EngineNode? starRow;

    /// <summary>Shows the first <paramref name="count"/> stars and hides the others.</summary>
    public void SetStar(int count)
    {
        if (starRow is null)
            return;
        for (int i = 0; i < starRow.Children.Count; i++)
            starRow.Children[i].Active = i < count;
    }
}
