using System.Globalization;
using Core;
using Engine.Tweening;
using Raylib_cs;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>
/// An unlock gauge: shows a level, fills its bar from the start to the end progress and lists the level's
/// contents as black silhouettes that light up when the level is reached; the next button shows when it is full.
/// </summary>
public sealed class UnlockViewer : Foundation.Node
{
    public Label? levelText;
    public Slider? progress;
    public EngineNode? itemGrid;
    public string itemTemplate = "NewContentItem";
    public float itemStep = 166f;

    /// <summary>Seconds the gauge takes to fill from 0 to the maximum.</summary>
    public float gaugeSpeed = 2f;

    public Button? nextButton;

    private readonly List<NewContentItem> items = [];

    public IReadOnlyList<NewContentItem> Items => items;

    /// <summary>Seconds a fill from <paramref name="from"/> to <paramref name="to"/> lasts; none without a positive maximum.</summary>
    public static float FillTime(float gaugeSpeed, int from, int to, int max) =>
        max > 0 ? Math.Max(0f, gaugeSpeed * (to - from) / max) : 0f;

    public async Task UnlockProgressed(GameMessage message)
    {
        int level = Number(message, MsgKey.Level), from = Number(message, "StartProgress"),
            max = Number(message, "MaxProgress"), to = Number(message, "EndProgress");
        bool unlocked = message.GetValueOrDefault(MsgKey.Unlocked) is true;
        levelText?.Text = level.ToString(CultureInfo.InvariantCulture);
        for (int i = items.Count - 1; i >= 0; i--)
            items[i].Node.Destroy();
        items.Clear();
        foreach (var key in (string[])["Cards", "Artifacts", "Runes"])
            if (message.GetValueOrDefault(key) is System.Collections.IEnumerable records)
                foreach (var record in records)
                    if (record is not null)
                        AddItem(record);
        if (progress is not null)
        {
            progress.MaxValue = Math.Max(1, max);
            progress.Value = from;
        }
        float time = FillTime(gaugeSpeed, from, to, max);
        ShowProgress(level, from, max);
        Host.Tweens.To(() => (float)from, x => { progress?.Value = x; ShowProgress(level, x, max); }, to, time)
            .SetEase(Ease.Linear).SetTarget(Node).SetLink(Node)
            .OnComplete(() =>
            {
                ShowProgress(level, to, max);
                if (unlocked)
                    foreach (var item in items)
                        item.Img?.Color = Color.White;
                nextButton?.Node.Active = true;
            });
        await DelaySec(time);
    }

    public void OnNextButton() => nextButton?.Node.Active = false;

    protected override void OnAwake()
    {
        base.OnAwake();
        nextButton?.AddListener(OnNextButton);
        nextButton?.Node.Active = false;
    }

    private void AddItem(object record)
    {
        var item = new ViewTemplate<NewContentItem>(Host.Templates, itemTemplate).Build(itemGrid ?? Node);
        item.Node.AnchoredPosition = new System.Numerics.Vector2(items.Count * itemStep, 0);
        item.Apply(record, null);
        item.Img?.Color = Color.Black;
        items.Add(item);
    }

    private void ShowProgress(int level, float x, int max) =>
        levelText?.Text = string.Format(CultureInfo.InvariantCulture, "{0} ({1} / {2})", level, (int)x, max);

    private static int Number(GameMessage message, string key) => message.GetValueOrDefault(key) switch
    {
        int i => i,
        long l => (int)l,
        _ => 0,
    };
}
