namespace Core;

/// <summary>
/// Shared boxes of common values for message entries written many times a turn: small whole numbers (object ids
/// of a run included) and the two truth values. Other values are boxed afresh.
/// </summary>
internal static class Boxed
{
    private const int Cached = 2048;
    private static readonly object[] Small = MakeSmall();

    public static readonly object True = true;
    public static readonly object False = false;

    private static object[] MakeSmall()
    {
        var boxes = new object[Cached];
        for (int i = 0; i < Cached; i++)
            boxes[i] = i;
        return boxes;
    }

    public static object Int(int value) => (uint)value < Cached ? Small[value] : value;

    public static object Bool(bool value) => value ? True : False;
}
