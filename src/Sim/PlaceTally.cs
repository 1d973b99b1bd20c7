using Core;

namespace Sim;

/// <summary>Counts the scenes opened in an answer by their class name.</summary>
public static class PlaceTally
{
    public static void Count(GameMessage? answer, SortedDictionary<string, int> places)
    {
        if (answer == null)
            return;
        foreach (var msg in MessageTree.All(answer))
            if (msg.Type == (int)GMEvent.OpenScene && msg.TryGetValue(MsgKey.SceneType, out var t) && t is string type)
                places[type] = places.GetValueOrDefault(type) + 1;
    }
}
