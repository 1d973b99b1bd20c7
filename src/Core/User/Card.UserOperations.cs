namespace Core;

public partial class Card
{
    /// <summary>Rebuilds the card from a master record and lays the user's card buffs on it; -1 keeps the master's element.</summary>
    public void SetupFromMaster(MasterCard master, User user, int element) => SetupFromMaster(master, user.CardBuffs, element);

    /// <summary>Turns the card into another master's card and counts that master as gained by the user.</summary>
    public GameMessage TransformTo(MasterCard master, User user)
    {
        var answer = TransformTo(master, user.CardBuffs);
        if (master.Id != null)
            user.addedCardIds.Add(master.Id);
        return answer;
    }

    public GameMessage EquipRune(Rune rune, User user) => EquipRune(rune, user.CardBuffs);

    public GameMessage EquipRune(Rune rune, int index, User user) => EquipRune(rune, index, user.CardBuffs);

    /// <summary>Empties the slot; the card buffs laid again are those of the scene's user.</summary>
    public GameMessage UnEquipRune(GameMaster.Scene scene, int index, out Rune? removed) =>
        UnEquipRune(scene.user?.CardBuffs ?? [], index, out removed);

    public bool CanEquipRune(MasterRune master, User user) =>
        CanEquipRune(master, user.GetAbilityStat(User.UserAbilityType.IgnoreRuneEquipReq) > 0);
}
