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
    private BenchGame game = null!;
    private HeadlessHost host = null!;
    private RootScene rootView = null!;
    private GameMessage opening = null!;

    [Params("CampScene", "SummonScene", "NewCardAdder", "NewArtifactAdder", "ArtifactShopScene",
        "MyCards", "UnEquipScene", "CardMergeScene", "CardExchangeScene", "CardExchangeScene2")]
    public string Place { get; set; } = "";

    [GlobalSetup]
    public void SetUp()
    {
        game = new BenchGame("place");
        host = game.Host;
        game.Act(game.Master.GetTopScene().SceneId, "StartGame");
        rootView = host.Scene.Root.GetComponentsInChildren<RootScene>().Single();
        var user = game.Master.GetSceneByType<GameMaster.RootScene>()!.user!;
        foreach (var master in game.Master.MasterTable.MasterRunes!.Where(r => r.Enabled).Take(3))
            user.AddRune(game.Master.CreateRune(master.Id!));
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
        scene.Init(game.Master, game.Master.GetSceneByType<GameMaster.MapScene>(), 7);
        opening = scene.GetSceneInfo();
        host.StepSeconds(6);
    }

    [GlobalCleanup]
    public void CleanUp() => game.Dispose();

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
}
