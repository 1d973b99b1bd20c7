using Core;
using Core.Tests.Run;

namespace Core.Tests.Users;

internal static class UserFixtures
{
    /// <summary>A user with the given health, purse and a scene of its own under a game master.</summary>
    public static (User user, UserScene scene) NewUser(int hp = 20, int maxHP = 20, int gold = 0, int food = 0,
        int mp = 0, int shield = 0)
    {
        var user = new User
        {
            HP = hp, MaxHP = maxHP, OriginalHP = maxHP, Gold = gold, Food = food, MP = mp, MaxMP = 10, Shield = shield,
        };
        return (user, SceneOf(user));
    }

    public static T SceneOf<T>(User user, T scene, GameMaster? master = null) where T : UserScene =>
        RunStart.Begin(master ?? RunStart.Master(firstId: 500), user, scene);

    public static UserScene SceneOf(User user, GameMaster? master = null) => SceneOf(user, new UserScene(), master);

    public static Ability Ability(User.UserAbilityType stat, double value, int life = int.MaxValue,
        User.UserGameEvent trigger = User.UserGameEvent.Invalid, string? chain = null) => new()
    {
        Stat = stat,
        Value = value,
        Life = life,
        LifeTrigger = trigger,
        Chain = chain == null ? null : JsonData.Parse(chain),
    };

    /// <summary>An event action that opens a plain scene on top of the chain, so its answer is easy to spot.</summary>
    public static string OpenSceneAction(string cndts = "[]", bool blocking = false) =>
        $"{{\"Type\": \"OpenScene\", \"Blocking\": {(blocking ? "true" : "false")}, \"Cndts\": {cndts}, \"Scene\": {{\"Type\": \"Scene\"}}}}";

    /// <summary>A condition that never holds.</summary>
    public const string Never = "[{\"Type\": \"ChanceChecker\", \"Chance\": 0}]";

    public static Artifact Artifact(int id, params (User.UserGameEvent trigger, string action)[] actions)
    {
        var artifact = new Artifact { MasterID = "A" + id, Id = id };
        foreach (var (trigger, action) in actions)
            artifact.TriggeredActions.Add(new GameMaster.TriggeredAction { Trigger = trigger, EventAction = JsonData.Parse(action) });
        return artifact;
    }

    public static Card Card(int id, EElement element = EElement.Water, int grade = 1) => new(id, new MasterCard
    {
        Id = "C" + id, OriginType = "Knight", Grade = grade, Tier = 1, Atk = 5, Rcv = 4, Element = element, RuneCount = 2,
    });

    public static Rune Rune(string masterId = "R1") => new() { MasterID = masterId, Id = 900 };

    /// <summary>An achievement in progress whose condition waits only for the event.</summary>
    public static Achievement Goal(string id, User.UserGameEvent trigger, int repeat = 1, string? incValue = null) => new()
    {
        MasterId = id,
        Repeat = repeat,
        IncValue = incValue,
        Condition = new AchievementCondition { Trigger = trigger },
    };

    /// <summary>The kinds of the message's children, in order.</summary>
    public static GMEvent[] Kinds(GameMessage msg) => msg.GetChildren().Select(c => (GMEvent)c.Type).ToArray();
}
