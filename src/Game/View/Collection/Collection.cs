/*
 * Runs the collection screen from Init to Close. Init must come first: it builds the layout, fills
 * the record lists, writes the counts and shows the cards tab. After that the toggles lead: a
 * click or StepTab turns one on, its listener calls Toggled, and that shows or hides the window
 * and builds a missing grid. OnUpdate polls the shortcuts and scrolls to a newly selected item
 * when the mouse is not in use.
 */
using Core;
using Engine.Timing;
using Foundation;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Collection;

/// <summary>
/// The collection: four tabs (cards, artifacts, runes, potions), each a scrolling grid of every collectable item
/// of its kind on shelves, shown locked, undiscovered or known, with the counts and the whole percentage on top.
/// A tab's grid is built the first time the tab is shown. Cancel or Escape closes it; TabPrev and TabNext switch tabs.
/// </summary>
public sealed partial class Collection : ShortcutBlockingPanel
{
    /// <summary>
    /// These number the toggles, windows, lists and layout settings alike. A further tab needs an
    /// entry in each, and the arrays and loops fixed at four must grow with it.
    /// </summary>
    public const int Cards = 0, Artifacts = 1, Runes = 2, Potions = 3;

    /// <summary>Items per shelf, by tab.</summary>
    public int[] Column = [6, 8, 8, 8];
    /// <summary>
    /// Columns times pitch must fit the window's width of 1152: cards take 6 x 168 = 1008, the
    /// other tabs 8 x 132 = 1056.
    /// </summary>
    public float[] GapX = [168f, 132f, 132f, 132f];
    public float[] GapY = [204f, 150f, 150f, 150f];
    public float[] SpacingY = [8f, 12f, 12f, 12f];
    public float[] BarY = [84f, 64f, 64f, 64f];

    public Raylib_cs.Color unknownColor = new(0x1E, 0x1A, 0x28, 0xFF);
    public Raylib_cs.Color lockColor = new(0x10, 0x0E, 0x16, 0xFF);
    public Raylib_cs.Color disableColor = new(0x90, 0x90, 0x90, 0xFF);

    public List<Toggle> toggles { get; } = [];
    public ScrollView?[] windows { get; } = new ScrollView?[4];
    public Label?[] counts { get; } = new Label?[4];
    public EngineNode?[] newBadges { get; } = new EngineNode?[4];
    public Label? totalCount, totalProgress;
    public Button? closeBtn;

    private CollectionInfo collectionInfo = new();
    private NewContentsInfo newContents = new();
    private readonly int[] unlockPoints = new int[4];
    private readonly List<object>[] lists = [[], [], [], []];
    private NavigateGroup?[] navGroups = new NavigateGroup?[4];
    /// <summary>
    /// Remembered so that OnUpdate scrolls once per change of selection, not every frame.
    /// </summary>
    private EngineNode? lastSelected;

    /// <summary>The records each tab lists, in display order.</summary>
    public IReadOnlyList<object> List(int tab) => lists[tab];

    /// <summary>
    /// Made afresh from the current settings on each call. For cards, item 7 falls in column 1 of
    /// row 1, centred at x -252, y 314, with its shelf bar at 398.
    /// </summary>
    public CollectionShelves Shelves(int tab) => new(Column[tab], GapX[tab], GapY[tab], SpacingY[tab], BarY[tab]);

    /// <summary>
    /// Gives -1 when no toggle is on, so callers that index with it must check.
    /// </summary>
    public int CurrentTab => toggles.FindIndex(t => t.IsOn);

