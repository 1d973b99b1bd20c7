using System.Numerics;
using Core;
using Engine.Tweening;
using Foundation;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace View.Battle;

public sealed partial class BattleScene
{
    /// <summary>Seconds of the pause after each hit of an attack with more than one hit.</summary>
    public float damageDelay = 0.25f;

    private bool multiHitAttack;

    public void ChangeState(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.State) is not GameState next)
            return;
        state = next;
        if (next != GameState.Swapping && pressedPlace is not null)
            Release();
        if (next == GameState.GameOver)
            EndBoard();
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

    /// <summary>The leader's attack: the card rises toward its target and comes back after the hits.</summary>
    public async Task CardAttack(GameMessage message)
    {
        multiHitAttack = message.GetChildren().Count(c => c.Type == (int)GMEvent.CardAttackHit) > 1;
        if (GetCardView(message) is not { } card)
            return;
        card.Node.MoveTo(new Vector2(0f, -60f), 0.12f).SetEase(Ease.OutQuad);
        card.Node.ScaleTo(1.12f, 0.12f);
        await DelaySec(0.12f);
    }

    public void CardAttack_Post(GameMessage message)
    {
        if (GetCardView(message) is not { } card)
            return;
        card.Node.MoveTo(Vector2.Zero, 0.2f).SetEase(Ease.OutQuad);
        card.Node.ScaleTo(1f, 0.2f);
    }

    public Task CardAttackHit_Post(GameMessage message) => multiHitAttack ? DelaySec(damageDelay) : Task.CompletedTask;

    public void SetDamageDelay(float seconds) => damageDelay = seconds;

    /// <summary>The battle is over: the board fades and the run's lower band comes back.</summary>
    private void EndBoard()
    {
        foreach (var area in new[] { attackArea, discardArea })
            if (area is not null)
                area.Node.Active = false;
        contents?.FadeTo(0f, 0.4f);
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
