namespace Core;

/// <summary>Names of the arguments of player actions that no message carries under the same name.</summary>
public static partial class MsgKey
{
    public const string Action = "Action";
    public const string Force = "Force";

    /// <summary>The map node an "OnSelect" names; the map's messages name it under <see cref="IdNumber"/>.</summary>
    public const string IdNumberArg = "IdNumber";

    public const string LeaderIndex = "LeaderIndex";
    public const string Map = "Map";
    public const string PotionIndex = "PotionIndex";
    public const string SlotIndex = "SlotIndex";
}
