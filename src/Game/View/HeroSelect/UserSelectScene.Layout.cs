/*
 * Builds the static frame of the hero selection in code, with boxes at fixed coordinates, and
 * keeps the nodes and labels that other methods fill. BuildLayout has to run before those methods,
 * since they use the fields as already set. The hero row, slot row, artifact grid and skill grid
 * start out empty: BuildHeroToggles, ShowArtifacts, BuildArtifactButtons and ShowSkills add their
 * tiles.
 */
using System.Numerics;
using Engine.Host;
using Engine.Text;
using Raylib_cs;
using View.HeroSelect;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View;

public sealed partial class UserSelectScene
{
    /// <summary>
    /// Also the resting scale in NotifyUp, where a pressed card grows to 0.525 and returns to this.
    /// </summary>
    private const float CardScale = 0.5f;
    private Picture? charImage;
    private Label? charName;
    private Label? charStats;
    private Label? charDesc;
    private Label? charPassive;
    private EngineNode? heroRow;
    private EngineNode? squadGrid;
    private EngineNode? skillGrid;
    private EngineNode? slotRow;
    private EngineNode? artifactGrid;
    private DifficultySelector? difficulty;
    private Button? startBtn;
    private Button? backBtn;
    private EngineNode? startLock;
    private Label? starCount;
    private Label? collectionProgressText;

    private void BuildLayout()
    {
        // A second call would otherwise add another layout and point the fields at it.
        if (layout is not null)
            return;
        layout = HeroSelectUi.Fill(Node, "Layout");
        var title = HeroSelectUi.Text(layout, "Title", 48, 24, 640, 52, 40, HeroSelectUi.Ember, bold: true);
        HeroSelectUi.Localized(title, "LABEL_HEROSELECT_TITLE");
        // Wide enough for five tiles: four steps of 80 plus 72 make 392 of the 400.
        heroRow = HeroSelectUi.Box(layout, "Heroes", 48, 112, 400, HeroToggle.Size);

        var figureFrame = HeroSelectUi.Box(layout, "Figure", 56, 212, 220, 324);
        charImage = HeroSelectUi.Image(HeroSelectUi.Fill(figureFrame, "Image"));
        charName = HeroSelectUi.Text(layout, "Name", 300, 204, 470, 44, 32, HeroSelectUi.Ember, bold: true);
        charStats = HeroSelectUi.Text(layout, "Stats", 300, 248, 470, 28, 20, HeroSelectUi.Bone);
        charPassive = HeroSelectUi.Text(layout, "Passive", 300, 276, 470, 24, 16, HeroSelectUi.Ember);
        charDesc = HeroSelectUi.Text(layout, "Desc", 300, 302, 470, 44, 16, HeroSelectUi.Quiet, wrap: true);
        var squadTitle = HeroSelectUi.Text(layout, "SquadTitle", 300, 346, 470, 28, 20, HeroSelectUi.Bone, bold: true);
        HeroSelectUi.Localized(squadTitle, "LABEL_HEROSELECT_SQUAD");
        // Gets eight hidden places in two rows of four, which ShowSquad turns on one per card, so
        // their number caps the cards shown. Place 5 is column 1 and row 1, so x 160 and y 220.
        squadGrid = HeroSelectUi.Box(layout, "Squad", 300, 376, 440, 300);
        for (int i = 0; i < 8; i++)
            HeroSelectUi.Box(squadGrid, "Card" + i, (i % 4) * 110 + 50, (i / 4) * 150 + 70, 0, 0).Active = false;

        var panel = HeroSelectUi.Panel(layout, "Panel", 792, 112, 440, 548);
        var artifactsTitle = HeroSelectUi.Text(panel, "ArtifactsTitle", 20, 16, 400, 28, 20, HeroSelectUi.Bone, bold: true);
        HeroSelectUi.Localized(artifactsTitle, "LABEL_HEROSELECT_ARTIFACTS");
        slotRow = HeroSelectUi.Box(panel, "Slots", 20, 52, 400, 64);
        var offerTitle = HeroSelectUi.Text(panel, "OfferTitle", 20, 128, 400, 24, 16, HeroSelectUi.Quiet);
        HeroSelectUi.Localized(offerTitle, "LABEL_HEROSELECT_ARTIFACT_HINT");
        // High enough for two rows of 48 with the gap of 8; seven columns take 384 of the 400.
        artifactGrid = HeroSelectUi.Box(panel, "Offered", 20, 156, 400, 104);
        var difficultyTitle = HeroSelectUi.Text(panel, "DifficultyTitle", 20, 272, 400, 28, 20, HeroSelectUi.Bone, bold: true);
        HeroSelectUi.Localized(difficultyTitle, "LABEL_HEROSELECT_DIFFICULTY");
        // Its arrows get their Step handlers later, when GMUserChanged calls its Init.
        difficulty = new DifficultySelector(panel, 20, 306, 400);
        startBtn = BigButton(panel, "Start", 20, 430, 400, 60, "LABEL_START", HeroSelectUi.Ember, OnStartBtn);
        // Shown by ShowDifficulty while the chosen level is above the unlocked one.
        startLock = HeroSelectUi.LockMark(startBtn.Node, 28);
        BuildMetaButtons(panel);
        skillGrid = HeroSelectUi.Box(layout, "Skills", 48, 548, 240, 86);
        backBtn = BigButton(layout, "Back", 48, 644, 180, 48, "LABEL_HEROSELECT_BACK", new Color(0x3A, 0x30, 0x48, 0xFF), OnBackBtn);
        HeroSelectUi.Fill(layout, FloatingTip.LayerName);
    }

    private static Button BigButton(EngineNode parent, string name, float x, float y, float w, float h, string key, Color color, Action click)
    {
        var node = HeroSelectUi.Box(parent, name, x, y, w, h);
        HeroSelectUi.Paint(node, color, 10);
        // Dark letters go on a bright fill, judged by red alone: the back button's 0x3A is below
        // 0xA0 and gets Bone. Height picks the font size: 60 gives 28, 48 gives 20.
        var bright = color.R > 0xA0;
        var label = HeroSelectUi.Text(node, "Label", 0, 0, 0, 0, h > 52 ? 28 : 20, bright ? new Color(0x24, 0x14, 0x08, 0xFF) : HeroSelectUi.Bone, TextAlign.Center, bold: true);
        label.Node.AnchorMax = Vector2.One;
        HeroSelectUi.Localized(label, key);
        var button = node.AddComponent<Button>();
        button.AddListener(click);
        return button;
    }
}
