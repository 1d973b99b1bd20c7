/*
 * Drives the player's HP panel into the attack preview and back out of it. Each test clones the
 * battle, shifts the HP of the clone and broadcasts it down the board; the panel compares that HP
 * with what it shows and sets its gauges, colour, text and blinking. The cancel message carries a
 * clone as well, and the panel settles on the HP in it.
 */
using Core;
using Foundation;
using Game.Tests.Board;
using View.Battle;

namespace Game.Tests.Battle;

/// <summary>The attack preview on the player's panel of a real battle board, fed copies of the live battle.</summary>
[Collection(SharedState.Name)]
public sealed class PanelPreviewTests : IDisposable
{
    private readonly BoardFixture f = new();

    public void Dispose() => f.Dispose();

    private UserInfoViewer Panel => f.Board.Node.GetComponentsInChildren<UserInfoViewer>().Single();

    /// <summary>
    /// The change counts from the battle's current HP and not from the last copy, so -10 followed
    /// by -4 is a rise of 6 for the panel.
    /// </summary>
    private GameMaster.BattleScene CopyWithHp(int change)
    {
        var copy = (GameMaster.BattleScene)f.Battle.Clone();
        copy.user!.HP += change;
        return copy;
    }

    private void Broadcast(MessageEvent type, GameMaster.BattleScene clone) =>
        f.Board.BroadcastDown(new Message { Type = type, ["Clone"] = clone, ["LeaderId"] = 0 });

    [Fact]
    public void ALossShowsTheOldHpInTheDamageColourAndBlinksUntilCancelled()
    {
        var panel = Panel;
        int hp = f.Battle.user!.HP;
        Broadcast(MessageEvent.PreviewAttack, CopyWithHp(-7));
        // On a loss the main gauge drops at once and the preview gauge keeps the old HP, so the 7
        // points between them stand out.
        Assert.Equal(hp - 7, panel.hpGauge!.Value);
        Assert.Equal(hp, panel.previewHpGauge!.Value);
        Assert.Equal(panel.previewDamagedGaugeColor, panel.previewGaugeImg!.Color);
        Assert.Equal((hp - 7).ToString(), panel.HpText!.Text);
        Assert.True(f.Run.App.Host.Tweens.IsTweeningId(UserInfoViewer.PreviewBlinkId));
        f.Run.App.Host.StepSeconds(0.3);
        Assert.True(panel.HpText.Node.Alpha < 1);

        // Puts a block value on the icon alone, so that the cancel has something to take back to
        // 0.
        panel.blockIcon!.UpdateStatus(5);
        Broadcast(MessageEvent.PreviewAttackCanceled, CopyWithHp(0));
        Assert.Equal(hp, panel.hpGauge.Value);
        Assert.Equal(0, panel.previewHpGauge.Value);
        Assert.Equal(panel.previewGaugeColor, panel.previewGaugeImg.Color);
        Assert.Equal(1f, panel.HpText.Node.Alpha);
        Assert.False(f.Run.App.Host.Tweens.IsTweeningId(UserInfoViewer.PreviewBlinkId));
        Assert.Equal(0, panel.blockIcon.Value);
    }

    [Fact]
    public void AnUnchangedHpDrawsNoPreviewAndDoesNotBlink()
    {
        var panel = Panel;
        int hp = f.Battle.user!.HP;
        Broadcast(MessageEvent.PreviewAttack, CopyWithHp(0));
        Assert.Equal(hp, panel.hpGauge!.Value);
        Assert.Equal(0, panel.previewHpGauge!.Value);
        Assert.False(f.Run.App.Host.Tweens.IsTweeningId(UserInfoViewer.PreviewBlinkId));
    }

    [Fact]
    public void AHealFillsThePreviewAboveTheUnchangedHp()
    {
        var panel = Panel;
        int hp = f.Battle.user!.HP - 10;
        // The cancel message is used here to set the shown HP 10 lower without starting a preview.
        Broadcast(MessageEvent.PreviewAttackCanceled, CopyWithHp(-10));
        Broadcast(MessageEvent.PreviewAttack, CopyWithHp(-4));
        // A heal swaps the roles of a loss: the main gauge keeps the old HP and the preview gauge
        // takes the new one.
        Assert.Equal(hp, panel.hpGauge!.Value);
        Assert.Equal(hp + 6, panel.previewHpGauge!.Value);
        Assert.NotEqual(panel.previewDamagedGaugeColor, panel.previewGaugeImg!.Color);
    }
}
