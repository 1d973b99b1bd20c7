using Core;
using Engine.Prefs;
using Tool.DataEditor;
using Tool.ImGuiRendering;
using Tool.Windows;

namespace Tool;

/// <summary>
/// The developer windows over the game: the ImGui layer drawn with our own Raylib renderer and the master-data
/// editor with everything it opens. Created only in a developer build.
/// </summary>
public sealed class DevTools : IDisposable
{
    private readonly ImGuiRaylib gui;

    /// <param name="contentRoot">The content folder: fonts, localisation tables and the shipped master tables.</param>
    /// <param name="reload">Hands a written table to the game; the reason when it was not taken.</param>
    public DevTools(string contentRoot, Preferences prefs, IReadOnlyList<string> startFolders, Func<TableFile, string?> reload)
    {
        var localization = LoadLocalization(Path.Combine(contentRoot, "Localization"));
        var texts = string.Concat(localization.All.SelectMany(i => i.Values.Values));
        gui = new ImGuiRaylib(Path.Combine(contentRoot, "fonts", "WenQuanYiMicroHei.ttf"), texts);
        Context = new ToolContext(new RaylibClipboard(), prefs, startFolders, localization, reload);
        Editor = new DataEditorWindow();
    }

    public ToolContext Context { get; }
    public DataEditorWindow Editor { get; }
    public bool EditorShown { get; set; }

    public bool WantsMouse => gui.WantsMouse;
    public bool WantsKeyboard => gui.WantsKeyboard;

    public void ShowEditor()
    {
        if (!EditorShown)
            Editor.Start(Context);
        EditorShown = true;
        Editor.Open = true;
    }

    /// <summary>One frame of the windows, drawn over the game.</summary>
    public void Frame(float deltaSeconds)
    {
        gui.NewFrame(deltaSeconds);
        if (EditorShown && Editor.Open)
            Editor.Draw(Context);
        Context.DrawAll();
        gui.Render();
    }

    /// <summary>The tables of content/Localization, English first, then Korean and the others.</summary>
    public static LocalizationModel LoadLocalization(string folder)
    {
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];
        var ordered = files.OrderBy(f => Path.GetFileNameWithoutExtension(f) switch { "en" => 0, "ko" => 1, _ => 2 }).ThenBy(f => f, StringComparer.Ordinal);
        var tables = new List<(string, IReadOnlyDictionary<string, string>)>();
        foreach (var file in ordered)
        {
            var json = JsonData.Parse(File.ReadAllText(file));
            var table = json.Properties.Where(p => p.Value.IsString).ToDictionary(p => p.Key, p => p.Value.GetString());
            tables.Add((Path.GetFileNameWithoutExtension(file), table));
        }
        return new LocalizationModel(tables);
    }

    public void Dispose() => gui.Dispose();
}
