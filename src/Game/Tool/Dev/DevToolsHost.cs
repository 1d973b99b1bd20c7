using Core;
using Engine.Host;
using Engine.Resources;
using Foundation;
using Raylib_cs;
using Tool.DataEditor;
using Util;

namespace Tool.Dev;

/// <summary>Puts the developer windows over the running game; F12 shows or hides the master-data editor, F11 brings the test panel back.</summary>
public static class DevToolsHost
{
    /// <summary>Preference with extra folders for the file picker, separated by ";".</summary>
    public const string FoldersPref = "ToolFolders";

    /// <summary>The cheat scenes' view templates, which only a developer build has.</summary>
    public static readonly string[] CheatTemplates = ["CardCheatScene", "ArtifactCheatScene", "PotionCheatScene", "RuneCheatScene", "MonsterCheatScene"];

    /// <param name="table">A table file to edit instead of the stored one.</param>
    /// <param name="open">What to open at once: a list ("MasterCards1"), a cell's editor ("MasterCards1:3:LeaderSkill"),
    /// "localization", or "panel" (the test panel alone).</param>
    public static DevTools Attach(GameHost host, string? table, string? open)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var prefs = ViewServices.Of(host).Prefs;
        var folders = prefs.GetString(FoldersPref).Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Append(Path.Combine(content, "MasterTable")).ToList();
        var tools = new DevTools(content, prefs, folders, file => Reload(host, file));
        if (table != null)
            prefs.SetString(DataEditorModel.PathPref, Path.GetFullPath(table));
        tools.ShowEditor();
        if (open == "panel")
            tools.Editor.Open = false;
        else if (open != null)
            Open(tools, open);
        ViewServices.Of(host).Input.PointerTaken = () => tools.WantsMouse;
        ViewServices.Of(host).DeveloperLabels = true;
        // A window asked for on the command line is shown alone; F11 brings the panel.
        bool panelShown = open is null or "panel";
        TestPanel? panel = null;
        host.DrawOverlay += t =>
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F12))
                tools.Editor.Open = !tools.Editor.Open;
            panel ??= AddPanel(host, tools, panelShown);
            if (Raylib.IsKeyPressed(KeyboardKey.F11) && panel is not null)
                panel.Node.Active = !panel.Node.Active;
            OfferCheatViews(host);
            tools.Frame(t.UnscaledDeltaTime);
        };
        return tools;
    }

    // The panel lives under the application root, so its messages and requests reach it as any view's do.
    private static TestPanel? AddPanel(GameHost host, DevTools tools, bool shown)
    {
        if (host.Scene.Root.GetComponentsInChildren<View.Root>().FirstOrDefault() is not { } root)
            return null;
        var node = new Engine.Host.Node("TestPanel") { Active = shown };
        root.Node.AddChild(node);
        var panel = node.AddComponent<TestPanel>();
        panel.OpenEditor = tools.ShowEditor;
        var prefs = ViewServices.Of(host).Prefs;
        panel.PickFile = chosen => tools.Context.Add(new Windows.FilePickerWindow(
            new FilePicker(tools.Context.StartFolders, prefs.GetString(DataEditorModel.PathPref)), "Load MasterTable File(.txt)", chosen));
        return panel;
    }

    private static void Open(DevTools tools, string what)
    {
        if (what == "localization")
        {
            tools.Context.Localization.Show(null);
            return;
        }
        var parts = what.Split(':');
        if (tools.Editor.Model.File == null)
            return;
        var list = tools.Editor.OpenList(tools.Context, parts[0]);
        if (parts.Length == 3 && int.TryParse(parts[1], out int row) && row < list.Model.Rows.Count)
        {
            var field = list.Model.FieldNamed(parts[2]);
            list.Select(row, field.Name);
            tools.Context.Add(new Windows.JsonEditorWindow(list.Model, row, field) { StartPos = new(120, 140) });
        }
    }

    // A new game screen learns the cheat scenes' templates, so their views open instead of stand-ins.
    private static void OfferCheatViews(GameHost host)
    {
        var game = host.Scene.Root.GetComponentsInChildren<View.Root>().FirstOrDefault()?.Game;
        if (game != null && !game.popupPrefabs.Contains(CheatTemplates[0]))
            game.popupPrefabs.AddRange(CheatTemplates);
    }

    /// <summary>Makes the written table the game's, unless a run is open; the reason when it was not taken.</summary>
    internal static string? Reload(GameHost host, TableFile file)
    {
        if (host.Scene.Root.GetComponentsInChildren<View.Game.GameScene>().Any())
            return $"{file.Name} written; the game keeps its table while a run is open";
        var root = host.Scene.Root.GetComponentsInChildren<View.Root>().FirstOrDefault();
        if (root == null)
            return null;
        try
        {
            root.NotifyUp(new Message { Type = MessageEvent.ChangeMasterTable, ["Data"] = new TextAsset(View.Root.MasterTableFolder + file.TableName, file.Text) });
            return null;
        }
        catch (MasterTableLoadException e)
        {
            return $"{file.Name} written, but the game could not load it: {e.Message}";
        }
    }
}
