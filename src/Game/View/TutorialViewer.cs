using Engine.Timing;
using Foundation;
using Util;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>
/// The tips book: a toggle per page on one side, the chosen page on the other, a glossary page built from the
/// localisation table, page buttons and a notice mark on every toggle whose page has not been opened yet.
/// Opened pages are remembered in the preferences; the book closes itself.
/// </summary>
public sealed partial class TutorialViewer : View.Util.ShortcutBlockingPanel
{
    public const string DonePref = "GuideBookDone";
    public const string PagePrefPrefix = "GuideBook_";

    private readonly ToggleGroup toggleGroup = new();

    public List<Toggle> toggles = [];
    public List<EngineNode> pages = [];
    public Button? prevBtn, nextBtn, closeBtn;

    public int currentPage { get; private set; }

    /// <summary>Each toggle's notice mark, for the toggles that have one (a child named "NotiIcon").</summary>
    public Dictionary<Toggle, EngineNode> noticeIcons { get; } = [];

    /// <summary>Shows page i (the first when i is past the last): its toggle on, the others' pages hidden, its mark cleared.</summary>
    public void ShowTipPage(int i)
    {
        if (i < 0 || i >= toggles.Count)
            i = 0;
        currentPage = i;
        prevBtn?.Node.Active = i - 1 >= 0 && i - 1 < toggles.Count;
        if (i == 0 && nextBtn is not null)
            Services.EventSystem.SetSelected(nextBtn.Node);
        toggles[i].IsOn = true;
        for (int p = 0; p < pages.Count; p++)
            pages[p].Active = p == i;
        if (noticeIcons.TryGetValue(toggles[i], out var mark) && Services.Prefs.GetInt(PageKey(toggles[i]), 0) == 0)
        {
            Services.Prefs.SetInt(PageKey(toggles[i]), 1);
            mark.Active = false;
            StoreDone();
        }
    }

    /// <summary>The forward step (bound to the next button): past the last page, the first.</summary>
    public void OnPrevBtn() => ShowTipPage(currentPage + 1);

    /// <summary>The backward step (bound to the back button); nothing on the first page.</summary>
    public void OnNextBtn()
    {
        if (currentPage > 0)
            ShowTipPage(currentPage - 1);
    }

    public void OnCloseBtn() => Close();

    public void OnToggle(bool isOn)
    {
        if (isOn && toggles.FindIndex(t => t.IsOn) is var index and >= 0 && index != currentPage)
            ShowTipPage(index);
    }

    public void OnInputDeviceSwitched(DetectDevice.DeviceType device)
    {
        if (device == DetectDevice.DeviceType.Gamepad && Node.GetComponentsInChildren<DefaultButton>().FirstOrDefault() is { } button)
            Services.EventSystem.SetSelected(button.Node);
    }

    public override void Close()
    {
        if (Node.State != Engine.Host.LifeState.Destroyed && !Node.IsDestroyPending)
            base.Close();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        foreach (var toggle in toggles)
        {
            toggleGroup.Add(toggle);
            toggle.AddListener(OnToggle);
        }
        nextBtn?.AddListener(OnPrevBtn);
        prevBtn?.AddListener(OnNextBtn);
        closeBtn?.AddListener(OnCloseBtn);
        BuildGlossary();
        foreach (var toggle in toggles)
        {
            if (toggle.Node.Find("NotiIcon") is not { } mark)
                continue;
            noticeIcons[toggle] = mark;
            mark.Active = Services.Prefs.GetInt(PageKey(toggle), 0) == 0;
        }
        StoreDone();
        LinkControls();
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (InputMap is not { } input)
            return;
        if (input.WasPressedThisFrame("Tutorial") || input.WasPressedThisFrame("Cancel"))
        {
            Close();
            return;
        }
        if (CurrentDevice != DetectDevice.DeviceType.Gamepad || !input.WasPressedThisFrame("DPad"))
            return;
        float y = input.ReadVector2("DPad").Y;
        if (y < 0)
            ShowTipPage(currentPage + 1);
        else if (y > 0 && currentPage > 0)
            ShowTipPage(currentPage - 1);
    }

    /// <summary>Keys and the pad move between the page toggles and the buttons.</summary>
    private void LinkControls()
    {
        var group = new NavigateGroup(Services);
        foreach (var toggle in toggles)
            group.Add(toggle);
        foreach (var button in new[] { prevBtn, nextBtn, closeBtn })
            if (button is not null)
                group.Add(button);
        group.BuildLinks(false, 0);
    }

    private static string PageKey(Toggle toggle) => PagePrefPrefix + toggle.Node.Name;

    private void StoreDone() => Services.Prefs.SetInt(DonePref, noticeIcons.Values.Any(m => m.Active) ? 0 : 1);
}
