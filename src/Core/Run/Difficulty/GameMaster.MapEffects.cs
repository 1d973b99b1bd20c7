namespace Core;

public partial class GameMaster
{
    /// <summary>Replaces the fixed end rows of one world level.</summary>
    public class SetEndContents : DifficultyEffect
    {
        public List<List<NodeInfo>>? Contents;
        public string? MapId;

        public override void Apply(RootScene root)
        {
            var config = root.MapConfigs.Find(c => c.Id == MapId)
                ?? throw new InvalidOperationException($"No world level with map id '{MapId}'");
            config.EndContents = Contents;
        }
    }

    /// <summary>Lets the battles of every level add one monster.</summary>
    public class EnableExtraMonster : DifficultyEffect
    {
        public override void Apply(RootScene root)
        {
            foreach (var config in root.MapConfigs)
                config.ExtraMonster = true;
        }
    }

    /// <summary>Moves every level to the block layouts ten indexes higher.</summary>
    public class LocalMapChange : DifficultyEffect
    {
        private readonly int offset;

        public LocalMapChange()
        {
            offset = 10;
        }

        public override void Apply(RootScene root)
        {
            foreach (var config in root.MapConfigs)
                config.LocalMapIndex += offset;
        }
    }

    /// <summary>Replaces one monster by another in the battles of every level.</summary>
    public class MonsterChanger : DifficultyEffect
    {
        public string? MonsterId;
        public string? NewMonsterId;

        public override void Apply(RootScene root)
        {
            foreach (var config in root.MapConfigs)
                config.MonsterSwap[MonsterId!] = NewMonsterId!;
        }
    }
}
