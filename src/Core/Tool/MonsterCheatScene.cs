namespace Core.Tool;

/// <summary>Developer scene that summons any monster into the battle it was opened from.</summary>
public class MonsterCheatScene : GameMaster.Scene
{
    /// <summary>
    /// Creates the master monster with the difficulty's attack and HP deltas, a Wild one taking its element from
    /// this scene's generator, and summons it into the battle's current stage.
    /// </summary>
    [SceneAction]
    public GameMessage OnMonsterCheatSelect(Dictionary<string, object?> action)
    {
        if (Parent is not GameMaster.BattleScene battle)
            return new GameMessage();
        var master = Master ?? throw new InvalidOperationException("The monster picker has no game master");
        string id = ActionArgs.GetString(action, MsgKey.MasterId);
        var record = (master.MasterTable.MasterMonsters ?? []).FirstOrDefault(m => m.Id == id)
            ?? throw new InvalidOperationException($"No master monster \"{id}\"");
        if (battle.stageNum < 0 || battle.stageNum >= battle.stages.Count)
            throw new InvalidOperationException("The battle has no current stage");
        var monster = Monster.Create(record, Delta("MonsterAtkDelta"), Delta("MonsterHPDelta"), master.NextObjectId(), 0, 0);
        if (record.Element == EElement.Wild)
        {
            var wild = battle.WildElements;
            monster.Element = wild.Count == 0 ? random.GetUniform(3) : (int)wild[random.GetUniform(wild.Count)];
        }
        if (monster.Boss)
            monster.ApplyExtraDelta(GetContext<double>("BossExtraDelta"));
        battle.stages[battle.stageNum].Monsters.Add(monster);
        return battle.SummonMonsters([monster], null);
    }

    private double Delta(string key)
    {
        double delta = GetContext<double>(key);
        return delta == 0 ? 1 : delta;
    }
}
