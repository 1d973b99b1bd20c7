namespace ArtGen;

/// <summary>Every page the generator paints, in a fixed order.</summary>
internal static class Catalog
{
    public static List<PageSpec> Pages(Inventory inventory) =>
    [
        .. CardArt.Pages(inventory),
        .. MonsterArt.Pages(inventory),
        .. IconArt.Pages(inventory),
        .. BackgroundArt.Pages(inventory),
        .. PeopleArt.Pages(inventory),
        .. ChromeArt.Pages(),
        .. CutSceneArt.Pages(inventory),
    ];
}
