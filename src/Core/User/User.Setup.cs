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
            CampSkills.Add(Util.ToObject<CampSkill>(json));
        AddAbility(new Ability
        {
            Life = int.MaxValue,
            Stat = UserAbilityType.PreserveShield,
            Value = master.PreserveShieldRatio,
        });
    }

    /// <summary>
    /// A copy through the user's JSON tree. The copy's deck and run cards share card objects, and its own
    /// abilities are the same ability objects as this user's; members not written start fresh.
    /// </summary>
    public User Clone()
    {
        // One tree serves both: what the plain read made of the artifacts and skills is replaced by the restore.
        var tree = JsonMapper.ToTree(this);
        var copy = JsonMapper.Read<User>(tree);
        copy.RestoreFromJson(tree);
        copy._abilities = new List<Ability>(_abilities);
        return copy;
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
        foreach (var card in Cards)
        {
            if (card == null)
                continue;
            int index = AllCards.FindIndex(c => c != null && c.Id == card.Id);
            if (index >= 0)
                AllCards[index] = card;
        }
        if (tree.TryGetValue(nameof(Skills), out var skills) && skills.IsArray)
        {
            Skills.Clear();
            foreach (var json in skills.Items)
                Skills.Add(UserSkill.Load(json));
        }
    }
}
