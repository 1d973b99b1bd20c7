/*
 * Builds the small world that battle tests run in: a master table, a user, a root scene, a place
 * below it and a battle below that. NewRun creates the first four and links root and place; Open
 * or Attach then adds the battle under the place. Open goes through an OpenScene action and enters
 * the battle, while Attach stops after Init and PushChild, leaving the piles for the test to fill.
 * The two scene classes answer context lookups by key, and Act sends named actions through the
 * master. AttackingTable and PileFixture build on these helpers for monsters that strike and for
 * pile tests.
 */
using Core;

namespace Core.Tests.Battle;

/// <summary>The run's root above a battle; it holds the user and the difficulty's monster values.</summary>
internal sealed class BattleRoot : GameMaster.RootScene
{
    public User? RunUser;
    public Dictionary<string, double> Deltas = new();

    /// <summary>
    /// Keys are tried in order: "User", then Deltas, then the base scene. A Deltas entry called
    /// "User" would therefore not be reached, and a key missing from Deltas falls through to the
    /// base.
    /// </summary>
    public override T? GetContext<T>(string key) where T : default => key switch
    {
        "User" => ContextValue<T>(RunUser, key),
        _ when Deltas.TryGetValue(key, out var d) => ContextValue<T>(d, key),
        _ => base.GetContext<T>(key),
    };
}

/// <summary>The map level that opens battles: it answers the level's configuration and the node's theme.</summary>
internal sealed class BattlePlace : GameMaster.Scene
{
    /// <summary>
    /// World "W1" equals the default world of Dungeon below; change both together if a test depends
    /// on the match.
    /// </summary>
    public GameMaster.MapConfig? Config = new() { World = "W1" };
    public Theme MapTheme = Theme.Forest;

    public override T? GetContext<T>(string key) where T : default => key switch
    {
        "MapConfig" => ContextValue<T>(Config, key),
        "Theme" => ContextValue<T>(MapTheme, key),
        _ => base.GetContext<T>(key),
    };
}

/// <summary>A small battle table and helpers that open battles below a run root.</summary>
internal static class BattleFixture
{
    public const string Slime = "Slime";

    public static MasterCard Card(string id, EElement element, int atk = 5, int rcv = 3) => new()
    {
        Id = id, OriginType = id, Element = element, Atk = atk, Rcv = rcv, Tier = 1, RuneCount = 1,
    };

    /// <summary>
    /// By default a monster has attack 0 and null Actions. When given, actions must be a JSON
    /// array, since its items become the list.
    /// </summary>
    public static MasterMonster Monster(string id, string type = "Normal", EElement element = EElement.Earth,
        int hp = 500, int atk = 0, string? actions = null) => new()
    {
        Id = id, Name = id, Type = type, Element = element, HP = hp, Atk = atk, Gold = 1,
        Actions = actions == null ? null : JsonData.Parse(actions).Items.ToList(),
    };

    /// <summary>
    /// The outer array holds stages and the inner ones monster ids: D1 is one stage with two
    /// slimes, D2 is two stages with one monster in each.
    /// </summary>
    public static MasterDungeon Dungeon(string guid, string type = "Normal", string? world = "W1", Theme theme = Theme.Forest,
        string? bossId = null, params string[][] stages) => new()
    {
        guid = guid, BattleType = type, World = world, Theme = theme, BossId = bossId,
        Stages = stages.Select(s => s.ToList()).ToList(), Background = "bg_" + guid,
    };

    /// <summary>
    /// Builds new objects on each call, so a test may change its table without touching another's.
    /// Stage entries and BossId must name monsters listed here, and NewRun's deck ids must name
    /// cards of the table in use.
    /// </summary>
    public static MasterTable Table() => new()
    {
        MasterCards =
        [
            Card("Fire", EElement.Fire), Card("Water", EElement.Water), Card("Earth", EElement.Earth),
            Card("Wild", EElement.Wild), Card("Empty", EElement.Wild, atk: 0, rcv: 0),
        ],
        MasterMonsters = [Monster(Slime), Monster("Bat", element: EElement.Water), Monster("Boss", "Boss", EElement.Dark, hp: 900),
            Monster("Wisp", element: EElement.Wild)],
        MasterDungeons =
        [
            Dungeon("D1", stages: [[Slime, Slime]]),
            Dungeon("D2", stages: [[Slime], ["Bat"]]),
            Dungeon("DBoss", "Boss", bossId: "Boss", stages: [["Boss"]]),
        ],
        MasterPotions =
        [
            new MasterPotion { Id = "Heal", UseCount = 1, Skills = [JsonData.Parse("{\"Type\": \"AddPotionSlot\", \"Amount\": 1}")] },
            new MasterPotion { Id = "Twice", UseCount = 2 },
        ],
        MasterMapNodes = [],
    };

    public sealed record BattleRun(GameMaster Master, BattleRoot Root, BattlePlace Place, User User);

