using Core;
using Core.Tests.Map;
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

    private static GameMessage Play(GameMaster gm, GameMaster.Scene scene, string action, params (string, object?)[] args)
    {
        var map = new Dictionary<string, object?> { ["SceneId"] = scene.SceneId, ["Action"] = action };
        foreach (var (k, v) in args)
            map[k] = v;
        return gm.CustomSceneAction(map, true)!;
    }

    /// <summary>Walks the first level's map until a battle is the top scene.</summary>
    private static GameMaster.BattleScene WalkToBattle(GameMaster gm)
    {
        Play(gm, gm.GetTopScene(), "StartGame");
        for (int i = 0; i < 100; i++)
        {
            var top = gm.GetTopScene();
            if (top is GameMaster.BattleScene battle)
                return battle;
            if (top is GameMaster.MapScene map)
                gm.CustomSceneAction(MapFixture.Select(map, map.CurrentNode.LinkTo[0]), true);
            else
                Play(gm, top, "Close");
        }
        throw new InvalidOperationException("No battle reached");
    }

    [Fact]
    public void Every_cheat_is_recorded_and_replayed()
    {
        var gm = RunStart.AtSelection(Shipped, 21);
        var battle = WalkToBattle(gm);
        string[] first =
        [
            "MonsterAppearCheat", "CrisisCheat", "OnStunCheat", "OnSleepCheat", "EnemyShieldCheat", "OnAttackCheat",
            "OnAttack2Cheat", "OnRecoverMonsterCheat", "ShieldCheat", "OnUserRecoverCheat", "OnUserRecoverToMaxHPCheat",
            "OnInvincibleCheat", "OnPowerCheat", "OnCriticalCheat", "AttackCheat", "MonsterActionCheat", "EndTurnCheat",
            "DiscardAll", "OnDiscardAllCheat", "OnPoisonCheat", "OnMonsterCheat",
        ];
        foreach (var action in first)
            Play(gm, battle, action);
        var picker = gm.GetTopScene();
        Play(gm, picker, "OnMonsterCheatSelect", (MsgKey.MasterId, battle.stages[battle.stageNum].Monsters[0].MasterId));
        Play(gm, picker, "Close");
        Play(gm, battle, "OnKillCheat");
        Play(gm, battle, "OnWinCheat");
        var recorded = gm.gameSeed.UserActions!.Select(a => a["Action"] as string).ToList();
        Assert.All(first.Append("OnMonsterCheatSelect").Append("OnWinCheat"), a => Assert.Contains(a, recorded));

        var saved = Util.DeserializeJson<GameSeed>(Util.SerializeJson(gm.gameSeed));
        saved.UserInfo = new UserInfo();
        var replayed = new GameMaster();
        replayed.Init(Shipped, saved);

        Assert.Empty(replayed.ReplayFailures);
        Assert.Equal(gm.StateJson(), replayed.StateJson());
    }
}
