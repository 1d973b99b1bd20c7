using Core;
using Engine.Tweening;
using Foundation;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace View.Battle;

public sealed partial class BattleScene
{
    /// <summary>Longest real time a phase waits for the field cards' clips to end; a clip that never ends holds nothing up.</summary>
    public const float ClipWaitLimit = 3f;

    public async Task ChangeState(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.State) is not GameState next)
            return;
        state = next;
        if (next != GameState.Swapping && pressedPlace is not null)
            Release();
        if (next == GameState.Swapping)
            foreach (var field in Fields)
                field.SetFieldState(FieldCardState.Idle);
        bool waits = next == GameState.GameOver && WaitsForClose();
        if (next == GameState.GameOver)
            EndBoard(waits);
        if (message.ContainsKey(MsgKey.Delay))
            await DelaySec(0.5f);
        if (waits && closeBtn is not null)
            closeBtn.Active = true;
    }

    /// <summary>After the attack phase: the field cards' one-shot clips end first, then a short rest.</summary>
    public async Task ChangeState_Post(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.State) is not GameState.Attack)
            return;
        await FieldClipsEnded();
        foreach (var field in Fields)
            if (field.Card?.animator is { } animator)
                SettleClipPose(animator);
        await DelaySec(0.3f);
    }

    // Where an attack clip left a card (the node it flies and the body under it), both ease back to rest on
    // the card's place; a clip cut short mid-flight would otherwise leave the card askew wherever it goes next.
    private void SettleClipPose(CardAnimator animator)
    {
        Rest(animator.Node);
        if (animator.body is { } body)
            Rest(body);

        void Rest(Engine.Host.Node node)
        {
            Host.Tweens.Kill(node);
            node.MoveTo(System.Numerics.Vector2.Zero, 0.15f).SetEase(Ease.OutQuad);
            node.RotateTo(System.Numerics.Quaternion.Identity, 0.15f);
            node.RotateTo(0f, 0.15f);
            node.DepthTo(0f, 0.15f);
            node.ScaleTo(System.Numerics.Vector2.One, 0.15f);
        }
    }

    private async Task FieldClipsEnded()
    {
        double until = Host.Time.UnscaledTime + ClipWaitLimit;
        while (Fields.Any(f => f.Card?.animator?.IsPlaying(true) == true) && Host.Time.UnscaledTime < until)
            await DelaySecUnScaled(0.001f);
    }

    public void NextBattleTurn(GameMessage message) =>
        ShowTurns(IntValue(message, MsgKey.TurnLimit) ?? -1, IntValue(message, MsgKey.BattleTurn) ?? 1);

    /// <summary>The battle begins with its first stage: the stage number counts from 0 here.</summary>
    public Task OnEnterBattle(GameMessage message)
    {
        ShowStage((IntValue(message, MsgKey.StageNum) ?? 0) + 1, IntValue(message, MsgKey.MaxStageNum) ?? 0);
        return EnterMonsters(message);
    }

    /// <summary>A later stage begins: its monsters come in.</summary>
    public Task OnEnterStage(GameMessage message)
    {
        ShowStage(IntValue(message, MsgKey.StageNum) ?? 0, IntValue(message, MsgKey.MaxStageNum) ?? 0);
        return EnterMonsters(message);
    }

    private async Task EnterMonsters(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Monsters) is IEnumerable<Monster> monsters)
        {
            ShowMonsters(monsters.ToList());
            foreach (var view in monsterViews.Values)
            {
                view.Node.Alpha = 0f;
                view.Node.FadeTo(1f, 0.3f);
            }
            await DelaySec(0.3f);
        }
    }

    public void SelectTargetMonster(GameMessage message) => PutAim(IntValue(message, MsgKey.Id) ?? -1);

    /// <summary>A monster that died takes the target mark with it.</summary>
    public void MonsterDamaged(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Dead) is true && GetMonsterView(message) is { } view && aim?.Parent == view.Node)
            PutAim(-1);
    }

    public Task EndTurn_Post(GameMessage message) => Delay(300);

    public Task EnemyActionOver(GameMessage message) => Delay(300);

    public Task MoveToBattleField(GameMessage message) => Delay(100);

    /// <summary>The card widgets show the leader; the board only gives them the time.</summary>
    public Task PlayLeaderEffect(GameMessage message) => Delay(300);

    public void UserMaxHPDamaged(GameMessage message)
    {
    }

    // A battle that ended without closing itself (one skipped) stays on top until the player closes it.
    private bool WaitsForClose() => RequestResource<GameMaster.Scene>("") is GameMaster.BattleScene top && top.SceneId == SceneId;

    /// <summary>
    /// The battle is over: every card goes back to the run, the board fades and the run's lower band comes back.
    /// A board that waits for its close keeps its contents, where the close button is.
    /// </summary>
    private void EndBoard(bool waits)
    {
        foreach (var field in Fields)
            field.Card?.animator?.Stop();
        foreach (var view in CardViews.Values.ToArray())
        {
            Parent?.ReturnCardView(view);
            // Out of sight until a later screen takes it again, rather than frozen mid-move over the fading board.
            view.Node.Active = false;
        }
        CardViews.Clear();
        foreach (var place in Fields.Cast<CardPlace>().Concat(hands))
            place.Place(null);
        foreach (var area in new[] { attackArea, discardArea })
            if (area is not null)
                area.Node.Active = false;
        if (contents is not null && !waits)
        {
            contents.BlocksRaycasts = false;
            contents.FadeTo(0f, 0.25f).SetDelay(0.3f);
        }
        Request(new Request { Type = RequestAction.ReqShowBottomUserInfo, Origin = this, ["Delay"] = 0.6f, ["Duration"] = 0.25f });
    }

    /// <summary>Gives the lower band and the combination panel back and goes.</summary>
    public override void Close()
    {
        Request(new Request { Type = RequestAction.ReqShowBottomUserInfo, Origin = this });
        Request(new Request { Type = RequestAction.ReqShowComboInfo, Origin = this });
        base.Close();
        GC.Collect();
    }
}
