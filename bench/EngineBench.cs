/*
 * Builds a fixed tree of panels, rows and items under the scene root, starts endless tweens on
 * some of the items, and then measures a single host step over it. The tree is built once and the
 * tweens keep moving between calls, so successive frames draw different positions, scales, angles
 * and fades.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Host;
using Engine.Tweening;
using Raylib_cs;

namespace Bench;

/// <summary>One headless frame of a 2,000-node tree with 200 tweens running, drawn by the null renderer.</summary>
[MemoryDiagnoser]
public class EngineBench
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        host = new HeadlessHost(new Vector2(1920, 1080));
        // Holds only the 1,800 items; the other 200 nodes are 20 panels and 180 rows.
        var leaves = new List<Node>();
        // 20 panels x 9 rows x 10 items = 2,000 nodes, each with a picture.
        for (int p = 0; p < 20; p++)
        {
            var panel = Add(host.Scene.Root, $"Panel{p}", new Vector2(p % 5 * 380, p / 5 * 270), new Vector2(360, 250));
            panel.ClipChildren = p % 2 == 0;
            for (int r = 0; r < 9; r++)
            {
                var row = Add(panel, $"Row{r}", new Vector2(0, r * 27), new Vector2(360, 25));
                for (int i = 0; i < 10; i++)
                    leaves.Add(Add(row, $"Item{i}", new Vector2(i * 36, 0), new Vector2(32, 24)));
            }
        }
        for (int t = 0; t < 200; t++)
        {
            // Every ninth item gets a tween: the last index is 199 * 9 = 1791, still below 1,800.
            // The modulo gives 50 tweens of each kind.
            var node = leaves[t * 9];
            Tween tween = (t % 4) switch
            {
                0 => node.MoveTo(node.AnchoredPosition + new Vector2(0, 10), 0.8f),
                1 => node.ScaleTo(1.3f, 0.6f),
                2 => node.RotateTo(45, 1.1f),
                _ => node.FadeTo(0.2f, 0.7f),
            };
            tween.SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        host.Step(2);
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();

    private static Node Add(Node parent, string name, Vector2 position, Vector2 size)
    {
        var node = new Node(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = position, Size = size };
        parent.AddChild(node);
        // Red depends on the name's length: "Row0" gives 80 and "Panel19", the longest, 140,
        // within a colour byte.
        node.AddComponent<Picture>().Color = new Color(name.Length * 20, 90, 160, 255);
        return node;
    }
}
