using System.Reflection;

namespace Core;

public partial class GameMaster
{
    /// <summary>
    /// The configuration of one world level, built from its master record and then changed by difficulty effects.
    /// </summary>
    public class MapConfig
    {
        private static readonly FieldInfo[] OwnFields = typeof(MapConfig).GetFields(BindingFlags.Public | BindingFlags.Instance);

        public int Level;
        public bool ExtraMonster;
        public string? Name;
        public int LocalMapIndex;
        public string? Theme;
        public List<Theme>? NodeThemes;
        public List<List<NodeInfo>>? StartContents;
        public List<List<NodeInfo>>? EndContents;
        public string? Id;
        public string? World;
        /// <summary>Monster id replacements for the battles of this level.</summary>
        public Dictionary<string, string> MonsterSwap = new();

        public MapConfig()
        {
        }

        /// <summary>Copies every field the master record has under the same name and type; lists stay shared.</summary>
        public MapConfig(MasterMapConfig master)
        {
            ArgumentNullException.ThrowIfNull(master);
            foreach (var field in OwnFields)
            {
                var source = typeof(MasterMapConfig).GetField(field.Name, BindingFlags.Public | BindingFlags.Instance);
                if (source != null && source.FieldType == field.FieldType)
                    field.SetValue(this, source.GetValue(master));
            }
        }
    }
}
