using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>The toast of a completed achievement: its name and description and a row of stars lit up to the achievement's star count.</summary>
public class AchievementToastMessage : ToastMessage
{
    /// <summary>The star objects are this object's children, in order.</summary>
    public EngineNode? starRow;

    public IReadOnlyList<EngineNode> stars => starRow?.Children ?? [];

    /// <summary>Shows the stars at indices below <paramref name="count"/> and hides the others.</summary>
    public void SetStar(int count)
    {
        for (int i = 0; i < stars.Count; i++)
            stars[i].Active = i < count;
    }
}
