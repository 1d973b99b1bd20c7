using Core;
using Core.Tests.Battle;
using Core.Tests.Run;

namespace Core.Tests.Places.Reward;

/// <summary>A battle as the reward sees it: the stages it had, the cards rescued and the potions left on the floor.</summary>
internal sealed class WonBattle : GameMaster.Scene
{
    /// <summary>
    /// The reward reads these fields through GetContext during its Init, so set them before calling
    /// it.
    /// </summary>
    public int StageCount;
    public List<Card> Rescued = new();
    public List<string> Dropped = new();
    public GameMaster.MapConfig Config = new() { Level = 0, World = "W1" };
    public float Progress;

    /// <summary>
    /// Answers the keys a reward asks its battle for and passes other keys to the base scene. The
    /// `where T : default` is needed on the override: without it, `T?` would be read as
    /// Nullable&lt;T&gt; and match no base method.
    /// </summary>
    public override T? GetContext<T>(string key) where T : default => key switch
    {
        "StageCount" => ContextValue<T>(StageCount, key),
        "RescuedCards" => ContextValue<T>(Rescued, key),
        "DroppedPotions" => ContextValue<T>(Dropped, key),
        "MapConfig" => ContextValue<T>(Config, key),
        "MapProgress" => ContextValue<T>(Progress, key),
        _ => base.GetContext<T>(key),
    };
}

/// <summary>A run whose first potion opens a battle reward over small pools of every kind of reward.</summary>
internal static class RewardFixture
{
    /// <summary>
    /// The reward text is spliced in behind the scene type and must start with a comma when not
    /// empty. The opener names the potion that carries the scene: "Red" is index 0 and "Blue" index
    /// 1, and Open needs the matching index.
    /// </summary>
    public static MasterTable Table(string reward = "", string opener = "Red")
    {
        var table = RunStart.Table();
        // Eight cards, four per grade, so whichever grade is drawn there are four origins for an
        // offer of three.
        table.MasterCards = [.. Cards(0), .. Cards(1)];
        table.MasterRunes = [Store.StoreFixture.Rune("Ember", 0, 10), Store.StoreFixture.Rune("Tide", 0, 10), Store.StoreFixture.Rune("Stone", 1, 20)];
        table.MasterArtifacts = [Store.StoreFixture.Artifact("Ring", 0, 40), Store.StoreFixture.Artifact("Crown", 1, 60)];
        var open = $$$"""{"Type": "OpenScene", "Scene": {"Type": "BattleRewardScene"{{{reward}}}}}""";
        table.MasterPotions =
        [
            RunStart.Potion("Red", 1, opener == "Red" ? open : """{"Type": "IncreaseUserOption", "Option": "Gold", "Value": 5}"""),
            RunStart.Potion("Blue", 2, opener == "Blue" ? open : null),
            Potion0("Green"), Potion0("Gray"),
        ];
        return table;
    }

    /// <summary>One card per origin of each element at the grade; the card offer draws a grade before a card.</summary>
    private static IEnumerable<MasterCard> Cards(int grade) =>
        new[] { EElement.Fire, EElement.Water, EElement.Earth, EElement.Wild }.Select(e =>
        {
            // Ids are the element name, with a 2 added at grade 1: Fire and Fire2 share the origin
            // Fire.
            var card = BattleFixture.Card(grade == 0 ? e.ToString() : e + "2", e);
            card.OriginType = e.ToString();
            card.Grade = grade;
            return card;
        });

    private static MasterPotion Potion0(string id)
    {
        var potion = RunStart.Potion(id, 1);
        potion.Tier = 0;
        return potion;
    }

    public static (GameMaster Gm, GameMaster.BattleRewardScene Reward, User User) Open(MasterTable table, int potion = 0) =>
        RunStart.OpenByPotion<GameMaster.BattleRewardScene>(table, potion);

    /// <summary>A reward initialised by hand above a won battle below the map.</summary>
    public static (GameMaster Gm, GameMaster.BattleRewardScene Reward, User User) OverBattle(
        WonBattle battle, uint seed, GameMaster.BattleRewardScene? reward = null, MasterTable? table = null)
    {
        // Neither battle nor reward is pushed, so the map stays the top scene. That is enough for
        // reading the drawn options; a test that selects one has to push both itself.
        var (gm, _) = RunStart.Start(table ?? Table());
        battle.Init(gm, gm.GetTopScene(), 1);
        reward ??= new GameMaster.BattleRewardScene();
        reward.Init(gm, battle, seed);
        return (gm, reward, RunStart.UserOf(gm));
    }

    /// <summary>
    /// Here the comma is already in the template, so the text starts directly with a field, unlike
    /// the one given to Table.
    /// </summary>
    public static GameMaster.BattleRewardScene FromJson(string json) =>
        Util.ToObject<GameMaster.BattleRewardScene>(JsonData.Parse($$"""{"Type": "BattleRewardScene", {{json}}}"""));

    public static GameMessage Select(GameMaster gm, GameMaster.Scene reward, int index) =>
        RunStart.Do(gm, reward, "OnOptionSelected", (MsgKey.Index, index));

    public static string Refusal(Action act) => RunStart.Refusal(act);

    public static List<GMEvent> Kinds(GameMessage msg) => RunStart.Kinds(msg);

    /// <summary>
    /// An option without a kind is listed as an empty string.
    /// </summary>
    public static List<string> Types(GameMaster.BattleRewardScene reward) =>
        reward._generatedOptions.Select(o => o.RewardType ?? "").ToList();
}
