/*
 * Routes messages through the player's battle panel and shows mana, skill availability and
 * potions. Attack previews and the damage delay come down from above, clicks go up as scene
 * actions, and game messages update the widgets. Skill availability rests on shared state:
 * currentMp, blockedSkillIndexes and the order of userSkillButtons, so a handler stores the new
 * state before it asks IsUsable. Potion messages find their slot by index first and do nothing
 * when there is none.
 */
using System.Globalization;
using Core;
using Engine.Tweening;
using Foundation;

using View.Game;

namespace View.Battle;

public sealed partial class UserInfoViewer
{
    /// <summary>
    /// ShowMana keeps this at 1 or more because it divides the gauge's share.
    /// </summary>
    private int maxMp = 1;

    public override void BroadcastDown(Message message)
    {
        // A case applies when its payload is present and, for the previews, of the expected type;
        // otherwise nothing happens here, and the message still goes on to the base.
        switch (message.Type)
        {
            case MessageEvent.PreviewAttack when message.GetValueOrDefault("Clone") is GameMaster.BattleScene clone:
                ShowAttackPreview(clone);
                break;
            case MessageEvent.PreviewAttackCanceled when message.GetValueOrDefault("Clone") is GameMaster.BattleScene clone:
                CancelAttackPreview(clone);
                break;
            case MessageEvent.UserDamageDelayChanged when message.GetValueOrDefault("Delay") is { } delay:
                UserDamageDelay = Convert.ToSingle(delay, CultureInfo.InvariantCulture);
                break;
        }
        base.BroadcastDown(message);
    }

    /// <summary>Skill and potion clicks go on up, and become the scene action naming the slot.</summary>
    public override void NotifyUp(Message message)
    {
        // The click itself travels up first, so listeners above see it before the scene action
        // made from it.
        base.NotifyUp(message);
        switch (message.Type)
        {
            case MessageEvent.UserSkillClicked when message.Origin is UserSkillButton button:
                // This goes through the override again, not straight to the base;
                // CustomSceneAction matches no case there, so the recursion ends after one round.
                NotifyUp(SceneAction("UseUserSkill", userSkillButtons.IndexOf(button)));
                break;
            case MessageEvent.PotionDiscardClicked when message.Origin is PotionView slot:
                base.NotifyUp(SceneAction("DiscardPotion", potionViews.IndexOf(slot)));
                break;
            case MessageEvent.PotionUseClicked when message.Origin is PotionView slot:
                PlaySound(Engine.Audio.SoundSynth.PotionUse);
                base.NotifyUp(SceneAction("UsePotion", potionViews.IndexOf(slot)));
                break;
        }
    }

    /// <summary>
    /// The index is the widget's position in the panel's list, the same numbering the incoming
    /// "Index" values use; IndexOf gives -1 for a widget that is not in the list.
    /// </summary>
    private static Message SceneAction(string action, int index) =>
        new() { Type = MessageEvent.CustomSceneAction, ["Action"] = action, ["Index"] = index };

    public void UserMPRecovered(GameMessage m)
    {
        // IsUsable reads currentMp, so it has to be stored before the loop; the loop can switch
        // buttons on as well as off.
        currentMp = Int(m, "MP");
        ShowMana(currentMp, Int(m, "MaxMP"), at: false);
        for (int i = 0; i < userSkillButtons.Count; i++)
            userSkillButtons[i].SetUsable(IsUsable(i));
        SkillCircle();
    }

    // The circle behind the skills glows while one of them can be used, and dims otherwise.
    private void SkillCircle()
    {
        bool any = userSkillButtons.Any(b => b.Usable);
        skillCircle?.Active = any;
        skillCircleDisabled?.Active = !any;
    }

    /// <summary>Spending only ever switches buttons off: a skill blocked this turn stays blocked whatever the MP.</summary>
    public async Task SpendMana(GameMessage m)
    {
        // Stored before the wait, so an IsUsable call during the 0.1 seconds already counts the
        // spent mana while the display still shows the old value.
        currentMp = Int(m, "MP");
        await DelaySec(0.1f);
        ShowMana(currentMp, Int(m, "MaxMP"), at: false);
        // With 2 MP left a button needing 3 goes off, while one needing exactly 2 stays on.
        foreach (var button in userSkillButtons)
            if (button.Usable && button.ReqMP > currentMp)
                button.SetUsable(false);
        SkillCircle();
        // The presence of the key decides; its value is not read.
        if (m.ContainsKey("Delay"))
            await Delay(0.5f);
    }

