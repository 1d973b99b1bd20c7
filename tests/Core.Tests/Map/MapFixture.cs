/*
 * Builds the records, layouts, configs and runs that the map tests start from. Table gathers node
 * records and layouts, Config describes one level with its fixed rows, and Open turns both into a
 * generated map below a parent scene. Generate does all of it in one call where the run itself is
 * not needed. Open does not enter the map, so a test that needs it entered calls Enter itself.
 */
using Core.Tests.Run;

namespace Core.Tests.Map;

/// <summary>Small tables and levels for map tests: one plain record per node type, one difficulty record.</summary>
internal static class MapFixture
{
    public static readonly string[] Types = ["A", "B", "C", "Battle1", "Mystery", "Inn", "Camp"];

    /// <summary>
    /// Texts and image are derived from the id, so that a test can tell which record a node took:
    /// id Gift gives icon_Gift and NAME_Gift. The JSON arguments are parsed only when given and
    /// otherwise stay null.
    /// </summary>
    public static MasterMapNode Node(string id, string type, Theme theme = Theme.Plain, string? onSelect = null,
        string? onClear = null, string? cndt = null, double hide = 0, string? world = null) => new()
    {
        Id = id,
        Type = type,
        IconImage = "icon_" + id,
        Name = "NAME_" + id,
        Desc = "DESC_" + id,
        Theme = theme,
        Enabled = true,
        HideChance = hide,
        World = world,
        OnSelect = onSelect == null ? null : JsonData.Parse(onSelect),
        OnClear = onClear == null ? null : JsonData.Parse(onClear),
        GenerateCndt = cndt == null ? null : JsonData.Parse(cndt),
    };

    /// <summary>
    /// Builds new records on each call, so a test may change or extend them without touching
    /// another test's.
    /// </summary>
    public static List<MasterMapNode> PlainNodes() => Types.Select(t => Node("N_" + t, t)).ToList();

    /// <summary>
    /// Without records the plain ones are used; without layouts the list is empty and the level
    /// consists of its fixed rows.
    /// </summary>
    public static MasterTable Table(List<MasterMapNode>? nodes = null, params MasterLocalMapConfig[] layouts) => new()
    {
        MasterMapNodes = nodes ?? PlainNodes(),
        MasterLocalMapConfigs = layouts.ToList(),
        MasterDifficulty = [new MasterDifficulty { Difficulty = 0, BossExtraDelta = 0.25, AtkDelta = [0.1, 0.2], HPDelta = [0.3, 0.4], PoisonResist = 0.05, StunResist = 0.07 }],
        MasterConfigs = [],
    };

    /// <summary>
    /// Index has to equal the config's LocalMapIndex for the layout to be used; both default to 0.
    /// Without chance, free places are filled with type A.
    /// </summary>
    public static MasterLocalMapConfig Layout(int height, int width, double cross = 0, bool hidden = false,
        string[]? columnFixed = null, string[]? rowFixed = null, int index = 0, Dictionary<string, double>? chance = null) => new()
    {
        Index = index,
        Height = height,
        Width = width,
        CrossChance = cross,
        AllowHidden = hidden,
        ColumnFixed = (columnFixed ?? []).ToList(),
        RowFixed = (rowFixed ?? []).ToList(),
        Chance = chance ?? new Dictionary<string, double> { ["A"] = 1.0 },
    };

    /// <summary>Fixed rows, one text per node type, rows separated by '|': "A A|B".</summary>
    public static List<List<NodeInfo>>? Rows(string? rows) => rows?.Split('|')
        .Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(t => new NodeInfo { Type = t }).ToList())
        .ToList();

    /// <summary>
    /// A null start or end stays null and gives the level no such rows. The themes differ from the
    /// Plain of the default records, so a drawn theme can be recognised.
    /// </summary>
    public static GameMaster.MapConfig Config(string? start = "A", string? end = null, int localMapIndex = 0, string? world = "W") => new()
    {
        Name = "Level",
        Id = "L1",
        World = world,
        LocalMapIndex = localMapIndex,
        NodeThemes = [Theme.Forest, Theme.Lake],
        StartContents = Rows(start),
        EndContents = Rows(end),
    };

    /// <summary>A bare run whose user is the hero with mana to spend.</summary>
    public static (GameMaster Master, UserScene Top, User User) NewRun(MasterTable table) =>
        RunStart.Bare(table, user: new User { HP = 50, MaxHP = 60, Id = "Hero", MP = 2, MaxMP = 10 });

    /// <summary>A map generated below the run's top scene, pushed but not entered.</summary>
    public static GameMaster.MapScene Open(GameMaster master, GameMaster.Scene parent, GameMaster.MapConfig config, uint seed = 11) =>
        RunStart.Push(master, parent, new GameMaster.MapScene { MapConfig = config }, seed);

    public static GameMaster.MapScene Generate(MasterTable table, GameMaster.MapConfig config, uint seed = 11)
    {
        var (master, top, _) = NewRun(table);
        return Open(master, top, config, seed);
    }

    public static Dictionary<string, object?> Select(GameMaster.MapScene map, int id, bool force = false) =>
        RunFixture.Act(map, "OnSelect", (MsgKey.IdNumberArg, id), (MsgKey.Force, force));

    public static List<int> Ids(IEnumerable<GameMaster.MapScene.MapToken> nodes) => nodes.Select(n => n.Id).ToList();

    public static string PlainScene => """{"Type": "OpenScene", "Scene": {"Type": "Scene"}}""";
}
