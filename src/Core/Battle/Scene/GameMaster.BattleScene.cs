namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// The model scene of one battle: card piles, stages of monsters, the phase, the field's combinations,
    /// leaders, defenders and counters, and the per-turn counters. Public fields form its JSON description.
    /// </summary>
    public partial class BattleScene : Scene
    {
        /// <summary>The battle's phase.</summary>
        public enum GameState
        {
            Invalid = 0,
            Swapping = 1,
            Confirm = 2,
            Attack = 3,
            EnemyAttacking = 4,
            GameOver = 5,
        }

        public string BattleType = "Normal";
        public List<EElement> WildElements = new();
        public string? DungeonId;
        [IntendTo(typeof(EventAction))]
        public JsonData? OnWin;
        [IntendTo(typeof(EventAction))]
        public JsonData? OnLose;
        [IntendTo(typeof(EventAction))]
        public JsonData? OnTimeOut;
        [IntendTo(typeof(EventAction))]
        public JsonData? OnStart;
        public bool SkipAppear;
        public bool BlockGiveCardAtStart;
        public List<CombinationInfo> CurrentCombos = new();
        /// <summary>Draw pile; the top card is the last element.</summary>
        public List<Card> deck = new();
        public List<Card> used = new();
        /// <summary>Field slots 0 to 2, left to right; null is an empty slot.</summary>
        public List<Card?> fields = new();
        /// <summary>Hand slots; null is an empty slot.</summary>
        public List<Card?> Hands = new();
        internal List<Card> Rescued = new();
        internal List<Card> SneakPeekedCards = new();
        internal Card? LastDraw;
        internal MasterDungeon? masterBattle;
        public int stageNum = -1;
        public int targetMonsterNum = -1;
        public int battleTurn = 1;
        public List<Stage> stages = new();
        public GameState state = GameState.Invalid;
        internal User? _user;
        /// <summary>Leaders of the current attack, in the order they became leaders; each held once.</summary>
        internal List<Card> LeaderCards = new();
        public int DamageInThisTurn;
        internal bool drawFromUsed;
        internal bool newFieldDeployed;
        internal Monster? lastDieMonster;
        internal Monster? lastDamageMonster;
        internal Monster? currentMonster;
        public int UsedBlockInThisTurn;
        public int KillInThisTurn;
        public int BattleWinHP;
        public int CritThisTurn;
        public Theme mapTheme = Theme.None;
        public List<string> DroppedPotions = new();
        internal List<Card> defencingCards = new();
        internal List<Card> counterCards = new();
        internal List<Card> freeDiscardCards = new();
        internal List<Card> discarded = new();
        public int TurnLimit = -1;
        public double DeltaRatio = 1;
        public Card? LastAttackCard;
        public List<Card> VanishedCards = new();
        public List<Card> DestroyedCards = new();
        internal List<BlockReflectInfo> blockReflectInfos = new();
        internal int ExtraHand;
    }
}
