using System.Numerics;

namespace View.Map;

public sealed partial class MapScene
{
    /// <summary>How far below the middle of the screen the hero stands when fully zoomed.</summary>
    public float zoomYOffSet = 120f;

    /// <summary>Where the scroll view lies on screen once the map is built.</summary>
    public Vector2 scrollHome;

    /// <summary>Moves the scroll view from its home (0) toward the place where the hero stands just below the middle (1).</summary>
    public void Zoom(float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (mapSafeArea is null || playerIcon is null)
            return;
        var s = mapSafeArea.WorldPosition;
        var h = playerIcon.WorldPosition;
        var screen = Node.WorldBounds;
        var c = new Vector2(screen.X + screen.Width / 2, screen.Y + screen.Height / 2);
        var t = s - h + c + new Vector2(0, zoomYOffSet);
        mapSafeArea.WorldPosition = scrollHome + (t - scrollHome) * amount;
    }

    private void RememberScrollHome()
    {
        if (mapSafeArea is not null)
            scrollHome = mapSafeArea.WorldPosition;
    }
}
