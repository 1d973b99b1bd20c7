namespace Core;

/// <summary>The power-up levels bought between runs and the points left to spend.</summary>
public class UserPower
{
    /// <summary>Entry i is the current level of power-up type i.</summary>
    public List<int> PowerLevels = new();
    public int PowerUpPoint;

    /// <summary>Pads the levels with 0 up to the largest type index of the table; never shortens them.</summary>
    public void CheckLevelLength(MasterTable table)
    {
        var powerUps = table.MasterPowerUps ?? [];
        if (powerUps.Count == 0)
            return;
        int types = powerUps.Max(p => p.TypeIndex) + 1;
        while (PowerLevels.Count < types)
            PowerLevels.Add(0);
    }

    /// <summary>Refunds the price of every level bought, then sets every level to 0.</summary>
    public void Reset(MasterTable table)
    {
        var powerUps = table.MasterPowerUps ?? [];
        for (int i = 0; i < PowerLevels.Count; i++)
        {
            int level = PowerLevels[i];
            PowerUpPoint += powerUps.Where(p => p.TypeIndex == i && p.Level < level).Sum(p => p.PriceToUpgrade);
        }
        for (int i = 0; i < PowerLevels.Count; i++)
            PowerLevels[i] = 0;
    }

    /// <summary>
    /// Runs the event actions of the current level of every type, in type order, without a user.
    /// Every type needs a record for its current level.
    /// </summary>
    public GameMessage Apply(GameMaster.Scene scene)
    {
        var powerUps = scene.Master!.MasterTable.MasterPowerUps ?? [];
        var answer = new GameMessage(GMEvent.UserPowerApplied);
        for (int i = 0; i < PowerLevels.Count; i++)
        {
            int level = PowerLevels[i];
            var record = powerUps.Find(p => p.TypeIndex == i && p.Level == level)
                ?? throw new InvalidOperationException($"No power-up of type {i} at level {level}");
            foreach (var json in record.Extension ?? [])
                answer.AddChild(Util.ToObject<GameMaster.EventAction>(json).Do(null!, scene));
        }
        return answer;
    }
}
