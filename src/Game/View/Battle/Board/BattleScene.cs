using System.Globalization;
using Core;
using Foundation;
using View.Util;
using EngineNode = Engine.Host.Node;
using GameState = Core.GameMaster.BattleScene.GameState;

namespace View.Battle;

/// <summary>
/// The battle board: the scene view of one battle. It rebuilds the board from the battle's opening message,
/// turns drags and clicks on it into battle actions while the battle waits for the player, and plays the
/// battle's answers back as card moves, attacks and turns. It borrows the card widgets and hands them back.
/// </summary>
public sealed partial class BattleScene : SceneView
{
    public const string BattleStageMultipleKey = "BATTLE_STAGE_MULTIPLE";
    public const string TurnsLeftKey = "BATTLE_TURNS_LEFT";

    public EngineNode? monsterArea, handArea, fieldArea, aim, closeBtn, contents;
    public EngineNode? deckCardPivot, usedCardPivot, vanishedCardPivot, drawCardPivot;
    public InputArea? attackArea, discardArea, deck, used, showVanishedButton;
    public EngineNode? atkHighlight, discardGuide, attackGuide, crisisEff;
    public Label? deckCount_text, usedCount_text, vanishedCount_text, stageNum_text, turnLimit_text;
    public List<FieldCardPlace> Fields = [];
    public StoneEffect? stoneEffect;
    public float HandGapX = 200f;

    private readonly List<HandCardPlace> hands = [];
    private readonly List<HandCardPlace> handsCache = [];
    private readonly Dictionary<int, MonsterView> monsterViews = [];
    private int shownDeckCount = -1, shownUsedCount = -1, shownVanishedCount = -1;

    /// <summary>The battle phase last announced.</summary>
    public GameState state { get; private set; }

    public IReadOnlyList<HandCardPlace> Hands => hands;
    public IReadOnlyDictionary<int, MonsterView> MonsterViews => monsterViews;

    /// <summary>The card widget of the message's "CardId", when this board holds it.</summary>
    public CardView? GetCardView(GameMessage message) =>
        message.TryGetValue(MsgKey.CardId, out var id) && id is not null
        && CardViews.TryGetValue(Convert.ToString(id, CultureInfo.InvariantCulture) ?? "", out var view) ? view as CardView : null;

    public MonsterView? GetMonsterView(GameMessage message) =>
        IntValue(message, MsgKey.MonsterId) is { } id && monsterViews.TryGetValue(id, out var view) ? view : null;

    /// <summary>Borrows the card's widget with its tweens stopped and its own input off.</summary>
    public override CardViewBase TakeCardView(Card card)
    {
        var view = base.TakeCardView(card);
        Host.Tweens.Kill(view.Node);
        if (view is CardView card3)
        {
            card3.SetInput(false);
            card3.messageCardId = card.Id;
        }
        return view;
    }

    public override T? ProvideResource<T>(string key) where T : class
    {
        if (typeof(T) == typeof(CardView))
            return CardViews.GetValueOrDefault(key) as T;
        if (typeof(T) == typeof(MonsterView) && int.TryParse(key, CultureInfo.InvariantCulture, out int id))
            return monsterViews.GetValueOrDefault(id) as T;
        if (typeof(T) == typeof(EngineNode) && key == "FieldArea")
            return fieldArea as T;
        return base.ProvideResource<T>(key);
    }

    /// <summary>Closes the battle once it is over, as a recorded action so a replay of the run closes it too.</summary>
    public void ReqClose()
    {
        if (closeBtn is not null)
            closeBtn.Active = false;
        SendAction("Close");
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        for (int i = 0; i < Fields.Count; i++)
        {
            Fields[i].Index = i;
            Fields[i].Node.Name = "Field" + i.ToString(CultureInfo.InvariantCulture);
        }
        if (closeBtn?.GetComponent<Button>() is { } close)
            close.AddListener(ReqClose);
        if (closeBtn is not null)
            closeBtn.Active = false;
        foreach (var area in new[] { attackArea, discardArea })
            if (area is not null)
                area.Node.Active = false;
    }
}
