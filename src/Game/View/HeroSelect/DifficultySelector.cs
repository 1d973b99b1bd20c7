/*
 * Builds the stepper's widgets once in the constructor, then redraws them for whichever level
 * ApplyDifficulty receives. No current level is stored: the arrows only run the callbacks given to
 * Init, so a step shows only when ApplyDifficulty is called again. Init has to come first, because
 * with the empty starting lists no record is found and both arrows stay off.
 */
using Core;
using Engine.Text;
using Raylib_cs;
using Util;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.HeroSelect;

/// <summary>The difficulty stepper: left and right buttons around the difficulty's name, its description below.</summary>
internal sealed class DifficultySelector
{
    private static readonly Color Off = new(0x70, 0x68, 0x78, 0xFF);
    private IReadOnlyList<MasterDifficulty> difficulties = [];
    private IReadOnlyList<int> cleared = [];

    public DifficultySelector(EngineNode parent, float x, float y, float width)
    {
        Node = HeroSelectUi.Box(parent, "Difficulty", x, y, width, 112);
        Left = Arrow("Left", 0, "<");
        Right = Arrow("Right", width - 44, ">");
        Title = HeroSelectUi.Text(Node, "Name", 48, 0, width - 96, 44, 24, HeroSelectUi.Bone, TextAlign.Center, bold: true);
        Desc = HeroSelectUi.Text(Node, "Desc", 0, 50, width, 62, 16, HeroSelectUi.Quiet, TextAlign.Center, wrap: true);
        NewMark = HeroSelectUi.NewMark(Title.Node);
    }

    public EngineNode Node { get; }
    public Button Left { get; }
    public Button Right { get; }
    public Label Title { get; }
    public Label Desc { get; }
    public EngineNode NewMark { get; }

    public void Init(IReadOnlyList<MasterDifficulty> all, IReadOnlyList<int> clearedList, Action left, Action right)
    {
        (difficulties, cleared) = (all, clearedList);
        // Clearing first lets Init run again without one click firing an earlier callback too.
        Left.RemoveAllListeners();
        Left.AddListener(left);
        Right.RemoveAllListeners();
        Right.AddListener(right);
        NewMark.Active = false;
    }

    /// <summary>The name with its number, the description and the lock line, and which way it may step.</summary>
    public void ApplyDifficulty(int difficulty, int number)
    {
        // An unknown level leaves this null, which gives an empty title key and no description
        // line.
        var md = difficulties.FirstOrDefault(d => d.Difficulty == difficulty);
        HeroSelectUi.Localized(Title, md?.Name ?? "", [number]);
        var lines = new List<string>();
        if (md?.Desc is { Length: > 0 } desc)
            lines.Add(LocalizeStringUtil.GetLocalization(desc, [number]));
        // With levels 0 and 1 cleared the unlocked level is 2, so 3 gets the lock line.
        // CanStepRight still allows the step from 2 to 3 and stops there, so one locked level can
        // be viewed.
        if (HeroSelectRules.UnlockedLevel(cleared.ToList()) < difficulty)
            lines.Add($"<color=#F0A040>{LocalizeStringUtil.GetLocalization("DIFFICULTY_LOCKED")}</color>");
        Desc.Text = string.Join("\n", lines);
        SetArrow(Left, HeroSelectRules.CanStepLeft(difficulties, difficulty));
        SetArrow(Right, HeroSelectRules.CanStepRight(difficulties, cleared.ToList(), difficulty));
    }

    private static void SetArrow(Button button, bool on)
    {
        button.IsInteractable = on;
        // Relies on the glyph label being the button's first child, as Arrow builds it.
        button.Node.Children[0].GetComponent<Label>()!.Color = on ? HeroSelectUi.Ember : Off;
    }

    private Button Arrow(string name, float x, string glyph)
    {
        var node = HeroSelectUi.Box(Node, name, x, 0, 44, 44);
        HeroSelectUi.Paint(node, new Color(0x2A, 0x22, 0x36, 0xFF), 22);
        var label = HeroSelectUi.Text(node, "Glyph", 0, 0, 0, 0, 26, HeroSelectUi.Ember, TextAlign.Center, bold: true);
        // The label has zero size, so stretching its anchors over the button is what centres the
        // glyph.
        label.Node.AnchorMax = System.Numerics.Vector2.One;
        label.Text = glyph;
        return node.AddComponent<Button>();
    }
}
