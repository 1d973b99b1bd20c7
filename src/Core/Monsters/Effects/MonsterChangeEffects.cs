namespace Core;

/// <summary>The monster turns into another master monster.</summary>
public class MonsterChange : MonsterActionEvent
{
    public string ChangeTo = "좀비1";

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster) => scene.ChangeMonster(monster, ChangeTo);
}

/// <summary>Living monsters of the stage with a listed master id turn into the id at the same position.</summary>
public class MonsterChangeOthers : MonsterActionEvent
{
    public List<string> TargetMonsterIds = new();
    public List<string> ChangeToIds = new();

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster)
    {
        var answer = new GameMessage();
        foreach (var m in scene.StageMonsters.ToList())
        {
            if (m.Dead)
                continue;
            int i = TargetMonsterIds.IndexOf(m.MasterId);
            if (i >= 0)
                answer.AddChild(scene.ChangeMonster(m, ChangeToIds[i]));
        }
        return answer;
    }
}

/// <summary>
/// Summons monsters beside the acting one: the first half of the list to its left in order, the rest to its
/// right in reverse order. Without ids, copies of the summoner.
/// </summary>
public class MonsterSkillSummon : MonsterActionEvent
{
    public List<string>? MonsterIds;
    public int Amount = 1;

    public MonsterSkillSummon()
    {
        Icon = "Summon";
    }

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster)
    {
        // A battle's copy (an attack preview) has no game master to number new monsters: nothing is summoned there.
        if (scene.Master is not { } master)
            return new GameMessage();
        double atk = scene.GetContext<double>("MonsterAtkDelta");
        double hp = scene.GetContext<double>("MonsterHPDelta");
        atk = atk == 0 ? 1 : atk;
        hp = hp == 0 ? 1 : hp;
        var ids = MonsterIds is { Count: > 0 } given ? given : Enumerable.Repeat(monster.MasterId, Amount).ToList();
        var row = scene.StageMonsters;
        var summoned = new List<Monster>();
        for (int i = 0; i < ids.Count; i++)
        {
            var record = (master.MasterTable.MasterMonsters ?? []).First(m => m.Id == ids[i]);
            var created = Monster.Create(record, atk, hp, master.NextObjectId(), 0, 0);
            scene.ApplyBossRule(created);
            created.Element = monster.Element;
            int at = row.IndexOf(monster);
            row.Insert(i < ids.Count / 2 ? at : at + 1, created);
            summoned.Add(created);
        }
        return scene.SummonMonsters(summoned, monster);
    }
}
