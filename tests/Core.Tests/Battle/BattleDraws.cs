/*
 * Measures how far a scene's generator has moved by saving its two state words in From and
 * replaying a copy until it reaches the present state. The scene's own generator is read but not
 * advanced.
 */
using Core;

namespace Core.Tests.Battle;

/// <summary>Counts the values a scene's generator gives between two points.</summary>
internal sealed class BattleDraws
{
    private readonly GameMaster.Scene scene;
    private readonly SimpleRNG start;

    private BattleDraws(GameMaster.Scene scene)
    {
        this.scene = scene;
        start = new SimpleRNG { m_w = scene.random.m_w, m_z = scene.random.m_z };
    }

    public static BattleDraws From(GameMaster.Scene scene) => new(scene);

    public int Count
    {
        get
        {
            var probe = new SimpleRNG { m_w = start.m_w, m_z = start.m_z };
            // Zero means nothing was drawn, and 999 is the highest count found. Beyond that, or if
            // the generator was replaced by an unrelated state, the search throws.
            for (int n = 0; n < 1000; n++)
            {
                if (probe.m_w == scene.random.m_w && probe.m_z == scene.random.m_z)
                    return n;
                probe.GetUint();
            }
            throw new InvalidOperationException("The generator is not ahead of the start");
        }
    }

    /// <summary>The uniform values the generator will give next, without moving it.</summary>
    public static List<double> NextUniforms(GameMaster.Scene scene, int n)
    {
        var probe = new SimpleRNG { m_w = scene.random.m_w, m_z = scene.random.m_z };
        return Enumerable.Range(0, n).Select(_ => probe.GetUniform()).ToList();
    }
}
