namespace View;

/// <summary>The menu shown after start-up until the title menu exists: the game's title and a localised line.</summary>
public sealed class PlaceholderMenu : SceneView
{
}
