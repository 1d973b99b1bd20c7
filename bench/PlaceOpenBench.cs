extern alias GameApp;

using BenchmarkDotNet.Attributes;
using Core;
using Engine.Host;
using GameApp::Foundation;
using GameApp::Game;
using GameApp::View;

namespace Bench;

/// <summary>
/// Opening a place's view from its opening message headlessly (null renderer), over a started run of the shipped
/// content with three runes in the inventory: the view built from its template under the run root, its opening
/// handler (a deck place takes the deck into its grid), and the first frame.
/// </summary>
[MemoryDiagnoser]
public class PlaceOpenBench
{
    private string dir = "";
    private HeadlessHost host = null!;
    private IDisposable frames = null!;
    private RootScene rootView = null!;
    private GameMessage opening = null!;

    [Params("CampScene", "SummonScene", "NewCardAdder", "NewArtifactAdder", "ArtifactShopScene",
        "MyCards", "UnEquipScene", "CardMergeScene", "CardExchangeScene", "CardExchangeScene2")]
    public string Place { get; set; } = "";

    [GlobalSetup]
    public void SetUp()
    {
        dir = Path.Combine(Path.GetTempPath(), "place-bench-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        var services = ViewServices.Headless(Path.Combine(dir, "prefs.json"));
        Starter.SaveDirectory = () => Path.Combine(dir, "SavesDir");
        host = new HeadlessHost { Services = services };
        host.Templates.Types.RegisterAssembly(typeof(GameApp::View.Root).Assembly);
        frames = services.Attach(host);
        host.Templates.Instantiate(Starter.TemplateName, host.Scene.Root);
        host.Step();
        var root = host.Scene.Root.GetComponentsInChildren<GameApp::View.Root>().Single();
        root.Request(new Request { Type = RequestAction.ReqStartGame, Origin = root });
        var game = root.Game!;
        Settle(game);
        var sender = new Engine.Host.Node("Sender").AddComponent<GameApp::Foundation.Node>();
        sender.Node.SetParent(game.Node);
        sender.NotifyUp(new Message { Type = MessageEvent.CustomSceneAction, Origin = sender, ["SceneId"] = game.gm!.GetTopScene().SceneId, ["Action"] = "StartGame" });
        Settle(game);
        rootView = host.Scene.Root.GetComponentsInChildren<RootScene>().Single();
        var user = game.gm.GetSceneByType<GameMaster.RootScene>()!.user!;
        foreach (var master in game.gm.MasterTable.MasterRunes!.Where(r => r.Enabled).Take(3))
            user.AddRune(game.gm.CreateRune(master.Id!));
        GameMaster.Scene scene = Place switch
        {
            "CampScene" => new GameMaster.CampScene(),
            "SummonScene" => new GameMaster.SummonScene(),
            "NewCardAdder" => new GameMaster.NewCardAdder { Amount = 3 },
            "NewArtifactAdder" => new GameMaster.NewArtifactAdder(),
            "ArtifactShopScene" => new GameMaster.ArtifactShopScene(),
            "MyCards" => new GameMaster.MyCards(),
            "UnEquipScene" => new GameMaster.UnEquipScene(),
            "CardMergeScene" => new GameMaster.CardMergeScene(),
            "CardExchangeScene" => new GameMaster.CardExchangeScene(),
            _ => new GameMaster.CardExchangeScene2(),
        };
        scene.Init(game.gm, game.gm.GetSceneByType<GameMaster.MapScene>(), 7);
        opening = scene.GetSceneInfo();
        host.StepSeconds(6);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        frames.Dispose();
        host.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>Builds the view, plays its opening message, draws one frame and closes the view again.</summary>
    [Benchmark]
    public void Open()
    {
        var view = new SceneViewTemplate(host.Templates, Place).Build();
        view.Node.SetParent(rootView.ChildPivot ?? rootView.Node);
        view.Parent = rootView;
        _ = view.Init(opening);
        host.Step();
        view.Close();
    }

    [IterationCleanup]
    public void Drop() => host.Step();

    private void Settle(GameApp::View.Game.GameScene screen)
    {
        host.Step();
        while (screen.IsPlaying || screen.QueuedMessages > 0)
            host.Step();
    }
}
