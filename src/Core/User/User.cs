namespace Core;

/// <summary>Handler told of every user event, with the battle when the event happens in one.</summary>
public delegate void UserCardEventHandler(GameMessage msg, GameMaster.BattleScene? battle, User.UserGameEvent ev);

/// <summary>Handler told of every user event with the scene it happens in.</summary>
public delegate void UserGameEventHandler(GameMessage msg, User.UserGameEvent ev, GameMaster.Scene scene);

/// <summary>
/// The player's side of one run: the hero's health, mana, purse and statuses, the deck, runes, potions,
/// artifacts, abilities, skills, achievements in progress and run statistics. Every change answers a message.
/// </summary>
public partial class User
{
    public List<Artifact> Artifacts = new();
    public List<UserCardBuff> CardBuffs = new();
    /// <summary>The deck: the cards owned now.</summary>
    public List<Card> Cards = new();
    /// <summary>Inventory slots; null marks an empty slot. None until the hero is set up.</summary>
    public List<Rune?>? RuneInventory;
    /// <summary>Potion slots; null marks an empty slot.</summary>
    public List<Potion?> Potions = new();
    /// <summary>Id of the hero's master record.</summary>
    public string? Id;
    public int HandCount;
    public int HP;
    /// <summary>Current maximum, lowered by bleeding and by max-HP damage.</summary>
    public int MaxHP;
    /// <summary>The maximum that max-HP recovery can restore.</summary>
    public int OriginalHP;
    public int MP;
    public int MaxMP;
    public int Gold;
    public int Food;
    public int Level = 1;
    public int Exp;
    public int MaxExp = 200;
    /// <summary>Absorbs damage before HP.</summary>
    public int Shield;
    /// <summary>Each bleed tick takes this much from the maximum HP.</summary>
    public int Bleed;
    public int InjuryCount;
    /// <summary>Each poison tick deals this much damage.</summary>
    public int Poison;
    /// <summary>Multiplier of gold gained.</summary>
    public double GoldRatio = 1;
    public double PreserveShieldRatio;
    public int ManaRegen = 1;
    public int SelectableCardNum = 3;
    public int totalGetGold;
    public int MaxRuneCount = 3;
    /// <summary>The user's own abilities; artifacts hold theirs.</summary>
    public List<Ability> _abilities = new();
    private AbilitySummary _ownAbilitySummary;
    public List<UserSkill> Skills = new();
    public List<CampSkill> CampSkills = new();
    /// <summary>Count of each user event, by its name.</summary>
    public GameStats GameStat = new();
    /// <summary>Every card added in the run; removed cards stay.</summary>
    public List<Card> AllCards = new();
    public List<Achievement> OnGoingAchievements = new();
    /// <summary>Master ids of the achievements completed in this run.</summary>
    public List<string> AchievedAchievements = new();
    /// <summary>Scripted events met, by event id.</summary>
    public Dictionary<string, int> UnkownEventHistory = new();
    public List<string> BattleHistory = new();
    public int LastManaSpent;
    public int BattleStartMP;
    public int WorldStartMP;
    public int LastAddedShield;
    public int LastBlockStartBlock;
    public int AddedShield;
    public int ContinuousTriple;
    public int ContinuousThree;
    /// <summary>Gold spent so far in the scene of the last spending.</summary>
    public int SpentGoldInLastScene;
    private readonly Dictionary<GameMaster.Scene, int> spentGoldByScene = new(ReferenceEqualityComparer.Instance);

    /// <summary>The inn option in use.</summary>
    public GameMaster.InnOption? ActiveInnOption { get; set; }

    /// <summary>Id of the last card promoted or merged.</summary>
    public string? LastUpgradedCard;
    public int LastDealtDamage;
    public int LastDealtElement;
    internal HashSet<string> addedCardIds = new();
    internal HashSet<string> addedArtifactIds = new();
    internal HashSet<string> addedRuneIds = new();
    internal HashSet<string> addedPotionIds = new();
    /// <summary>Next id for a buff built by a user card buff.</summary>
    internal int buffIdGen;

    /// <summary>Told of every user event at the end of its dispatch.</summary>
    public event UserCardEventHandler? OnCardEvent;

    /// <summary>Told of every user event at the end of its dispatch, after <see cref="OnCardEvent"/>.</summary>
    public event UserGameEventHandler? OnUserEvent;

    public bool Dead;
    /// <summary>The final boss was beaten.</summary>
    public bool RudiviDefeated;
    public string EndingType = "Normal";
    public int MaxFood = 12;
    /// <summary>The artifact whose actions are running.</summary>
    internal Artifact? ActiveArtifact;
    /// <summary>The potion being used.</summary>
    internal Potion? ActivePotion;
    public bool Holder;
    /// <summary>User skills blocked in battle.</summary>
    public List<int> BlockedSkills = new();
    public int Difficulty;
    public string? Squad;
    public string? UserMasterId;
    public int LastCardAttackDamage;
    /// <summary>Starting artifacts chosen with the hero.</summary>
    public List<string> ExtraArtifacts = new();
    public int BlockSum;
    /// <summary>Achievements completed and not yet shown.</summary>
    public List<string> JustAchieved = new();
    /// <summary>Raises the chance of grade-1 cards in card offers.</summary>
    public double GradeChanceMultiplier;
    /// <summary>Shield before the last shield damage.</summary>
    public int LastShield;
}
