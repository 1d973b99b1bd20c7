using View.HeroSelect;

namespace View;

public sealed partial class UserSelectScene
{
    /// <summary>The difficulty with its number among those sharing its name; start only up to the unlocked level.</summary>
    private void ShowDifficulty(int value, IReadOnlyCollection<int> cleared)
    {
        CurrentDifficulty = value;
        var all = masterTable.MasterDifficulty ?? [];
        difficulty!.ApplyDifficulty(value, HeroSelectRules.DifficultyNumber(all, value));
        bool open = HeroSelectRules.UnlockedLevel(cleared) >= value;
        startBtn!.IsInteractable = open;
        startLock!.Active = !open;
    }
}
