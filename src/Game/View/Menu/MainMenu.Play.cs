using Core;
using Foundation;
using Util;

namespace View.Menu;

public sealed partial class MainMenu
{
    /// <summary>A run file larger than this is not read for the trial replay.</summary>
    public const long MaxRunFileBytes = 32L << 20;

    /// <summary>Shows the menu and reveals it: title at 500 ms, main buttons from 1400 ms, 150 ms apart, bottom buttons 300 ms later.</summary>
    public async Task Play()
    {
        titleDeco?.Prepare();
        Node.Active = true;
        SetStartLabel(RunCanContinue());
        startPressed = false;
        if (Bgm is not null)
            Request(new Request { Type = RequestAction.PlayMusic, Origin = this, ["Clip"] = Bgm, ["Volume"] = 1f, ["Loop"] = true });
        ShowTitle(false);
        await Delay(500);
        ShowTitle(true);
        await Delay(100);
        titleDeco?.MainStartEft();
        await Delay(800);
        foreach (var button in MainBtnList)
        {
            button.Node.Active = true;
            LinkButtons();
            if (Services.EventSystem.CurrentSelected is not { ActiveInHierarchy: true })
                SelectFirst();
            await Delay(150);
        }
        await Delay(300);
        foreach (var button in BottomBtnList)
            button.Node.Active = true;
        LinkButtons();
    }

    /// <summary>Links the shown buttons by where they stand, so the arrow keys and the pad walk the menu.</summary>
    private void LinkButtons()
    {
        var group = new NavigateGroup(Services);
        foreach (var button in MainBtnList.Concat(BottomBtnList))
            if (button.Node.ActiveInHierarchy)
                group.Add(button);
        group.BuildLinks(false, 0);
    }

    private async Task StartGame()
    {
        if (titleDeco is not null)
            _ = Host.Loop.Run(titleDeco.GameStartEft);
        Request(new Request { Type = RequestAction.StopMusic, Origin = this });
        if (screenEffector is not null)
            await screenEffector.SceneFadeOut();
        await DelaySec(gameStartDelay);
        if (screenEffector is not null)
            _ = screenEffector.SceneFadeIn();
        Request(new Request { Type = RequestAction.ReqStartGame });
    }

    // The run in progress replays on a trial game; any fault in the file or the replay only means a new game.
    private bool RunCanContinue()
    {
        var kind = BraskFile.FileName.PlayingSession_HotFix;
        if (!SaveFile.Exists(kind))
            return false;
        try
        {
            if (new FileInfo(Path.Combine(FileUtil.SaveDir, SaveFile.PathOf(kind))).Length > MaxRunFileBytes)
                throw new InvalidDataException($"the run file is over {MaxRunFileBytes >> 20} MB");
            var record = Core.Util.ToObject<GameSeed>(JsonData.Parse(SaveFile.Load(kind)));
            if (record.UserActions is null || string.IsNullOrEmpty(record.MasterTableName))
                throw new InvalidDataException("Invalid Save Data");
            var table = RequestResource<MasterTable>(record.MasterTableName) ?? throw new InvalidDataException("no master table for the run");
            new GameMaster().Init(table, record);
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return false;
        }
    }

    private void ShowTitle(bool shown)
    {
        if (titleDeco is not null)
            titleDeco.Node.Active = shown;
        if (titleText is not null)
            titleText.Active = shown;
    }

    private void SetStartLabel(bool canContinue)
    {
        if (continueBtn?.Node.GetComponentsInChildren<View.Util.LocalizedLabel>(includeInactive: true).FirstOrDefault() is { } label)
            LocalizeStringUtil.SetLocaleEntry(label, canContinue ? ContinueKey : NewGameKey);
    }
}
