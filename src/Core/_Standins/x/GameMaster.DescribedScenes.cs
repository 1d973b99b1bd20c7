namespace Core;

public partial class GameMaster
{
    /// <summary>Stand-in for the card merge place: only the value its opening action describes.</summary>
    public class CardMergeScene : Scene
    {
        public int MaxSelect = 3;
    }

    /// <summary>Stand-in for the paid card exchange: only the value its opening action describes.</summary>
    public class CardExchangeScene2 : Scene
    {
        public int Price = 100;
    }
}
