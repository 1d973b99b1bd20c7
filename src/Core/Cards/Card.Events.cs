namespace Core;

public partial class Card
{
    /// <summary>
    /// The card's reaction to one battle event: counts it, runs the triggered skills of the card, its base
    /// buffs, its runes and its buffs, ages and drops buffs, then tells the field handlers.
    /// </summary>
    public void OnBattleEvent(GameMessage msg, GameMaster.BattleScene battle, GameMaster.CardEvent ev)
    {
        if (HeardInPassing(msg, battle, ev))
            return;
        if (!battle.EnterCardEvent(this, ev))
            return;
        try
        {
            Dispatch(msg, battle, ev);
        }
        finally
        {
            battle.LeaveCardEvent();
        }
    }

    /// <summary>
    /// True when the card is done with the event without running anything: removed, or it only counts the event and
    /// has counted it. Such a card moves no card.
    /// </summary>
    internal bool HeardInPassing(GameMessage msg, GameMaster.BattleScene battle, GameMaster.CardEvent ev)
    {
        if (Removed)
            return true;
        // Counting nests no event, so it needs no depth guard; the guard still drops it inside a cut chain.
        if (!OnlyCounts(ev) || !battle.NestedEventRuns)
            return false;
        CountEvent(msg, ev);
        return true;
    }

    /// <summary>True when the event can do nothing to the card but be counted: nothing of it hears the event.</summary>
    private bool OnlyCounts(GameMaster.CardEvent ev)
    {
        if (OnFieldEvent != null)
            return false;
        var hot = Hot;
        return !((hot.SkillList ?? Skills) is { Count: > 0 } skills && SkillsHear(hot, skills, ev))
            && !((hot.BaseBuffList ?? BaseBuffs) is { Count: > 0 } baseBuffs && AnyBuffActs(baseBuffs, ev))
            && !((hot.SlotList ?? RuneSlots) is { Count: > 0 } slots && AnyRune(hot, slots))
            && !((hot.BuffList ?? Buffs) is { Count: > 0 } buffs && AnyBuffActs(buffs, ev));
    }

    /// <summary>Whether a slot holds a rune, read again whenever the slot list or its change count differs.</summary>
    private static bool AnyRune(HotEntries hot, List<Rune?> slots)
    {
        int version = ChangeCounts.Of(slots);
        if (ReferenceEquals(hot.ReadSlots, slots) && hot.ReadSlotsVersion == version)
            return hot.SlotsHoldRune;
        bool any = false;
        for (int i = 0; i < slots.Count && !any; i++)
            any = slots[i] != null;
        (hot.ReadSlots, hot.ReadSlotsVersion, hot.SlotsHoldRune) = (slots, version, any);
        return any;
    }

    /// <summary>Counts the event in the card's records; a new turn also clears the turn's kill count.</summary>
    private void CountEvent(GameMessage msg, GameMaster.CardEvent ev)
    {
        int counted = (Hot.RecordMap ?? Records).Add(ev, 1);
        if (!ViewAnswers.Muted)
            msg.AddChild(RecordNote(CardRecords.NameOf(ev), counted));
        if (ev == GameMaster.CardEvent.TurnPassed)
            ChinKillInThisTurn = 0;
    }

    private void Dispatch(GameMessage msg, GameMaster.BattleScene battle, GameMaster.CardEvent ev)
    {
        CountEvent(msg, ev);
        if (Skills is { Count: > 0 } skills && SkillsHear(Hot, skills, ev))
        {
            for (int i = 0; i < skills.Count; i++)
            {
                if (skills[i].Trigger == ev)
                    RunSkill(msg, battle, skills[i]);
            }
        }
        if (BaseBuffs is { Count: > 0 } baseBuffs && AnyBuffActs(baseBuffs, ev))
            OfferToBuffs(msg, battle, baseBuffs, ev, baseBuffs: true);
        if (RuneSlots is { Count: > 0 } slots)
            OfferToRunes(msg, battle, slots, ev);
        if (Buffs is { Count: > 0 } buffs && AnyBuffActs(buffs, ev))
            OfferToBuffs(msg, battle, buffs, ev, baseBuffs: false);
        OnFieldEvent?.Invoke(msg, battle, ev, this);
    }

    private void OfferToRunes(GameMessage msg, GameMaster.BattleScene battle, List<Rune?> slots, GameMaster.CardEvent ev)
    {
        // How often each rune counts is read at the first rune; slots are mostly empty.
        int runeCount = -1;
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i] is not { } rune)
                continue;
            if (runeCount < 0)
                runeCount = RuneEffectCount;
            for (int n = 0; n < runeCount; n++)
                rune.SkillActivate(msg, battle, this, ev);
        }
    }

    /// <summary>The battle-end event, then combination buffs and turn-timed buffs are removed.</summary>
    public void OnBattleEnd(GameMessage msg, GameMaster.BattleScene battle)
    {
        OnBattleEvent(msg, battle, GameMaster.CardEvent.BattleEnd);
        var buffs = BuffList;
        for (int i = 0; i < buffs.Count; i++)
        {
            var buff = buffs[i];
            if (buff.Combo
                || buff.LifeTrigger == GameMaster.CardEvent.TurnPassed
                || buff.LifeTrigger == GameMaster.CardEvent.TurnPassedInHand)
            {
                // The buff sits first at i: any earlier copy of it has gone already.
                RemoveBuff(msg, buff, baseBuff: false);
                i--;
            }
        }
    }

    /// <summary>True when offering the event to some buff of the list would run, age or remove it.</summary>
    private static bool AnyBuffActs(List<Buff> buffs, GameMaster.CardEvent ev)
    {
        for (int i = 0; i < buffs.Count; i++)
        {
            var buff = buffs[i];
            if (buff.LifeTrigger == ev || buff.Life <= 0 || buff.Skill?.Trigger == ev)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Offers the event to the buffs the list holds now, in order: a buff added meanwhile waits for the next event,
    /// one removed meanwhile is still offered.
    /// </summary>
    private void OfferToBuffs(GameMessage msg, GameMaster.BattleScene battle, List<Buff> buffs, GameMaster.CardEvent ev,
        bool baseBuffs)
    {
        using var held = new Snapshot<Buff>(buffs);
        foreach (var buff in held.Items)
            OfferToBuff(msg, battle, buff, ev, baseBuffs);
    }

    private void OfferToBuff(GameMessage msg, GameMaster.BattleScene battle, Buff buff, GameMaster.CardEvent ev, bool baseBuff)
    {
        if (buff.Skill is { } skill && skill.Trigger == ev)
            RunSkill(msg, battle, skill);
        if (buff.LifeTrigger == ev)
            DecreaseBuffLife(msg, buff);
        if (buff.Life <= 0)
            RemoveBuff(msg, buff, baseBuff);
    }

    /// <summary>Runs a skill the event triggers when its conditions hold.</summary>
    private void RunSkill(GameMessage msg, GameMaster.BattleScene battle, GameMaster.BattleScene.CardSkill skill)
    {
        if (skill.CheckCondition(this, battle))
            msg.AddChild(skill.Activate(this, battle));
    }
}
