using System.Globalization;
using Core;
using Engine.Host;
using Util;
using View.Battle;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>
/// One finished run in the records screen: the hero, the outcome with world and difficulty, start time and
/// length, the deck's element counts, the artifacts, and a button that opens the run's cards.
/// </summary>
public sealed class RecordItemViewer : Component
{
    public Label? MainText, PlayTimeText, FireCount, WaterCount, EarthCount, HeroName, HeroInitial;
    public EngineNode? UserIcons, ArtifactGrid;

    /// <summary>The hero's portrait; the hero's initial on it while the atlases have none.</summary>
    public Picture? HeroIcon;
    public Button? CardButton;
    public string ArtifactPrefab = "ArtifactView";

    public Brask.Record? Data { get; private set; }

    public List<ArtifactView> CreatedArtifacts { get; } = [];

    /// <summary>Fills the row from the record and the master table.</summary>
    public void Apply(Brask.Record record, MasterTable? master)
    {
        Data = record;
        var known = record.Artifacts.Where(a => master?.MasterArtifacts?.Any(m => m.Id == a.MasterID) == true).ToList();
        float step = known.Count > 6 ? 240f / known.Count : 40f;
        foreach (var artifact in record.Artifacts)
        {
            if (master?.MasterArtifacts?.FirstOrDefault(m => m.Id == artifact.MasterID) is not { } shown)
                continue;
            var widget = new ViewTemplate<ArtifactView>(Host.Templates, ArtifactPrefab).Build(ArtifactGrid ?? Node);
            widget.Node.AnchoredPosition = new System.Numerics.Vector2(CreatedArtifacts.Count * step, 0);
            widget.Node.Active = true;
            widget.ApplyMasterArtifact(shown);
            CreatedArtifacts.Add(widget);
        }
        CardButton?.IsInteractable = record.Cards.Count > 0;
        Count(FireCount, record, 0);
        Count(WaterCount, record, 1);
        Count(EarthCount, record, 2);
        ShowHero(record, master);
        MainText?.Text = MainLine(record, master, CreatedArtifacts);
        PlayTimeText?.Text = $"{StartText(record.StartTime)} ({Duration(record.PlayTime)})";
    }

    /// <summary>"yyyy/MM/dd HH:mm" for a start time in the stored form; any other text unchanged.</summary>
    public static string StartText(string? stored) =>
        DateTime.TryParseExact(stored, "yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var start)
            ? start.ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture)
            : stored ?? "";

    /// <summary>Whole seconds of play as hours (two digits at least), minutes and seconds: 01:02:05, 100:00:00.</summary>
    public static string Duration(float playTime)
    {
        long s = (long)playTime;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", s / 3600, s / 60 % 60, s % 60);
    }

    /// <summary>The world, the outcome and the difficulty; a true or bad ending hides the first artifact.</summary>
    public static string MainLine(Brask.Record record, MasterTable? master, IReadOnlyList<ArtifactView> artifacts)
    {
        string text = LocalizeStringUtil.GetLocalization("LABEL_WORLD", [record.WorldLevel + 1]);
        if (record.Victory)
        {
            text = LocalizeStringUtil.GetLocalization(record.EndingType == "True" ? "RECORD_TRUE_VICTORY" : "RECORD_VICTORY");
            if (record.EndingType is "True" or "Bad" && artifacts.Count > 0)
                artifacts[0].Node.Active = false;
        }
        else if (record.RudiviDefeated)
        {
            text = LocalizeStringUtil.GetLocalization("RECORD_RUDIVI_DEFEATED");
        }
        if (record.Difficulty > 0 && master?.MasterDifficulty?.FirstOrDefault(d => d.Difficulty == record.Difficulty) is { } difficulty)
            text += " - " + LocalizeStringUtil.GetLocalization(difficulty.Name, [difficulty.Difficulty]);
        return text;
    }

    private static void Count(Label? text, Brask.Record record, int element) =>
        text?.Text = record.Cards.Count(c => c is not null && c.Element == element).ToString(CultureInfo.InvariantCulture);

    private void ShowHero(Brask.Record record, MasterTable? master)
    {
        if (UserIcons is not null)
            foreach (var icon in UserIcons.Children)
                icon.Active = icon.Name == record.UserId;
        var hero = master?.MasterUsers?.FirstOrDefault(u => u.Id == record.UserId);
        string name = LocalizeStringUtil.GetLocalization(hero?.Name ?? record.UserId ?? "");
        if (HeroName is not null && hero?.Name is { Length: > 0 } key)
            LocalizeStringUtil.BindLocaleEntry(HeroName, key);
        if (HeroIcon is not null)
            ArtPicture.Show(HeroIcon, HeroInitial, ArtPicture.Real(Host, Host.Art.TryGet($"Heroes/{record.UserId}")), HeroIcon.Color, name);
        else
            HeroInitial?.Text = name.Length > 0 ? name[..1].ToUpperInvariant() : "";
    }
}
