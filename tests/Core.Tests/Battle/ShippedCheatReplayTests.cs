/*
 * Walks a seeded run to a battle, sends it a series of cheat actions, and replays the recorded
 * GameSeed in a second GameMaster. The two games must end with the same state text, so a cheat
 * whose effect depends on something outside the seed and its recorded actions would break the
 * match.
 */
using Core;
using Core.Tests.Run;

namespace Core.Tests.Battle;

/// <summary>Developer commands sent in a shipped run are recorded and replay to the same state.</summary>
public class ShippedCheatReplayTests
{
    private static readonly MasterTable Shipped;

    static ShippedCheatReplayTests()
    {
        Shipped = ShippedContent.Load();
    }

    [Fact]
    public void Every_cheat_is_recorded_and_replayed()
    {
        var gm = RunStart.AtSelection(Shipped, 21);
        RunStart.Do(gm, gm.GetTopScene(), "StartGame");
        var battle = RunStart.WalkToBattle(gm);
        string[] first =
        [
            "MonsterAppearCheat", "CrisisCheat", "OnStunCheat", "OnSleepCheat", "EnemyShieldCheat", "OnAttackCheat",
            "OnAttack2Cheat", "OnRecoverMonsterCheat", "ShieldCheat", "OnUserRecoverCheat", "OnUserRecoverToMaxHPCheat",
            "OnInvincibleCheat", "OnPowerCheat", "OnCriticalCheat", "AttackCheat", "MonsterActionCheat", "EndTurnCheat",
            "DiscardAll", "OnDiscardAllCheat", "OnPoisonCheat", "OnMonsterCheat",
        ];
        foreach (var action in first)
            RunStart.Do(gm, battle, action);
        // OnMonsterCheat stands last in the list because the scene on top after it is the one that
        // takes the selection and the close.
        var picker = gm.GetTopScene();
        RunStart.Do(gm, picker, "OnMonsterCheatSelect", (MsgKey.MasterId, battle.stages[battle.stageNum].Monsters[0].MasterId));
        RunStart.Do(gm, picker, "Close");
        RunStart.Do(gm, battle, "OnKillCheat");
        RunStart.Do(gm, battle, "OnWinCheat");
        var recorded = gm.gameSeed.UserActions!.Select(a => a["Action"] as string).ToList();
        Assert.All(first.Append("OnMonsterCheatSelect").Append("OnWinCheat"), a => Assert.Contains(a, recorded));

        // Going through JSON means the replay has only what serialization keeps of the seed.
        var saved = Util.DeserializeJson<GameSeed>(Util.SerializeJson(gm.gameSeed));
        saved.UserInfo = new UserInfo();
        var replayed = new GameMaster();
        replayed.Init(Shipped, saved);

        // Checked before the states, so an action that failed to replay is reported as such.
        Assert.Empty(replayed.ReplayFailures);
        Assert.Equal(gm.StateJson(), replayed.StateJson());
    }
}
