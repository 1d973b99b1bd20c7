namespace Engine.Prefs;

public enum PrefKind
{
    Int,
    Float,
    Text,
}

/// <summary>One stored preference: its kind and the value of that kind.</summary>
public readonly record struct PrefValue(PrefKind Kind, int Int, float Float, string Text)
{
    public static PrefValue Of(int value) => new(PrefKind.Int, value, 0, "");

    public static PrefValue Of(float value) => new(PrefKind.Float, 0, value, "");

    public static PrefValue Of(string value) => new(PrefKind.Text, 0, 0, value);
}
