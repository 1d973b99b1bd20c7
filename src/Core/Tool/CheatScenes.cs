namespace Core.Tool;

/// <summary>Developer scene that gives the run any card; opened by the root's "OnCardCheat".</summary>
public class CardCheatScene : GameMaster.Scene;

/// <summary>Developer scene that gives the run any rune; opened by the root's "OnRuneCheat".</summary>
public class RuneCheatScene : GameMaster.Scene;

/// <summary>Developer scene that gives the run any artifact; opened by the root's "OnArtifactCheat".</summary>
public class ArtifactCheatScene : GameMaster.Scene;

/// <summary>Developer scene that gives the run any potion; opened by the root's "OnPotionCheat".</summary>
public class PotionCheatScene : GameMaster.Scene;

/// <summary>Developer scene that summons any monster into the battle below it.</summary>
public class MonsterCheatScene : GameMaster.Scene;
