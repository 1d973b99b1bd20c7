/*
 * Sets up a battle for monster tests with nothing in it but what the test adds. Create makes the
 * run, attaches the battle and puts it in the attack state; Add, Field and Hand then place
 * monsters and cards with ids from the run's master. Peek and DrawsSince work as a pair: take the
 * generator's state before an action, then ask how many draws the action made.
 */
using Core.Tests.Battle;

namespace Core.Tests.Monsters;

/// <summary>
/// A battle attached below a run root with one empty stage, so tests place their own monsters and cards.
/// The generator's draws can be counted and peeked at.
/// </summary>
internal sealed class Arena
{
    public readonly BattleFixture.BattleRun Run;
    public readonly GameMaster.BattleScene Battle;

    /// <summary>
    /// The dungeon has to be in the table before the run is made and the battle attached, because
    /// the battle names it by id. The stage, its number and the state are then set by hand, which
    /// puts the battle straight into an attack with no monsters.
    /// </summary>
    private Arena(MasterTable table, string battleType)
    {
        table.MasterDungeons = [BattleFixture.Dungeon("Arena", battleType)];
        Run = BattleFixture.NewRun(table);
        Battle = BattleFixture.Attach(Run, new GameMaster.BattleScene { DungeonId = "Arena", BattleType = battleType });
        Battle.stages.Add(new Stage());
        Battle.stageNum = 0;
        Battle.state = GameMaster.BattleScene.GameState.Attack;
        User.HP = 100;
        User.MaxHP = 100;
        User.OriginalHP = 100;
    }

    /// <summary>
    /// A table passed in is changed: its dungeon list is replaced by the single "Arena" entry.
    /// </summary>
    public static Arena Create(MasterTable? table = null, string battleType = "Normal") => new(table ?? Table(), battleType);

    public User User => Run.User;
    public List<Monster> Row => Battle.stages[0].Monsters;

    public static MasterTable Table()
    {
        var table = BattleFixture.Table();
        table.MasterMonsters!.Add(Mon("Ogre", atk: 10, hp: 50));
        table.MasterMonsters.Add(Mon("마왕Final", "Boss", atk: 3, hp: 100));
        table.MasterMonsters.Add(Mon("Zombie", atk: 4, hp: 30, element: EElement.Dark));
        table.MasterCards!.Add(BattleFixture.Card("Curse", EElement.Dark));
        table.MasterCards.Add(new MasterCard { Id = "Tier2Wild", Element = EElement.Wild, Tier = 2, Grade = 1, Atk = 1 });
        return table;
    }

    /// <summary>
    /// Actions, tags and passives are given as JSON text; null leaves the field null, which is not
    /// the same as an empty list.
    /// </summary>
    public static MasterMonster Mon(string id, string type = "Normal", int atk = 5, int hp = 40, double def = 0,
        EElement element = EElement.Earth, string? actions = null, string? tags = null, string? passives = null) => new()
    {
        Id = id, Name = id, Type = type, Atk = atk, HP = hp, Def = def, Element = element, Gold = 0,
        StunResistInc = 0.1,
        Actions = actions == null ? null : JsonData.Parse(actions).Items.ToList(),
        Tags = tags == null ? null : Util.JsonDataToDic(JsonData.Parse(tags)),
        Passives = passives == null ? null : JsonData.Parse(passives).Items.ToList(),
    };

    /// <summary>Creates a monster from the record and puts it at the end of the stage.</summary>
    public Monster Add(MasterMonster record)
    {
        var m = Monster.Create(record, 1, 1, Run.Master.NextObjectId(), 0, 0);
        Row.Add(m);
        return m;
    }

    /// <summary>
    /// Builds a record on the spot without adding it to the table. The element defaults to Wild
    /// here but to Earth in Mon, so the two are not interchangeable when the element matters.
    /// </summary>
    public Monster Add(string id = "Ogre", int atk = 5, int hp = 40, double def = 0, EElement element = EElement.Wild,
        string? actions = null, string? tags = null, string? passives = null) =>
        Add(Mon(id, atk: atk, hp: hp, def: def, element: element, actions: actions, tags: tags, passives: passives));

    /// <summary>A card of the user put into a field slot.</summary>
    public Card Field(int slot, EElement element = EElement.Fire, int atk = 10, int rcv = 3, string? tags = null)
    {
        // The card also joins the user's cards, and whatever was in the slot is overwritten.
        var card = NewCard(element, atk, rcv, tags);
        Battle.fields[slot] = card;
        return card;
    }

    public Card Hand(EElement element = EElement.Fire, int atk = 10, string? tags = null)
    {
        var card = NewCard(element, atk, 3, tags);
        Battle.Hands.Add(card);
        return card;
    }

    /// <summary>
    /// Adds the card to the user's cards only; it is in neither hand nor field until the caller
    /// puts it there.
    /// </summary>
    public Card NewCard(EElement element = EElement.Fire, int atk = 10, int rcv = 3, string? tags = null)
    {
        var master = BattleFixture.Card("C", element, atk, rcv);
        // Tags are set on the record before the card is made from it, so that the card is built
        // with them.
        if (tags != null)
            master.Tags = Util.JsonDataToDic(JsonData.Parse(tags));
        var card = new Card(Run.Master.NextObjectId(), master);
        User.Cards.Add(card);
        return card;
    }

    /// <summary>
    /// Copies the two state words, so drawing from the returned generator foretells the battle's
    /// next values without using them up.
    /// </summary>
    public SimpleRNG Peek() => new() { m_w = Battle.random.m_w, m_z = Battle.random.m_z };

    /// <summary>The number of draws the battle's generator made since the peeked state.</summary>
    public int DrawsSince(SimpleRNG before)
    {
        // A second copy, so the peeked state stays usable for another count.
        var probe = new SimpleRNG { m_w = before.m_w, m_z = before.m_z };
        // Steps the copy forward until its state equals the battle's: after two draws the states
        // meet at n = 2. The bound matters because a generator that was replaced or reseeded might
        // never match.
        for (int n = 0; n < 64; n++)
        {
            if (probe.m_w == Battle.random.m_w && probe.m_z == Battle.random.m_z)
                return n;
            probe.GetUint();
        }
        throw new InvalidOperationException("More than 64 draws");
    }

    /// <summary>
    /// The longest possible Life keeps the ability from running out while a test plays turns.
    /// </summary>
    public static Ability Ability(User.UserAbilityType stat, double value) => new() { Stat = stat, Value = value, Life = int.MaxValue };
}
