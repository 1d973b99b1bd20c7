/*
 * Forwards card operations that take a user or a scene to the overloads taking buff sources,
 * always with an empty array, so neither the user nor the scene affects the outcome.
 */
namespace Core;

/// <summary>Stand-ins for the card operations that take the run's user.</summary>
public partial class Card
{
    public void SetupFromMaster(MasterCard master, User user, int element) =>
        SetupFromMaster(master, Array.Empty<ICardBuffSource>(), element);

    public GameMessage TransformTo(MasterCard master, User user) => TransformTo(master, Array.Empty<ICardBuffSource>());

    public GameMessage EquipRune(Rune rune, User user) => EquipRune(rune, Array.Empty<ICardBuffSource>());

    public GameMessage UnEquipRune(GameMaster.Scene scene, int index, out Rune? removed) =>
        UnEquipRune(Array.Empty<ICardBuffSource>(), index, out removed);
}
