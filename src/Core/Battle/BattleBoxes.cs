namespace Core;

/// <summary>Shared boxes of the battle states that messages carry many times a turn.</summary>
internal static class BattleBoxes
{
    // The states number 0, 1, 2 … in order, so each box sits at its own number.
    private static readonly object[] States = Enum.GetValues<GameMaster.BattleScene.GameState>().Select(s => (object)s).ToArray();

    public static object State(GameMaster.BattleScene.GameState state) =>
        (uint)state < (uint)States.Length ? States[(int)state] : state;
}
