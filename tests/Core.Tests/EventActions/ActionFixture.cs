using Core;
using Core.Tests.Run;

namespace Core.Tests.EventActions;

/// <summary>
/// A user in a scene of a game master holding a small table: runes, potions and artifacts of two tiers (plus
/// disabled ones), a wild, a fire and a water card, two cursed grade-0 cards and a cursed grade-1 card.
/// </summary>
public sealed class ActionRun
{
    public const string TableJson = """
    {
      "MasterCards1": [
        {"Id":"Knight1","OriginType":"Knight","Enabled":true,"Tier":1,"Element":"Fire","RuneCount":1,"Atk":3},
        {"Id":"Scout1","OriginType":"Scout","Enabled":true,"Tier":1,"Element":"Wild","RuneCount":1,"Atk":2},
        {"Id":"Mage1","OriginType":"Mage","Enabled":true,"Tier":1,"Element":"Water","RuneCount":2,"Atk":2},
        {"Id":"Hex1","OriginType":"Hex","Enabled":true,"SummonOnly":true,"Tier":-1,"Element":"Dark","RuneCount":0,"Tags":{"Cursed":1}},
        {"Id":"Hex2","OriginType":"Hex","Enabled":true,"SummonOnly":true,"Tier":-1,"Element":"Dark","RuneCount":0,"Tags":{"Cursed":1}}
      ],
      "MasterCards2": [
        {"Id":"Doom2","OriginType":"Doom","Enabled":true,"SummonOnly":true,"Tier":-1,"Element":"Dark","RuneCount":0,"Tags":{"Cursed":1}}
      ],
      "MasterRunes": [
        {"Id":"Ember","Enabled":true,"RandomObtain":true,"Tier":0,"Stats":{"Atk":1}},
        {"Id":"Dud","Enabled":false,"RandomObtain":true,"Tier":0},
        {"Id":"Tide","Enabled":true,"RandomObtain":true,"Tier":0},
        {"Id":"Storm","Enabled":true,"RandomObtain":true,"Tier":1}
      ],
      "MasterPotions": [
        {"Id":"Red","Enabled":true,"Tier":0,"UseCount":1},
        {"Id":"Old","Enabled":false,"Tier":0,"UseCount":1},
        {"Id":"Blue","Enabled":true,"Tier":1,"UseCount":2}
      ],
      "MasterArtifacts": [
        {"Id":"Ring","Tier":0,"Enabled":true},
        {"Id":"Broken","Tier":0,"Enabled":false},
        {"Id":"Cup","Tier":0,"Enabled":true},
        {"Id":"Crown","Tier":1,"Enabled":true}
      ],
      "MasterConfigs": [{}]
    }
    """;

    private static readonly MasterTable Table;

    static ActionRun()
    {
        Util.InitJsonMapper();
        Table = MasterTable.Load(TableJson, "Actions");
    }

    public GameMaster Master { get; }
    public UserScene Scene { get; }
    public User User { get; }

    public ActionRun(UserScene? scene = null, uint seed = 7)
    {
        Master = RunStart.Master(Table, firstId: 100);
        User = new User
        {
            HP = 20, MaxHP = 20, OriginalHP = 20, MP = 2, MaxMP = 5, Food = 3,
            RuneInventory = [null, null], Potions = [null, null],
        };
        Scene = RunStart.Begin(Master, User, scene ?? new UserScene(), seed);
    }

    public static GameMaster.EventAction Action(string json) => Util.ToObject<GameMaster.EventAction>(JsonData.Parse(json));

    public GameMessage Do(string json) => Action(json).Do(User, Scene);

    public bool IsMeaningful(string json) => Action(json).IsMeaningful(User, Scene);

    /// <summary>A card of the table in the user's deck.</summary>
    public Card AddCard(string masterId)
    {
        var card = Master.CreateCard(masterId);
        User.AddCard(Scene, card, false, false);
        return card;
    }

    /// <summary>A copy of the scene's generator as it stands now.</summary>
    public SimpleRNG Snapshot() => new() { m_w = Scene.random.m_w, m_z = Scene.random.m_z };

    /// <summary>How many values the scene's generator has given since the snapshot.</summary>
    public int DrawsSince(SimpleRNG before)
    {
        var probe = new SimpleRNG { m_w = before.m_w, m_z = before.m_z };
        for (int n = 0; n < 1000; n++)
        {
            if (probe.m_w == Scene.random.m_w && probe.m_z == Scene.random.m_z)
                return n;
            probe.GetUint();
        }
        throw new InvalidOperationException("The generator is not ahead of the snapshot");
    }
}