    /// <summary>
    /// With no deck given the user gets seven cards: three Fire, two Water and two Earth, in a
    /// mixed order. The place is seeded with seed + 1, so the default 11 gives 12 there.
    /// </summary>
    public static BattleRun NewRun(MasterTable? table = null, uint seed = 11, params string[] deck)
    {
        // Set up before the tests read an EventAction with ToObject, which is why they create the
        // run before parsing actions.
        Util.InitJsonMapper();
        var master = new GameMaster { MasterTable = table ?? Table(), nextObjectId = 100 };
        var user = new User { HP = 40, MaxHP = 40, OriginalHP = 40, MP = 5, MaxMP = 10, HandCount = 2, Gold = 50 };
        var root = new BattleRoot { RunUser = user };
        root.Init(master, null, seed);
        master.scene = root;
        var place = new BattlePlace();
        place.Init(master, root, seed + 1);
        root.PushChild(place);
        // First throws when a deck id is missing from the table, so a misspelt id fails here and
        // not later in the battle.
        foreach (var id in deck.Length > 0 ? deck : ["Fire", "Fire", "Fire", "Water", "Earth", "Water", "Earth"])
            user.Cards.Add(new Card(master.NextObjectId(), master.MasterTable.MasterCards!.First(c => c.Id == id)));
        return new BattleRun(master, root, place, user);
    }

    /// <summary>A battle initialised below the root and attached, without entering it.</summary>
    public static GameMaster.BattleScene Attach(BattleRun run, GameMaster.BattleScene battle, uint seed = 5)
    {
        battle.Init(run.Master, run.Place, seed);
        run.Place.PushChild(battle);
        return battle;
    }

    /// <summary>A battle opened and entered as a map node opens one.</summary>
    public static (GameMaster.BattleScene Battle, GameMessage Answer) Open(BattleRun run, string battleJson)
    {
        // Wraps the battle's JSON in an OpenScene action; battleJson must therefore be a complete
        // object with its own Type. The opened scene is then read back as the place's child, and
        // the cast fails if it is no battle.
        var action = Util.ToObject<GameMaster.EventAction>(JsonData.Parse(
            $"{{\"Type\": \"OpenScene\", \"Scene\": {battleJson}}}"));
        var answer = action.Do(run.User, run.Place);
        return ((GameMaster.BattleScene)run.Place.Child!, answer);
    }

    /// <summary>Runs and records the action; the test fails when the scene has no action of that name.</summary>
    public static GameMessage Act(BattleRun run, GameMaster.Scene scene, string action, params (string Key, object? Value)[] args)
    {
        var map = new Dictionary<string, object?> { [MsgKey.SceneId] = scene.SceneId, [MsgKey.Action] = action };
        // Arguments are written after the scene id and action name, so an argument with one of
        // those keys replaces it.
        foreach (var (k, v) in args)
            map[k] = v;
        return run.Master.CustomSceneAction(map, true)
            ?? throw new Xunit.Sdk.XunitException($"{scene.GetType().Name} has no action \"{action}\"");
    }

    /// <summary>A new card of that element, in the user's cards but in no pile.</summary>
    public static Card Plain(BattleRun run, EElement element, string? tag = null)
    {
        // The master card gets an id such as "CFire" that the table does not list, and the card
        // joins no pile, so the caller has to place it.
        var card = new Card(run.Master.NextObjectId(), BattleFixture.Card("C" + element, element));
        if (tag != null)
            card[tag] = 1;
        run.User.Cards.Add(card);
        return card;
    }

    /// <summary>
    /// Lists the direct children in their order; messages nested deeper do not appear, which
    /// matters when a test compares the whole list.
    /// </summary>
    public static List<GMEvent> ChildTypes(GameMessage msg) => msg.GetChildren().Select(c => (GMEvent)c.Type).ToList();
}

/// <summary>Tables whose monsters attack every turn.</summary>
internal static class AttackingTable
{
    public const string Strike = "[{\"Events\": [{\"Type\": \"MonsterAttack\"}]}]";

    /// <summary>
    /// Overwrites attack and actions of all monsters in the table, the boss included. The strike is
    /// parsed again for each one, so no two share an action list.
    /// </summary>
    public static MasterTable Make(int atk = 3)
    {
        var table = BattleFixture.Table();
        foreach (var m in table.MasterMonsters!)
        {
            m.Atk = atk;
            m.Actions = JsonData.Parse(Strike).Items.ToList();
        }
        return table;
    }
}

/// <summary>A battle set up but not entered, with the user's cards in no pile yet.</summary>
internal static class PileFixture
{
    /// <summary>
    /// The cards come back as a copy in deck order, so cards[0] to cards[2] are Fire with the
    /// default deck, and moving cards between piles does not shift these indexes.
    /// </summary>
    public static (BattleFixture.BattleRun Run, GameMaster.BattleScene Battle, List<Card> Cards) Piles(uint seed = 5)
    {
        var run = BattleFixture.NewRun();
        var battle = BattleFixture.Attach(run, new GameMaster.BattleScene { DungeonId = "D1" }, seed);
        return (run, battle, run.User.Cards.ToList());
    }

    /// <summary>
    /// Changes the given card itself and returns it, so that tagging fits inside a pile's Add call.
    /// </summary>
    public static Card Tagged(Card card, string tag, object value)
    {
        card[tag] = value;
        return card;
    }
}
