using System.Numerics;
using Core;
using Engine.Host;
using Foundation;
using View.Battle;
using View.Camp;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Scenes;

/// <summary>
/// The rewards of a won battle: one widget per option, taken in any order. Leaving with something untaken
/// asks first (when the run still warns); the card offer opens below it and hides the options meanwhile.
/// </summary>
public sealed class BattleRewardScene : SceneView
{
    public readonly List<RewardOptionView> optionViews = [];
    public EngineNode? optionGroup, optionGrid, guideText;
    public Label? title;

    /// <summary>The warning popup while it is open.</summary>
    public YesNoPopup? Warning => UnclaimedWarning.Of(this);

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        var table = RequestResource<MasterTable>("") ?? throw new InvalidOperationException("the battle reward needs the master table");
        var options = message.GetValueOrDefault(MsgKey.Options) as IEnumerable<GameMaster.RewardOption> ?? [];
        foreach (var option in options)
        {
            int index = optionViews.Count;
            var view = RewardOptionView.Create(optionGrid!, $"Option{index}");
            view.Node.AnchoredPosition = new Vector2(0, index * (RewardOptionView.Height + RewardOptionView.Gap));
            view.Apply(option, table, () => Choose(index));
            optionViews.Add(view);
        }
        // The column sits in the middle of the band between the guide and the leave button.
        float height = optionViews.Count * (RewardOptionView.Height + RewardOptionView.Gap);
        if (optionGrid is not null)
            optionGrid.AnchoredPosition = optionGrid.AnchoredPosition with { Y = 200 + Math.Max(0, (400 - height) / 2) };
    }

    /// <summary>Selects the first untaken option, for keys and the pad.</summary>
    public override void Focus()
    {
        if (optionViews.FirstOrDefault(v => !v.claimed) is { } first)
            Services.EventSystem.SetSelected(first.Node);
    }

    public async Task BattleRewardClaimed(GameMessage message)
    {
        if (IntValue(message, MsgKey.SceneId) is { } id && id != SceneId)
            return;
        if (IntValue(message, MsgKey.Index) is { } index && index >= 0 && index < optionViews.Count)
            await optionViews[index].Claimed(true);
        else
            Log.Error($"the battle reward has no option {message.GetValueOrDefault(MsgKey.Index)} to claim");
    }

    public void UnClaimedItemWarning(GameMessage message) => UnclaimedWarning.Open(this, action => SendAction(action));

    public override bool Request(Request request)
    {
        if (request.Type == RequestAction.ReqHideBattleRewardContents)
            SetContents(false);
        else if (request.Type == RequestAction.ReqShowBattleRewardContents)
            SetContents(true);
        return base.Request(request);
    }

    public void OnClose()
    {
        if (Warning is null && Interactable)
            SendAction("ReqClose");
    }

    /// <summary>Swallows every key while the warning is open; Escape asks to leave.</summary>
    public override bool ProcessButtonInput()
    {
        if (Warning is { } popup)
        {
            popup.ProcessInput();
            return true;
        }
        if (InputMap is { } input && input.WasPressedThisFrame("Escape"))
        {
            OnClose();
            return true;
        }
        return false;
    }

    protected override void OnAwake()
    {
        BattleRewardLayout.Build(this);
        base.OnAwake();
    }

    /// <summary>Nothing under the warning answers, so a key held through the popup takes no option.</summary>
    private void Choose(int index)
    {
        if (Warning is null && Interactable)
            SendAction("OnOptionSelected", (MsgKey.Index, index));
    }

    private void SetContents(bool on)
    {
        if (optionGroup is not null)
            optionGroup.Active = on;
        if (guideText is not null)
            guideText.Active = on;
    }

    private void SendAction(string action, params (string Key, object? Value)[] values)
    {
        var message = new Message { Type = MessageEvent.CustomSceneAction, Origin = this, ["Action"] = action };
        foreach (var (key, value) in values)
            message[key] = value;
        NotifyUp(message);
    }
}
