using Core;
using Foundation;
using Util;
using View.Game;

namespace View;

public partial class Root
{
    /// <summary>The template of the game screen.</summary>
    public string gameScenePrefab = "GameScene";

    /// <summary>The game screen made last; it may be closing already.</summary>
    public GameScene? Game { get; private set; }

    /// <summary>
    /// A master-table name a save file may name: letters, digits, '_', '-' and '.', without "..", so it can
    /// only be a file of the master-table folder.
    /// </summary>
    public static bool IsMasterTableName(string? name) =>
        !string.IsNullOrEmpty(name) && !name.Contains("..", StringComparison.Ordinal)
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');

    /// <summary>The stored save slot; slot 0, with a warning, for a value that is not one of the three slots.</summary>
    public static int StoredSaveSlot(Engine.Prefs.Preferences prefs)
    {
        if (!IsStored(prefs, SaveSlotPref, Engine.Prefs.PrefKind.Int))
            return 0;
        int slot = prefs.GetInt(SaveSlotPref, 0);
        if (slot is >= 0 and <= 2)
            return slot;
        Log.Warning($"the stored save slot {slot} is not one of 0 to 2; slot 0 is used");
        return 0;
    }

    /// <summary>Creates the game screen and starts the run in progress of the current slot, or a new one.</summary>
    private void StartRun()
    {
        var node = Host.Templates.Instantiate(gameScenePrefab, pivot ?? Node);
        var game = node.GetComponent<GameScene>()
            ?? throw new InvalidOperationException($"the template {gameScenePrefab} has no game screen");
        Game = game;
        var (table, record) = RunInProgress();
        game.GameStart(table, record);
        if (Menu is not null)
            Menu.Active = false;
    }

    private void ReturnToMenu(bool reopen)
    {
        if (reopen)
            Request(new Request { Type = RequestAction.ReqStartGame, Origin = this });
        else
            ShowMenu();
    }

    /// <summary>
    /// The current slot's run in progress with the master table it names. A file that does not read as a run
    /// record with actions and a table name is logged, kept aside and a new run starts.
    /// </summary>
    private (MasterTable Table, GameSeed? Record) RunInProgress()
    {
        var current = masterTable ?? throw new InvalidOperationException("the root has no master table");
        if (!SaveFile.Exists(BraskFile.FileName.PlayingSession_HotFix))
            return (current, null);
        try
        {
            var record = Core.Util.ToObject<GameSeed>(JsonData.Parse(SaveFile.Load(BraskFile.FileName.PlayingSession_HotFix)));
            if (record.UserActions is null || string.IsNullOrEmpty(record.MasterTableName))
                throw new InvalidDataException("Invalid Save Data");
            return (ResumeTable(record.MasterTableName, current), record);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            var aside = FileUtil.KeepAside(SaveFile.PathOf(BraskFile.FileName.PlayingSession_HotFix));
            Log.Warning($"the run in progress of slot {SaveFile.slot + 1} cannot be resumed; it is kept as {aside} and a new run starts");
            if (aside is not null)
                _ = Notice.Show(Host, "TOAST_RUN_NOT_RESTORED", aside);
            return (current, null);
        }
    }

    private MasterTable ResumeTable(string name, MasterTable current)
    {
        if (IsMasterTableName(name))
            return RequestResource<MasterTable>(name) ?? current;
        Log.Warning("the run in progress names a master table that is no file of the master-table folder; the current table is used");
        return current;
    }
}
