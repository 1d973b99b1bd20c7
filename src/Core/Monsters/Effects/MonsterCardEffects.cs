/*
 * Carries out monster effects that act on the user's cards and reports each step as a tree of
 * GameMessage. Most effects turn a pile word into a list of cards through
 * MonsterTerrify.SelectedCards, act on each card in turn and add the resulting messages to one
 * answer. MonsterSkillRevenge takes the monster's KillerCard instead. MonsterSkillVanishCard and
 * MonsterSkillReleaseCard work as a pair through the monster's MyVanishedCards: the first fills
 * it, the second empties it, so a release returns only cards the same monster recorded earlier.
 */
namespace Core;

/// <summary>Sends the selected cards to the used pile; immune cards resist.</summary>
public class MonsterTerrify : MonsterActionEvent
{
    public string? Target = "FieldHand";

    public MonsterTerrify()
    {
        Icon = "Terrify";
    }

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster)
    {
        var targets = new List<Card>();
        // The list enters the message empty and is filled in the loop below, so the entry must
        // keep this same list, not a copy.
        var answer = new GameMessage(GMEvent.MonsterTerrifyCards) { [MsgKey.Targets] = targets };
        foreach (var card in SelectedCards(scene, Target))
        {
            // An immune card stays where it is and is left out of Targets, but still gets a child
            // message. With three selected cards, one of them immune, the answer has three
            // children and Targets holds two cards.
            if (card.GetRawStat(Card.PN_Immune) > 0)
            {
                answer.AddChild(new GameMessage(GMEvent.TerrifyResist) { [MsgKey.CardId] = card.Id });
                continue;
            }
            var terrified = new GameMessage(GMEvent.CardTerrified)
            {
                [MsgKey.CardId] = card.Id,
                [MsgKey.MonsterId] = Boxed.Int(monster.Id),
            };
            terrified.AddChild(scene.ToUsed(card, true));
            answer.AddChild(terrified);
            targets.Add(card);
        }
        return answer;
    }

    public override List<string> GetKeywords() => ["TERRIFY"];

    /// <summary>The present cards named by a pile word.</summary>
    internal static List<Card> SelectedCards(GameMaster.BattleScene scene, string? word)
    {
        // Collecting into a new list finishes the selection before a caller moves or vanishes
        // cards, so changes to the piles cannot disturb the caller's loop. Null entries are
        // dropped here, which spares callers a check.
        var present = new List<Card>();
        foreach (var card in Util.GetTargetCards(scene, word))
            if (card != null)
                present.Add(card);
        return present;
    }
}

/// <summary>The card that killed the monster vanishes.</summary>
public class MonsterSkillRevenge : MonsterActionEvent
{
    public string Animation = "Destroyed";

    /// <summary>
    /// Without a killer card the answer is a message with no kind, entries or children.
    /// </summary>
    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster) =>
        monster.KillerCard is { } card ? scene.VanishCard(card, Animation) : new GameMessage();
}

/// <summary>Vanishes the selected cards; the monster holds those that really vanished.</summary>
public class MonsterSkillVanishCard : MonsterActionEvent
{
    public string? CardTarget = "Fields";
    public string Animation = "Sealed";

    public MonsterSkillVanishCard()
    {
        Icon = "Extinction";
        Name = "[VANISH]";
    }

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster)
    {
        var answer = new GameMessage();
        foreach (var card in MonsterTerrify.SelectedCards(scene, CardTarget))
        {
            answer.AddChild(scene.VanishCard(card, Animation));
            // Tested only after the VanishCard call, because a card may not end up among the
            // vanished ones; such a card still has its message in the answer but is not recorded
            // for a later release.
            if (scene.VanishedCards.Contains(card))
                (monster.MyVanishedCards ??= new List<Card>()).Add(card);
        }
        return answer;
    }
}

/// <summary>Brings back the cards this monster still holds vanished and shuffles them into the deck.</summary>
public class MonsterSkillReleaseCard : MonsterActionEvent
{
    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster)
    {
        var answer = new GameMessage();
        var returned = new List<Card>();
        // Loops over a copy, and over nothing when the monster never recorded a card.
        foreach (var card in (monster.MyVanishedCards ?? []).ToList())
        {
            // Looked up afresh for each card, since returning one may shift the positions of the
            // others. A card no longer among the vanished ones is skipped.
            int index = scene.VanishedCards.IndexOf(card);
            if (index < 0)
                continue;
            answer.AddChild(scene.UnvanishCard(index, out var back));
            returned.Add(back);
        }
        // Skipped cards are forgotten too, so a second release does nothing until the monster
        // vanishes more cards.
        monster.MyVanishedCards?.Clear();
        // Runs after all returns, so their messages come first: holding A, B and C with B no
        // longer vanished gives return A, return C, then deck A, deck C.
        foreach (var card in returned)
            answer.AddChild(scene.ToDeckRandomIndex(card));
        return answer;
    }
}

/// <summary>Gives each selected card a fresh copy of the buff.</summary>
public class MonsterSkillCardBuff : MonsterActionEvent
{
    public string? CardTarget = "Fields";
    public string? Animation;
    [IntendTo(typeof(Buff))]
    public JsonData? Buff;

    public MonsterSkillCardBuff()
    {
        Name = "MONSTER_ACTION_NAME_UNKNOWN";
        Desc = "MONSTER_ACTION_DESC_UNKNOWN";
    }

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster)
    {
        var answer = new GameMessage();
        foreach (var card in MonsterTerrify.SelectedCards(scene, CardTarget))
        {
            // Built from the JSON inside the loop, so no two cards share one Buff object; a
            // missing Buff is read as an empty JSON object.
            var added = card.AddBuff(Util.ToObject<Buff>(Buff ?? JsonData.NewObject()));
            if (!string.IsNullOrEmpty(Animation))
                added[MsgKey.Animation] = Animation;
            answer.AddChild(added);
        }
        return answer;
    }
}

/// <summary>Paralyses the selected cards.</summary>
public class MonsterSkillCardParalyze : MonsterActionEvent
{
    public int Turn = 2;
    public string? Target = "DeckTop";

    public override GameMessage Do(GameMaster.BattleScene scene, Monster monster)
    {
        // Stays without children when the pile word selects no card.
        var answer = new GameMessage();
        foreach (var card in MonsterTerrify.SelectedCards(scene, Target))
            answer.AddChild(card.Paralyze(Turn, monster));
        return answer;
    }
}