    public void UserSkillBlocked(GameMessage m)
    {
        // The new list replaces the old one, so a message without a list lifts the blocks.
        blockedSkillIndexes = m.GetValueOrDefault("BlockedSkills") as List<int> ?? [];
        for (int i = 0; i < userSkillButtons.Count; i++)
            userSkillButtons[i].SetUsable(IsUsable(i));
    }

    /// <summary>
    /// An index outside the buttons counts as not usable, so a button must be in the list before
    /// this is asked about it.
    /// </summary>
    public bool IsUsable(int index) =>
        index >= 0 && index < userSkillButtons.Count && currentMp >= userSkillButtons[index].ReqMP && !blockedSkillIndexes.Contains(index);

    public void PotionUsed(GameMessage m)
    {
        if (Slot(m) is not { } slot)
            return;
        Burst(slot.Node, new Raylib_cs.Color(160, 240, 170, 255));
        slot.SetRemainUseCount(Int(m, "RemainUseCount"), Int(m, "MaxUseCount"));
    }

    public void PotionRemoved(GameMessage m) => Slot(m)?.Clear();

    public void PotionDiscarded(GameMessage m)
    {
        if (Slot(m) is not { } slot)
            return;
        Burst(slot.Node, CardLook.Disabled);
        slot.Clear();
    }

    /// <summary>Once the battle is over a new potion changes nothing here.</summary>
    public async Task PotionAdded(GameMessage m)
    {
        // The game-over test comes first, so a late potion does not reach the slot lookup and its
        // warning.
        if (battleState == Core.GameMaster.BattleScene.GameState.GameOver || Slot(m) is not { } slot)
            return;
        Burst(slot.Node, new Raylib_cs.Color(255, 220, 140, 255));
        // The sparks get a head start of 0.1 seconds before the potion appears, and the longer
        // wait below holds an awaiting caller while it is seen.
        await DelaySec(0.1f);
        slot.Apply(m.GetValueOrDefault("Potion") as Potion);
        await DelaySec(0.75f);
    }

    // The slot an "Index" names; an index beyond the slots is logged and skipped.
    private PotionView? Slot(GameMessage m)
    {
        int index = Int(m, "Index");
        if (index >= 0 && index < potionViews.Count)
            return potionViews[index];
        Log.Warning($"battle panel: no potion slot {index} among {potionViews.Count}");
        return null;
    }

    /// <summary>
    /// With at set, the gauge jumps to its value without a flash; otherwise the highlight flashes
    /// and the gauge glides for 0.35 seconds. The text shows max as received, even where the
    /// divisor is raised to 1.
    /// </summary>
    private void ShowMana(int mp, int max, bool at)
    {
        maxMp = Math.Max(1, max);
        if (!at && mpUseHighlight is { } flash)
        {
            // Killing by target stops a flash still running, so quick successive changes restart
            // it instead of having two fades pull at the same alpha.
            Host.Tweens.Kill(flash);
            flash.FadeTo(1, 0.1f).SetTarget(flash);
            flash.FadeTo(0, 0.2f).SetDelay(0.4f).SetTarget(flash);
        }
        if (ManaText is not null)
            ManaText.Text = string.Create(CultureInfo.InvariantCulture, $"{mp}/{max}");
        if (manaGauge is not { } gauge)
            return;
        // The cast avoids integer division: 3 of 5 MP gives 0.6, not 0.
        float share = (float)mp / maxMp;
        Host.Tweens.Kill(gauge);
        if (at)
            gauge.SetValueWithoutNotify(share);
        else
            Host.Tweens.To(() => gauge.Value, gauge.SetValueWithoutNotify, share, 0.35f).SetTarget(gauge).SetLink(Node);
    }
}
