namespace Core;

/// <summary>Shared boxes of the flags and states battle messages carry many times a turn.</summary>
internal static class BattleBoxes
{
    private static readonly object True = true;
    private static readonly object False = false;
    // The states number 0, 1, 2 … in order, so each box sits at its own number.
    private static readonly object[] States = Enum.GetValues<GameMaster.BattleScene.GameState>().Select(s => (object)s).ToArray();

    public static object Flag(bool value) => value ? True : False;

    public static object State(GameMaster.BattleScene.GameState state) =>
        (uint)state < (uint)States.Length ? States[(int)state] : state;
}
