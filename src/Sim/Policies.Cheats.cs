using Core;
using Core.Tool;

namespace Sim;

public static partial class Policies
{
    /// <summary>The battle's developer commands the simulator may send now and then; losing on purpose is left out.</summary>
    private static readonly string[] BattleCheats =
    [
        "MonsterAppearCheat", "MonsterActionCheat", "EndTurnCheat", "CrisisCheat", "OnWinCheat", "OnPoisonCheat",
        "OnKillCheat", "OnStunCheat", "ShieldCheat", "OnPowerCheat", "OnCriticalCheat", "OnDiscardAllCheat", "DiscardAll",
        "OnAttackCheat", "OnAttack2Cheat", "OnRecoverMonsterCheat", "OnInvincibleCheat", "OnUserRecoverCheat",
        "OnUserRecoverToMaxHPCheat", "EnemyShieldCheat", "OnMonsterCheat", "AttackCheat",
    ];

    /// <summary>Rarely one developer command; putting a monster to sleep needs a live one.</summary>
    private static void AddCheat(GameMaster.BattleScene s, SimpleRNG rng, bool anyLiving, Candidates actions)
    {
        if (rng.GetUniform(6) != 0)
            return;
        int n = BattleCheats.Length + (anyLiving ? 1 : 0);
        int pick = rng.GetUniform(n);
        actions.Add(s, pick < BattleCheats.Length ? BattleCheats[pick] : "OnSleepCheat");
    }

    /// <summary>The monster picker summons one of the current stage's kinds, or is closed.</summary>
    private static void MonsterPicker(MonsterCheatScene s, SimpleRNG rng, Candidates actions)
    {
        actions.Add(s, "Close");
        if (s.Parent is GameMaster.BattleScene { stageNum: >= 0 } b && b.stageNum < b.stages.Count && b.stages[b.stageNum].Monsters.Count > 0)
        {
            var monsters = b.stages[b.stageNum].Monsters;
            actions.Add(s, "OnMonsterCheatSelect", "MasterId", monsters[rng.GetUniform(monsters.Count)].MasterId);
        }
    }

    /// <summary>A giving cheat scene: closed, or one record of its list given.</summary>
    private static void Picker(GameMaster.Scene s, string action, IEnumerable<string?>? ids, SimpleRNG rng, Candidates actions,
        string? key = null, object? value = null)
    {
        actions.Add(s, "Close");
        var known = (ids ?? []).OfType<string>().ToList();
        if (known.Count > 0)
            actions.Add(s, action, "MasterId", known[rng.GetUniform(known.Count)], key, value);
    }
}
