namespace Core;

public partial class User
{
    /// <summary>Puts the rune into the first empty inventory slot; refused with "RUNE_INVEN_FULL" when none is.</summary>
    public GameMessage AddRune(Rune rune)
    {
        int index = RuneInventory?.IndexOf(null) ?? -1;
        if (index < 0)
            throw new RuleRefusal(RuleRefusal.RuneInvenFull);
        RuneInventory![index] = rune;
        if (rune.MasterID != null)
            addedRuneIds.Add(rune.MasterID);
        return new GameMessage(GMEvent.AddRune)
        {
            [MsgKey.Rune] = rune,
            [MsgKey.Index] = index,
            [MsgKey.Count] = RuneInventory.Count(r => r != null),
        };
    }

    public GameMessage IncreaseMaxRuneCount(int n)
    {
        MaxRuneCount += n;
        var slots = RuneInventory ??= new List<Rune?>();
        for (int i = 0; i < n; i++)
            slots.Add(null);
        return new GameMessage();
    }

    /// <summary>
    /// Fills the first empty potion slot with a new potion whose uses grow by the extra-use abilities, then
    /// raises ClaimPotion; refused with "NO_POTION_SLOT" when every slot is full.
    /// </summary>
    public GameMessage AddPotion(MasterPotion master, GameMaster.Scene scene)
    {
        int index = Potions.IndexOf(null);
        if (index < 0)
            throw new RuleRefusal(RuleRefusal.NoPotionSlot);
        var potion = scene.Master!.CreatePotion(master)
            ?? throw new InvalidOperationException($"No potion made from {master.Id}");
        int extra = Util.DoubleToInt(GetAbilityStat(UserAbilityType.ExtraPotionUseCount));
        potion.MaxUseCount += extra;
        potion.RemainUseCount += extra;
        Potions[index] = potion;
        if (master.Id != null)
            addedPotionIds.Add(master.Id);
        var answer = new GameMessage(GMEvent.PotionAdded) { [MsgKey.Potion] = potion, [MsgKey.Potions] = Potions, [MsgKey.Index] = index };
        OnEvent(scene, answer, UserGameEvent.ClaimPotion, 1);
        return answer;
    }

    public GameMessage AddUserSkill(UserSkill skill)
    {
        Skills.Add(skill);
        return new GameMessage();
    }

    public GameMessage AddCampSkill(CampSkill skill)
    {
        CampSkills.Add(skill);
        return new GameMessage();
    }

    public GameMessage CreateExpMsg() =>
        new(GMEvent.UpdateExp) { [MsgKey.Exp] = Exp, [MsgKey.MaxExp] = MaxExp, [MsgKey.Level] = Level };

    /// <summary>At a battle victory: drops the own abilities timed by turns or short of lives, and the ailments.</summary>
    public void OnWin(GameMessage msg)
    {
        foreach (var ability in _abilities.ToList())
            if (ability.LifeTrigger == UserGameEvent.TurnPassed || ability.Life < 10)
                msg.AddChild(RemoveAbility(ability));
        msg.AddChild(ClearBleed(true));
        msg.AddChild(ClearPoison(false));
    }
}
