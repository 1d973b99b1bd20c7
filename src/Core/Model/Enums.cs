namespace Core;

public enum EElement
{
    Fire = 0,
    Water = 1,
    Earth = 2,
    Wild = 3,
    Dark = 4,
}

public enum EDefenceType
{
    Block = 0,
    Shield = 1,
    Heal = 2,
}

public enum ECardType
{
    Normal = 0,
    Monster = 1,
    Curse = 2,
}

/// <summary>The look of a map area, battle or node; written by name in JSON.</summary>
public enum Theme
{
    None = 0,
    Lava = 1,
    Forest = 2,
    Lake = 3,
    Desert = 4,
    Plain = 5,
    Wasteland = 6,
    Swamp = 7,
    Tomb = 8,
    Volcano = 9,
    Ancient = 10,
    Mountain = 11,
    DeepForest = 12,
    NightForest = 13,
    Castle = 14,
    Dungeon = 15,
    DungeonFire = 16,
    DungeonWater = 17,
    DungeonEarth = 18,
    Oasis = 19,
}
