namespace Core;

public partial class GameMaster
{
    /// <summary>Stand-in for the paid card exchange: only the value its opening action describes.</summary>
    public class CardExchangeScene2 : Scene
    {
        public int Price = 100;
    }

    /// <summary>Stand-in for the battle reward: only the option records its opening action counts.</summary>
    public class BattleRewardScene : Scene
    {
        public List<JsonData> Options = new();
    }
}
