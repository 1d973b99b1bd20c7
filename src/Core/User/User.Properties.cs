using System.Reflection;

namespace Core;

public partial class User
{
    public int EmptyPotionSlot => Potions.Count(p => p == null);

    public int EmptyRuneSlot => RuneInventory?.Count(r => r == null) ?? 0;

    /// <summary>The artifacts' master ids in order of gain.</summary>
    public List<string?> ArtifactIds => Artifacts.Select(a => a.MasterID).ToList();

    public int ArtifactCount => Artifacts.Count;

    public double HPRatio => (double)HP / MaxHP;

    public int CardCount => Cards.Count;

    public int Grade0CardCount => Cards.Count(c => c != null && c.Grade == 0);

    /// <summary>Cards with at least one rune in a slot.</summary>
    public int RuneEquippedCardCount => Cards.Count(c => c?.RuneSlots?.Any(r => r != null) == true);

    public int StartingArtifactCount => ExtraArtifacts.Count(id => !string.IsNullOrEmpty(id));

    /// <summary>The public field of that name, else the public property of that name, else null.</summary>
    public object? GetMemberValue(string name)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        var type = GetType();
        if (type.GetField(name, flags) is { } field)
            return field.GetValue(this);
        return type.GetProperty(name, flags) is { CanRead: true } property && property.GetIndexParameters().Length == 0
            ? property.GetValue(this)
            : null;
    }

    public void RecordGameStat(UserGameEvent ev, int n) => GameStat.Add(ev, n);
}
