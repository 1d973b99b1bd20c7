/*
 * Handles the inn's game messages and builds its nodes. Build runs from Init and sets the pivots
 * that Init then fills with cards and option rows. Resting takes two steps: InnRest hides the
 * options and starts the toast, and InnRest_Post fades them back in.
 */
using System.Numerics;
using Core;
using Engine.Host;
using Engine.Tweening;
using View.Scenes;
using View.Util;

namespace View;

public sealed partial class InnScene
{
    private const int Seats = 12;

    public void InnRestingCardChanged(GameMessage message)
    {
        // Replaces the data only and moves no card. ResetReturnedCardView searches this list, so a
        // card handed back later goes by the new seating.
        restingCards.Clear();
        restingCards.AddRange(message.GetValueOrDefault(MsgKey.RestingCards) as IEnumerable<Card?> ?? []);
    }

    public void InnOptionUsed(GameMessage message)
    {
        // Options and rows pair up by position; a message without options disables nothing.
        var options = (message.GetValueOrDefault(MsgKey.Options) as IEnumerable<GameMaster.InnOption>)?.ToList() ?? [];
        for (int i = 0; i < options.Count && i < optionViews.Count; i++)
            if (options[i].Cnt == 0)
                optionViews[i].Disable();
    }

    public void InnOptionPriceIncreased(GameMessage message)
    {
        // A missing or out-of-range index is ignored, while a missing price counts as 0.
        if (IntValue(message, MsgKey.Index) is { } i && i >= 0 && i < optionViews.Count)
            optionViews[i].OnPriceIncreased(IntValue(message, MsgKey.Price) ?? 0);
    }

    /// <summary>The options fade away while the rest message plays.</summary>
    public async Task InnRest(GameMessage message)
    {
        // Clears the selection so that no option stays selected while the column is hidden.
        Services.EventSystem.SetSelected(null);
        if (ButtonCanvas is not null)
        {
            ButtonCanvas.Alpha = 0;
            ButtonCanvas.BlocksRaycasts = false;
        }
        await DelaySec(0.3f);
        if (RequestResource<ViewTemplate<ToastMessage>>("") is { } template)
        {
            var toast = template.Build(Node);
            toast.Node.Active = true;
            // Started but not awaited, so the handler ends after its own delay however long the
            // toast plays. A missing ratio is passed as 0.
            _ = toast.Play("TOAST_INN_REST", [Convert.ToDouble(message.GetValueOrDefault("RecoverRatio") ?? 0.0, System.Globalization.CultureInfo.InvariantCulture)]);
        }
        await DelaySec(0.8f);
    }

    public async Task InnRest_Post(GameMessage message)
    {
        await DelaySec(0.6f);
        if (ButtonCanvas is not { } canvas)
            return;
        // Ends any earlier tween on the canvas before the new fade. Clicks are let through only
        // once the 0.7 s fade completes, so half-visible options do not react.
        Host.Tweens.Kill(canvas);
        canvas.FadeTo(1f, 0.7f).OnComplete(() => canvas.BlocksRaycasts = true);
    }

    // Twelve seats in two rows on the left, the options in a column on the right, the leave button under them.
    private void Build()
    {
        var hall = TownUi.Box(Node, "Seats", new Vector2(0.5f), new Vector2(-250, 10), new Vector2(720, 520), TownUi.Panel);
        for (int i = 0; i < Seats; i++)
        {
            // Seats 0 to 5 form the first row and 6 to 11 the second, with x running from -280 to
            // 280. At half scale a seat is 100 wide, which leaves 12 between neighbours.
            var seat = TownUi.Box(hall, $"Seat{i}", new Vector2(0.5f), new Vector2(112 * (i % 6 - 2.5f), i < 6 ? -120 : 120), new Vector2(200, 280));
            seat.Scale = new Vector2(0.5f);
            RestingPivots.Add(seat);
        }
        var side = TownUi.Box(Node, "Options", new Vector2(0.5f), new Vector2(370, 10), new Vector2(480, 520), TownUi.Panel);
        TownUi.Text(side, "Title", 30, ControlLook.Ember, new Vector2(0, 30), new Vector2(400, 40), new Vector2(0.5f, 0)).Node.AddComponent(new LocalizedLabel { Key = "NODE_NAME_INN" });
        ButtonCanvas = TownUi.Box(side, "ButtonCanvas", new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(460, 360));
        // The options hang from the top of their column, under the title.
        ButtonCanvas.Pivot = new Vector2(0.5f, 0);
        // The option rows hang from the node that InnRest fades; the leave button belongs to the
        // side panel and stays visible.
        ButtonPivot = ButtonCanvas;
        TownUi.Button(side, "Leave", "LABEL_SHOP_LEAVE", new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(200, 48), OnLeave);
    }
}
