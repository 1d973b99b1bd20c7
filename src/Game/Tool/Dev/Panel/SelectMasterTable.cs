using System.Numerics;
using Engine.Resources;
using Foundation;
using Tool.Dev;
using Tool.TestPanel;
using Util;
using EngineNode = Engine.Host.Node;

namespace View.Cheat;

/// <summary>
/// One button per master-table document shipped with the game; a click sends the document up as the table to play
/// with and remembers its name. A document the game cannot load is neither sent nor remembered.
/// </summary>
public sealed class SelectMasterTable : Foundation.Node
{
    public EngineNode? Content;
    public float width = 360;
    private bool locked;

    /// <summary>The buttons by table name, each name once.</summary>
    public Dictionary<string, View.Util.Button> tableButtons { get; } = new(StringComparer.Ordinal);

    /// <summary>Said after each choice: what was taken or why not.</summary>
    public event Action<string>? Said;

    /// <summary>The table names of the resource folder "MasterTable", each once.</summary>
    public IReadOnlyList<string> TableNames()
    {
        var dir = Path.Combine(Host.Resources.ContentRoot, View.Root.MasterTableFolder.TrimEnd('/'));
        var files = Directory.Exists(dir) ? Directory.GetFiles(dir) : [];
        return TablePicks.Distinct(files.Where(f => f.EndsWith(".json", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".txt", StringComparison.OrdinalIgnoreCase))
            .Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal));
    }

    protected override void OnStart()
    {
        base.OnStart();
        Build();
    }

    /// <summary>Rebuilds the buttons, as when the node started.</summary>
    public void Reset()
    {
        if (Content is not null)
            for (int i = Content.Children.Count - 1; i >= 0; i--)
                Content.Children[i].Destroy();
        tableButtons.Clear();
        Build();
    }

    /// <summary>While a run is open the table stays as it is: every button is off.</summary>
    public void Lock(bool on)
    {
        locked = on;
        Mark(Current);
    }

    /// <summary>Sends the table of that name up; answers whether it was taken.</summary>
    public bool SelectTable(string name)
    {
        if (locked || Host.Resources.TryGet<TextAsset>(View.Root.MasterTableFolder + name) is not { } asset)
        {
            Said?.Invoke(locked ? "The table stays while a run is open" : $"No master table {name}");
            return false;
        }
        try
        {
            View.Root.CreateMasterTable(asset);
        }
        catch (Core.MasterTableLoadException e)
        {
            Said?.Invoke(e.Message);
            return false;
        }
        NotifyUp(new Message { Type = MessageEvent.ChangeMasterTable, Origin = this, ["Data"] = asset });
        Mark(name);
        Said?.Invoke($"Master table: {name}");
        return true;
    }

    private string? Current => RequestResource<Core.MasterTable>("Origin")?.TableName;

    private void Build()
    {
        Content ??= AddContent();
        var flow = new PanelFlow(Content, width, () => Node.Parent?.GetComponent<TestPanel>()?.GiveSelectionBack());
        foreach (var name in TableNames())
            tableButtons[name] = flow.Button(name, () =>
            {
                if (SelectTable(name))
                    Services.Prefs.SetString(TablePicks.TablePref, name);
            }, name);
        Node.Size = new Vector2(width, flow.Height);
        var names = tableButtons.Keys.ToList();
        var wanted = TablePicks.Selected(names, Services.Prefs.GetString(TablePicks.TablePref, TablePicks.DefaultTable));
        if (names.Contains(wanted) && wanted != Current && !locked)
            SelectTable(wanted);
        else
            Mark(Current);
    }

    private void Mark(string? current)
    {
        foreach (var (name, button) in tableButtons)
            PanelFlow.SetEnabled(button, !locked && name != current);
    }

    private EngineNode AddContent()
    {
        var node = new EngineNode("Content") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero };
        Node.AddChild(node);
        return node;
    }
}
