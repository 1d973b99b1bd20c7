/*
 * Answers game messages with toasts, achievement figures and the world title. Refusals pass a text
 * key to Toast, some of them by way of ToastUnlessHandled, which stays silent once the message is
 * marked as handled. The achievement handlers change the fields that Request later gives to a new
 * AchievementsPanel. UpdateWorldTitle runs from Init and OnNextMap, and both need a message with a
 * map index.
 */
using System.Globalization;
using Core;
using Util;

namespace View;

public sealed partial class RootScene
{
    public void NotEnoughFood(GameMessage message) => Toast("TOAST_NOT_ENOUGH_FOOD ");

    public void NotEnoughMP(GameMessage message) => Toast("TOAST_NOT_ENOUGH_MP");

    public void NotEnoughGold_Post(GameMessage message) => ToastUnlessHandled(message, "TOAST_NOT_ENOUGH_GOLD");

    public void NoPotionSlot_Post(GameMessage message) => ToastUnlessHandled(message, "TOAST_NO_POTION_SLOT");

    public void NoRuneSlot_Post(GameMessage message) => ToastUnlessHandled(message, "TOAST_NO_RUNE_SLOT");

    /// <summary>A toast of the message's "Text", then a pause of its "Duration" (1 second without one).</summary>
    public async Task TextOverlay(GameMessage message)
    {
        Toast(message.GetValueOrDefault(MsgKey.Text) as string ?? "");
        // A boxed number matches only its exact type, so each kind needs its own arm: an int 2
        // gives 2 seconds, while a long or a string falls to 1.
        float seconds = message.GetValueOrDefault(MsgKey.Duration) switch
        {
            float f => f,
            double d => (float)d,
            int i => i,
            _ => 1f,
        };
        // The toast itself is not awaited, so this pause alone sets how long the task lasts.
        await DelaySec(seconds);
    }

    public Task AchievementCompleted(GameMessage message)
    {
        if (message is User.AchievementMessage { AchievementId: { } id })
        {
            achievedIds.Add(id);
            // The 0 covers a missing table only; with a table present, First throws if no row has
            // the id.
            earnedStars += RequestResource<MasterTable>("")?.MasterAchievements?.First(a => a.Id == id).Star ?? 0;
        }
        return Task.CompletedTask;
    }

    public Task AchievementProgressed(GameMessage message)
    {
        // Replaces the stored figure, so repeated messages do not add up.
        if (message is User.AchievementMessage { AchievementId: { } id } progress)
            achievementProgress[id] = progress.Progress;
        return Task.CompletedTask;
    }

    /// <summary>"World {n} · {map}", and the difficulty's name numbered among the difficulties that share it.</summary>
    private void UpdateWorldTitle(GameMessage message)
    {
        // Checked before the label, so a message without the index throws even when there is no
        // title to fill. A missing difficulty just leaves the old title.
        int map = IntValue(message, MsgKey.CurrentMapIndex) ?? throw new InvalidOperationException("the message has no \"CurrentMapIndex\"");
        if (IntValue(message, MsgKey.Difficulty) is not { } difficulty || worldMapText is null)
            return;
        var difficulties = RequestResource<MasterTable>("")?.MasterDifficulty ?? [];
        var md = difficulties.First(d => d.Difficulty == difficulty);
        // Counts the earlier rows with the same name. For names A, B, B and the third row chosen,
        // rank is 1 and the title shows 2.
        int rank = difficulties.TakeWhile(d => d != md).Count(d => d.Name == md.Name);
        string mapName = LocalizeStringUtil.GetLocalization(message.GetValueOrDefault(MsgKey.MapName) as string);
        // The index counts from 0, so map 0 is shown as world 1.
        string title = LocalizeStringUtil.GetLocalization("LABEL_WORLD_TITLE", [(map + 1).ToString(CultureInfo.InvariantCulture), mapName]);
        if (md.Name is { Length: > 0 } name)
            title += $" ({LocalizeStringUtil.GetLocalization(name, [rank + 1])})";
        worldMapText.Text = title;
    }

    private void ToastUnlessHandled(GameMessage message, string key)
    {
        // Only the key's presence counts; its value is not read.
        if (!message.ContainsKey(MsgKey.Handled))
            Toast(key);
    }

    private void Toast(string key)
    {
        // Without a template nothing is shown. The result of Play is dropped, so callers go on at
        // once.
        if (RequestResource<ViewTemplate<ToastMessage>>("") is { } template)
            _ = template.Build(Node).Play(key);
    }
}
