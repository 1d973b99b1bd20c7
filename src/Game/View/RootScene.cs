using Core;
using Engine.Tweening;
using Foundation;
using Util;
using View.Battle;
using View.Game;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>
/// The view of the run's root scene, open from the hero's choice to the end of the run: it makes and keeps a
/// card view for every card of the deck and the deck pile, shows the world title, the toasts of refusals and
/// the text overlays, keeps the achievement figures, and is the hub of the run's popups and button input.
/// Every scene view of the run opens below it; its HUD draws over them.
/// </summary>
public sealed partial class RootScene : SceneView
{
    public string cardPrefab = "CardView";
    public View.Game.UserInfoViewer? userInfoViewer;
    public EngineNode? optionWindow;

    public string tutorialPrefab = "TutorialViewer";
    public string achievementPrefab = "AchievementsPanel";
    public Label? worldMapText;
    public List<Label> elementCount = [];
    public Label? elementInfo;
    public Button? deckButton;
    public EngineNode? deckPivot;
    public Ease cardMoveEase = Ease.OutExpo;
    public float cardRotTime = 5f;
    public float cardMoveTime = 5f;
    public float cardMoveGap = 0.01f;
    public Ease cardRotEase = Ease.OutExpo;

    /// <summary>Ids of the cards on the deck pile, in order.</summary>
    public List<string> deckCardIds { get; } = [];

    public List<string> achievedIds { get; private set; } = [];
    public Dictionary<string, int> achievementProgress { get; private set; } = [];
    public int earnedStars { get; private set; }
    public int totalStars { get; private set; }
    public TutorialViewer? openTutorial { get; private set; }
    public AchievementsPanel? openAchievements { get; private set; }
    public int cardMovesInFlight { get; private set; }
    public bool shortcutKeysEnabled { get; private set; } = true;

    protected override bool IsRunRoot => true;

    protected override void OnAwake()
    {
        base.OnAwake();
        deckButton?.AddListener(OpenDeck);
    }

    public override async Task Init(GameMessage message)
    {
        await base.Init(message);
        if (message.ContainsKey(MsgKey.User))
            UserCreated(message);
        UpdateWorldTitle(message);
    }

    /// <summary>Rebuilds the deck pile, the HUD and the achievement figures from the message's "User".</summary>
    public void UserCreated(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.User) is not User user)
            return;
        foreach (var view in CardViews.Values.ToArray())
            DestroyLater(view.Node, 0.1f);
        CardViews.Clear();
        deckCardIds.Clear();
        foreach (var card in user.Cards)
        {
            if (card is null)
                continue;
            PutCardToDeckPile(TakeCardView(card));
            deckCardIds.Add(card.Id);
        }
        UpdateElementCounts();
        userInfoViewer?.UserCreated(message);
        SetAchievementFigures(user);
    }

    public void GameStarted(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.User) is not User { Cards: { } cards })
            return;
        deckCardIds.Clear();
        var views = new List<CardViewBase>();
        foreach (var card in cards)
        {
            if (card is null)
                continue;
            views.Add(TakeCardView(card));
            deckCardIds.Add(card.Id);
        }
        foreach (var view in views)
            PutCardToDeckPile(view);
        UpdateElementCounts();
    }

    public void AddCard(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Card) is not Card card)
            return;
        var view = FindCardView(card)!;
        var place = view.Node.WorldPosition;
        view.Node.SetParent(Node);
        view.Node.WorldPosition = place;
        deckCardIds.Add(card.Id);
        UpdateElementCounts();
    }

    /// <summary>A card that joined the deck with no place holding its view (an event's gift) goes onto the pile.</summary>
    public void AddCard_Post(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.Card) is Card card && CardViews.TryGetValue(card.Id, out var view)
            && view.ParentNode == this && view.Node.Parent == Node)
            PutCardToDeckPile(view);
    }

    public void RemoveCard(GameMessage message) => DropFromDeck(message);

    public void CardDestroyed(GameMessage message) => DropFromDeck(message);

    public Task OnNextMap(GameMessage message)
    {
        UpdateWorldTitle(message);
        return Task.CompletedTask;
    }

    public override T? ProvideResource<T>(string key) where T : class
    {
        if (base.ProvideResource<T>(key) is { } found)
            return found;
        if (typeof(T) == typeof(View.Game.UserInfoViewer))
            return userInfoViewer as T;
        if (typeof(T) == typeof(ArtifactView) && int.TryParse(key, System.Globalization.CultureInfo.InvariantCulture, out int id)
            && userInfoViewer?.createdArtifact.TryGetValue(id, out var widget) == true)
            return widget as T;
        return null;
    }

    private void DropFromDeck(GameMessage message)
    {
        if (message.GetValueOrDefault(MsgKey.CardId) is string id)
            deckCardIds.Remove(id);
        UpdateElementCounts();
    }

    private void DestroyLater(EngineNode node, float seconds) =>
        _ = Host.Loop.Run(async () =>
        {
            await DelaySec(seconds);
            if (node.State != Engine.Host.LifeState.Destroyed)
                node.Destroy();
        });

    private void SetAchievementFigures(User user)
    {
        achievedIds = [.. user.AchievedAchievements];
        achievementProgress = user.OnGoingAchievements
            .Where(a => !a.Complete && a.Repeat > 0 && a.MasterId is not null)
            .GroupBy(a => a.MasterId!)
            .ToDictionary(g => g.Key, g => g.Last().curRepeat);
        var all = (RequestResource<MasterTable>("")?.MasterAchievements ?? []).Where(a => a.Enabled).ToList();
        earnedStars = all.Where(a => achievedIds.Contains(a.Id ?? "")).Sum(a => a.Star);
        totalStars = all.Sum(a => a.Star);
    }
}
