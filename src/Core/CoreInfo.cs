namespace Core;

/// <summary>Version of the rules library, recorded in every run record.</summary>
public static class CoreInfo
{
    public const string AppVersion = "0.1.0";
}
