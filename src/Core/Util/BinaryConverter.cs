using System.Collections;

namespace Core;

/// <summary>Turns numbers into their 32 bits and back, least significant bit first.</summary>
public static class BinaryConverter
{
    public static BitArray ToBinary(int numeral) => new(new[] { numeral });

    public static int ToNumeral(BitArray binary)
    {
        ArgumentNullException.ThrowIfNull(binary);
        if (binary.Length > 32)
            throw new ArgumentException("must be at most 32 bits long");
        var result = new int[1];
        binary.CopyTo(result, 0);
        return result[0];
    }
}
