namespace Core;

public partial class User
{
    /// <summary>Takes the hero's values, skills and camp skills; the hero's shield preservation becomes a permanent ability.</summary>
    public void SetupFromMaster(MasterUser master)
    {
        Id = master.Id;
        Holder = master.Holder;
        HandCount = master.HandCount;
        HP = MaxHP = OriginalHP = master.HP;
        MP = MaxMP = master.MP;
        Gold = master.Gold;
        GoldRatio = master.GoldRatio;
        Food = master.Food;
        ManaRegen = master.ManaRegen;
        SelectableCardNum = master.SelectableCardNum;
        MaxRuneCount = master.MaxRuneCount;
        RuneInventory = Enumerable.Repeat<Rune?>(null, Math.Max(0, MaxRuneCount)).ToList();
        Skills = master.Skills.Select(UserSkill.Create).ToList();
        foreach (var json in master.CampSkills)
            CampSkills.Add(CampSkill.Create(json));
        AddAbility(new Ability
        {
            Life = int.MaxValue,
            Stat = UserAbilityType.PreserveShield,
            Value = master.PreserveShieldRatio,
        });
    }

    /// <summary>
    /// Rebuilds what the plain mapping can't: artifacts, the sharing of deck cards with the run's cards,
    /// and the user skills when the tree has them.
    /// </summary>
    public void RestoreFromJson(JsonData tree)
    {
        Artifacts.Clear();
        if (tree.TryGetValue(nameof(Artifacts), out var artifacts) && artifacts.IsArray)
            foreach (var json in artifacts.Items)
                Artifacts.Add(Artifact.Load(json));
        ShareDeckCards();
        if (tree.TryGetValue(nameof(Skills), out var skills) && skills.IsArray)
        {
            Skills.Clear();
            foreach (var json in skills.Items)
                Skills.Add(UserSkill.Load(json));
        }
    }
}
