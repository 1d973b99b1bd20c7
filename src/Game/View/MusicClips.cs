namespace View;

/// <summary>The clip of each screen's music; each is a song of content/Music rendered by the game's synthesiser.</summary>
public static class MusicClips
{
    public const string Menu = "Music/Menu";
    public const string HeroSelection = "Music/HeroSelect";
    public const string Battle = "Music/Battle";
    public const string Boss = "Music/Boss";
    public const string Village = "Music/Village";
    public const string Result = "Music/Result";
    public const string Intro = "Music/Intro";
    public const string Ending = "Music/Ending";
    public const string TrueEnding = "Music/TrueEnding";
    public const string BadEnding = "Music/BadEnding";
    public const string DefeatRudivi = "Music/DefeatRudivi";

    /// <summary>The world themes that have a map song of their own.</summary>
    public static IReadOnlyList<string> MapThemes { get; } = ["Forest", "Plain", "Lake", "Mountain", "Swamp", "Tomb", "Castle", "Volcano", "Wasteland"];

    /// <summary>The map music of a world theme; the forest's for a theme without its own.</summary>
    public static string Map(string? theme) => "Music/Map_" + (theme is not null && MapThemes.Contains(theme) ? theme : "Forest");
}
