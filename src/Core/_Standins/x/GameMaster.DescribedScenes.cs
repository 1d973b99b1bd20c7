namespace Core;

public partial class GameMaster
{
    /// <summary>Stand-in for the card merge place: only the value its opening action describes.</summary>
    public class CardMergeScene : Scene
    {
        public int MaxSelect = 3;
    }
}
