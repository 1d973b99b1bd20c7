/*
 * Keeps the combination indicators, the multiplier texts and the running state of the skill
 * buttons in step with game messages. InitCombos sets everything from the opening message; later
 * messages add combinations, change abilities or switch the indicators off. The list in
 * shownCombos and the battleState stored here are shared with the rest of the panel. Payloads are
 * tested by type, so a missing or foreign value leaves the state alone or falls back to a default.
 */
using System.Globalization;
using Core;
using View.Util;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace View.Battle;

public sealed partial class UserInfoViewer
{
    public List<ComboInfoView> ComboInfoViews = [];
    public List<Label> combinationTexts = [];
    public Label? combiTextNone;
    /// <summary>
    /// Written by ChangeState and read by PotionAdded, which ignores new potions once the game is
    /// over.
    /// </summary>
    public GameState battleState;

    public void ChangeState(GameMessage m)
    {
        if (m.GetValueOrDefault(MsgKey.State) is GameState state)
            battleState = state;
    }

    /// <summary>
    /// Clears more than the other endings do: the multiplier texts go as well as the active
    /// indicators.
    /// </summary>
    public void EndTurn(GameMessage m)
    {
        OffCombos();
        foreach (var text in combinationTexts)
            ResetComboText(text, hide: true);
        combiTextNone?.Node.Active = false;
    }

    public void EnemyActionOver(GameMessage m) => OffCombos();

    public void ComboUsed(GameMessage m) => OffCombos();

    public void CalcCombination(GameMessage m)
    {
        // A message without a list keeps the combinations stored earlier.
        if (m.GetValueOrDefault(MsgKey.Combinations) is List<CombinationInfo> combos)
            shownCombos = combos;
        if (m.GetValueOrDefault(MsgKey.Changed) is true)
            ClearCombinationDisplay();
    }

    public void OnCombination(GameMessage m)
    {
        // A missing multiplier counts as 1, which leaves the shown value neutral.
        if (m.GetValueOrDefault(MsgKey.Combination) is CombinationInfo info)
            ShowCombination(info, Convert.ToDouble(m.GetValueOrDefault(MsgKey.CurrentMultiplier) ?? 1.0, CultureInfo.InvariantCulture));
    }

    public void UserAbilityAdded(GameMessage m) => ApplyAbility(m, added: true);

    public void UserAbilityRemoved(GameMessage m) => ApplyAbility(m, added: false);

    public void ArtifactAbilityAdded(GameMaster.AddArtifactAbility.ArtifactAbilityMessage m) => ApplyAbility(m, added: true);

    public void ArtifactAbilityRemoved(GameMaster.AddArtifactAbility.ArtifactAbilityMessage m) => ApplyAbility(m, added: false);

    private void ApplyAbility(GameMessage m, bool added)
    {
        if (m.GetValueOrDefault("Stat") is not { } raw)
            return;
        // The stat may arrive as the enum itself or as its number, so both forms end up as the
        // enum.
        var stat = raw is User.UserAbilityType t ? t : (User.UserAbilityType)Convert.ToInt32(raw, CultureInfo.InvariantCulture);
        // Stays null when the message carries no list, and is handed on like that.
        var all = m.GetValueOrDefault("AllAbilities") as List<Ability>;
        foreach (var combo in ComboInfoViews)
            combo.ApplyUserAbility(stat, all, added);
    }

    public async Task UserSkillUsed(GameMessage m)
    {
        if (SkillButton(m) is not { } button)
            return;
        Burst(button.Node, CardLook.Ember);
        // The sparks show for 0.2 seconds before the button turns to running; UserSkillUsed_Post
        // takes that state back, so it belongs after this task has finished.
        await DelaySec(0.2f);
        button.SetRunning(true);
    }

    public void UserSkillUsed_Post(GameMessage m) => SkillButton(m)?.SetRunning(false);

    // The button an "Index" names; one beyond the buttons is logged and skipped.
    private UserSkillButton? SkillButton(GameMessage m)
    {
        int index = Int(m, "Index");
        if (index >= 0 && index < userSkillButtons.Count)
            return userSkillButtons[index];
        Foundation.Log.Warning($"battle panel: no skill button {index} among {userSkillButtons.Count}");
        return null;
    }

    /// <summary>
    /// Touches the indicators alone; multiplier texts stay as they are.
    /// </summary>
    private void OffCombos()
    {
        foreach (var combo in ComboInfoViews)
            combo.OffActiveCombo();
    }

    // Set-up of the indicators and multiplier texts from the opening message.
    private void InitCombos(GameMessage m)
    {
        var abilities = m.GetValueOrDefault("Abilities") as List<Ability> ?? [];
        foreach (var combo in ComboInfoViews)
        {
            // Abilities are applied and old highlights cleared before the loop below lights the
            // current combinations, so a repeated set-up leaves no stale ones.
            combo.UpdateUserCombo(abilities);
            combo.OffActiveCombo();
        }
        foreach (var text in combinationTexts)
            ResetComboText(text, hide: true);
        combiTextNone?.Text = MulText(1);
        var combos = m.GetValueOrDefault(MsgKey.Combinations) as List<CombinationInfo> ?? [];
        double mul = Convert.ToDouble(m.GetValueOrDefault("CurrentMul") ?? 1.0, CultureInfo.InvariantCulture);
        foreach (var info in combos)
        {
            foreach (var combo in ComboInfoViews)
                combo.OnCombination(info);
            // The type's number is the index into the four texts, 0 to 3; a type outside that
            // range gets no text.
            int index = (int)info.Type;
            if (index >= 0 && index < combinationTexts.Count)
            {
                // The texts lit here share the one current multiplier from the message.
                combinationTexts[index].Text = MulText(mul);
                combinationTexts[index].Node.Active = true;
            }
        }
        // With no combination the neutral text, set to 1 above, stands in for the others.
        if (combos.Count == 0)
            combiTextNone?.Node.Active = true;
        shownCombos = combos;
    }
}
