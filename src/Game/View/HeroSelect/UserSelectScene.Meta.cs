/*
 * Runs the achievements and collection buttons and the screens they open. ReadMeta takes the stars
 * and unlock points out of the scene's message, and the two open methods pass them on with the
 * data read by Init and ReadProfile. MetaScreenOpen and PopupOpen keep a second screen from
 * opening over the first, and the scene also checks them before it starts the run or handles keys.
 */
using Core;
using Engine.Host;
using Engine.Text;
using Raylib_cs;
using View.HeroSelect;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View;

public sealed partial class UserSelectScene
{
    public string achievementTemplate = "AchievementsPanel";
    private Button? achievementBtn, collectionBtn;
    private EngineNode? collectionNewItem;
    private int stars, totalStars;
    /// <summary>
    /// Order: card, artifact, rune, potion. ReadMeta writes it and OpenCollectionScene passes it on
    /// by position, so both have to agree.
    /// </summary>
    private readonly int[] unlockPoints = new int[4];

    public AchievementsPanel? openAchievementScreen { get; private set; }

    public View.Collection.Collection? openCollectionScreen { get; private set; }

    public Button? AchievementButton => achievementBtn;

    public Button? CollectionButton => collectionBtn;

    public EngineNode? CollectionNewItem => collectionNewItem;

    /// <summary>True while the achievements or the collection screen opened here exists.</summary>
    public bool MetaScreenOpen => Exists(openAchievementScreen) || Exists(openCollectionScreen);

    public void OpenAchievementScene()
    {
        if (MetaScreenOpen || PopupOpen)
            return;
        openAchievementScreen = new ViewTemplate<AchievementsPanel>(Host.Templates, achievementTemplate).Build(Node);
        openAchievementScreen.Init(completedAchievements, achievementProgress, stars, totalStars);
    }

    public void OpenCollectionScene()
    {
        if (MetaScreenOpen || PopupOpen)
            return;
        openCollectionScreen = View.Collection.Collection.Create(Node);
        openCollectionScreen.Init(collectionInfo, unlockPoints[0], unlockPoints[1], unlockPoints[2], unlockPoints[3], newContentsInfo);
        // Opening the collection clears its "new" mark; Unlocking shows it again when there are
        // new contents.
        collectionNewItem?.Active = false;
    }

    /// <summary>
    /// A missing value becomes 0, so nothing is left over from an earlier message.
    /// </summary>
    private void ReadMeta(GameMessage message)
    {
        stars = IntValue(message, MsgKey.Star) ?? 0;
        totalStars = IntValue(message, MsgKey.TotalStar) ?? 0;
        unlockPoints[0] = IntValue(message, MsgKey.CardUnlockPoint) ?? 0;
        unlockPoints[1] = IntValue(message, MsgKey.ArtifactUnlockPoint) ?? 0;
        unlockPoints[2] = IntValue(message, MsgKey.RuneUnlockPoint) ?? 0;
        unlockPoints[3] = IntValue(message, MsgKey.PotionUnlockPoint) ?? 0;
    }

    /// <summary>The achievements and collection buttons at the foot of the panel, each with its figure.</summary>
    private void BuildMetaButtons(EngineNode panel)
    {
        achievementBtn = MetaButton(panel, "Achievements", 20, "LABEL_ACHIEVEMENT", out starCount, OpenAchievementScene);
        starCount.Color = HeroSelectUi.Ember;
        // Starts at 224: 20 for the first button's x, its width of 196 and a gap of 8.
        collectionBtn = MetaButton(panel, "Collection", 224, "COLLECTION_TITLE", out collectionProgressText, OpenCollectionScene);
        collectionNewItem = HeroSelectUi.NewMark(collectionBtn.Node);
    }

    /// <summary>
    /// The figure label is handed out because ReadProfile and UpdateCollectionProgress write its
    /// text later.
    /// </summary>
    private Button MetaButton(EngineNode panel, string name, float x, string key, out Label figure, Action open)
    {
        var node = HeroSelectUi.Box(panel, name, x, 496, 196, 44);
        HeroSelectUi.Paint(node, new Color(0x2E, 0x26, 0x38, 0xFF), 10);
        var caption = HeroSelectUi.Text(node, "Caption", 12, 0, 110, 44, 16, HeroSelectUi.Bone, bold: true);
        HeroSelectUi.Localized(caption, key);
        figure = HeroSelectUi.Text(node, "Figure", 96, 0, 88, 44, 18, HeroSelectUi.Bone, TextAlign.Right, bold: true);
        var button = node.AddComponent<Button>();
        button.AddListener(() =>
        {
            Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Click);
            open();
        });
        return button;
    }

    /// <summary>
    /// The screen properties keep their reference after closing, so a null check alone would hold
    /// MetaScreenOpen true once a screen had been opened.
    /// </summary>
    private static bool Exists(Foundation.Node? screen) => screen is not null && screen.Node.State != LifeState.Destroyed;
}
