using Core;
using Engine.Host;
using Raylib_cs;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.HeroSelect;

/// <summary>
/// A starting artifact on offer or a starting slot: an artifact icon on a button, with a lock, a "new" mark
/// and, for an offered artifact, a selected mark.
/// </summary>
internal sealed class ArtifactChoice
{
    public ArtifactChoice(EngineNode parent, string name, float x, float y, float size, bool slot)
    {
        Node = HeroSelectUi.Box(parent, name, x, y, size, size);
        HeroSelectUi.Paint(Node, slot ? new Color(0x12, 0x0E, 0x1A, 0xFF) : new Color(0x2A, 0x22, 0x36, 0xFF), 8);
        Icon = HeroSelectUi.Fill(Node, "Icon");
        Icon.Size = new System.Numerics.Vector2(-8, -8);
        Image = HeroSelectUi.Image(Icon);
        Selected = HeroSelectUi.Fill(Node, "Selected");
        Selected.Size = new System.Numerics.Vector2(4, 4);
        Selected.DrawOrder = -1;
        HeroSelectUi.Paint(Selected, HeroSelectUi.Ember, 10, raycast: false);
        Selected.Active = false;
        Button = Node.AddComponent<Button>();
        Lock = new LockState(HeroSelectUi.LockMark(Node, size * 0.45f), HeroSelectUi.NewMark(Node), null);
        Name = HeroSelectUi.Tooltip(Node, 240);
    }

    private string artifactText = "";

    public EngineNode Node { get; }
    public EngineNode Icon { get; }
    public Picture Image { get; }
    public EngineNode Selected { get; }
    public Button Button { get; }
    public LockState Lock { get; }
    public MasterArtifact? Artifact { get; private set; }

    /// <summary>The tooltip with the artifact's name and description.</summary>
    public FloatingTip Name { get; }

    /// <summary>The tooltip: the lock's achievement line while locked, then the artifact's name and description.</summary>
    public void RefreshTip()
    {
        var lines = new List<string>();
        if (Lock.Locked && Lock.Achievement is { } achievement)
            lines.Add(LockState.Line(achievement, Lock.Progress));
        if (Artifact is not null)
            lines.Add(artifactText);
        Name.tip!.Find("Text")!.GetComponent<Label>()!.Text = string.Join("\n", lines);
        Name.Enabled = lines.Count > 0;
        if (lines.Count == 0)
            Name.Hide();
    }

    /// <summary>Shows the artifact, or nothing; the icon hides when empty.</summary>
    public void Show(MasterArtifact? artifact, Func<string, Engine.Rendering.Sprite?> sprite)
    {
        Artifact = artifact;
        Icon.Active = artifact is not null;
        if (artifact is null)
        {
            RefreshTip();
            return;
        }
        Image.Sprite = artifact.Img is { Length: > 0 } img ? sprite(img) : null;
        var name = global::Util.LocalizeStringUtil.GetLocalization(artifact.Name);
        var desc = global::Util.LocalizeStringUtil.GetLocalization(artifact.Desc);
        artifactText = $"<color=#F0A040>{name}</color>\n{desc}";
        RefreshTip();
    }
}
