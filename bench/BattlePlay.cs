using Core;

namespace Bench;

/// <summary>
/// Brings shipped runs to their first battle and plays battles with random legal actions: attacks led by a
/// random field card, swaps, potions, user skills and target choice, as the simulator does.
/// </summary>
public static class BattlePlay
{
    /// <summary>A new run from the seed, walked from its start to the first battle it meets.</summary>
    public static (GameMaster Master, GameMaster.BattleScene Battle) FirstBattle(MasterTable table, uint seed)
    {
        var gm = new GameMaster();
        gm.Init(table, new GameSeed { Seed = seed, UserInfo = new UserInfo(), UserActions = new() });
        Send(gm, gm.GetTopScene(), "StartGame");
        for (int step = 0; step < 100; step++)
        {
            switch (gm.GetTopScene())
            {
                case GameMaster.BattleScene battle:
                    return (gm, battle);
                case GameMaster.MapScene map:
                    var links = map.CurrentNode.LinkTo;
                    var battleLink = links.FirstOrDefault(id => map.content.SelectMany(r => r).First(n => n.Id == id).Type is "Battle1" or "Elite");
                    Send(gm, map, "OnSelect", (MsgKey.IdNumberArg, battleLink != 0 ? battleLink : links[0]), (MsgKey.Force, false));
                    break;
                case var place:
                    Send(gm, place, "Close");
                    break;
            }
        }
        throw new InvalidOperationException($"Run {seed} met no battle");
    }

    /// <summary>Random legal actions until the battle is over; answers the number of actions sent.</summary>
    public static int Fight(GameMaster gm, GameMaster.BattleScene battle, SimpleRNG rng, int maxActions = 2000)
    {
        int sent = 0;
        while (battle.state != GameMaster.BattleScene.GameState.GameOver && sent < maxActions
               && !gm.closedSceneIds.Contains(battle.SceneId))
        {
            Step(gm, battle, rng);
            sent++;
        }
        return sent;
    }

    /// <summary>The first battle of the first seed from 1 whose battle reaches the turn waiting for the player.</summary>
    public static (GameMaster Master, GameMaster.BattleScene Battle) FirstBattleAtTurn(MasterTable table, int turn)
    {
        for (uint seed = 1; ; seed++)
        {
            var (gm, battle) = FirstBattle(table, seed);
            if (FightUntilTurn(gm, battle, new SimpleRNG(seed), turn))
                return (gm, battle);
        }
    }

    /// <summary>Random legal actions until the battle has passed the turn and waits for the player; false when it ended first.</summary>
    public static bool FightUntilTurn(GameMaster gm, GameMaster.BattleScene battle, SimpleRNG rng, int turn)
    {
        for (int sent = 0; sent < 2000; sent++)
        {
            if (battle.state == GameMaster.BattleScene.GameState.GameOver || gm.closedSceneIds.Contains(battle.SceneId))
                return false;
            if (battle.battleTurn >= turn && battle.state == GameMaster.BattleScene.GameState.Swapping)
                return true;
            Step(gm, battle, rng);
        }
        return false;
    }

    private static void Step(GameMaster gm, GameMaster.BattleScene battle, SimpleRNG rng)
    {
        var filled = Enumerable.Range(0, battle.fields.Count).Where(i => battle.fields[i] != null).ToList();
        var user = battle.user!;
        switch (rng.GetUniform(8))
        {
            case < 4 when filled.Count > 0:
                Send(gm, battle, "AutoAttack", (MsgKey.LeaderIndex, filled[rng.GetUniform(filled.Count)]));
                break;
            case 4 when filled.Count > 0 && battle.Hands.Count > 0:
                Send(gm, battle, "CardSwap", (MsgKey.From, "Field" + filled[rng.GetUniform(filled.Count)]),
                    (MsgKey.To, "Hand" + rng.GetUniform(Math.Min(10, battle.Hands.Count))));
                break;
            case 5 when user.Potions.Any(p => p != null):
                var potions = Enumerable.Range(0, user.Potions.Count).Where(i => user.Potions[i] != null).ToList();
                Send(gm, battle, "UsePotion", (MsgKey.Index, potions[rng.GetUniform(potions.Count)]));
                break;
            case 6 when user.Skills.Count > 0:
                Send(gm, battle, "UseUserSkill", (MsgKey.Index, rng.GetUniform(user.Skills.Count)));
                break;
            case 7 when battle.StageLiving().Count > 0:
                var living = battle.StageLiving();
                Send(gm, battle, "SelectTargetMonster", (MsgKey.Id, living[rng.GetUniform(living.Count)].Id));
                break;
            default:
                if (filled.Count > 0)
                    Send(gm, battle, "AutoAttack", (MsgKey.LeaderIndex, filled[0]));
                break;
        }
    }

    private static List<Monster> StageLiving(this GameMaster.BattleScene battle) =>
        battle.stageNum >= 0 && battle.stageNum < battle.stages.Count
            ? battle.stages[battle.stageNum].Monsters.Where(m => !m.Dead).ToList()
            : [];

    private static void Send(GameMaster gm, GameMaster.Scene scene, string action, params (string Key, object? Value)[] args)
    {
        var map = new Dictionary<string, object?> { ["SceneId"] = scene.SceneId, ["Action"] = action };
        foreach (var (key, value) in args)
            map[key] = value;
        try
        {
            gm.CustomSceneAction(map, true);
        }
        catch (SceneActionException e) when (e.InnerException is RuleRefusal)
        {
            // A refused payment or a full slot: the player would be told and try something else.
        }
    }
}