    /// <summary>
    /// A null collection or null news is replaced by an empty object.
    /// </summary>
    public void Init(CollectionInfo collection, int cardUnlockPoint, int artifactUnlockPoint, int runeUnlockPoint, int potionUnlockPoint, NewContentsInfo? news)
    {
        collectionInfo = collection ?? new CollectionInfo();
        newContents = news ?? new NewContentsInfo();
        (unlockPoints[0], unlockPoints[1], unlockPoints[2], unlockPoints[3]) = (cardUnlockPoint, artifactUnlockPoint, runeUnlockPoint, potionUnlockPoint);
        BuildLayout();
        // Falls back to a new table when neither resource is found, so FillLists still gets an
        // object. The lists must be filled before the counts below are taken.
        var table = RequestResource<MasterTable>("Origin") ?? RequestResource<MasterTable>("") ?? new MasterTable();
        FillLists(table);
        int known = 0, total = 0;
        for (int tab = 0; tab < 4; tab++)
        {
            int k = lists[tab].Count(r => IsKnown(tab, IdOf(r)));
            counts[tab]!.Text = $"{k}/{lists[tab].Count}";
            (known, total) = (known + k, total + lists[tab].Count);
            newBadges[tab]!.Active = NewIds(tab).Count > 0;
            navGroups[tab] = new NavigateGroup(Services) { RememberLastSelect = true };
        }
        // The percentage is taken over all items together, not averaged by tab: 10 of 20 in one
        // tab and 0 of 180 in the rest give 5%.
        totalProgress!.Text = CollectionShelves.Percent(known, total);
        totalCount!.Text = $"{known}/{total}";
        // Built by hand because ShowTab sets the toggles silently, so Toggled does not run to
        // build it.
        BuildGrid(Cards);
        ShowTab(Cards);
        if (CurrentDevice != DetectDevice.DeviceType.Mouse)
            navGroups[Cards]!.Select();
    }

    public void ToggleCardBtn(bool on) => Toggled(Cards, on);

    public void ToggleArtifactBtn(bool on) => Toggled(Artifacts, on);

    public void ToggleRuneBtn(bool on) => Toggled(Runes, on);

    public void TogglePotionBtn(bool on) => Toggled(Potions, on);

    public void OnCloseBtn() => Close();

    public override void Close()
    {
        // Skips a node already destroyed or about to be, so closing twice plays the sound once.
        if (Node.State != Engine.Host.LifeState.Destroyed && !Node.IsDestroyPending)
        {
            Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Cancel);
            base.Close();
        }
    }

    public void OnInputDeviceSwitched(DetectDevice.DeviceType device)
    {
        if (device == DetectDevice.DeviceType.Gamepad && CurrentTab is >= 0 and var tab)
            navGroups[tab]?.Select();
    }

    /// <summary>Switches to the tab before (or after) the one shown, round the ends.</summary>
    public void StepTab(int by)
    {
        // Drops the selection first, so that it does not stay on an item in the window about to be
        // hidden.
        Services.EventSystem.SetSelected(null);
        int current = CurrentTab;
        int next = current + by;
        // From potions (3) a step of 1 gives 4 and wraps to 0; from cards a step of -1 wraps to 3.
        if (next < 0 || next >= toggles.Count)
            next = by < 0 ? toggles.Count - 1 : 0;
        // Set with notification, since the listeners do the actual switch through Toggled.
        toggles[next].IsOn = true;
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (InputMap is not { } input)
            return;
        if (input.WasPressedThisFrame("Cancel") || input.WasPressedThisFrame("Escape"))
            Close();
        if (input.WasPressedThisFrame("TabPrev"))
            StepTab(-1);
        if (input.WasPressedThisFrame("TabNext"))
            StepTab(1);
        var selected = Services.EventSystem.CurrentSelected;
        if (selected is not null && selected != lastSelected && CurrentDevice != DetectDevice.DeviceType.Mouse)
        {
            lastSelected = selected;
            KeepSelectionVisible(selected);
        }
    }

    private void Toggled(int tab, bool on)
    {
        if (on)
            Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Click);
        windows[tab]!.Node.Active = on;
        // Empty content means the grid is not built yet. The list check spares a tab with no
        // records a pointless build at each visit.
        if (on && windows[tab]!.content!.Children.Count == 0 && lists[tab].Count > 0)
            BuildGrid(tab);
        if (CurrentDevice != DetectDevice.DeviceType.Mouse)
            navGroups[tab]?.Select();
        else
            windows[tab]!.VerticalNormalizedPosition = 1f;
    }

    /// <summary>
    /// Sets toggles and windows directly, with no click sound and no grid building.
    /// </summary>
    private void ShowTab(int tab)
    {
        for (int i = 0; i < toggles.Count; i++)
            toggles[i].SetIsOnWithoutNotify(i == tab);
        for (int i = 0; i < 4; i++)
            windows[i]!.Node.Active = i == tab;
    }
}
