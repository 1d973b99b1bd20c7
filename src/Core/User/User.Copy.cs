namespace Core;

public partial class User
{
    /// <summary>
    /// A copy whose deck and run cards share card objects, and whose own abilities are the same ability objects
    /// as this user's; members not written start fresh.
    /// </summary>
    public User Clone()
    {
        var copy = CopyMembers();
        copy.Cards = Card.CopyList(Cards)!;
        copy.AllCards = Card.CopyList(AllCards)!;
        copy.ShareDeckCards();
        copy._abilities = _abilities == null ? null! : new List<Ability>(_abilities);
        return copy;
    }

    /// <summary>
    /// A new user holding copies of every written member but the cards and own abilities, which the caller
    /// copies as it needs: items, skills and statistics of its own; JSON of actions, never changed, is shared.
    /// </summary>
    internal User CopyMembers()
    {
        var copy = new User
        {
            Artifacts = Artifacts?.ConvertAll(a => a?.Copy()!)!,
            CardBuffs = CardBuffs?.ConvertAll(b => b?.Copy()!)!,
            RuneInventory = RuneInventory?.ConvertAll(r => r?.Copy()),
            Potions = Potions?.ConvertAll(p => p?.Copy())!,
            Skills = Skills?.ConvertAll(s => s?.Copy()!)!,
            CampSkills = CampSkills?.ConvertAll(s => s?.Copy()!)!,
            ActiveInnOption = ActiveInnOption?.Copy(),
        };
        CopyValuesTo(copy);
        CopyCountsTo(copy);
        return copy;
    }

    private void CopyValuesTo(User copy)
    {
        copy.Id = Id;
        (copy.HandCount, copy.HP, copy.MaxHP, copy.OriginalHP, copy.MP, copy.MaxMP) = (HandCount, HP, MaxHP, OriginalHP, MP, MaxMP);
        (copy.Gold, copy.Food, copy.Level, copy.Exp, copy.MaxExp) = (Gold, Food, Level, Exp, MaxExp);
        (copy.Shield, copy.Bleed, copy.InjuryCount, copy.Poison) = (Shield, Bleed, InjuryCount, Poison);
        (copy.GoldRatio, copy.PreserveShieldRatio, copy.ManaRegen, copy.SelectableCardNum) = (GoldRatio, PreserveShieldRatio, ManaRegen, SelectableCardNum);
        (copy.totalGetGold, copy.MaxRuneCount) = (totalGetGold, MaxRuneCount);
        (copy.LastManaSpent, copy.BattleStartMP, copy.WorldStartMP) = (LastManaSpent, BattleStartMP, WorldStartMP);
        (copy.LastAddedShield, copy.LastBlockStartBlock, copy.AddedShield) = (LastAddedShield, LastBlockStartBlock, AddedShield);
        (copy.ContinuousTriple, copy.ContinuousThree, copy.SpentGoldInLastScene) = (ContinuousTriple, ContinuousThree, SpentGoldInLastScene);
        (copy.LastUpgradedCard, copy.LastDealtDamage, copy.LastDealtElement) = (LastUpgradedCard, LastDealtDamage, LastDealtElement);
        (copy.Dead, copy.RudiviDefeated, copy.EndingType, copy.MaxFood, copy.Holder) = (Dead, RudiviDefeated, EndingType, MaxFood, Holder);
        (copy.Difficulty, copy.Squad, copy.UserMasterId, copy.LastCardAttackDamage) = (Difficulty, Squad, UserMasterId, LastCardAttackDamage);
        (copy.BlockSum, copy.GradeChanceMultiplier, copy.LastShield) = (BlockSum, GradeChanceMultiplier, LastShield);
    }

    /// <summary>Puts each deck card in place of the first run card with its id, so the two lists hold one object.</summary>
    private void ShareDeckCards()
    {
        foreach (var card in Cards)
        {
            if (card == null)
                continue;
            int index = AllCards.FindIndex(c => c != null && c.Id == card.Id);
            if (index >= 0)
                AllCards[index] = card;
        }
    }
}
