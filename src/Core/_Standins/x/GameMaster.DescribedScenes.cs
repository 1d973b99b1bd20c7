namespace Core;

public partial class GameMaster
{
    /// <summary>Stand-in for the battle reward: only the option records its opening action counts.</summary>
    public class BattleRewardScene : Scene
    {
        public List<JsonData> Options = new();
    }
}
