namespace Core;

/// <summary>
/// Shared boxes of common values for message entries written many times a turn: small whole numbers (object ids
/// of a run included), doubles that are small whole numbers or twentieths, and the two truth values. Other
/// values are boxed afresh. A shared box keeps the value's type: an int stays a boxed int, a double a boxed double.
/// </summary>
public static class Boxed
{
    private const int Lowest = -128;
    private const int Cached = 2048;
    private const int Steps = 20;
    private const int FractionTop = 64;

    private static readonly object[] Small = MakeSmall();
    private static readonly object[] Wholes = MakeWholes();
    private static readonly object[] Fractions = MakeFractions();

    public static readonly object True = true;
    public static readonly object False = false;

    private static object[] MakeSmall()
    {
        var boxes = new object[Cached - Lowest];
        for (int i = 0; i < boxes.Length; i++)
            boxes[i] = i + Lowest;
        return boxes;
    }

    private static object[] MakeWholes()
    {
        var boxes = new object[Cached - Lowest];
        for (int i = 0; i < boxes.Length; i++)
            boxes[i] = (double)(i + Lowest);
        return boxes;
    }

    private static object[] MakeFractions()
    {
        var boxes = new object[FractionTop * Steps + 1];
        for (int i = 0; i < boxes.Length; i++)
            boxes[i] = i / (double)Steps;
        return boxes;
    }

    public static object Int(int value) => (uint)(value - Lowest) < Cached - Lowest ? Small[value - Lowest] : value;

    /// <summary>A shared box only when it holds the very same bits (so -0.0 and near misses get their own).</summary>
    public static object Double(double value)
    {
        object? box = null;
        if (value >= 0 && value < FractionTop)
            box = Fractions[(int)(value * Steps + 0.5)];
        else if (value >= Lowest && value < Cached)
            box = Wholes[(int)value - Lowest];
        return box != null && BitConverter.DoubleToInt64Bits((double)box) == BitConverter.DoubleToInt64Bits(value)
            ? box
            : value;
    }

    public static object Bool(bool value) => value ? True : False;
}
