namespace Core;

/// <summary>A potion in one of the user's potion slots.</summary>
public class Potion
{
    public string? MasterID;
    public int Id;
    public int MaxUseCount;
    public int RemainUseCount;

    public Potion Copy() => new() { MasterID = MasterID, Id = Id, MaxUseCount = MaxUseCount, RemainUseCount = RemainUseCount };
}
