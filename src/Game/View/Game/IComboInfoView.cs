using Core;

namespace View.Game;

/// <summary>One combination's multiplier in the HUD's combination panel; the battle board supplies the views.</summary>
public interface IComboInfoView
{
    void UpdateUserCombo(List<Ability> abilities);

    void OffActiveCombo();

    void ApplyUserAbility(User.UserAbilityType stat, List<Ability>? allAbilities, bool added);

    void OnCombination(GameMessage message);
}
