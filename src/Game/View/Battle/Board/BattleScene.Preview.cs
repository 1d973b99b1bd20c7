using Core;
using Foundation;

namespace View.Battle;

public sealed partial class BattleScene
{
    public const string CloneKey = "Clone", LeaderIdKey = "LeaderId", ApplyMultiplierKey = "ApplyMultiplier";

    private CancellationTokenSource? previewCancel;

    /// <summary>Previews shown since the board was made; each field press that gets its result adds one.</summary>
    public int PreviewsShown { get; private set; }

    /// <summary>
    /// Shows what an attack led by the card would do. The battle's copy is taken here, on the frame thread; the
    /// attack then runs on the copy on a worker while frames go on, and the result is shown unless a release
    /// came first. Each preview has its own cancellation; a new one cancels the one before.
    /// </summary>
    public async Task Preview(string leaderId)
    {
        previewCancel?.Cancel();
        previewCancel?.Dispose();
        var cancel = previewCancel = new CancellationTokenSource();
        var token = cancel.Token;
        if (Battle() is not { } battle || battle.fields.FindIndex(c => c?.Id == leaderId) is var slot && slot < 0)
            return;
        GameMaster.BattleScene.AttackPreview preview;
        try
        {
            preview = battle.PreviewAttack(slot);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NullReferenceException)
        {
            Log.Error($"the attack preview could not copy the battle: {e.Message}");
            return;
        }
        var work = Task.Run(preview.Run, token);
        // The result shows on a later frame than the press, however quick the worker: a release in the press's frame comes first.
        do
            await Delay(1);
        while (!work.IsCompleted && !token.IsCancellationRequested);
        if (token.IsCancellationRequested || work.IsCanceled)
            return;
        if (work.IsFaulted)
        {
            Log.Error($"the attack preview failed: {work.Exception?.GetBaseException().Message}");
            return;
        }
        PreviewsShown++;
        BroadcastDown(new Message { Type = MessageEvent.PreviewAttack, Origin = this, [CloneKey] = preview.Copy, [LeaderIdKey] = leaderId });
    }

    /// <summary>The held card was let go: a preview still running is dropped and the live values come back.</summary>
    public void CancelPreview(bool applyMultiplier)
    {
        previewCancel?.Cancel();
        BroadcastDown(new Message
        {
            Type = MessageEvent.PreviewAttackCanceled, Origin = this, [CloneKey] = Battle(), [ApplyMultiplierKey] = applyMultiplier,
        });
    }

    public override void BroadcastDown(Message message)
    {
        if (message.Type is MessageEvent.PreviewAttack or MessageEvent.PreviewAttackCanceled
            && message.GetValueOrDefault(CloneKey) is GameMaster.BattleScene shown)
            ShowPreviewed(shown, message.Type == MessageEvent.PreviewAttack);
        base.BroadcastDown(message);
    }

    // The field cards show the battle's values: counted up for a preview, at once when it ends.
    private void ShowPreviewed(GameMaster.BattleScene battle, bool preview)
    {
        CrisisChecked(battle.CheckCrisis(preview));
        foreach (var place in Fields)
        {
            // An empty place (its card fell or left) has nothing to show.
            if (place.Card is not { } view)
                continue;
            if (battle.AllCards.FirstOrDefault(c => c.Id == view.CardId) is not { } card)
                continue;
            if (preview)
                view.RefreshStatsAnimated(card);
            else
                view.RefreshStats(card);
        }
    }

    /// <summary>The crisis mark: the next enemy turn would bring the player down.</summary>
    public void CrisisChecked(GameMessage message)
    {
        if (crisisEff is not null)
            crisisEff.Active = message.GetValueOrDefault(MsgKey.Crisis) is true;
    }
}
