namespace Core;

/// <summary>Stand-in for the game master's object creation until it reaches main.</summary>
public partial class GameMaster
{
    public int nextObjectId;

    public int NextObjectId() => nextObjectId++;

    public Artifact CreateArtifact(MasterArtifact master) => new(master) { Id = NextObjectId() };

    public Potion? CreatePotion(MasterPotion? master) => master == null
        ? null
        : new Potion { MasterID = master.Id, Id = NextObjectId(), MaxUseCount = master.UseCount, RemainUseCount = master.UseCount };
}
