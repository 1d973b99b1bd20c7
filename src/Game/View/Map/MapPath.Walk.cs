using System.Numerics;
using Engine.Tweening;
using EngineNode = Engine.Host.Node;

namespace View.Map;

public sealed partial class MapPath
{
    /// <summary>Hops of a walk.</summary>
    public int passStep = 4;

    /// <summary>Time of a whole walk in seconds, divided among the hops.</summary>
    public float passPlayerDelay = 1.2f;

    /// <summary>The longest one hop may take, in seconds.</summary>
    public float minPassPlayerDelay = 0.2f;

    public Ease playerMoveEase = Ease.InOutQuad;

    /// <summary>The time of one hop: the walk's time shared among the hops, capped.</summary>
    public static float HopTime(float walk, float cap, int hops) => hops <= 0 ? 0 : Math.Min(walk / hops, cap);

    /// <summary>The hop targets along the curve, from the player's place (the path's start).</summary>
    public IReadOnlyList<Vector2> HopTargets(Vector2 start)
    {
        var targets = new List<Vector2>();
        for (int i = 1; i <= passStep; i++)
            targets.Add(start + Bezier(points, (float)i / passStep));
        return targets;
    }

    /// <summary>Walks the hero token along the path in hops, each with a little jump and a footstep.</summary>
    public async Task PassPlayer(EngineNode player, EngineNode? bounce, Action? footStep)
    {
        IsOpened = false;
        if (bounce is not null)
        {
            Host.Tweens.Kill(bounce);
            bounce.AnchoredPosition = Vector2.Zero;
        }
        var targets = HopTargets(player.AnchoredPosition);
        float h = HopTime(passPlayerDelay, minPassPlayerDelay, targets.Count);
        for (int i = 0; i < targets.Count; i++)
        {
            float k = i == 0 || i == targets.Count - 1 ? 2 : 1;
            player.MoveTo(targets[i], h * k).SetEase(playerMoveEase);
            if (bounce is not null)
                bounce.MoveTo(new Vector2(0, -20), h * k * 0.5f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
            footStep?.Invoke();
            await DelaySec(h * k);
        }
        if (bounce is not null)
            bounce.AnchoredPosition = Vector2.Zero;
    }
}
