/*
 * Lays out a grid of card views on a headless host once, then measures two things on it.
 * ApplyOneCard puts the same card on the first view again and again, and the frame benchmark turns
 * every view toward a fixed point before stepping the host. Both use the same views, so the first
 * view in the grid is also the one that gets reapplied.
 */
extern alias GameApp;

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Core;
using Engine.Host;
using Engine.Tweening;
using GameApp::Foundation;
using GameApp::Util;
using GameApp::View.Battle;

namespace Bench;

/// <summary>
/// The card widget headlessly with the null renderer over the shipped table: one widget's apply of a card,
/// and one frame of 40 cards in perspective, each leaning toward the pointer with a tween running.
/// </summary>
[MemoryDiagnoser]
public class CardBench
{
    private const int Cards = 40;

    private HeadlessHost host = null!;
    private IDisposable frames = null!;
    private CardView single = null!;
    private Core.Card card = null!;
    private readonly List<CardView> table = [];

    [GlobalSetup]
    public void SetUp()
    {
        var services = ViewServices.Headless(Path.Combine(Path.GetTempPath(), $"card-bench-{Environment.ProcessId}.json"));
        host = new HeadlessHost { Services = services };
        host.Templates.Types.RegisterAssembly(typeof(CardView).Assembly);
        frames = services.Attach(host);
        LocalizeStringUtil.LoadTable(services.Localizer);
        Core.Util.InitJsonMapper();
        var master = MasterTable.Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "MasterTable", "MasterTable0.1.0.json")), "MasterTable0.1.0");
        var provider = new Engine.Host.Node("Table") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = Vector2.Zero };
        host.Scene.Root.AddChild(provider);
        provider.AddComponent<DepthSort>();
        var shown = master.MasterCards!.Where(m => m.Enabled && !m.MonsterCard).ToList();
        for (int i = 0; i < Cards; i++)
        {
            // Ten columns and four rows: card 0 sits at (-560, -240) and card 39 at (556, 240).
            var node = new Engine.Host.Node("Card" + i) { Scale = new Vector2(0.5f), AnchoredPosition = new Vector2(-560 + (i % 10) * 124, -240 + (i / 10) * 160) };
            provider.AddChild(node);
            var view = node.AddComponent<CardView>();
            view.masterTable = master;
            // Ids run from 1 to 40, and the modulo reuses card masters when fewer than 40 pass the
            // filter.
            view.Apply(new Core.Card(i + 1, shown[i % shown.Count]));
            table.Add(view);
        }
        single = table[0];
        // Needs at least two masters to pass the filter; id 99 lies outside the ids in the grid.
        card = new Core.Card(99, shown[1]);
        host.Step(10);
        // The loops have no end, so the depth tweens are still running however many frames the
        // benchmark steps.
        foreach (var view in table)
            view.Node.DepthTo(-20, 1000f).SetLoops(-1, LoopType.Yoyo);
        host.NullRenderer.Record = false;
        host.Step(10);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        frames.Dispose();
        host.Dispose();
    }

    [Benchmark]
    public void ApplyOneCard() => single.Apply(card);

    [Benchmark]
    public void FrameOf40CardsInPerspective()
    {
        var pointer = new Vector2(700, 300);
        foreach (var view in table)
            view.RotateTo(pointer);
        host.Step();
    }
}
