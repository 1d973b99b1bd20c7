using Core;
using Foundation;
using View.Battle;

namespace View.Game;

public sealed partial class UserInfoViewer
{
    /// <summary>The widget of the message's "ArtifactId"; none, with a log line, when the HUD has no such widget.</summary>
    private ArtifactView? Widget(GameMessage message, string handler)
    {
        int id = IntOf(message, MsgKey.ArtifactId);
        if (createdArtifact.TryGetValue(id, out var widget))
            return widget;
        Log.Warning($"{handler}: the HUD has no widget of artifact {id}; nothing is shown");
        return null;
    }

    /// <summary>The slot view at the message's "Index"; none, with a log line, when the index lies outside the slots.</summary>
    private PotionView? Slot(GameMessage message, string handler)
    {
        int index = IntOf(message, MsgKey.Index);
        if (index >= 0 && index < potions.Count)
            return potions[index];
        Log.Warning($"{handler}: potion slot {index} is outside the HUD's {potions.Count} slots; nothing is shown");
        return null;
    }
}
