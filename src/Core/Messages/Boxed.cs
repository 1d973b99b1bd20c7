namespace Core;

/// <summary>Shared boxes of small whole numbers, for message entries written many times a turn.</summary>
internal static class Boxed
{
    private const int Cached = 256;
    private static readonly object[] Small = MakeSmall();

    private static object[] MakeSmall()
    {
        var boxes = new object[Cached];
        for (int i = 0; i < Cached; i++)
            boxes[i] = i;
        return boxes;
    }

    public static object Int(int value) => (uint)value < Cached ? Small[value] : value;
}
