namespace Core;

/// <summary>Kinds of three-card combinations on the battle field; master data names them by these names.</summary>
public enum Combination
{
    Fire = 0,
    Water = 1,
    Earth = 2,
    Three = 3,
    Double = 4,
    Triple = 5,
    Flush = 6,
    Straight = 7,
    Classic = 8,
    Empty = 9,
    Invalid = 10,
}
