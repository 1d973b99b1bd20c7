using Core;
using Engine.Host;
using Engine.Timing;
using Foundation;
using Raylib_cs;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>
/// A popup of new contents, one kind to a page (cards, artifacts, runes, potions): unlocked contents as dark
/// silhouettes named "???", discovered ones in full. Next or Cancel dismisses a page; after the last it closes.
/// </summary>
public sealed partial class NewContentsViewer : Foundation.Node
{
    public enum NewContentsType
    {
        Unlocked = 0,
        Discovered = 1,
    }

    /// <summary>One page: the records of one kind, and the achievements tied to it.</summary>
    public sealed class PopupInfo(NewContentsType type, string kind, IReadOnlyList<object?> data, IReadOnlyList<string>? achIds)
    {
        public NewContentsType type { get; } = type;
        public string kind { get; } = kind;
        public IReadOnlyList<object?> data { get; } = data;
        public IReadOnlyList<string>? achIds { get; } = achIds;
    }

    public Label? title, desc;
    public string itemTemplate = "NewContentItem";

    /// <summary>The row of items; the scroll view's content.</summary>
    public EngineNode? grid;
    public EngineNode? frame;
    public ScrollView? scrollRect;
    public EngineNode? scrollbar;
    public Button? nextButton;
    public EngineNode? titleIconRoot;
    public int minFrameWidth = 600, maxFrameWidth = 1300;
    public float gridPaddingLeft = 20, gridPaddingRight = 20, itemWidth = 150, itemGap = 16;
    public Color unknownColor = new(24, 20, 32, 255);

    private readonly Queue<PopupInfo> popupQueue = new();
    private readonly List<NewContentItem> shownItems = [];
    private Action<List<string>>? onPageDone;
    private IReadOnlyList<string>? shownAchievementIds;
    private long lastAdvanceFrame = -1;

    public NewContentsType Type { get; private set; }

    public IReadOnlyList<NewContentItem> ShownItems => shownItems;

    /// <summary>The kind word of the page on screen ("CARD", "ARTIFACT", "RUNE" or "POTION").</summary>
    public string? ShownKind { get; private set; }

    public int PagesLeft => popupQueue.Count;

    public void Init(NewContentsType type, NewContentsInfo contents, float delay, Action<List<string>>? pageDone)
    {
        onPageDone = pageDone;
        Type = type;
        if (titleIconRoot is not null)
            foreach (var child in titleIconRoot.Children)
                child.Active = child.Name == type.ToString();
        var table = RequestResource<MasterTable>("Origin");
        Enqueue("CARD", contents.Cards, id => table?.MasterCards?.FirstOrDefault(r => r.Id == id), contents.CardAchIds);
        Enqueue("ARTIFACT", contents.Artifacts, id => table?.MasterArtifacts?.FirstOrDefault(r => r.Id == id), contents.ArtifactAchIds);
        Enqueue("RUNE", contents.Runes, id => table?.MasterRunes?.FirstOrDefault(r => r.Id == id), contents.RuneAchIds);
        Enqueue("POTION", contents.Potions, id => table?.MasterPotions?.FirstOrDefault(r => r.Id == id), contents.PotionAchIds);
        lastAdvanceFrame = -1;
        _ = Host.Loop.Run(() => ShowNext(delay));
    }

    /// <summary>The next button: the next page after 0.1 s.</summary>
    public void ShowNext() => Advance();

    /// <summary>
    /// Dismisses the page on screen (its achievements go to the opener) and shows the next one after the delay in
    /// real time, or closes the popup after the last page.
    /// </summary>
    public async Task ShowNext(float delay)
    {
        if (shownAchievementIds is { Count: > 0 } done && onPageDone is not null)
            onPageDone([.. done]);
        shownAchievementIds = null;
        if (!popupQueue.TryDequeue(out var page))
        {
            Close();
            return;
        }
        Node.Alpha = 0;
        BuildPage(page);
        await DelaySecUnScaled(MathF.Round(delay * 1000f, MidpointRounding.ToEven) / 1000f);
        if (Node.State != LifeState.Destroyed)
            Node.Alpha = 1;
    }

    public override void Close()
    {
        if (Node.State != LifeState.Destroyed)
            base.Close();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        nextButton?.AddListener(ShowNext);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Request(new Request { Type = RequestAction.DisableSceneViewShortcutKey, Origin = this });
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Request(new Request { Type = RequestAction.EnableSceneViewShortcutKey, Origin = this });
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (InputMap is { } input && (input.WasPressedThisFrame("Cancel") || input.WasPressedThisFrame("Confirm") || input.WasPressedThisFrame("Submit")))
            Advance();
    }

    /// <summary>At most one page a frame, however many inputs ask for it.</summary>
    private void Advance()
    {
        long frame = Host.Time.FrameCount;
        if (frame == lastAdvanceFrame || Node.State == LifeState.Destroyed)
            return;
        lastAdvanceFrame = frame;
        Services.Audio.PlaySfx(Engine.Audio.SoundSynth.Click);
        _ = Host.Loop.Run(() => ShowNext(0.1f));
    }

    private void Enqueue<T>(string kind, List<string> ids, Func<string, T?> find, List<string> achIds) where T : class
    {
        if (ids.Count > 0)
            popupQueue.Enqueue(new PopupInfo(Type, kind, ids.Select(id => (object?)find(id)).ToList(), achIds));
    }
}
