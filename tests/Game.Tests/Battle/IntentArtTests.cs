/*
 * Checks that the icon of each monster action type resolves to a picture listed in the shipped art
 * index. EveryIntent finds the types by reflection, so a new subclass is covered without a change
 * here.
 */
using System.Text.Json;
using Core;
using View.Battle;

namespace Game.Tests.Battle;

public sealed class IntentArtTests
{
    private static readonly HashSet<string> Shipped = ShippedPictures();

    private static HashSet<string> ShippedPictures()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "Art", "index.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        return [.. doc.RootElement.GetProperty("sprites").EnumerateObject().Select(p => p.Name)];
    }

    public static TheoryData<string> EveryIntent()
    {
        var data = new TheoryData<string>();
        // Abstract types and those without a public parameterless constructor are left out,
        // because the test creates instances through Activator.
        foreach (var type in typeof(MonsterActionEvent).Assembly.GetTypes()
                     .Where(t => t.IsSubclassOf(typeof(MonsterActionEvent)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null))
            data.Add(type.FullName!);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryIntent))]
    public void EveryIntentIconIsDrawnWithAShippedPicture(string typeName)
    {
        var e = (MonsterActionEvent)Activator.CreateInstance(typeof(MonsterActionEvent).Assembly.GetType(typeName)!)!;
        Assert.Contains("BattleIcons/" + MonsterActionIcon.IntentArt(e.Icon), Shipped);
    }
}
