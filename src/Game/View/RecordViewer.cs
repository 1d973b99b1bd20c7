/*
 * Loads the finished-run records into memory and shows them a page at a time, with buttons and
 * keys to turn pages, open a run's cards and close the screen. Init runs at each opening: it reads
 * and sorts the records, then calls ShowPage, which replaces the rows and refreshes the page
 * controls. An open card grid takes over the key input in OnUpdate until it is closed. Rows and
 * grid share one navigation group, so a change to either has to end in RebuildNavigation.
 */
using System.Globalization;
using Core;
using Engine.Host;
using Engine.Timing;
using Foundation;
using Util;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>
/// The records screen of the menu: the finished runs newest first, five to a page, each row opening the run's
/// cards in a grid. A record file that cannot be read is left out with a log line.
/// </summary>
public sealed partial class RecordViewer : Component
{
    public const int PageSize = 5;
    private const float RowStep = 104f;

    public string ItemPrefab = "RecordItem";
    public EngineNode? ItemRoot, CardGridRoot, LockNextPage, LockPrevPage, Empty;
    public Button? ExitCardBtn, NextPageButton, PrevPageButton, CloseButton;
    public Label? PageText;

    private NavigateGroup? navGroup;

    public List<Brask.Record> records { get; } = [];
    public List<RecordItemViewer> rows { get; } = [];
    public int currentPage { get; private set; }
    public int lastPage { get; private set; }
    public MasterTable? masterTable { get; private set; }

    /// <summary>
    /// Created on first use, since it needs the Host; RememberLastSelect lets a rebuild return to
    /// the last selected control if it is still a member.
    /// </summary>
    public NavigateGroup NavGroup => navGroup ??= new NavigateGroup(ViewServices.Of(Host)) { RememberLastSelect = true };

    /// <summary>Reads every record file, newest first, and shows the first page.</summary>
    public void Init(Foundation.Node opener)
    {
        records.Clear();
        foreach (var path in FileUtil.GetFiles("Records/"))
        {
            // Each file has its own try, so a bad one costs only its own record; exception types
            // not listed below still end the load.
            try
            {
                records.Add(Brask.Record.Parse(FileUtil.Load(path)));
            }
            catch (Exception e) when (e is FormatException or JsonMapperException or IOException or InvalidCastException)
            {
                Log.Warning($"the record file {path} cannot be read and is left out: {e.Message}");
            }
        }
        // The swapped operands put the newest first. Ordinal order is time order for the stored
        // yyyy-MM-ddTHH:mm:ss form, and a null start time sorts last.
        records.Sort((a, b) => string.CompareOrdinal(b.StartTime, a.StartTime));
        masterTable = opener.RequestResource<MasterTable>("");
        currentPage = 0;
        // The zero-based index of the last page: 5 records give 4 / 5 = 0, 6 give 1, and none
        // gives 0.
        lastPage = Math.Max(0, (records.Count - 1) / PageSize);
        ShowPage(0);
        // Comes after ShowPage, because that call fills the rows counted here.
        Empty?.Active = rows.Count == 0;
        PageText?.Node.Active = rows.Count > 0;
    }

    public void OnNextPageButton() => ShowPage(currentPage + 1);

    public void OnPrevPageButton() => ShowPage(currentPage - 1);

    /// <summary>Hides the screen; the next <see cref="Init"/> builds it again.</summary>
    public void Close()
    {
        // Drops any open grid first, so the next opening starts on the list.
        OnExitCards();
        Node.Active = false;
    }

    /// <summary>
    /// Expects a page from 0 to lastPage and does not clamp it; the key handler keeps to that by
    /// testing the buttons' IsInteractable, set here.
    /// </summary>
    public void ShowPage(int page)
    {
        currentPage = page;
        foreach (var row in rows)
            row.Node.Destroy();
        rows.Clear();
        for (int i = PageSize * page; i < PageSize * (page + 1) && i < records.Count; i++)
        {
            var row = new ViewTemplate<RecordItemViewer>(Host.Templates, ItemPrefab).Build(ItemRoot ?? Node);
            // The count of rows built so far is the slot on this page, so the third row sits at 2
            // * 104 = 208.
            row.Node.AnchoredPosition = new System.Numerics.Vector2(0, rows.Count * RowStep);
            row.Node.Active = true;
            row.Apply(records[i], masterTable);
            var shown = row;
            row.CardButton?.AddListener(() => OnClickCards(shown));
            rows.Add(row);
        }
        // With 12 records, page 1 has a next page since 10 < 12, while page 2 has none since 15 is
        // not.
        bool next = PageSize * page + PageSize < records.Count, prev = page > 0 && PageSize * page - PageSize < records.Count;
        NextPageButton?.IsInteractable = next;
        PrevPageButton?.IsInteractable = prev;
        LockNextPage?.Active = !next;
        LockPrevPage?.Active = !prev;
        PageText?.Text = string.Create(CultureInfo.InvariantCulture, $"{currentPage + 1} / {lastPage + 1}");
        // Runs last so that the group drops the destroyed rows and links the new ones.
        RebuildNavigation();
    }

    protected override void OnAwake()
    {
        NextPageButton?.AddListener(OnNextPageButton);
        PrevPageButton?.AddListener(OnPrevPageButton);
        ExitCardBtn?.AddListener(OnExitCards);
        CloseButton?.AddListener(Close);
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (ViewServices.Of(Host).InputMap is not { } input)
            return;
        bool back = input.WasPressedThisFrame("Cancel") || input.WasPressedThisFrame("Escape");
        if (CardGridOpen)
        {
            if (back)
                OnExitCards();
            else if (input.WasPressedThisFrame("TabNext"))
                cardGrid!.SortNext(null);
            // Returning here keeps the press that closed the grid from also closing the screen,
            // and stops the tab keys from turning pages underneath.
            return;
        }
        // One action at most per frame; a page turn wins over a back press made in the same frame.
        if (input.WasPressedThisFrame("TabPrev") && PrevPageButton is { IsInteractable: true })
            OnPrevPageButton();
        else if (input.WasPressedThisFrame("TabNext") && NextPageButton is { IsInteractable: true })
            OnNextPageButton();
        else if (back)
            Close();
    }
}
